using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// The three temporary boss-fight templates that fill the generator's fight slots until the real fights are
/// built: a finish arch with its <see cref="FinishLine"/>, an arena with a stage, a stand-in opponent and a crowd,
/// and a <see cref="StandInBossFight"/> that completes the level a moment after the line is crossed.
/// </summary>
public static class BossStandInSets
{
    /// <summary>Length of the arena along z from the template's origin.</summary>
    public const float ArenaLength = 36f;

    /// <summary>Where the finish line stands along z from the arena's start, a few steps in.</summary>
    public const float FinishZ = 3f;

    private const float ArenaWidth = 10f;
    private const int CrowdSegments = 8;

    private static readonly string[] Names = ["Stand-in Fight: Table", "Stand-in Fight: Barbell", "Stand-in Fight: Tester"];

    private static readonly SegmentTheme[] Themes =
    [
        Theme("#b5179e", "#9d1488", "#7209b7", "#f72585"),
        Theme("#f77f00", "#e06f00", "#d62828", "#fcbf49"),
        Theme("#0077b6", "#00679e", "#023e8a", "#90e0ef"),
    ];

    public static BossFightBase Build(int variant)
    {
        var t = Themes[variant % Themes.Length];
        var root = GameObject.CreateTemplate(Names[variant % Names.Length]);
        var fight = root.AddComponent<StandInBossFight>();
        root.AddComponent<BossFightSegment>();
        // The set, like a segment's content, begins 30 units behind the origin: right where the last segment ends.
        var set = new GameObject("Set", root.Transform);
        set.Transform.LocalPosition = new Vector3(0f, 0f, CourseGeometry.SegmentStart);

        var floor = new GameObject("Floor", set.Transform);
        Paint(floor, ArenaFloor(t));
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(ArenaWidth, CourseGeometry.FloorThickness, ArenaLength);
        box.Center = new Vector3(0f, -CourseGeometry.FloorThickness / 2f, ArenaLength / 2f);
        SegmentBuilder.BuildHall(t, set.Transform, ArenaLength);

        var line = new GameObject("Finish Line", set.Transform);
        line.Transform.LocalPosition = new Vector3(0f, 0f, FinishZ);
        Paint(line, FinishArch(t));
        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(CourseGeometry.TrackWidth, 4f, 1f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        fight.finishLine = line.AddComponent<FinishLine>();

        var stage = new GameObject("Stage", set.Transform);
        Paint(stage, Stage(t, variant));
        var crowd = new GameObject("Crowd", set.Transform);
        Paint(crowd, Crowd(variant));
        return fight;
    }

    private static Mesh ArenaFloor(SegmentTheme t)
    {
        var c = new MeshComposer();
        for (int i = 0; i < 9; i++)
            for (int j = 0; j < 4; j++)
                c.Block(-ArenaWidth / 2f + 1.25f + j * 2.5f, -CourseGeometry.FloorThickness, 2f + i * 4f,
                    new Vector3(2.5f, CourseGeometry.FloorThickness, 4f), (i + j) % 2 == 0 ? t.FloorA : t.FloorB);
        for (int side = -1; side <= 1; side += 2)
            c.Block(side * (ArenaWidth + CourseGeometry.KerbWidth) / 2f, -CourseGeometry.FloorThickness, ArenaLength / 2f,
                new Vector3(CourseGeometry.KerbWidth, CourseGeometry.FloorThickness + CourseGeometry.KerbHeight, ArenaLength), t.KerbA);
        // A back wall closes the arena.
        c.Block(0f, CourseGeometry.MatTop, ArenaLength - 0.3f, new Vector3(2f * CourseGeometry.WallX, CourseGeometry.WallHeight, 0.6f), t.Wall);
        c.Block(0f, 3.2f, ArenaLength - 0.62f, new Vector3(8f, 1.6f, 0.04f), t.Band);
        return c.Build("Arena Floor");
    }

    private static Mesh FinishArch(SegmentTheme t)
    {
        var c = new MeshComposer();
        var dark = new Color(0.1f, 0.1f, 0.12f);
        var white = new Color(0.96f, 0.96f, 0.96f);
        // A chequered strip on the floor and a chequered beam over the track.
        for (int i = 0; i < 14; i++)
            for (int row = 0; row < 2; row++)
                c.Block(-3.25f + i * 0.5f, 0f, -0.25f + row * 0.5f, new Vector3(0.5f, 0.015f, 0.5f), (i + row) % 2 == 0 ? dark : white);
        for (int side = -1; side <= 1; side += 2)
            c.Block(side * 4.1f, CourseGeometry.MatTop, 0f, new Vector3(0.5f, 4.9f, 0.5f), t.Band);
        c.Block(0f, 4.1f, 0f, new Vector3(8.7f, 0.9f, 0.5f), t.Band);
        for (int i = 0; i < 16; i++)
            for (int row = 0; row < 2; row++)
                c.Block(-3.75f + i * 0.5f, 4.15f + row * 0.4f, -0.26f, new Vector3(0.5f, 0.4f, 0.02f), (i + row) % 2 == 0 ? dark : white);
        return c.Build("Finish Arch");
    }

    private static Mesh Stage(SegmentTheme t, int variant)
    {
        var c = new MeshComposer();
        const float z = 22f;
        c.Block(0f, 0f, z, new Vector3(7f, 0.5f, 8f), t.Wall * 0.8f);
        c.Block(0f, 0.5f, z, new Vector3(6.4f, 0.04f, 7.4f), t.Accent);
        var metal = new Color(0.72f, 0.74f, 0.78f);
        var dark = new Color(0.15f, 0.15f, 0.17f);
        switch (variant % 3)
        {
            case 0:
                // An arm-wrestling table.
                c.Block(0f, 0.54f, z - 1f, new Vector3(1.2f, 1.0f, 0.8f), dark);
                c.Block(0f, 1.54f, z - 1f, new Vector3(1.5f, 0.08f, 1.0f), t.Pad);
                break;
            case 1:
                // A loaded barbell on the platform.
                c.CylinderX(new Vector3(0f, 0.84f, z - 1f), 0.04f, 3.2f, metal);
                for (int end = -1; end <= 1; end += 2)
                {
                    c.CylinderX(new Vector3(end * 1.2f, 0.84f, z - 1f), 0.3f, 0.12f, t.Pad);
                    c.CylinderX(new Vector3(end * 1.36f, 0.84f, z - 1f), 0.22f, 0.1f, dark);
                }
                break;
            default:
                // A strength tester: a tall scale with a bell on top.
                c.Block(1.6f, 0.54f, z - 1f, new Vector3(0.5f, 4.5f, 0.3f), t.Pad);
                for (int i = 0; i < 8; i++) c.Block(1.34f, 0.9f + i * 0.5f, z - 1f, new Vector3(0.04f, 0.3f, 0.24f), i < 4 ? t.Accent : t.Band);
                c.Sphere(new Vector3(1.6f, 5.3f, z - 1f), 0.3f, new Color(0.95f, 0.8f, 0.2f));
                c.Block(0f, 0.54f, z - 1f, new Vector3(0.9f, 0.3f, 0.9f), dark);
                break;
        }
        // The stand-in opponent: a broad figure waiting behind the set piece.
        var skin = new Color(0.87f, 0.66f, 0.5f);
        c.Capsule(new Vector3(0f, 1.9f, z + 1.2f), 0.55f, 2.2f, t.Band);
        c.Sphere(new Vector3(0f, 3.3f, z + 1.2f), 0.34f, skin);
        for (int side = -1; side <= 1; side += 2)
        {
            c.Sphere(new Vector3(side * 0.75f, 2.55f, z + 1.2f), 0.32f, skin);
            c.Capsule(new Vector3(side * 0.85f, 1.9f, z + 1.2f), 0.2f, 1.1f, skin);
        }
        return c.Build("Stage");
    }

    private static Mesh Crowd(int variant)
    {
        var c = new MeshComposer();
        var rng = new Random(100 + variant);
        Color[] shirts = [Color.FromHex("#e63946"), Color.FromHex("#457b9d"), Color.FromHex("#f4a261"), Color.FromHex("#2a9d8f"), Color.FromHex("#8338ec"), Color.FromHex("#ffbe0b")];
        Color[] skins = [Color.FromHex("#f1c27d"), Color.FromHex("#e0ac69"), Color.FromHex("#8d5524"), Color.FromHex("#c68642"), Color.FromHex("#ffdbac")];
        for (int side = -1; side <= 1; side += 2)
            for (int row = 0; row < 2; row++)
            {
                float x = side * (7.2f + row * 1.6f);
                float baseY = CourseGeometry.MatTop + row * 0.6f;
                if (row == 1) c.Block(x, CourseGeometry.MatTop, 20f, new Vector3(1.6f, 0.6f, 28f), new Color(0.3f, 0.32f, 0.38f));
                for (int i = 0; i < 9; i++)
                {
                    float z = 8f + i * 3.2f + (float)rng.NextDouble() * 0.8f;
                    float h = 1.5f + (float)rng.NextDouble() * 0.4f;
                    // Spectators are only ever seen from the track, a few pixels wide: a coarse shape reads the same.
                    c.Capsule(new Vector3(x, baseY + h / 2f, z), 0.3f, h, shirts[rng.Next(shirts.Length)], CrowdSegments);
                    c.Sphere(new Vector3(x, baseY + h + 0.2f, z), 0.22f, skins[rng.Next(skins.Length)], CrowdSegments);
                }
            }
        return c.Build("Crowd");
    }

    private static void Paint(GameObject go, Mesh mesh)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(mesh.Name, Color.White);
    }

    private static SegmentTheme Theme(string floorA, string floorB, string band, string accent)
    {
        var a = Color.FromHex(floorA);
        var b = Color.FromHex(floorB);
        var bandColor = Color.FromHex(band);
        var accentColor = Color.FromHex(accent);
        return new SegmentTheme(a, b, new Color(0.96f, 0.96f, 0.96f), bandColor, new Color(0.96f, 0.96f, 0.96f),
            Color.FromHex("#2e3440"), Color.FromHex("#3b4252"), Color.FromHex("#eceff4"), bandColor, accentColor, a, Color.FromHex("#b0b4bc"));
    }
}
