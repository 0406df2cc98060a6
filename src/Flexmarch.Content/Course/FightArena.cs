using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// The pieces every boss-fight set shares: the arena (a chequered floor with its collider, kerbs, a back wall and
/// the gym hall around it) that begins where the last segment ends, the finish arch with its trigger and
/// <see cref="FinishLine"/>, and the helpers that paint a mesh and make a set's colour theme.
/// </summary>
public static class FightArena
{
    /// <summary>Length of the arena along z from its start.</summary>
    public const float ArenaLength = 36f;

    /// <summary>Where the finish line stands along z from the arena's start, a few steps in.</summary>
    public const float FinishZ = 3f;

    /// <summary>Width of the arena's floor.</summary>
    public const float ArenaWidth = 10f;

    /// <summary>
    /// The set under <paramref name="root"/>: an object "Set" that, like a segment's content, begins 30 units
    /// behind the template's origin (right where the last segment ends), with the floor and the hall.
    /// Everything a fight places in its set is measured from the set's start.
    /// </summary>
    public static Transform BuildSet(GameObject root, SegmentTheme t)
    {
        var set = new GameObject("Set", root.Transform);
        set.Transform.LocalPosition = new Vector3(0f, 0f, CourseGeometry.SegmentStart);
        var floor = new GameObject("Floor", set.Transform);
        Paint(floor, ArenaFloor(t));
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(ArenaWidth, CourseGeometry.FloorThickness, ArenaLength);
        box.Center = new Vector3(0f, -CourseGeometry.FloorThickness / 2f, ArenaLength / 2f);
        SegmentBuilder.BuildHall(t, set.Transform, ArenaLength);
        return set.Transform;
    }

    /// <summary>The finish arch <see cref="FinishZ"/> into the set, with its trigger volume and line.</summary>
    public static FinishLine BuildFinishLine(Transform set, SegmentTheme t)
    {
        var line = new GameObject("Finish Line", set);
        line.Transform.LocalPosition = new Vector3(0f, 0f, FinishZ);
        Paint(line, FinishArch(t));
        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(CourseGeometry.TrackWidth, 4f, 1f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        return line.AddComponent<FinishLine>();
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

    public static void Paint(GameObject go, Mesh mesh)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(mesh.Name, Color.White);
    }

    public static SegmentTheme Theme(string floorA, string floorB, string band, string accent)
    {
        var a = Color.FromHex(floorA);
        var b = Color.FromHex(floorB);
        var bandColor = Color.FromHex(band);
        var accentColor = Color.FromHex(accent);
        return new SegmentTheme(a, b, new Color(0.96f, 0.96f, 0.96f), bandColor, new Color(0.96f, 0.96f, 0.96f),
            Color.FromHex("#2e3440"), Color.FromHex("#3b4252"), Color.FromHex("#eceff4"), bandColor, accentColor, a, Color.FromHex("#b0b4bc"));
    }
}
