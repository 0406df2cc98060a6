/*
 * Tests the lock that falls and jumps put on the runner: CanMove goes false, a timed reaction
 * plays, and the lock is released at its end or, after a fatal fall, not at all. Each test starts
 * from Running, calls a reaction on Movement, and then advances the host's clock to just before
 * and just after the moment of interest. The recorder shows which animator triggers were set.
 * Stumbles and backward falls cost five muscle points; fatal falls lead to the level-failed screen
 * instead.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class FallsLockAndRelease
{
    /// <summary>
    /// Gives a fixture whose run has started, with animation recording on, so Recorder may be used
    /// without a null check. The default muscle size of 20 is what the later 15 and 20 are measured
    /// against.
    /// </summary>
    private static PlayerFixture Running(float muscleSize = 20f)
    {
        var f = new PlayerFixture(muscleSize, recordAnimation: true);
        f.Host.Frame();
        f.StartRun();
        return f;
    }

    [Fact]
    public void ASecondStumbleIsIgnoredAndTheFirstUnlocksAfterFourSecondsThenCostsFivePoints()
    {
        var f = Running();
        float z0 = f.Position.Z;
        f.Movement.FallFront();
        Assert.False(f.Movement.CanMove);
        f.Host.Advance(0.5);
        f.Movement.FallFront();
        Assert.Equal(1, f.Recorder!.Count("HeadFall"));

        f.Host.Advance(0.6);
        // The runner is locked, so these two units come from the stumble itself and not from
        // running.
        Assert.Equal(z0 + 2f, f.Position.Z, 2);

        f.Host.Advance(2.7); // 3.8 s in
        Assert.False(f.Movement.CanMove);
        Assert.Equal(20f, f.Muscles.GetCurrentMuscleSize());

        // This brings the total to 4.1 s after the first stumble. Had the second call at 0.5 s
        // restarted the wait, the lock would hold until 4.5 s. The points go at the release: at
        // 3.8 s the size was still 20.
        f.Host.Advance(0.3);
        Assert.True(f.Movement.CanMove, "the stumble should release the runner after 4 s");
        Assert.Equal(15f, f.Muscles.GetCurrentMuscleSize());
    }

    [Fact]
    public void AFallBackPushesTheBodyBackAndReleasesAfterTwoSecondsWithTheMuscleLoss()
    {
        var f = Running();
        f.Movement.FallBack();
        Assert.Equal(new[] { "FallBack" }, f.Recorder!.Triggers);
        f.Host.Frame();
        // An impulse changes velocity by its size divided by the mass, so this checks a backward
        // impulse of 200 whatever the fixture's body weighs.
        Assert.Equal(-200f / f.Body.Mass, f.Body.Velocity.Z, 2);

        f.Host.Advance(1.9);
        Assert.False(f.Movement.CanMove);
        f.Host.Advance(0.2);
        Assert.True(f.Movement.CanMove);
        Assert.Equal(15f, f.Muscles.GetCurrentMuscleSize());
    }

    [Fact]
    public void TheTrampolineJumpCarriesTheRunnerSixUnitsOnAndHoldsTheLockUntilItLands()
    {
        var f = Running();
        float z0 = f.Player.Transform.LocalPosition.Z;
        f.Movement.TrampolineJump();
        Assert.Single(f.Recorder!.Triggers);
        // Either of the two jump animations will do, but only one may be triggered per jump.
        Assert.Contains(f.Recorder.Triggers[0], new[] { "Trampoline1", "Trampoline2" });

        f.Host.Advance(0.3);
        Assert.Equal(z0 + 1f, f.Player.Transform.LocalPosition.Z, 2);
        f.Host.Advance(0.7); // mid-jump: up in the air
        Assert.True(f.Position.Y > 0.5f, $"the jump should lift the runner, y = {f.Position.Y}");
        f.Host.Advance(0.6); // 1.6 s in
        Assert.False(f.Movement.CanMove);
        // This makes 1.8 s in all; at 1.6 s the lock still held.
        f.Host.Advance(0.2);
        Assert.True(f.Movement.CanMove);
        Assert.Equal(z0 + 6f, f.Player.Transform.LocalPosition.Z, 2);
        Assert.Equal(0f, f.Position.Y, 2);
    }

    [Fact]
    public void WhileLockedTheFallsAndTheJumpDoNothingButKickAndPushStillPlay()
    {
        var f = Running();
        // The lock is set by hand, so no timer stands behind it. If an ignored fall had started
        // its own, the five seconds below would release the runner and take muscle.
        f.Movement.CanMove = false;
        f.Movement.FallFront();
        f.Movement.FallBack();
        f.Movement.TrampolineJump();
        f.Movement.Kick();
        f.Movement.Push();
        f.Host.Advance(5);
        Assert.Equal(new[] { "KickNpc", "ShoulderPush" }, f.Recorder!.Triggers);
        Assert.Equal(20f, f.Muscles.GetCurrentMuscleSize());
        Assert.False(f.Movement.CanMove);
    }

    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 1.0)]
    public void AFatalFallReachesTheLevelFailedScreenAfterItsRealTimeWhateverTheTimeScale(bool forwards, double seconds)
    {
        var f = Running();
        f.Host.Advance(0.5);
        var cameraWorld = f.Camera.Transform.Position;
        float probe = 0f;
        // This tween would last ten seconds, so finding it inactive right after the fall means it
        // was killed and had not simply finished.
        var unrelated = Tweens.To(() => probe, v => probe = v, 1f, 10f);
        f.Movement.FallFront(); // a reaction under way: its unlock must never come
        // At quarter speed a wait in scaled time would take 2 s or 4 s in place of 0.5 s or 1 s,
        // and the check after the wait would fail.
        f.Host.Runtime.Clock.TimeScale = 0.25f;

        if (forwards) f.Movement.FallFronthToDeath();
        else f.Movement.FallToDeath();

        Assert.IsType<DieState>(f.StateMachine.CurrentState);
        Assert.False(f.Movement.CanMove);
        Assert.Null(f.Camera.Transform.Parent);
        // The camera loses its parent but must keep its world position, or the view would jump at
        // the moment of the fall.
        Assert.Equal(cameraWorld, f.Camera.Transform.Position);
        Assert.False(unrelated.IsActive(), "every tween running before the fall should have been killed");
        // The last trigger is read because the earlier stumble has already recorded a "HeadFall".
        Assert.Equal(forwards ? "HeadFall" : "FallBack", f.Recorder!.Triggers[^1]);

        f.Host.Advance(seconds - 0.05);
        Assert.False(f.LevelLost.ActiveSelf, "the level-failed screen came too early");
        f.Host.Advance(0.1);
        Assert.True(f.LevelLost.ActiveSelf, "the level-failed screen should show after the fall's wait");

        f.Host.Advance(5);
        Assert.False(f.Movement.CanMove);
        Assert.Equal(20f, f.Muscles.GetCurrentMuscleSize());
        // The camera stayed behind while the body moved on.
        Assert.Equal(cameraWorld, f.Camera.Transform.Position);
    }

    [Fact]
    public void TheBackwardFatalFallPushesTheBodyBack()
    {
        var f = Running();
        f.Movement.FallToDeath();
        f.Host.Frame();
        // The fatal push is an impulse of 30, much weaker than the 200 of an ordinary fall back.
        Assert.Equal(-30f / f.Body.Mass, f.Body.Velocity.Z, 2);
    }
}
