using Flexmarch.Content.Course;
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// What keeps the course alive and different from one play to the next: a gold trophy bobbing and turning over its
/// plinth, a big dumbbell spinning on its stand (both at the track's edge, clear of the runner), alternative paths
/// of which one is picked at random, a row of padded walls shuffled over their places, and a loose kettlebell put
/// down somewhere in its patch of track.
/// </summary>
public static class DecorationBuilder
{
    private static readonly Color Gold = Hex("#f59e0b");
    private static readonly Color GoldLight = Hex("#fcd34d");
    private static readonly Color Plinth = Hex("#1f2937");

    /// <summary>
    /// The places of a shuffled row of walls, across the track: with a wall on all but one, the free place always
    /// leaves a gap the runner and the blast plate he carries in front of him fit through.
    /// </summary>
    public static readonly float[] WallPlaces = [-1.4f, 0f, 1.4f];

    public const float WallWidth = 1f;

    /// <summary>The patch a loose kettlebell may land in: half its width across and its length along the track.</summary>
    public static readonly Vector2 KettlebellPatch = new(1.8f, 1.5f);

    public static GameObject Trophy(Transform parent, Vector3 at)
    {
        var go = new GameObject("Trophy Stand", parent);
        go.Transform.LocalPosition = at;
        var plinth = new MeshComposer();
        plinth.Cylinder(new Vector3(0f, 0.45f, 0f), 0.28f, 0.9f, Plinth);
        plinth.Cylinder(new Vector3(0f, 0.92f, 0f), 0.32f, 0.05f, GoldLight);
        SegmentBuilder.CreateMeshObject("Plinth", plinth.Build("Plinth"), go.Transform);
        var trophy = new GameObject("Trophy", go.Transform);
        trophy.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        var c = new MeshComposer();
        c.Cylinder(new Vector3(0f, 0f, 0f), 0.14f, 0.06f, Plinth);
        c.Cylinder(new Vector3(0f, 0.12f, 0f), 0.04f, 0.18f, Gold);
        c.Frustum(new Vector3(0f, 0.32f, 0f), 0.06f, 0.2f, 0.24f, Gold);
        for (int s = -1; s <= 1; s += 2) c.Add(Primitives.Cylinder(0.03f, 0.16f, 8), new Vector3(s * 0.22f, 0.36f, 0f), GoldLight, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        SegmentBuilder.AddMesh(trophy, c.Build("Trophy"));
        Glow(trophy, GoldLight);
        var bounce = trophy.AddComponent<SelfBounceMovement>();
        bounce.bounceHeight = 0.3f;
        bounce.bounceDuration = 0.8f;
        trophy.AddComponent<SelfRotate>().rotationSpeed = new Vector3(0f, 90f, 0f);
        return go;
    }

    public static GameObject DumbbellStand(Transform parent, Vector3 at)
    {
        var go = new GameObject("Dumbbell Stand", parent);
        go.Transform.LocalPosition = at;
        var stand = new MeshComposer();
        stand.Cylinder(new Vector3(0f, 0.03f, 0f), 0.3f, 0.06f, Plinth);
        stand.Cylinder(new Vector3(0f, 0.55f, 0f), 0.05f, 1.0f, Hex("#9ca3af"));
        SegmentBuilder.CreateMeshObject("Stand", stand.Build("Dumbbell Stand"), go.Transform);
        var dumbbell = new GameObject("Spinning Dumbbell", go.Transform);
        dumbbell.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var c = new MeshComposer();
        c.CylinderX(Vector3.Zero, 0.04f, 0.9f, Hex("#d1d5db"));
        foreach (float x in new[] { -0.36f, 0.36f })
        {
            c.CylinderX(new Vector3(x, 0f, 0f), 0.2f, 0.12f, Hex("#dc2626"));
            c.CylinderX(new Vector3(x * 1.2f, 0f, 0f), 0.15f, 0.06f, Plinth);
        }
        SegmentBuilder.AddMesh(dumbbell, c.Build("Spinning Dumbbell"));
        dumbbell.AddComponent<SelfRotate>();
        return go;
    }

    /// <summary>Alternative paths, each a list of items laid from the same place; one of them is switched on when the segment starts.</summary>
    public static GameObject PathChoice(Transform parent, Vector3 at, IReadOnlyList<IReadOnlyList<ItemPlacement>> paths)
    {
        var go = new GameObject("Path Choice", parent);
        go.Transform.LocalPosition = at;
        var choices = new GameObject[paths.Count];
        for (int i = 0; i < paths.Count; i++)
        {
            var path = new GameObject("Path " + (char)('A' + i), go.Transform);
            foreach (var item in paths[i]) CourseItemPlacer.Place(item, path.Transform);
            choices[i] = path;
        }
        go.AddComponent<RandomSelecter>().Paths = choices;
        return go;
    }

    /// <summary><paramref name="walls"/> padded walls over the places of <see cref="WallPlaces"/>, put on a shuffled choice of them.</summary>
    public static GameObject ShuffledWalls(Transform parent, Vector3 at, int walls)
    {
        walls = walls > 0 ? Math.Min(walls, WallPlaces.Length) : 2;
        var go = new GameObject("Shuffled Walls", parent);
        go.Transform.LocalPosition = at;
        var points = new Transform[WallPlaces.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new GameObject("Place " + i, go.Transform).Transform;
            points[i].LocalPosition = new Vector3(WallPlaces[i], 0f, 0f);
        }
        var wallObjects = new GameObject[walls];
        for (int i = 0; i < walls; i++)
        {
            var wall = new GameObject("Wall " + i, go.Transform);
            wall.Transform.LocalPosition = new Vector3(WallPlaces[i], 0f, 0f);
            var box = wall.AddComponent<BoxCollider>();
            box.Size = new Vector3(WallWidth, 1.6f, 0.5f);
            box.Center = new Vector3(0f, 0.8f, 0f);
            wall.AddComponent<Obstacle>();
            var c = new MeshComposer();
            c.Add(Primitives.RoundedBox(new Vector3(WallWidth, 1.6f, 0.5f), 0.08f, 2), new Vector3(0f, 0.8f, 0f), Hex("#7c3aed"));
            c.Box(new Vector3(0f, 1.2f, -0.255f), new Vector3(WallWidth * 0.8f, 0.1f, 0.01f), GoldLight);
            SegmentBuilder.AddMesh(wall, c.Build("Padded Wall"));
            wallObjects[i] = wall;
        }
        var shuffle = go.AddComponent<ShuffleRigidWall>();
        shuffle.points = points;
        shuffle.walls = wallObjects;
        return go;
    }

    /// <summary>A loose kettlebell put down anywhere in its patch; a runner who runs into it trips.</summary>
    public static GameObject LooseKettlebell(Transform parent, Vector3 at)
    {
        var go = new GameObject("Loose Kettlebell", parent);
        go.Transform.LocalPosition = at;
        var a = new GameObject("Corner A", go.Transform).Transform;
        a.LocalPosition = new Vector3(-KettlebellPatch.X, 0f, -KettlebellPatch.Y);
        var b = new GameObject("Corner B", go.Transform).Transform;
        b.LocalPosition = new Vector3(KettlebellPatch.X, 0f, KettlebellPatch.Y);
        var bell = new GameObject("Kettlebell", go.Transform);
        var c = new MeshComposer();
        c.Sphere(new Vector3(0f, 0.22f, 0f), 0.24f, Plinth);
        c.Block(0f, 0f, 0f, new Vector3(0.3f, 0.04f, 0.3f), Plinth);
        c.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 0.06f, 0.06f), Hex("#f97316"));
        for (int s = -1; s <= 1; s += 2) c.Box(new Vector3(s * 0.13f, 0.42f, 0f), new Vector3(0.05f, 0.16f, 0.06f), Hex("#f97316"));
        SegmentBuilder.AddMesh(bell, c.Build("Kettlebell"));
        var box = bell.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.46f, 0.3f, 0.46f);
        box.Center = new Vector3(0f, 0.15f, 0f);
        bell.AddComponent<StumbleObjects>();
        var place = go.AddComponent<RandomPosition>();
        place.oject = bell.Transform;
        place.point1 = a;
        place.point2 = b;
        return go;
    }
}
