using Flexmarch.Content.Course;
using Flexmarch.Content.CourseItems;
using Flexmarch.Game;
using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.CourseItems;

/// <summary>
/// The game scene with a two-segment level of its own: dumbbells on the left and burgers on the right, a door
/// pair (+10 | −5) and a hole; then protein on the left and a brick wall that needs more than 20. A scripted finger
/// keeps to one side; the muscle size and the outcome are checked at each gate.
/// </summary>
public class GatedLevelRun
{
    private const string SceneName = "GatedLevel";
    private const float FirstStart = 0f;    // world z where the first segment's track begins
    private const float SecondStart = 50f;

    private static readonly ItemPlacement[] First =
    [
        new(ItemKind.Dumbbell, -1.5f, 8f), new(ItemKind.Dumbbell, -1.5f, 11f),
        new(ItemKind.Burger, 1.5f, 8f), new(ItemKind.Burger, 1.5f, 11f),
        new(ItemKind.DoorPair, 0f, 22f, 10, -5),
    ];

    private static PathSegment Segment(int design, IEnumerable<ItemPlacement> items)
    {
        var segment = SegmentBuilder.Build(SegmentDesigns.All[design]);
        var parent = new GameObject("Test Items", segment.Transform);
        parent.Transform.LocalPosition = new Vector3(0f, 0f, CourseGeometry.SegmentStart);
        foreach (var item in items) CourseItemPlacer.Place(item, parent.Transform);
        return segment;
    }

    private static HeadlessHost Level(int holeLimit)
    {
        // The segments are built with the scene, inside the new game's runtime: built before it, they would belong
        // to whichever runtime the previous test left behind, or to none at all.
        var host = CourseRun.NewRun(SceneName, [0, 1], generator => generator.pathPrefabs =
        [
            Segment(0, First.Append(new(ItemKind.Hole, 0f, 32f, holeLimit))),
            Segment(1, [new(ItemKind.Protein, -1.5f, 8f), new(ItemKind.BrickWall, 0f, 24f, 20)]),
        ]);
        CourseRun.StartRunning(host);
        return host;
    }

    /// <summary>What the run saw: the muscle size on reaching each place, and how the level ended.</summary>
    private sealed record Run(float AtDoor, float AfterDoor, float AtWall, bool Won, bool Lost, int Bounces);

    /// <summary>Holds the finger and steers the runner to <paramref name="lane"/> (world x) until the level ends.</summary>
    private static Run Play(HeadlessHost host, float lane)
    {
        var player = GameObject.FindWithTag("Player")!;
        var muscles = player.GetComponent<IMuscleSystem>()!;
        var ui = ServiceLocator.Get<GameManager>().GameUi;
        float atDoor = -1, afterDoor = -1, atWall = -1;
        float finger = 540f;
        host.Pointer(true, finger, 1400);
        host.Frame();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            if (ui.levelCompletionUI.ActiveSelf || ui.levelLostUI.ActiveSelf) break;
            var p = player.Transform.Position;
            // A finger movement of 54 px moves him a unit: steer towards the lane a few pixels a frame.
            finger += Math.Clamp((lane - p.X) * 54f, -8f, 8f);
            host.Pointer(true, finger, 1400);
            host.Frame();
            float z = player.Transform.Position.Z;
            if (atDoor < 0 && z > FirstStart + 20f) atDoor = muscles.GetCurrentMuscleSize();
            if (afterDoor < 0 && z > FirstStart + 24f) afterDoor = muscles.GetCurrentMuscleSize();
            if (atWall < 0 && z > SecondStart + 22f) atWall = muscles.GetCurrentMuscleSize();
        }
        host.Pointer(false, finger, 1400);
        return new Run(atDoor, afterDoor, atWall, ui.levelCompletionUI.ActiveSelf, ui.levelLostUI.ActiveSelf,
            host.Log.Entries.Count(e => e.Message == "AndroidHaptic: Failure Feedback"));
    }

    [Fact]
    public void TheLeftPathGrowsTakesThePlusDoorDivesThroughTheHoleAndBreaksTheWall()
    {
        var host = Level(holeLimit: 20);
        var run = Play(host, -1.5f);

        // 1 + 3 + 3 from the dumbbells, +10 from the left door; the hole sees 17 and lets him through.
        Assert.Equal(7f, run.AtDoor);
        Assert.Equal(17f, run.AfterDoor);
        Assert.True(host.Log.Contains("muscleSIze = 17"));
        Assert.True(host.Log.Contains("you can pass"));
        // +5 from the protein: 22 beats the wall's 20 at the first go.
        Assert.Equal(22f, run.AtWall);
        Assert.Equal(1, host.Log.Count("ttttt"));
        Assert.Equal(0, run.Bounces);
        var bricks = GameObject.FindObjectsOfType<Brick>(true);
        Assert.Contains(bricks, b => !b.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(run.Won);
        Assert.Equal(2, host.Log.Count("[Door] Door has moved down."));
        Assert.Equal(1, host.Log.Count("[Door] Player triggered the door."));
    }

    [Fact]
    public void TheRightPathShrinksTakesTheMinusDoorAndIsBouncedOnceByTheWallBeforeBreakingThrough()
    {
        var host = Level(holeLimit: 20);
        var run = Play(host, 1.5f);

        // The burgers and the −5 door cannot take him below 1.
        Assert.Equal(1f, run.AtDoor);
        Assert.Equal(1f, run.AfterDoor);
        Assert.True(host.Log.Contains("muscleSIze = 1"));
        Assert.Equal(1f, run.AtWall);
        Assert.Equal(1, run.Bounces);
        Assert.Equal(1, host.Log.Count("ttttt"));
        Assert.True(run.Won);
    }

    [Fact]
    public void AGrownRunnerIsStuckInASmallHoleAndLoses()
    {
        var host = Level(holeLimit: 15);
        var run = Play(host, -1.5f);

        Assert.Equal(17f, run.AfterDoor);
        Assert.True(host.Log.Contains("Game over"));
        Assert.True(run.Lost);
        Assert.False(run.Won);
        Assert.Equal(-1f, run.AtWall);
        Assert.False(GameObject.FindWithTag("Player")!.GetComponent<IMovement>()!.CanMove);
    }
}
