/*
 * Exercises the animator's state machine: conditions, triggers, exit times, cross-fades, any-state
 * transitions and controller swaps. Each test builds a controller in code, hands it to an animator
 * on the fixture, sets parameters and steps the host, since transitions are taken while frames
 * run. Results are read from the state info and, where blending or posing matters, from the bone's
 * X. Most transitions have zero duration so that the new state is current straight after the frame
 * that takes them.
 */
namespace Flexmarch.Engine.Tests.Animation;

public sealed class StateMachineTransitions
{
    /// <summary>
    /// Idle comes first and is the default. The clips hold 0 and 5, so the bone's X alone tells
    /// which state poses it. No transitions are added here; each test wires its own.
    /// </summary>
    private static (AnimatorController Controller, AnimatorState Idle, AnimatorState Jump) IdleAndJump()
    {
        var c = new AnimatorController("Test");
        c.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Grounded", AnimatorControllerParameterType.Bool);
        var layer = c.BaseLayer;
        var idle = layer.AddState("Idle", AnimationFixture.Hold("idle", 0f));
        var jump = layer.AddState("Jump", AnimationFixture.Hold("jump", 5f));
        return (c, idle, jump);
    }

    [Fact]
    public void TriggerTakesTheTransitionAndIsConsumedByIt()
    {
        var f = new AnimationFixture();
        var (c, idle, jump) = IdleAndJump();
        idle.AddTransition(jump).When("Jump").WithDuration(0f);
        // The way back listens to the same trigger, so a trigger left set after the first
        // transition would bounce the animator to Idle.
        jump.AddTransition(idle).When("Jump").WithDuration(0f);
        var animator = f.AddAnimator(c);

        // With no trigger set, neither transition may fire, and the default state keeps playing.
        f.Host.Frames(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, f.BoneX);

        animator.SetTrigger("Jump");
        f.Host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"), "the trigger should move Idle to Jump");
        // The state also answers to its name qualified by the layer's name.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Jump"));
        Assert.Equal(5f, f.BoneX);

        // Consumed: the Jump → Idle transition on the same trigger must not fire without a new SetTrigger.
        f.Host.Frames(10);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"), "the trigger was used once and must be cleared");

        animator.SetTrigger("Jump");
        f.Host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void TriggerStaysSetUntilATransitionUsesItAndResetTriggerClearsIt()
    {
        var f = new AnimationFixture();
        var (c, idle, jump) = IdleAndJump();
        // Only leaves Idle when grounded; the trigger waits meanwhile.
        idle.AddTransition(jump).When("Jump").AddCondition(AnimatorConditionMode.If, 0, "Grounded").WithDuration(0f);
        var animator = f.AddAnimator(c);

        animator.SetTrigger("Jump");
        // The trigger has to outlive many frames in which only half of the transition's conditions
        // hold.
        f.Host.Frames(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.SetBool("Grounded", true);
        f.Host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"), "a trigger set earlier must still fire once the other conditions hold");

        // Grounded is still true after the return to Idle, so the cleared trigger is the only
        // thing that can hold the animator there.
        animator.Play("Idle");
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        f.Host.Frames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"), "a reset trigger must not fire");
    }

    /// <summary>
    /// Each row gives the condition's threshold first and the parameter's value second, so
    /// "Greater, 3, 4" asks whether 4 &gt; 3. Equal values do not satisfy Greater. For Bool rows
    /// the value 1 stands for true and the threshold plays no part in the expected result.
    /// </summary>
    [Theory]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Equals, 3f, 2f, false)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 2f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 3f, 4f, true)]
    [InlineData(AnimatorControllerParameterType.Int, AnimatorConditionMode.Greater, 3f, 3f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.6f, false)]
    [InlineData(AnimatorControllerParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.If, 0f, 1f, true)]
    [InlineData(AnimatorControllerParameterType.Bool, AnimatorConditionMode.IfNot, 0f, 1f, false)]
    public void ConditionsOnIntegerFloatAndBool(AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var f = new AnimationFixture();
        var c = new AnimatorController();
        c.AddParameter("P", type);
        var a = c.BaseLayer.AddState("A", AnimationFixture.Hold("a", 0f));
        var b = c.BaseLayer.AddState("B", AnimationFixture.Hold("b", 1f));
        a.AddTransition(b).AddCondition(mode, threshold, "P").WithDuration(0f);
        var animator = f.AddAnimator(c);
        // Each parameter is written through the setter for its own type; the default branch serves
        // the Bool rows, turning any non-zero value into true.
        switch (type)
        {
            case AnimatorControllerParameterType.Int: animator.SetInteger("P", (int)value); break;
            case AnimatorControllerParameterType.Float: animator.SetFloat("P", value); break;
            default: animator.SetBool("P", value != 0f); break;
        }
        f.Host.Frame();
        Assert.Equal(moves, animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void ExitTimeTransitionWaitsForTheSourceToPlayThatFar()
    {
        var f = new AnimationFixture();
        var c = new AnimatorController();
        var fall = c.BaseLayer.AddState("Fall", AnimationFixture.Slide("fall", 0f, 1f, 1f, loop: false));
        var getUp = c.BaseLayer.AddState("GetUp", AnimationFixture.Hold("getup", 7f));
        // With no condition attached, the exit time alone decides when this transition is taken.
        fall.AddTransition(getUp).WithExitTime(0.9f).WithDuration(0f);
        var animator = f.AddAnimator(c);

        f.Host.Advance(0.85);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fall"));
        // Play time goes from 0.85 to 0.95 of the 1 s clip, crossing the 0.9 exit point within
        // this advance.
        f.Host.Advance(0.1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("GetUp"), "the transition should be taken at 90 % of the clip");
    }

    [Fact]
    public void ExitTimeBelowOneWaitsForTheNextPassWhenTheConditionComesLate()
    {
        var f = new AnimationFixture();
        var c = new AnimatorController();
        c.AddParameter("Go", AnimatorControllerParameterType.Bool);
        var loop = c.BaseLayer.AddState("Loop", AnimationFixture.Slide("loop", 0f, 1f, 1f, loop: true));
        var done = c.BaseLayer.AddState("Done", AnimationFixture.Hold("done", 9f));
        loop.AddTransition(done).When("Go").WithExitTime(0.5f).WithDuration(0f);
        var animator = f.AddAnimator(c);

        // Go turns true at 0.6, after this pass's exit point at 0.5 has gone by. The next chance
        // is at 1.5 passes, so 1.4 still waits and 1.6 has left.
        f.Host.Advance(0.6);
        animator.SetBool("Go", true);
        f.Host.Advance(0.8); // 1.4 passes: not yet at the next 0.5 point
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Loop"));
        f.Host.Advance(0.2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Done"));
    }

    [Fact]
    public void CrossFadeBlendsBothStatesAndReportsTheNextOne()
    {
        var f = new AnimationFixture();
        var (c, idle, jump) = IdleAndJump();
        idle.AddTransition(jump).When("Jump").WithDuration(0.5f);
        var animator = f.AddAnimator(c);
        f.Host.Frame();

        animator.SetTrigger("Jump");
        // The frame that takes the trigger only begins the fade: Idle stays the current state and
        // Jump is reported as the next one until the fade ends.
        f.Host.Frame();
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Jump"));

        f.Host.Frames(15); // 0.25 s into the 0.5 s fade
        // Half of Idle's 0 and half of Jump's 5 give 2.5; the range leaves room for a frame either
        // way.
        Assert.InRange(f.BoneX, 2.3f, 2.7f);

        // Together with the 15 frames above this makes 31, about 0.517 s, just past the end of the
        // fade. Jump then becomes current and there is no next state to report.
        f.Host.Frames(16);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(animator.GetNextAnimatorStateInfo(0).IsValid);
        Assert.Equal(5f, f.BoneX);
    }

    [Fact]
    public void AnyStateTransitionLeavesWhateverPlays()
    {
        var f = new AnimationFixture();
        var (c, idle, jump) = IdleAndJump();
        c.AddParameter("Die", AnimatorControllerParameterType.Trigger);
        var dead = c.BaseLayer.AddState("Dead", AnimationFixture.Hold("dead", -1f));
        idle.AddTransition(jump).When("Jump").WithDuration(0f);
        // This transition belongs to the layer rather than to a state, so it applies although
        // Jump, the state playing when Die is set, has no transitions of its own.
        c.BaseLayer.AddAnyStateTransition(dead).When("Die").WithDuration(0f);
        var animator = f.AddAnimator(c);

        animator.SetTrigger("Jump");
        f.Host.Frame();
        animator.SetTrigger("Die");
        f.Host.Frame();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Dead"));
        f.Host.Frames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Dead"));
        // The last argument is a tolerance, not a number of decimals: the state must still be
        // within 0.1 of its start.
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 0.1f);
    }

    [Fact]
    public void ControllerSwapResetsToTheNewDefaultStateAndParameters()
    {
        var f = new AnimationFixture();
        var (c, idle, jump) = IdleAndJump();
        idle.AddTransition(jump).When("Jump").WithDuration(0f);
        var animator = f.AddAnimator(c);
        animator.SetTrigger("Jump");
        f.Host.Frames(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Jump"));

        var fight = new AnimatorController("Fight");
        fight.AddParameter("Ready", AnimatorControllerParameterType.Trigger);
        fight.AddParameter("Power", AnimatorControllerParameterType.Float).DefaultFloat = 0.25f;
        fight.BaseLayer.AddState("Walk", AnimationFixture.Hold("walk", 2f));
        // Walk was added first and would be the default, so setting DefaultState explicitly shows
        // that the swap honours the controller's choice and not the order of adding.
        fight.BaseLayer.DefaultState = fight.BaseLayer.AddState("Stand", AnimationFixture.Slide("stand", 3f, 4f));
        animator.Controller = fight;

        // Read before any frame runs: the swap must already show in the state, its time and the
        // parameters, with Power at its declared default of 0.25 and the old Jump parameter gone.
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Stand"), $"expected the new default state, got {info}");
        Assert.Equal(0f, info.NormalizedTime);
        Assert.Equal(0.25f, animator.GetFloat("Power"));
        Assert.True(animator.HasParameter("Ready"));
        Assert.False(animator.HasParameter("Jump"));
        f.Host.Frame();
        // Stand slides from 3 to 4, so a single frame may move the bone only slightly beyond 3.
        Assert.InRange(f.BoneX, 3f, 3.05f);
    }
}
