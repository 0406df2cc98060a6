using Flexmarch.Game;

namespace Flexmarch.Content.SpecialAreas;

/// <summary>
/// The three special areas as course pieces: each template is <see cref="Length"/> long along +z from its origin,
/// as wide as the track, with its own floor whose top is y = 0 and a gap the area takes the runner across.
/// Place a copy with <c>Instantiate(template, position, rotation, parent)</c>, or build one straight into a course
/// segment by passing its parent; every number of a piece is here.
/// </summary>
public static class SpecialAreaTemplates
{
    /// <summary>Length of every area piece, a course segment's length.</summary>
    public const float Length = 50f;

    // Fly area: he flies over the gap between two rows of floating beacons.
    public const float FlyGapStart = 12f;
    public const float FlyGapEnd = 36f;
    public const float FlyVolumeStart = 4f;
    public const float FlyVolumeEnd = 40f;

    // Drone area: the drone waits at the volume's start, lifts him over the gap and sets him down beyond it.
    public const float DroneGapStart = 10f;
    public const float DroneGapEnd = 38f;
    public const float DroneVolumeStart = 2f;
    public const float DroneVolumeEnd = 42f;
    public const float DroneCruiseHeight = 3.5f;
    public const float DroneSpeed = 4f;

    // Rope area: he grabs the bar at the gap's edge and lands beyond it, outside the volume.
    public const float RopeGapStart = 8f;
    public const float RopeGapEnd = 30f;
    public const float RopeVolumeStart = 3f;
    public const float RopeVolumeEnd = 26f;
    public const float BarPivotZ = 10f;
    public const float BarPivotHeight = 7f;
    public const float GripDrop = 4.4f;
    public static readonly Vector3 GrabPoint = new(0f, 0.4f, BarPivotZ);
    public static readonly Vector3 LandingPoint = new(0f, 0f, 33f);
    public static readonly Vector3 RopeCameraPosition = new(4.5f, 5.5f, 1f);
    public static readonly Vector3 RopeCameraFocus = new(0f, 1.2f, 20f);

    public const string FlyAreaName = "Fly Area";
    public const string DroneAreaName = "Drone Area";
    public const string RopeSwingAreaName = "Rope Swing Area";

    private static readonly Color HoopColor = new(0.98f, 0.36f, 0.52f);
    private static readonly Color DroneColor = new(0.22f, 0.62f, 0.95f);
    private static readonly Color RotorColor = new(0.15f, 0.15f, 0.2f);
    private static readonly Color RopeColor = new(0.85f, 0.72f, 0.45f);

    /// <summary>The fly area: the runner flies from the volume's start across the gap (an invisible lane holds him up) and lands past it.</summary>
    public static GameObject FlyArea(Transform? parent = null)
    {
        var root = Root(FlyAreaName, parent);
        AreaPieces.Floor("Floor", root.Transform, 0f, FlyGapStart, AreaPieces.FloorA);
        AreaPieces.Floor("Floor Beyond", root.Transform, FlyGapEnd, Length, AreaPieces.FloorA);
        AreaPieces.Gap(root.Transform, FlyGapStart, FlyGapEnd);
        AreaPieces.AirLane(root.Transform, FlyGapStart, FlyGapEnd);
        AreaPieces.Volume("Fly Volume", root.Transform, FlyVolumeStart, FlyVolumeEnd, 0f, 4f).AddComponent<FlyArea>();
        for (float z = FlyGapStart + 2f; z < FlyGapEnd; z += 4f) Beacons(root.Transform, z);
        return root;
    }

    /// <summary>The drone area: a drone whose pad is flush with the floor at the volume's start; carrying the runner it flies over the gap.</summary>
    public static GameObject DroneArea(Transform? parent = null)
    {
        var root = Root(DroneAreaName, parent);
        AreaPieces.Floor("Floor", root.Transform, 0f, DroneGapStart, AreaPieces.FloorB);
        AreaPieces.Floor("Floor Beyond", root.Transform, DroneGapEnd, Length, AreaPieces.FloorB);
        AreaPieces.Gap(root.Transform, DroneGapStart, DroneGapEnd);
        var area = AreaPieces.Volume("Drone Volume", root.Transform, DroneVolumeStart, DroneVolumeEnd, -1f, 8f).AddComponent<DroneArea>();
        area.drone = Drone(root.Transform).Transform;
        return root;
    }

    /// <summary>The rope-swing area: a swinging bar over the gap's edge, the grab point under it, a landing point beyond the gap and a side camera.</summary>
    public static GameObject RopeSwingArea(Transform? parent = null)
    {
        var root = Root(RopeSwingAreaName, parent);
        AreaPieces.Floor("Floor", root.Transform, 0f, RopeGapStart, AreaPieces.FloorA);
        AreaPieces.Floor("Floor Beyond", root.Transform, RopeGapEnd, Length, AreaPieces.FloorA);
        AreaPieces.Gap(root.Transform, RopeGapStart, RopeGapEnd);
        // The runner's flight is a straight tween; the lane keeps his body from sagging under gravity on the way.
        AreaPieces.AirLane(root.Transform, RopeGapStart, RopeGapEnd);

        var area = AreaPieces.Volume("Rope Volume", root.Transform, RopeVolumeStart, RopeVolumeEnd, 0f, 5f).AddComponent<RopeSwingArea>();
        area.Bar = Bar(root.Transform).Transform;
        var grab = new GameObject("Rope Grab Point", root.Transform);
        grab.Transform.LocalPosition = GrabPoint;
        area.RopeGrabPoint = grab.Transform;
        var landing = new GameObject("Landing Point", root.Transform);
        landing.Transform.LocalPosition = LandingPoint;
        area.LandingPoint = landing.Transform;
        AreaPieces.Part("Landing Mark", Primitives.Cylinder(1.1f, 0.03f), AreaPieces.Edge, root.Transform, LandingPoint + new Vector3(0f, 0.015f, 0f));

        var focus = new GameObject("Rope Camera Focus", root.Transform);
        focus.Transform.LocalPosition = RopeCameraFocus;
        var cameraObject = new GameObject("Rope Camera", root.Transform);
        cameraObject.Transform.LocalPosition = RopeCameraPosition;
        var rope = cameraObject.AddComponent<VirtualCamera>();
        // Above the player's cameras, so switching it on takes the picture.
        rope.Priority = 20;
        rope.FieldOfView = 62f;
        rope.LookAt = focus.Transform;
        // A shot from a little to the side that travels with him over the swing, inside the gantry's posts, and hands
        // back to his own camera from close by.
        cameraObject.AddComponent<RunnerTrackingCamera>();
        cameraObject.SetActive(false);
        area.RopeCamera = rope;
        return root;
    }

    /// <summary>The area of <paramref name="kind"/>: a template root when <paramref name="parent"/> is none, else an object under it.</summary>
    public static GameObject Build(SpecialAreaKind kind, Transform? parent = null) => kind switch
    {
        SpecialAreaKind.Fly => FlyArea(parent),
        SpecialAreaKind.Drone => DroneArea(parent),
        SpecialAreaKind.RopeSwing => RopeSwingArea(parent),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not an area"),
    };

    /// <summary>The name of the area of <paramref name="kind"/>, as its root and the segment content text name it.</summary>
    public static string NameOf(SpecialAreaKind kind) => kind switch
    {
        SpecialAreaKind.Fly => FlyAreaName,
        SpecialAreaKind.Drone => DroneAreaName,
        SpecialAreaKind.RopeSwing => RopeSwingAreaName,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not an area"),
    };

    private static GameObject Root(string name, Transform? parent)
        => parent is null ? GameObject.CreateTemplate(name) : new GameObject(name, parent);

    private static void Beacons(Transform parent, float z)
    {
        // Floating balls either side of the gap mark the flight path without standing in the camera's way.
        foreach (float side in new[] { -1f, 1f })
        {
            float bob = (z % 8f < 4f ? 0.4f : 0f);
            AreaPieces.Part("Beacon", Primitives.Sphere(0.45f, 16, 10), HoopColor, parent, new Vector3(side * 4.6f, 1.2f + bob, z));
        }
    }

    /// <summary>
    /// The drone: its position is 10 below the point where it holds the runner (the drone state's lift height), so
    /// its pad, the visible craft the runner stands on, sits at local y = 10 with its top face there.
    /// </summary>
    private static GameObject Drone(Transform parent)
    {
        const float lift = 10f;
        var drone = new GameObject("Drone", parent);
        float wait = DroneVolumeStart + 2f;
        var flight = drone.AddComponent<DroneFlight>();
        flight.speed = DroneSpeed;
        flight.route =
        [
            new Vector3(0f, -lift, wait),
            new Vector3(0f, -lift + DroneCruiseHeight, DroneGapStart + 4f),
            new Vector3(0f, -lift + DroneCruiseHeight, DroneGapEnd - 4f),
            new Vector3(0f, -lift, DroneVolumeEnd + 1f),
            new Vector3(0f, -lift, DroneVolumeEnd + 4f),
        ];
        drone.Transform.LocalPosition = flight.route[0];
        // The pad moves through physics as a kinematic body, so it lifts the runner standing on it instead of passing through.
        var body = drone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var pad = drone.AddComponent<BoxCollider>();
        pad.Size = new Vector3(2.6f, 0.3f, 2.6f);
        pad.Center = new Vector3(0f, lift - 0.15f, 0f);
        AreaPieces.Part("Drone Pad", Primitives.RoundedBox(new Vector3(2.6f, 0.3f, 2.6f), 0.1f), DroneColor, drone.Transform, new Vector3(0f, lift - 0.15f, 0f));
        AreaPieces.Part("Drone Core", Primitives.Sphere(0.6f), RotorColor, drone.Transform, new Vector3(0f, lift - 0.8f, 0f));
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * 1.6f, z = (i < 2 ? -1f : 1f) * 1.6f;
            AreaPieces.Part("Rotor Arm", Primitives.Cylinder(0.08f, 0.5f), RotorColor, drone.Transform, new Vector3(x, lift - 0.1f, z));
            AreaPieces.Part("Rotor", Primitives.Cylinder(0.7f, 0.05f), new Color(0.9f, 0.92f, 0.96f, 1f), drone.Transform, new Vector3(x, lift + 0.2f, z));
        }
        return drone;
    }

    /// <summary>The gantry with the swinging bar: the bar's object is the pivot at the top, with two ropes and the grip hanging from it.</summary>
    private static GameObject Bar(Transform parent)
    {
        foreach (float side in new[] { -1f, 1f })
            AreaPieces.Part("Gantry Post", Primitives.Box(new Vector3(0.35f, BarPivotHeight + 0.5f, 0.35f)), AreaPieces.Metal, parent,
                new Vector3(side * 3.3f, (BarPivotHeight + 0.5f) / 2f, BarPivotZ));
        var beam = AreaPieces.Part("Gantry Beam", Primitives.Box(new Vector3(7f, 0.35f, 0.35f)), AreaPieces.Metal, parent, new Vector3(0f, BarPivotHeight + 0.3f, BarPivotZ));
        _ = beam;

        var bar = new GameObject("Bar", parent);
        bar.Transform.LocalPosition = new Vector3(0f, BarPivotHeight, BarPivotZ);
        var swing = bar.AddComponent<BarSwing>();
        swing.amplitude = 18f;
        swing.period = 2.8f;
        foreach (float side in new[] { -0.55f, 0.55f })
            AreaPieces.Part("Rope", Primitives.Cylinder(0.04f, GripDrop), RopeColor, bar.Transform, new Vector3(side, -GripDrop / 2f, 0f));
        var grip = AreaPieces.Part("Grip", Primitives.Cylinder(0.07f, 1.4f), AreaPieces.Metal, bar.Transform, new Vector3(0f, -GripDrop, 0f));
        grip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return bar;
    }
}
