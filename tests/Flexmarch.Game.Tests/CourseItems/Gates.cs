/*
 * Tests the obstacles that take control away from the runner for a set time, the hole and the wall
 * run, and the component that picks one side of a wall run. A test moves the runner in, notes the
 * clock straight after the touch, then runs frames to just before and just after each expected
 * moment. Changing the time scale in between pulls game time and real time apart, which shows
 * which clock a wait follows.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.CourseItems;

public class Gates
{
    /// <summary>
    /// Margin around each expected moment: checks fall one sixtieth of a second before or after it,
    /// so a shift of a few frames in an item's timing fails the test.
    /// </summary>
    private const double Frame = 1.0 / 60.0;
    private static readonly Vector3 HoleAt = new(0f, 0f, 4f);

    /// <summary>
    /// A hole with its landing point, stuck point and camera all wired before the first frame runs,
    /// beside a runner of the given muscle size.
    /// </summary>
    private sealed class HoleScene
    {
        public HoleScene(float muscleSize, float limit)
        {
            // The rig comes first because it brings the game host whose scene the hole's objects
            // must join.
            Rig = new RunnerRig(muscleSize);
            var go = ItemScene.Trigger("Hole", HoleAt, new Vector3(6f, 2f, 1f));
            Hole = go.AddComponent<Hole>();
            Hole.muscleLimit = limit;
            Hole.landingPoint = new GameObject("Landing", go.Transform);
            // Offsets are local to the hole at z = 4, so the landing point is (0.5, 0, 10) in the
            // world, the stuck point (0, −0.8, 4) and the pan target (0, 6, 6).
            Hole.landingPoint.Transform.LocalPosition = new Vector3(0.5f, 0f, 6f);
            Hole.stuckPoint = new GameObject("Stuck", go.Transform);
            Hole.stuckPoint.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
            var cam = new GameObject("HoleCam", go.Transform);
            cam.Transform.LocalPosition = new Vector3(0f, 9f, 9f);
            Hole.obstacleCamera = cam.AddComponent<VirtualCamera>();
            Hole.obstacleCamera.Priority = 50;
            // Starts switched off, so that finding it active later proves the dive turned it on.
            cam.SetActive(false);
            Hole.cameraPanPos = new GameObject("Pan", go.Transform).Transform;
            Hole.cameraPanPos.LocalPosition = new Vector3(0f, 6f, 2f);
            Rig.Host.Frame();
        }

        public RunnerRig Rig { get; }
        public Hole Hole { get; }
        public GameObject Camera => Hole.obstacleCamera!.GameObject;
    }

    [Fact]
    public void ARunnerExactlyAtTheLimitDivesThroughAndRunsOnAfterOnePointFourSecondsOfGameTime()
    {
        // Size equal to limit is the boundary case and counts as passing; the losing test uses
        // 20.5 against the same 20.
        var s = new HoleScene(20f, 20f);
        var rig = s.Rig;
        // Read before the move and shifted by the hole's z, this predicts where the player's
        // camera will be once the runner stands at the hole.
        var playerCamAt = rig.Player.Camera.Transform.Position + new Vector3(0f, 0f, HoleAt.Z);
        rig.Host.Runtime.Clock.TimeScale = 1f;
        rig.MoveRunner(HoleAt);
        // Taken after the touch frame, so all the times below count from the moment the dive
        // began.
        double t0 = rig.GameTime;

        Assert.True(rig.Host.Log.Contains("muscleSIze = 20"));
        Assert.True(rig.Host.Log.Contains("you can pass"));
        Assert.Equal(new[] { "Dive" }, rig.Animation.Triggers);
        Assert.Equal(new[] { "doorPassed" }, rig.Services.Heard());
        Assert.False(rig.Movement.CanMove);
        Assert.True(s.Camera.ActiveSelf);
        // The pan starts from the player's camera.
        Assert.True(Vector3.Distance(playerCamAt, s.Camera.Transform.Position) < 0.2f, $"pan starts at {s.Camera.Transform.Position}");

        // Slowed game time: every wait of the dive is in game time.
        rig.Host.Runtime.Clock.TimeScale = 0.5f;
        // Expected order after the touch: landed by 1.0 s, hole camera off at 1.2 s, control back
        // at 1.4 s.
        ItemScene.RunToGameTime(rig.Host, t0 + 1.0 + Frame);
        Assert.Equal(HoleAt + new Vector3(0.5f, 0f, 6f), rig.Runner.Position);
        ItemScene.RunToGameTime(rig.Host, t0 + 1.2 - Frame);
        Assert.True(s.Camera.ActiveSelf);
        ItemScene.RunToGameTime(rig.Host, t0 + 1.2 + Frame);
        Assert.False(s.Camera.ActiveSelf);
        ItemScene.RunToGameTime(rig.Host, t0 + 1.4 - Frame);
        Assert.False(rig.Movement.CanMove);
        ItemScene.RunToGameTime(rig.Host, t0 + 1.4 + Frame);
        Assert.True(rig.Movement.CanMove);
        // The camera object went inactive at 1.2 s, yet its transform must still have reached the
        // pan target by 1.5 s.
        ItemScene.RunToGameTime(rig.Host, t0 + 1.5 + Frame);
        Assert.Equal(HoleAt + new Vector3(0f, 6f, 2f), s.Camera.Transform.Position);
        Assert.Equal(60f, s.Camera.Transform.LocalEulerAngles.X, 1);
        Assert.False(rig.Player.LevelLost.ActiveSelf);
    }

    [Fact]
    public void ARunnerAboveTheLimitIsHeldAndSeesTheLoseScreenAfterPointSevenSecondsOfRealTime()
    {
        var s = new HoleScene(20.5f, 20f);
        var rig = s.Rig;
        rig.MoveRunner(HoleAt);
        double r0 = rig.RealTime;
        Assert.True(rig.Host.Log.Contains("muscleSIze = 20.5"));
        Assert.True(rig.Host.Log.Contains("Game over"));
        Assert.False(rig.Host.Log.Contains("you can pass"));
        Assert.Equal(new[] { "Stuck" }, rig.Animation.Triggers);
        Assert.Equal(new[] { "hardSlap" }, rig.Services.Heard());
        Assert.False(s.Camera.ActiveSelf);

        // Game time at a quarter speed: the lose screen keeps to real time.
        rig.Host.Runtime.Clock.TimeScale = 0.25f;
        // At quarter speed 0.7 s of real time is only 0.175 s of game time, so a wait on the game
        // clock would not end until 2.8 s and would fail the second check.
        ItemScene.RunToRealTime(rig.Host, r0 + 0.7 - Frame);
        Assert.False(rig.Player.LevelLost.ActiveSelf);
        ItemScene.RunToRealTime(rig.Host, r0 + 0.7 + Frame);
        Assert.True(rig.Player.LevelLost.ActiveSelf);

        rig.Host.Runtime.Clock.TimeScale = 1f;
        // Three more seconds outlast the 1.4 s after which a dive hands control back, so this
        // shows that a stuck runner stays held at the stuck point.
        rig.Host.Advance(3);
        Assert.False(rig.Movement.CanMove);
        Assert.Equal(HoleAt + new Vector3(0f, -0.8f, 0f), rig.Runner.Position);
    }

    [Fact]
    public void EveryEntryOfThePlayerRunsTheHoleAgainAndOtherBodiesAreIgnored()
    {
        var s = new HoleScene(5f, 20f);
        var rig = s.Rig;
        // An untagged body inside the trigger, with gravity off so that it does not fall out. A
        // hole that reacted to it would have logged the muscle size.
        var crate = new GameObject("Crate");
        crate.Transform.Position = HoleAt;
        crate.AddComponent<Rigidbody>().UseGravity = false;
        crate.AddComponent<BoxCollider>().Center = new Vector3(0f, 0.5f, 0f);
        rig.Host.Frame();
        Assert.False(rig.Host.Log.Contains("muscleSIze = 5"));

        rig.MoveRunner(HoleAt);
        // Two seconds let the first dive finish completely before the runner leaves and enters
        // again.
        rig.Host.Advance(2);
        rig.MoveRunner(new Vector3(0f, 0f, -5f));
        rig.MoveRunner(HoleAt);
        Assert.Equal(2, rig.Host.Log.Count("you can pass"));
        Assert.Equal(2, rig.Animation.Count("Dive"));
    }

    [Theory]
    [InlineData(Direction.Right, "WallRunRight")]
    [InlineData(Direction.Left, "WallRunLeft")]
    public void AWallRunCarriesTheRunnerAlongTheWallAndReleasesHimAfterTwoPointTwoSecondsOfGameTime(Direction side, string trigger)
    {
        // The two cases mirror each other: the right wall's points lie at x = 2, the left wall's
        // at x = −2.
        var rig = new RunnerRig(10f);
        var go = ItemScene.Trigger("WallRun", new Vector3(0f, 0f, 4f), new Vector3(6f, 2f, 1f));
        var run = go.AddComponent<WallRun>();
        run.direction = side;
        float x = side == Direction.Right ? 2f : -2f;
        run.startingPoint = new GameObject("Start", go.Transform).Transform;
        run.startingPoint.LocalPosition = new Vector3(x, 1f, 1f);
        run.landingPoint = new GameObject("Land", go.Transform).Transform;
        run.landingPoint.LocalPosition = new Vector3(x, 0f, 9f);
        var cam = new GameObject("WallCam", go.Transform);
        run.playerCam = cam.AddComponent<VirtualCamera>();
        cam.SetActive(false);
        rig.Host.Frame();

        rig.MoveRunner(new Vector3(0f, 0f, 4f));
        double t0 = rig.GameTime;
        Assert.True(rig.Host.Log.Contains("you can pass"));
        Assert.False(rig.Movement.CanMove);
        Assert.True(cam.ActiveSelf);
        // Control and camera change at the touch, but the animation trigger only follows about 0.2
        // s later.
        Assert.Empty(rig.Animation.Triggers);

        rig.Host.Runtime.Clock.TimeScale = 0.5f;
        ItemScene.RunToGameTime(rig.Host, t0 + 0.2 + Frame);
        Assert.Equal(new[] { trigger }, rig.Animation.Triggers);
        ItemScene.RunToGameTime(rig.Host, t0 + 1.2 - Frame);
        Assert.True(cam.ActiveSelf);
        ItemScene.RunToGameTime(rig.Host, t0 + 1.2 + Frame);
        Assert.False(cam.ActiveSelf);
        ItemScene.RunToGameTime(rig.Host, t0 + 1.8 + Frame);
        // The trigger stands at z = 4 and the landing point 9 further on, hence 13. He is there by
        // 1.8 s but gets control back only at 2.2 s.
        Assert.Equal(new Vector3(x, 0f, 13f), rig.Runner.Position);
        ItemScene.RunToGameTime(rig.Host, t0 + 2.2 - Frame);
        Assert.False(rig.Movement.CanMove);
        ItemScene.RunToGameTime(rig.Host, t0 + 2.2 + Frame);
        Assert.True(rig.Movement.CanMove);
    }

    [Fact]
    public void TheWallRunRandomiserShowsExactlyOneWallAndBothSidesComeUp()
    {
        var host = Core.CoreFixture.NewGame();
        var pairs = new List<(GameObject Left, GameObject Right)>();
        for (int i = 0; i < 40; i++)
        {
            var rando = new GameObject("Rando" + i).AddComponent<RandoWallRun>();
            rando.LeftWall = new GameObject("L", rando.Transform);
            rando.RightWall = new GameObject("R", rando.Transform);
            // Each pair begins with only the left wall showing, so a randomiser that did nothing
            // would still pass the NotEqual check; the count of right walls, left at 0, would
            // expose it.
            rando.RightWall.SetActive(false);
            pairs.Add((rando.LeftWall, rando.RightWall));
        }
        host.Frame();
        int right = 0;
        foreach (var (l, r) in pairs)
        {
            Assert.NotEqual(l.ActiveSelf, r.ActiveSelf);
            if (r.ActiveSelf) right++;
        }
        // The choice is random, so only a range can be asserted. With even odds 40 pairs average
        // 20 right walls with a deviation of about 3.2, which puts 5 and 35 almost five deviations
        // out.
        Assert.InRange(right, 5, 35);
    }
}
