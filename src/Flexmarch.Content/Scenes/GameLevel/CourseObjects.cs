using Flexmarch.Content.Course;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The course part of the "GameLevel" scene: the track generator with the segment templates, the three boss-fight
/// slots filled for the level (see <see cref="BossFightRotation"/>) and the level table, handed back for the
/// scene to give its <see cref="GameManager"/>; the start pad behind the first segment, where the runner waits for the run to
/// begin; and the hall's light.
/// </summary>
public static class CourseObjects
{
    /// <summary>Length of the start pad behind z = 0.</summary>
    public const float StartPadLength = 15f;

    public static PathGenerator Build(Scene scene)
    {
        _ = scene;
        var library = CourseLibrary.Current;
        var generator = new GameObject("PathGenerator").AddComponent<PathGenerator>();
        generator.pathPrefabs = [.. library.Segments];
        generator.bossFightPrefabs = BossFightRotation.SlotsFor(PlayerPreManager.CurrentLevel, library.BossFights);
        generator.levelData = library.LevelTable;
        generator.trackLength = 10;
        generator.spawnZ = CourseGeometry.FirstSpawnZ;
        generator.segmentLength = CourseGeometry.SegmentLength;

        BuildStartPad();
        BuildLights();
        return generator;
    }

    private static void BuildLights()
    {
        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 0.75f;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var ambient = new GameObject("Ambient Light").AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new Color(0.52f, 0.54f, 0.62f);
    }

    private static void BuildStartPad()
    {
        var theme = SegmentDesigns.All[0].Theme;
        var pad = new GameObject("Start Pad");
        pad.Transform.Position = new Vector3(0f, 0f, -StartPadLength);
        var c = new MeshComposer();
        const float th = CourseGeometry.FloorThickness;
        c.Block(0f, -th, StartPadLength / 2f, new Vector3(CourseGeometry.TrackWidth, th, StartPadLength), theme.FloorB);
        // A start line of chequers just before the first segment.
        for (int i = 0; i < 14; i++)
            c.Block(-3.25f + i * 0.5f, 0f, StartPadLength - 0.5f, new Vector3(0.5f, 0.015f, 0.5f),
                i % 2 == 0 ? new Color(0.1f, 0.1f, 0.12f) : new Color(0.96f, 0.96f, 0.96f));
        for (int side = -1; side <= 1; side += 2)
            c.Block(side * (CourseGeometry.TrackWidth + CourseGeometry.KerbWidth) / 2f, -th, StartPadLength / 2f,
                new Vector3(CourseGeometry.KerbWidth, th + CourseGeometry.KerbHeight, StartPadLength), theme.KerbA);
        var mesh = c.Build("Start Pad");
        pad.AddComponent<MeshFilter>().Mesh = mesh;
        pad.AddComponent<MeshRenderer>().SharedMaterial = new Material(mesh.Name, Color.White);
        var box = pad.AddComponent<BoxCollider>();
        box.Size = new Vector3(CourseGeometry.TrackWidth, th, StartPadLength);
        box.Center = new Vector3(0f, -th / 2f, StartPadLength / 2f);
        SegmentBuilder.BuildHall(theme, pad.Transform, StartPadLength);
    }
}
