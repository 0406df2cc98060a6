/*
 * Checks when clip events fire, how often, and how they reach methods on the animated object.
 * Tests add events to a clip, put it in a controller state and advance the host's clock, then read
 * the calls recorded by an EventReceiver on the same object as the animator. Cases without a
 * matching receiver, or with events switched off, are judged by the log instead or as well.
 */
namespace Flexmarch.Engine.Tests.Animation;

public sealed class ClipEvents
{
    /// <summary>
    /// Builds a looping state with one Step event; stepAt is in seconds from the start of the clip.
    /// </summary>
    private static (AnimationFixture, Animator, EventReceiver) LoopWithStep(float length, float stepAt)
    {
        var f = new AnimationFixture();
        var clip = AnimationFixture.Slide("run", 0f, 1f, length, loop: true);
        clip.AddEvent(stepAt, "Step");
        var c = new AnimatorController();
        c.BaseLayer.AddState("Run", clip);
        var receiver = f.Root.AddComponent<EventReceiver>();
        var animator = f.AddAnimator(c);
        return (f, animator, receiver);
    }

    [Fact]
    public void EventFiresOncePerPassAtItsTime()
    {
        var (f, _, receiver) = LoopWithStep(1f, 0.5f);
        // Three passes of one second put the event at 0.5, 1.5 and 2.5; the times are compared to
        // one decimal because events are noticed on whole frames.
        f.Host.Advance(3.0);
        Assert.Equal(3, receiver.Calls.Count);
        for (int i = 0; i < 3; i++) Assert.Equal(i + 0.5f, receiver.Times[i], 1);
    }

    [Fact]
    public void EventFiresOncePerPassInSlowMotion()
    {
        var (f, animator, receiver) = LoopWithStep(1f, 0.5f);
        animator.Speed = 0.05f;
        // 9 s at 1/20 speed is 0.45 of a pass, just short of the event at 0.5.
        f.Host.Advance(9.0);
        Assert.Empty(receiver.Calls);
        f.Host.Advance(2.0); // 11 s of game time at 1/20 speed: 0.55 of a pass
        Assert.Single(receiver.Calls);
        // 29 s in all is 1.45 passes: the loop has wrapped, but the second event is not yet due.
        f.Host.Advance(18.0);
        Assert.Single(receiver.Calls);
        // 31 s is 1.55 passes, so the second event has now fired.
        f.Host.Advance(2.0);
        Assert.Equal(2, receiver.Calls.Count);
    }

    [Fact]
    public void EventAtTimeZeroFiresWhenTheStateStartsButNotWhilePinned()
    {
        var (f, animator, receiver) = LoopWithStep(1f, 0f);
        f.Host.Frame();
        Assert.Single(receiver.Calls);
        // Replaying the state at its midpoint each frame pins the pose. Those restarts skip time
        // zero, so they must not repeat its event.
        for (int i = 0; i < 20; i++)
        {
            animator.Play("Run", 0, 0.5f);
            f.Host.Frame();
        }
        Assert.Single(receiver.Calls);
    }

    [Fact]
    public void EventsPassTheirArgumentAndReachPrivateOperations()
    {
        var f = new AnimationFixture();
        var clip = AnimationFixture.Slide("kick", 0f, 1f, 1f);
        // One event for each argument kind: string, int, float and none. Hidden is a private
        // method on the receiver, so it must be found despite its access level.
        clip.AddEvent(0.1f, "Say", "hi");
        clip.AddEvent(0.2f, "Count", 7);
        clip.AddEvent(0.3f, "Scale", 0.5f);
        clip.AddEvent(0.4f, "Hidden");
        var c = new AnimatorController();
        c.BaseLayer.AddState("Kick", clip);
        var receiver = f.Root.AddComponent<EventReceiver>();
        f.AddAnimator(c);
        f.Host.Advance(2.0);
        // The clip does not loop, so two seconds still give one call per event, in time order.
        Assert.Equal(new[] { "Say:hi", "Count:7", "Scale:0.5", "Hidden" }, receiver.Calls);
    }

    [Fact]
    public void EventWithoutReceiverWarnsOnceAndPlayGoesOn()
    {
        var f = new AnimationFixture();
        var clip = AnimationFixture.Slide("run", 0f, 1f, 0.5f, loop: true);
        clip.AddEvent(0.25f, "FootLeftstep");
        var c = new AnimatorController();
        c.BaseLayer.AddState("Run", clip);
        f.AddAnimator(c);
        // Six passes of the 0.5 s clip reach the event repeatedly, yet one log entry is expected
        // and the bone must keep a valid position.
        f.Host.Advance(3.0);
        Assert.Single(f.Host.Log.Entries, e => e.Message.Contains("FootLeftstep"));
        Assert.InRange(f.BoneX, 0f, 1f);
    }

    [Fact]
    public void AnimatorWithEventsOffSendsNoneAndWarnsOfNone()
    {
        var (f, animator, receiver) = LoopWithStep(0.5f, 0.25f);
        animator.FireEvents = false;
        // Copied after the switch is turned off, so the copy must carry the setting over; both
        // characters then run.
        var copy = EngineObject.Instantiate(f.Root).GetComponent<Animator>()!;
        f.Host.Advance(3.0);
        Assert.Empty(receiver.Calls);
        Assert.False(copy.FireEvents);
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Message.Contains("Step"));
        Assert.InRange(f.BoneX, 0f, 1f);
    }

    [Fact]
    public void BlendTreeFiresOnlyTheHeaviestChildsEvents()
    {
        var f = new AnimationFixture();
        var thin = AnimationFixture.Hold("thin", 0f, 1f);
        thin.AddEvent(0.5f, "Say", "thin");
        var big = AnimationFixture.Hold("big", 1f, 1f);
        big.AddEvent(0.5f, "Say", "big");
        var c = new AnimatorController();
        c.AddParameter("Blend", AnimatorControllerParameterType.Float);
        c.BaseLayer.AddState("Run", new BlendTree("Blend").AddChild(thin, 1f).AddChild(big, 2f));
        var receiver = f.Root.AddComponent<EventReceiver>();
        var animator = f.AddAnimator(c);
        // 1.8 lies between thresholds 1 and 2, giving thin 0.2 and big 0.8. Both clips reach their
        // event at 0.5, but only the heavier may send it.
        animator.SetFloat("Blend", 1.8f);
        f.Host.Advance(1.0);
        Assert.Equal(new[] { "Say:big" }, receiver.Calls);
    }
}
