using Flexmarch.Content.SpecialAreas;
using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// Builds a segment template from its design: the root with its <see cref="PathSegment"/>, a "Floor" with the
/// solid collider the runner stands on, the "Hall" (mats and walls) and the "Scenery" beside the track.
/// </summary>
public static class SegmentBuilder
{
    /// <summary>The scale of the scenery placed beside the track.</summary>
    public const float PropScale = 1.3f;

    public static PathSegment Build(SegmentDesign design)
    {
        if (design.Area != SpecialAreaKind.None) return AreaSegmentBuilder.Build(design);
        var root = GameObject.CreateTemplate(design.Name);
        var segment = root.AddComponent<PathSegment>();
        // The content is built from z = 0 and moved back so that it ends at the switch-off plane.
        var start = new Vector3(0f, 0f, CourseGeometry.SegmentStart);
        BuildFloor(design.Floor, design.Theme, root.Transform).Transform.LocalPosition = start;
        BuildHall(design.Theme, root.Transform, CourseGeometry.SegmentLength).Transform.LocalPosition = start;
        var scenery = new GameObject("Scenery", root.Transform);
        scenery.Transform.LocalPosition = start;
        foreach (var prop in design.Props) PlaceProp(prop, design.Theme, scenery.Transform);
        return segment;
    }

    /// <summary>The track's floor, 50 long from z = 0, in one of four tile styles, with its collider.</summary>
    public static GameObject BuildFloor(int style, SegmentTheme t, Transform parent)
        => DressFloor(new GameObject("Floor", parent), style, t);

    /// <summary>A floor template for the authoring commands: a root named <paramref name="name"/> whose floor lies where a segment's does.</summary>
    public static GameObject BuildFloorTemplate(string name, int style, SegmentTheme t)
    {
        var root = GameObject.CreateTemplate(name);
        BuildFloor(style, t, root.Transform).Transform.LocalPosition = new Vector3(0f, 0f, CourseGeometry.SegmentStart);
        return root;
    }

    private static GameObject DressFloor(GameObject floor, int style, SegmentTheme t)
    {
        AddMesh(floor, FloorMesh(style, t));
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(CourseGeometry.TrackWidth, CourseGeometry.FloorThickness, CourseGeometry.SegmentLength);
        box.Center = new Vector3(0f, -CourseGeometry.FloorThickness / 2f, CourseGeometry.SegmentLength / 2f);
        return floor;
    }

    /// <summary>The floor's mesh alone, <paramref name="length"/> long from z = 0 (a whole segment's unless told).</summary>
    public static Mesh FloorMesh(int style, SegmentTheme t, float length = CourseGeometry.SegmentLength)
    {
        const float w = CourseGeometry.TrackWidth;
        const float th = CourseGeometry.FloorThickness;
        float len = length;
        var c = new MeshComposer();
        switch (((style % 4) + 4) % 4)
        {
            case 0:
                // Wide tiles across the track.
                Tiles(c, 0f, w, len, 10f, t.FloorA, t.FloorB, 0);
                break;
            case 1:
                // A centre lane between two side lanes.
                c.Block(0f, -th, len / 2f, new Vector3(w / 3f, th, len), t.FloorA);
                for (int side = -1; side <= 1; side += 2) c.Block(side * w / 3f, -th, len / 2f, new Vector3(w / 3f, th, len), t.FloorB);
                for (float z = 5f; z < len - 0.5f; z += 5f) c.Block(0f, 0f, z, new Vector3(w, 0.012f, 0.1f), t.Line);
                break;
            case 2:
                // A checker of two columns.
                for (int side = -1; side <= 1; side += 2) Tiles(c, side * w / 4f, w / 2f, len, 5f, t.FloorA, t.FloorB, (side + 1) / 2);
                break;
            default:
                // Narrow bands that flicker past at speed.
                Tiles(c, 0f, w, len, 2.5f, t.FloorA, t.FloorB, 0);
                break;
        }
        // Side lines and a dashed centre line.
        for (int side = -1; side <= 1; side += 2) c.Block(side * (w / 2f - 0.35f), 0f, len / 2f, new Vector3(0.12f, 0.012f, len), t.Line);
        for (float z = 1.5f; z + 2f <= len; z += 5f) c.Block(0f, 0f, z + 1f, new Vector3(0.1f, 0.012f, 2f), t.Line);
        // Raised kerbs in alternating blocks; the last block is cut to the floor's end.
        for (int side = -1; side <= 1; side += 2)
        {
            int i = 0;
            for (float z = 0f; z < len - 0.01f; z += CourseGeometry.KerbBlock, i++)
            {
                float block = MathF.Min(CourseGeometry.KerbBlock, len - z);
                c.Block(side * (w + CourseGeometry.KerbWidth) / 2f, -th, z + block / 2f,
                    new Vector3(CourseGeometry.KerbWidth, th + CourseGeometry.KerbHeight, block), i % 2 == 0 ? t.KerbA : t.KerbB);
            }
        }
        return c.Build("Floor");
    }

    // A column of tiles of one length down the floor, alternating two colours; the last tile is cut to the floor's end.
    private static void Tiles(MeshComposer c, float x, float width, float len, float tile, Color a, Color b, int phase)
    {
        int i = phase;
        for (float z = 0f; z < len - 0.01f; z += tile, i++)
        {
            float l = MathF.Min(tile, len - z);
            c.Block(x, -CourseGeometry.FloorThickness, z + l / 2f, new Vector3(width, CourseGeometry.FloorThickness, l), i % 2 == 0 ? a : b);
        }
    }

    /// <summary>The mats beside the track and the hall's walls, <paramref name="length"/> long from z = 0.</summary>
    public static GameObject BuildHall(SegmentTheme t, Transform parent, float length)
    {
        var c = new MeshComposer();
        float inner = CourseGeometry.TrackWidth / 2f + CourseGeometry.KerbWidth;
        float matWidth = (CourseGeometry.WallX - inner) / 2f;
        int rows = Math.Max(1, (int)MathF.Round(length / 5f));
        float rowLength = length / rows;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int col = 0; col < 2; col++)
                for (int i = 0; i < rows; i++)
                    c.Block(side * (inner + matWidth * (col + 0.5f)), CourseGeometry.MatTop - CourseGeometry.MatThickness, rowLength * (i + 0.5f),
                        new Vector3(matWidth, CourseGeometry.MatThickness, rowLength), (i + col) % 2 == 0 ? t.MatA : t.MatB);
            float wallX = side * CourseGeometry.WallX;
            c.Block(wallX, CourseGeometry.MatTop - CourseGeometry.MatThickness, length / 2f, new Vector3(0.4f, CourseGeometry.WallHeight, length), t.Wall);
            c.Block(wallX - side * 0.21f, 2.2f, length / 2f, new Vector3(0.02f, 0.7f, length), t.Band);
            c.Block(wallX - side * 0.21f, 0.2f, length / 2f, new Vector3(0.02f, 0.4f, length), t.Band * 0.7f);
            for (float z = rowLength * 0.5f; z < length; z += 12.5f)
                c.Block(wallX - side * 0.3f, CourseGeometry.MatTop, z, new Vector3(0.5f, CourseGeometry.WallHeight - 0.2f, 0.6f), t.Wall * 0.85f);
        }
        return CreateMeshObject("Hall", c.Build("Hall"), parent);
    }

    /// <summary>One piece of scenery standing on the mats, turned to face the track.</summary>
    public static GameObject PlaceProp(PropPlacement p, SegmentTheme t, Transform parent)
    {
        var prop = BuildProp(p.Kind, t, parent);
        prop.Transform.LocalPosition = new Vector3(p.Side * p.Distance, CourseGeometry.MatTop, p.Z);
        // A little larger than life, so the pieces read at a glance from the camera behind the runner.
        prop.Transform.LocalScale = new Vector3(PropScale);
        if (p.Side < 0) prop.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return prop;
    }

    /// <summary>A piece of scenery as an object of its own (under <paramref name="parent"/>, or a template root when none).</summary>
    public static GameObject BuildProp(PropKind kind, SegmentTheme t, Transform? parent)
    {
        var name = GymProps.NameOf(kind);
        var prop = parent is null ? GameObject.CreateTemplate(name) : new GameObject(name, parent);
        AddMesh(prop, GymProps.Build(kind, t));
        if (kind == PropKind.Fan)
        {
            var blades = CreateMeshObject("Blades", GymProps.FanBlades(t), prop.Transform);
            blades.Transform.LocalPosition = GymProps.FanHub;
        }
        return prop;
    }

    internal static GameObject CreateMeshObject(string name, Mesh mesh, Transform parent)
    {
        var go = new GameObject(name, parent);
        AddMesh(go, mesh);
        return go;
    }

    internal static void AddMesh(GameObject go, Mesh mesh)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        // White, so the baked vertex colours show as they are.
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(mesh.Name, Color.White);
    }
}
