/*
 * Checks what happens when the runner meets a brick wall: a bounce that holds him and throws him
 * back, or a break-through with its own camera and debris. WallScene builds the wall around a
 * RunnerRig, with sounds, two effects and a camera that start switched off, and Hit moves the
 * runner into the wall's volume. The outcome depends on his muscle size, on whether the wall is
 * already half destroyed and on whether he is free to move. The waits run on real time, so tests
 * note the time at the hit and slow the game clock to tell the two apart.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.CourseItems;

public class BrickWalls
{
    private const float WallZ = 6f;
    /// <summary>
    /// Timing checks look one frame before and one frame after a deadline, since a wait can end
    /// only on a frame.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    private sealed class WallScene
    {
        public WallScene(float muscleSize)
        {
            Rig = new RunnerRig(muscleSize);
            var go = ItemScene.Trigger("BrickWall", new Vector3(0f, 0f, WallZ), new Vector3(6f, 3f, 0.5f));
            Wall = go.AddComponent<BrickWall>();
            Wall.audioSource = go.AddComponent<AudioSource>();
            Wall.brickHitSfx = Rig.Services.Sounds.Clip("brickHit");
            Wall.brickFallingSfx = Rig.Services.Sounds.Clip("brickFalling");
            Wall.unbreakObject = new GameObject("Unbreak", go.Transform);
            // The dust effect waits on the runner's side of the wall and the debris on the far
            // side, at 5.5 and 6.5 for a wall at 6.
            Wall.unbreakObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
            StillBurst(Wall.unbreakObject);
            Wall.unbreakObject.SetActive(false);
            Wall.breakObject = new GameObject("Break", go.Transform);
            Wall.breakObject.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            StillBurst(Wall.breakObject);
            Wall.breakObject.SetActive(false);
            var cam = new GameObject("WallCam", go.Transform);
            cam.Transform.LocalPosition = new Vector3(0f, 5f, -3f);
            cam.AddComponent<VirtualCamera>().Priority = 50;
            cam.SetActive(false);
            Wall.brickWallVirtualCam = cam.Transform;
            // A frame lets the wall run its start before a test touches it.
            Rig.Host.Frame();
        }

        public RunnerRig Rig { get; }
        public BrickWall Wall { get; }

        /// <summary>Where the effect's burst threw its particles: they stay where they were born.</summary>
        public static Vector3 BurstOrigin(GameObject effect)
        {
            var burst = effect.GetComponent<ParticleBurst>()!;
            Assert.True(burst.ParticleCount > 0, $"{effect.Name} burst nothing");
            // As the particles do not move, any one of them marks where the burst took place.
            burst.GetParticle(0, out var position, out _, out _);
            return position;
        }

        /// <summary>A burst on enable whose particles do not move, as the content's dust and debris burst.</summary>
        private static void StillBurst(GameObject effect)
        {
            var burst = effect.AddComponent<ParticleBurst>();
            burst.PlayOnEnable = true;
            // Zero speed and gravity keep the particles at their birthplace, so a burst fired
            // before the effect was moved would be caught.
            burst.Count = 4;
            burst.Speed = 0f;
            burst.UpwardSpeed = 0f;
            burst.Gravity = 0f;
        }

        public GameObject Camera => Wall.brickWallVirtualCam!.GameObject;

        /// <summary>The runner steps into the wall's volume from just before it.</summary>
        public void Hit() => Rig.MoveRunner(new Vector3(0.5f, 0f, WallZ - 0.3f));
    }

    [Fact]
    public void AtExactlyTheRequiredSizeTheRunnerIsBouncedHeldForAFifthOfASecondOfRealTimeThenFallsBack()
    {
        // Size 50 is the limit itself and still bounces; breaking through takes more than that.
        var s = new WallScene(50f);
        var rig = s.Rig;
        s.Hit();
        double r0 = rig.RealTime;

        Assert.False(rig.Movement.CanMove);
        Assert.True(s.Wall.unbreakObject!.ActiveSelf);
        Assert.Equal(new Vector3(0.5f, 0f, WallZ - 0.5f), s.Wall.unbreakObject.Transform.Position);
        // The dust bursts where the runner hit, not where the effect waited.
        Assert.Equal(new Vector3(0.5f, 0f, WallZ - 0.5f), WallScene.BurstOrigin(s.Wall.unbreakObject));
        Assert.Contains("brickHit", rig.Services.Heard());
        Assert.True(rig.Host.Log.Contains("AndroidHaptic: Failure Feedback"));
        Assert.True(rig.Host.Log.Contains("shaking"));
        Assert.Equal(new[] { "ShoulderPush" }, rig.Animation.Triggers);
        // This message belongs to the break-through, so its absence shows that the wall took the
        // other path.
        Assert.False(rig.Host.Log.Contains("ttttt"));

        // At half speed, 0.2 seconds of real time are 0.1 of game time, so a wait on the game
        // clock would still be running at the second check.
        rig.Host.Runtime.Clock.TimeScale = 0.5f;
        ItemScene.RunToRealTime(rig.Host, r0 + 0.2 - Frame);
        Assert.False(rig.Movement.CanMove);
        Assert.False(s.Wall.halfDestroyed);
        ItemScene.RunToRealTime(rig.Host, r0 + 0.2 + Frame);
        Assert.True(s.Wall.halfDestroyed);
        Assert.False(s.Wall.unbreakObject.ActiveSelf);
        Assert.Equal(new[] { "ShoulderPush", "FallBack" }, rig.Animation.Triggers);
        // The fall-back has locked him again; he ends up behind the wall.
        Assert.False(rig.Movement.CanMove);
        rig.Host.Runtime.Clock.TimeScale = 1f;
        rig.Host.Advance(0.8);
        Assert.True(rig.Runner.Position.Z <= WallZ - 2f + 0.01f, $"the runner is at {rig.Runner.Position}");
    }

    [Fact]
    public void AfterOneBounceTheNextRunBreaksThroughAlthoughTheFallCostFivePoints()
    {
        var s = new WallScene(50f);
        var rig = s.Rig;
        s.Hit();
        rig.Host.Advance(2.5);
        Assert.True(rig.Movement.CanMove);
        // The fall costs five points, 50 - 5 = 45, which puts him below the size the wall asked
        // for.
        Assert.Equal(45f, rig.Player.Muscles.GetCurrentMuscleSize());

        // The wall is half destroyed now, and that alone lets the weaker runner through.
        s.Hit();
        Assert.True(rig.Host.Log.Contains("ttttt"));
        Assert.True(s.Camera.ActiveSelf);
        Assert.True(s.Wall.halfDestroyed);
    }

    [Fact]
    public void AStrongerRunnerBreaksThroughWithoutBeingHeldAcrossAFrame()
    {
        // Just above the limit of 50, which is enough for an intact wall.
        var s = new WallScene(50.01f);
        var rig = s.Rig;
        s.Hit();
        double r0 = rig.RealTime;

        Assert.True(rig.Movement.CanMove, "the runner is released in the step that locked him");
        Assert.True(rig.Host.Log.Contains("ttttt"));
        Assert.True(s.Camera.ActiveSelf);
        // The wall's camera takes its X from the player's camera and keeps its own height of 5 and
        // its place 3 in front of the wall, at z 3.
        Assert.Equal(rig.Player.Camera.Transform.Position.X, s.Camera.Transform.Position.X, 3);
        Assert.Equal(new Vector3(5f, WallZ - 3f, 0f), new Vector3(s.Camera.Transform.Position.Y, s.Camera.Transform.Position.Z, 0f));
        // The falling sound replaces the hit sound; both together would fail here.
        Assert.Equal(new[] { "brickFalling" }, rig.Services.Heard().FindAll(n => n.StartsWith("brick", StringComparison.Ordinal)));
        Assert.True(rig.Host.Log.Contains("AndroidHaptic: Success Feedback"));
        Assert.True(rig.Host.Log.Contains("shaking"));
        Assert.True(s.Wall.breakObject!.ActiveSelf);
        Assert.Equal(new Vector3(0.5f, 0f, WallZ + 0.5f), WallScene.BurstOrigin(s.Wall.breakObject));
        Assert.Equal(new[] { "ShoulderPush" }, rig.Animation.Triggers);
        // The flag marks a bounced wall, so a break-through at the first attempt leaves it unset.
        Assert.False(s.Wall.halfDestroyed);

        rig.Host.Advance(0.5);
        Assert.Equal(WallZ + 1f, rig.Runner.Position.Z, 2);
        // The debris object has moved one unit on from 6.5, although its particles were born at
        // 6.5 when the runner hit.
        Assert.Equal(WallZ + 1.5f, s.Wall.breakObject.Transform.Position.Z, 3);

        rig.Host.Runtime.Clock.TimeScale = 0.5f;
        // The wall's camera stays on for 0.8 seconds of real time, and the debris for 0.2 more, up
        // to 1.0.
        ItemScene.RunToRealTime(rig.Host, r0 + 0.8 - Frame);
        Assert.True(s.Camera.ActiveSelf);
        ItemScene.RunToRealTime(rig.Host, r0 + 0.8 + Frame);
        Assert.False(s.Camera.ActiveSelf);
        ItemScene.RunToRealTime(rig.Host, r0 + 1.0 - Frame);
        Assert.True(s.Wall.breakObject.ActiveSelf);
        // Two chained waits: each may end a frame past its time.
        ItemScene.RunToRealTime(rig.Host, r0 + 1.0 + 2 * Frame);
        Assert.False(s.Wall.breakObject.ActiveSelf);
        rig.Host.Runtime.Clock.TimeScale = 1f;
        rig.Host.Advance(1);
        Assert.Equal(60f, s.Camera.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void ARunnerAlreadyLockedIsNotBouncedAndTheWallStaysWhole()
    {
        var s = new WallScene(10f);
        var rig = s.Rig;
        // A runner of size 10 would normally bounce; already locked, he must set nothing off, so
        // no second hold or fall starts.
        rig.Movement.CanMove = false;
        s.Hit();
        rig.Host.Advance(1);
        Assert.False(s.Wall.halfDestroyed);
        Assert.False(s.Wall.unbreakObject!.ActiveSelf);
        Assert.Empty(rig.Animation.Triggers);
        Assert.DoesNotContain("brickHit", rig.Services.Heard());

        // The crate stands in the wall's volume without being the runner, and must neither damage
        // the wall nor break it.
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(-1f, 0f, WallZ);
        crate.AddComponent<Rigidbody>().UseGravity = false;
        crate.AddComponent<BoxCollider>().Center = new Vector3(0f, 0.5f, 0f);
        rig.Host.Advance(0.5);
        Assert.False(s.Wall.halfDestroyed);
        Assert.False(rig.Host.Log.Contains("ttttt"));
    }
}
