/*
 * Checks the flight from entering a FlyArea to the run after it: movement during the flight, the
 * half-second lock on leaving, and the animator's way back to the run. The tests reach the area by
 * running or by teleporting the runner, then wait for the state machine to switch between FlyState
 * and WalkState. Most use an animation recorder; the blend test installs a small real controller
 * from FlyingController instead, so that actual transitions are exercised.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Player;

namespace Flexmarch.Game.Tests.SpecialAreas;

public class FlyingAndLanding
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void InAFlyAreaALockedRunnerStillMovesAndOnLeavingHeIsHeldHalfASecondThenRunsOn()
    {
        var f = new PlayerFixture(recordAnimation: true);
        // The volume covers z from 3 to 9, so the runner has to run into it and out again by
        // himself.
        AreaVolumes.Add<FlyArea>(new Vector3(0f, 1f, 6f), new Vector3(6f, 4f, 6f));
        f.Host.Frame();
        f.StartRun();
        f.Hold();

        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is FlyState, 2.0), "the runner should have started flying");
        Assert.Equal(1, f.Recorder!.Count("Fly"));

        // Something locks the runner mid-flight; the next flying frame opens the lock again and he moves on.
        f.Movement.CanMove = false;
        float z = f.Position.Z;
        // Emptied so that the lines read below come from the single frame that follows.
        f.Host.Log.Clear();
        f.Host.Frame();
        Assert.True(f.Movement.CanMove);
        Assert.Equal(z + 5f * Dt, f.Position.Z, 3);
        Assert.Equal(new[] { "True" }, InfoLines(f.Host));

        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is WalkState, 2.0), "the runner should have left the fly area");
        Assert.False(f.Movement.CanMove, "leaving the area holds the runner");
        double left = f.Host.Runtime.Clock.GameTime;
        float landedAt = f.Position.Z;
        Assert.True(f.Host.RunUntil(() => f.Movement.CanMove, 1.0));
        // The lock can only be seen to open on a frame boundary, hence up to one and a half frames
        // over; the tiny margin below 0.5 absorbs rounding.
        Assert.InRange(f.Host.Runtime.Clock.GameTime - left, 0.5 - 1e-6, 0.5 + 1.5 * Dt);
        // The finger is still down, so it is the lock alone that keeps him in place.
        Assert.Equal(landedAt, f.Position.Z, 4);

        f.Host.Frames(10);
        // Ten frames at 5 units a second cover about 0.83, comfortably more than the half unit
        // asked for.
        Assert.True(f.Position.Z > landedAt + 0.5f, "after the hold the runner should run on");
    }

    [Fact]
    public void TheHoldAfterAFlightIsMeasuredInGameTime()
    {
        var f = new PlayerFixture(recordAnimation: true);
        // Centred on the start, so the flight begins without a run; z 10 below lies well outside.
        AreaVolumes.Add<FlyArea>(new Vector3(0f, 1f, 0f), new Vector3(6f, 4f, 4f));
        f.Host.Frame();
        f.Host.Frames(2);
        Assert.IsType<FlyState>(f.StateMachine.CurrentState);

        f.Host.Runtime.Clock.TimeScale = 0.5f;
        AreaVolumes.PutRunnerAt(f, new Vector3(0f, 0f, 10f));
        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is WalkState, 0.5));
        Assert.False(f.Movement.CanMove);
        // At half speed 0.9 real seconds are 0.45 of game time, still short of 0.5. The further
        // 0.2 brings it to 0.55 and past the end.
        f.Host.Advance(0.9);
        Assert.False(f.Movement.CanMove, "at half speed the 0.5 s hold lasts a real second");
        f.Host.Advance(0.2);
        Assert.True(f.Movement.CanMove);
    }

    [Fact]
    public void SwitchingTheFlyAreaOffDuringTheHoldLeavesTheRunnerLocked()
    {
        var f = new PlayerFixture(recordAnimation: true);
        var area = AreaVolumes.Add<FlyArea>(new Vector3(0f, 1f, 0f), new Vector3(6f, 4f, 4f));
        f.Host.Frames(3);
        AreaVolumes.PutRunnerAt(f, new Vector3(0f, 0f, 10f));
        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is WalkState, 0.5));

        // The release depends on the area object staying active: once it is switched off, even
        // twice the hold time does not unlock the runner.
        area.GameObject.SetActive(false);
        f.Host.Advance(1.0);
        Assert.False(f.Movement.CanMove);
    }

    [Fact]
    public void FlyingBlendFollowsTheHeldFingerAndEveryFlightEndsInTheRunEvenAHoveringOne()
    {
        var f = new PlayerFixture();
        f.Character.animator!.Controller = FlyingController();
        AreaVolumes.Add<FlyArea>(new Vector3(0f, 1f, 0f), new Vector3(6f, 4f, 4f));
        var animator = f.Character.animator;
        f.Host.Frames(2);
        var fly = Assert.IsType<FlyState>(f.StateMachine.CurrentState);
        f.Host.Frames(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fly"));
        // Without a finger the blend stays at exactly 0, which the controller treats as hovering
        // and not as landing.
        Assert.Equal(0f, fly.FlyingBlend);

        // A hovering runner (no finger) leaves the area: the animator still lands him.
        AreaVolumes.PutRunnerAt(f, new Vector3(0f, 0f, 10f));
        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is WalkState, 0.5));
        // This value must lie below the controller's threshold of -0.0001, or a runner who hovered
        // at 0 would never leave the Fly state.
        Assert.Equal(FlyState.LandedBlend, animator.GetFloat("FlyingBlend"));
        f.Host.Advance(0.5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"), "a hovering flight should end in the run");

        // A second flight, this time holding: the blend eases toward 1 at the smoothing rate.
        AreaVolumes.PutRunnerAt(f, Vector3.Zero);
        f.Hold();
        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is FlyState, 0.5));
        fly = (FlyState)f.StateMachine.CurrentState!;
        f.Host.Frames(3);
        // The transition into Fly may still be running after three frames, so both cases are
        // accepted.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fly") || animator.IsInTransition(0));
        float before = fly.FlyingBlend;
        f.Host.Frame();
        // Each frame closes the fraction k of the remaining gap to 1. With k = 0.1, a blend of
        // 0.19 would become 0.19 + 0.81 * 0.1 = 0.271, so the steps shrink as it nears 1.
        float k = Dt * fly.blendSmoothness;
        Assert.Equal(before + (1f - before) * k, fly.FlyingBlend, 5);
        Assert.Equal(fly.FlyingBlend, animator.GetFloat("FlyingBlend"), 5);
        Assert.True(fly.FlyingBlend > 0f);

        AreaVolumes.PutRunnerAt(f, new Vector3(0f, 0f, 10f));
        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is WalkState, 0.5));
        f.Host.Advance(0.5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"));
    }

    /// <summary>
    /// Keeps only messages of level Info, in log order, so warnings or errors do not disturb the
    /// comparison.
    /// </summary>
    private static string[] InfoLines(HeadlessHost host)
    {
        var lines = new List<string>();
        foreach (var e in host.Log.Entries) if (e.Level == LogLevel.Info) lines.Add(e.Message);
        return lines.ToArray();
    }

    /// <summary>The runner's flying contract: "Fly" enters a blend over "FlyingBlend"; a negative value leaves it for the run.</summary>
    private static AnimatorController FlyingController()
    {
        var c = new AnimatorController("FlyTest");
        c.AddParameter("Blend", AnimatorControllerParameterType.Float);
        c.AddParameter("FlyingBlend", AnimatorControllerParameterType.Float);
        c.AddParameter("Fly", AnimatorControllerParameterType.Trigger);
        var layer = c.BaseLayer;
        var run = layer.AddState("Locomotion", new AnimationClip("Run", 1f, true));
        layer.DefaultState = run;
        var tree = new BlendTree("FlyingBlend", "Flying")
            .AddChild(new AnimationClip("Hover", 1f, true), 0f)
            .AddChild(new AnimationClip("Glide", 1f, true), 1f);
        var fly = layer.AddState("Fly", tree);
        // Since it starts from any state, it must not lead back to itself, or a repeated trigger
        // would restart the flight.
        layer.AddAnyStateTransition(fly).When("Fly").WithDuration(0.2f).CanTransitionToSelf = false;
        // The threshold sits just under zero so that a blend of exactly 0 keeps hovering and only
        // a negative value lands him.
        fly.AddTransition(run).AddCondition(AnimatorConditionMode.Less, -0.0001f, "FlyingBlend").WithDuration(0.3f);
        return c;
    }
}
