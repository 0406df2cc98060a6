/*
 * Pins down how an animator turns elapsed time into normalised time and pose, using clips that
 * slide linearly so that each expected value can be worked out by hand. The tests start a state
 * with Play, step the host, then compare the state info with the bone or the root position. They
 * cover seeking, state speed against animator speed, disabling, and root motion across loops.
 */
namespace Flexmarch.Engine.Tests.Animation;

public sealed class PlaybackTiming
{
    /// <summary>
    /// Idle is added first and so becomes the default, which means the state under test runs only
    /// once a test calls Play on it.
    /// </summary>
    private static AnimatorController Single(AnimationClip clip, string state = "Pull")
    {
        var c = new AnimatorController();
        c.BaseLayer.AddState("Idle", AnimationFixture.Hold("idle", 0f));
        c.BaseLayer.AddState(state, clip);
        return c;
    }

    [Fact]
    public void PlayAtANormalisedTimeEveryFramePinsThePose()
    {
        var f = new AnimationFixture();
        var animator = f.AddAnimator(Single(AnimationFixture.Slide("pull", 0f, 10f, 2f)));
        for (int i = 0; i < 30; i++)
        {
            // The frame after Play shows the requested time itself, before any advance: 0.25 of a
            // slide from 0 to 10 is 2.5.
            animator.Play("Pull", 0, 0.25f);
            f.Host.Frame();
            Assert.Equal(2.5f, f.BoneX, 4);
            var info = animator.GetCurrentAnimatorStateInfo(0);
            Assert.True(info.IsName("Pull"));
            Assert.Equal(0.25f, info.NormalizedTime, 5);
        }
        animator.Play("Pull", 0, 0.8f);
        f.Host.Frame();
        Assert.Equal(8f, f.BoneX, 4);

        // Left alone afterwards, it plays on from the pinned time.
        f.Host.Frames(12);
        // Twelve frames at 60 per second are 0.2 s, a tenth of the 2 s clip, so 0.8 becomes 0.9.
        Assert.Equal(0.8f + 12f / 60f / 2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void LengthAndNormalisedTimeFollowTheStateSpeedButNotTheAnimatorSpeed()
    {
        var f = new AnimationFixture();
        var c = Single(AnimationFixture.Slide("hit", 0f, 1f, 3f));
        // A 3 s clip at state speed 1.5 lasts 2 s, so one second of play reaches 0.5.
        c.BaseLayer.FindState("Pull")!.Speed = 1.5f;
        var animator = f.AddAnimator(c);
        animator.Play("Pull");
        f.Host.Frame();
        f.Host.Advance(1.0);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(2f, info.Length, 4);
        Assert.Equal(0.5f, info.NormalizedTime, 2);

        animator.Speed = 0.05f;
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).Length, 4);

        // Normalised time counts on past one for a clip that does not loop, while the pose holds its end.
        animator.Speed = 1f;
        f.Host.Advance(2.0);
        Assert.Equal(1.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        Assert.Equal(1f, f.BoneX, 4);
    }

    [Fact]
    public void SpeedOfFiveHundredthsStretchesAStateTwentyFold()
    {
        var f = new AnimationFixture();
        var animator = f.AddAnimator(Single(AnimationFixture.Slide("swing", 0f, 1f, 1f)));
        animator.Play("Pull");
        f.Host.Frame();
        animator.Speed = 0.05f;

        // Ten seconds at 0.05 cover half a second of the 1 s clip.
        f.Host.Advance(10.0);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        Assert.Equal(0.5f, f.BoneX, 2);
        f.Host.Advance(10.0);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2);
        Assert.Equal(1f, animator.GetCurrentAnimatorStateInfo(0).Length);
    }

    [Fact]
    public void SwitchingTheAnimatorOffFreezesThePose()
    {
        var f = new AnimationFixture();
        var animator = f.AddAnimator(Single(AnimationFixture.Slide("walk", 0f, 1f, 1f, loop: true), "Walk"));
        animator.Play("Walk");
        f.Host.Advance(0.3);
        animator.Enabled = false;
        float frozen = f.BoneX;
        float time = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        f.Host.Advance(0.5);
        Assert.Equal(frozen, f.BoneX);
        Assert.Equal(time, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        animator.Enabled = true;
        // The walk stopped near 0.3 of its loop, so one more frame raises the value without
        // wrapping to the start.
        f.Host.Frame();
        Assert.True(f.BoneX > frozen);
    }

    [Fact]
    public void RootMotionMovesTheObjectOnlyWhenSwitchedOn()
    {
        var f = new AnimationFixture();
        // The empty path keys the animated object itself, which travels 2 units along Z in each 1
        // s pass.
        var walk = new AnimationClip("walk", 1f, isLooping: true)
            .SetPosition("", 0f, Vector3.Zero)
            .SetPosition("", 1f, new Vector3(0, 0, 2f));
        var animator = f.AddAnimator(Single(walk, "Walk"));
        animator.Play("Walk");
        f.Host.Advance(1.5);
        Assert.Equal(Vector3.Zero, f.Root.Transform.Position);

        animator.ApplyRootMotion = true;
        f.Host.Advance(1.5); // crosses a loop boundary: the distance keeps adding up
        Assert.Equal(3f, f.Root.Transform.Position.Z, 2);

        f.Root.Transform.Rotation = GameMath.Euler(new Vector3(0, 90, 0));
        var before = f.Root.Transform.Position;
        // Half a second covers 1 unit, and the dot product of 1 shows that the motion follows the
        // object's turned facing, not world Z.
        f.Host.Advance(0.5);
        var moved = f.Root.Transform.Position - before;
        Assert.Equal(1f, moved.Length(), 2);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(moved), f.Root.Transform.Forward), 3);
    }
}
