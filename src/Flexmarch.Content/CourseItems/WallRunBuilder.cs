/*
 * Lays out the wall run along Z from the given position: trigger, foam pit, then the landing
 * point. Build makes the shared floor pieces once and calls Side twice for mirrored walls, each
 * with its own trigger, points and camera. Both finished sides are handed to the RandoWallRun on
 * the root, which needs the two references to choose between them.
 */
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// A foam pit across the track with a climbing wall on each side; before the first frame the randomiser keeps one
/// side's wall (with its trigger, points and camera) and hides the other. The runner who reaches the pit is carried
/// along the wall and set down past it, 2.2 s of game time after he reached it.
/// </summary>
public static class WallRunBuilder
{
    public const float PitStart = 1.5f;
    public const float PitLength = 8f;
    /// <summary>
    /// The pit ends at 1.5 + 8 = 9.5 and the climbing wall at 11, so the runner is set down clear
    /// of both; lengthening the pit means moving this too.
    /// </summary>
    public const float LandingDistance = 11.5f;

    public static GameObject Build(Transform parent, Vector3 localPosition)
    {
        var go = new GameObject("Wall Run", parent);
        go.Transform.LocalPosition = localPosition;
        var rando = go.AddComponent<RandoWallRun>();

        Block("Pit", new Vector3(7f, 0.05f, PitLength), Hex("#0f172a"), go.Transform, new Vector3(0f, 0.025f, PitStart + PitLength / 2f));
        var foam = new[] { Hex("#38bdf8"), Hex("#f472b6"), Hex("#a3e635"), Hex("#facc15") };
        int n = 0;
        // Gives 11 rows of 9 blocks. The counter n runs on across rows, so the colours shift by
        // one each row, and the offsets and turns look irregular yet come out the same in each
        // build.
        for (float z = PitStart + 0.4f; z < PitStart + PitLength; z += 0.7f)
            for (float x = -3.1f; x <= 3.1f; x += 0.75f, n++)
                Part("Foam", Primitives.Box(new Vector3(0.5f, 0.3f, 0.5f)), foam[n % foam.Length], go.Transform,
                    new Vector3(x + (n % 3) * 0.08f, 0.12f, z), new Vector3(0f, n * 23f % 40f, 0f));
        for (int s = -1; s <= 1; s += 2)
            Block("Hazard", new Vector3(7f, 0.06f, 0.3f), s < 0 ? Hex("#facc15") : Hex("#111827"), go.Transform,
                new Vector3(0f, 0.03f, s < 0 ? PitStart - 0.15f : PitStart + PitLength + 0.15f));

        rando.LeftWall = Side(go.Transform, Direction.Left);
        rando.RightWall = Side(go.Transform, Direction.Right);
        return go;
    }

    private static GameObject Side(Transform parent, Direction direction)
    {
        // Mirrors the side: X positions and the camera's yaw are multiplied by s. Any direction
        // other than Right is built as the left wall.
        int s = direction == Direction.Right ? 1 : -1;
        var side = new GameObject(direction == Direction.Right ? "Right Wall" : "Left Wall", parent);
        var trigger = new GameObject("Wall Run Trigger", side.Transform);
        // Spans the full track for either side, so both triggers fill the same space and the
        // runner meets the remaining one whatever his lane.
        Trigger(trigger, new Vector3(7f, 3f, 0.6f), new Vector3(0f, 1.5f, 0.3f));
        var run = trigger.AddComponent<WallRun>();
        run.direction = direction;
        var start = new GameObject("Starting Point", side.Transform);
        start.Transform.LocalPosition = new Vector3(s * 2f, 0.7f, PitStart + 0.5f);
        run.startingPoint = start.Transform;
        var landing = new GameObject("Landing Point", side.Transform);
        landing.Transform.LocalPosition = new Vector3(s * 1.2f, 0f, LandingDistance);
        run.landingPoint = landing.Transform;
        // Sits on the side away from the wall, with its yaw flipped to match.
        run.playerCam = GateCamera("Wall Run Camera", side.Transform, new Vector3(-s * 1.6f, 3.2f, -4.5f), new Vector3(16f, s * 14f, 0f));

        var wallLength = PitLength + 3f;
        Block("Climbing Wall", new Vector3(0.3f, 3.4f, wallLength), Hex("#334155"), side.Transform,
            new Vector3(s * 2.85f, 1.7f, PitStart + PitLength / 2f));
        var holds = new[] { Hex("#ef4444"), Hex("#22c55e"), Hex("#3b82f6"), Hex("#eab308"), Hex("#a855f7") };
        int n = 0;
        for (float z = PitStart - 1f; z < PitStart + PitLength + 1.5f; z += 0.9f, n++)
            Part("Hold", Primitives.Sphere(0.09f, 10, 6), holds[n % holds.Length], side.Transform,
                new Vector3(s * 2.68f, 0.6f + (n * 7 % 5) * 0.5f, z));
        return side;
    }
}
