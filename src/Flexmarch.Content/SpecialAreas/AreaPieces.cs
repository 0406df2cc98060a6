namespace Flexmarch.Content.SpecialAreas;

/// <summary>The building blocks the special-area templates share: floor stretches, the pit of a gap, trigger volumes, invisible floors.</summary>
internal static class AreaPieces
{
    /// <summary>Width of the track, as the course's segments have it.</summary>
    public const float TrackWidth = 7f;

    public const float FloorThickness = 1f;

    public static readonly Color FloorA = new(0.80f, 0.80f, 0.86f);
    public static readonly Color FloorB = new(0.70f, 0.72f, 0.80f);
    public static readonly Color Edge = new(0.98f, 0.64f, 0.22f);
    public static readonly Color PitColor = new(0.10f, 0.11f, 0.18f);
    public static readonly Color Metal = new(0.45f, 0.48f, 0.56f);
    public static readonly Color PitWallColor = new(0.16f, 0.17f, 0.26f);

    /// <summary>The pit of a gap: wider than the track, so its walls hide under the mats beside it.</summary>
    public const float PitWidth = TrackWidth + 4f;

    public const float PitBottom = -9f;

    /// <summary>A stretch of floor from <paramref name="fromZ"/> to <paramref name="toZ"/>, top at y = 0, with its solid collider.</summary>
    public static GameObject Floor(string name, Transform parent, float fromZ, float toZ, Color color)
    {
        float length = toZ - fromZ;
        var floor = Primitives.CreateObject(name, Primitives.Box(new Vector3(TrackWidth, FloorThickness, length)), color, parent);
        floor.Transform.LocalPosition = new Vector3(0f, -FloorThickness / 2f, fromZ + length / 2f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(TrackWidth, FloorThickness, length);
        // A bright lip on the floor's edge at the gap, so the drop reads from the camera.
        return floor;
    }

    /// <summary>The visible drop between <paramref name="fromZ"/> and <paramref name="toZ"/>: a dark walled pit and warning lips at both edges. No collider.</summary>
    public static void Gap(Transform parent, float fromZ, float toZ)
    {
        float length = toZ - fromZ;
        var pit = Primitives.CreateObject("Pit", Primitives.Box(new Vector3(PitWidth, 0.5f, length)), PitColor, parent);
        pit.Transform.LocalPosition = new Vector3(0f, PitBottom, fromZ + length / 2f);
        // Walls close the pit on all four sides: the camera looks into the gap at a shallow angle and would
        // otherwise see under the far floor into the open sky instead of down into a drop.
        float wallHeight = -FloorThickness - PitBottom;
        float wallY = PitBottom + wallHeight / 2f;
        foreach (float z in new[] { fromZ, toZ })
            Part("Pit Wall", Primitives.Box(new Vector3(PitWidth, wallHeight, 0.2f)), PitWallColor, parent, new Vector3(0f, wallY, z));
        foreach (float side in new[] { -1f, 1f })
            Part("Pit Wall", Primitives.Box(new Vector3(0.2f, wallHeight, length)), PitWallColor, parent, new Vector3(side * PitWidth / 2f, wallY, fromZ + length / 2f));
        foreach (float z in new[] { fromZ, toZ })
        {
            var lip = Primitives.CreateObject("Gap Edge", Primitives.Box(new Vector3(TrackWidth, 0.04f, 0.5f)), Edge, parent);
            lip.Transform.LocalPosition = new Vector3(0f, 0.01f, z + (z == fromZ ? -0.25f : 0.25f));
        }
    }

    /// <summary>An invisible floor across a gap whose top is y = 0, for stretches the runner crosses without walking.</summary>
    public static GameObject AirLane(Transform parent, float fromZ, float toZ)
    {
        float length = toZ - fromZ;
        var lane = new GameObject("Air Lane", parent);
        lane.Transform.LocalPosition = new Vector3(0f, -FloorThickness / 2f, fromZ + length / 2f);
        lane.AddComponent<BoxCollider>().Size = new Vector3(TrackWidth, FloorThickness, length);
        return lane;
    }

    /// <summary>A trigger box from <paramref name="fromZ"/> to <paramref name="toZ"/>, as wide as the track, from y = <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static GameObject Volume(string name, Transform parent, float fromZ, float toZ, float bottom, float top)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, (bottom + top) / 2f, (fromZ + toZ) / 2f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(TrackWidth, top - bottom, toZ - fromZ);
        box.IsTrigger = true;
        return go;
    }

    public static GameObject Part(string name, Mesh mesh, Color color, Transform parent, Vector3 localPosition)
    {
        var go = Primitives.CreateObject(name, mesh, color, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
