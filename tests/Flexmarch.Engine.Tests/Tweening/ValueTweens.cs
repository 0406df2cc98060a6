/*
 * Pins down the timing of value tweens: when the start is read, which callbacks fire and in what
 * order, and how delays, loops, pauses and the clock's time scale change progress. A test captures
 * local variables in a getter and a setter, steps a headless host in frames of 0.125 s, and reads
 * the variables back. Most expected numbers are the frame count times 0.125, divided by the
 * duration.
 */
namespace Flexmarch.Engine.Tests.Tweening;

public class ValueTweens
{
    private static HeadlessHost Host() => new() { FrameTime = 0.125 };

    [Fact]
    public void AFloatTweenStartsFromTheValueAtItsStartAndLandsOnTheEnd()
    {
        var host = Host();
        float v = 2f;
        var calls = new List<string>();
        var tween = Tweens.To(() => v, x => v = x, 4f, 1f).SetEase(Ease.Linear)
            .OnUpdate(() => calls.Add("update"))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        v = 3f; // read when the tween starts, not when it is made
        host.Frames(4);
        Assert.Equal(3.5f, v, 5);
        Assert.True(tween.IsActive());
        host.Frames(4);
        Assert.Equal(4f, v);
        Assert.False(tween.IsActive());
        // Eight frames fill the one second. The update on the last frame comes before step,
        // complete and kill, which makes 11 calls; the count must stay there once the tween is
        // dead.
        Assert.Equal(["update", "update", "update", "update", "update", "update", "update", "update", "step", "complete", "kill"], calls);
        host.Frames(2);
        Assert.Equal(11, calls.Count);
    }

    [Fact]
    public void DelayWaitsBeforeReadingTheStart()
    {
        var host = Host();
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Frames(3);
        Assert.Equal(0f, v);
        // Only 0.375 s of the 0.5 s delay has passed, so this becomes the start. Three frames
        // later the tween is 0.25 s into its 0.5 s, halfway from 0.5 to 1, which is 0.75.
        v = 0.5f;
        host.Frames(3);
        Assert.Equal(0.75f, v, 5);
        host.Frames(2);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void IntegerTweensRoundHalvesToEven()
    {
        var host = Host();
        int v = 0;
        var seen = new List<int>();
        Tweens.To(() => v, x => { v = x; seen.Add(x); }, 4, 1f).SetEase(Ease.Linear);
        host.Frames(8);
        // 0.5, 1, 1.5, 2, 2.5, 3, 3.5, 4
        Assert.Equal([0, 1, 2, 2, 2, 3, 4, 4], seen);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Restart, 2, 10f)]
    public void LoopsEndWhereTheirLastLegEnds(LoopType type, int loops, float expectedEnd)
    {
        var host = Host();
        float v = 0f;
        int steps = 0, completes = 0;
        var tween = Tweens.To(() => v, x => v = x, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        host.Frames(5); // 0.625 s: into the second leg
        // The second leg is 0.125 s old, a quarter of its 0.5 s. Yoyo runs back from 10 to 7.5,
        // while Restart begins again at 0 and has reached 2.5.
        Assert.Equal(type == LoopType.Yoyo ? 7.5f : 2.5f, v, 4);
        Assert.Equal(1, steps);
        host.Frames(20);
        Assert.Equal(expectedEnd, v);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void EndlessBackAndForthKeepsRunningAndCallsEveryLeg()
    {
        var host = Host();
        float v = 0f;
        int steps = 0;
        var tween = Tweens.To(() => v, x => v = x, 1f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);
        host.Frames(40); // 5 s = 20 legs
        Assert.Equal(20, steps);
        // A leg takes two frames. After an even number of legs the value is back at its start, and
        // one more frame is half a leg, 0.5.
        Assert.Equal(0f, v, 5);
        Assert.True(tween.IsActive());
        host.Frame();
        Assert.Equal(0.5f, v, 5);
    }

    [Fact]
    public void RealTimeTweensRunWhenTheGameIsFrozenAndGameTimeTweensWait()
    {
        var host = Host();
        host.Runtime.Clock.TimeScale = 0f;
        float real = 0f, game = 0f;
        bool called = false, gameCalled = false;
        Tweens.To(() => real, x => real = x, 1f, 1f).SetUpdate(true).SetEase(Ease.Linear);
        Tweens.To(() => game, x => game = x, 1f, 1f).SetEase(Ease.Linear);
        Tweens.DelayedCall(0.5f, () => called = true, realTime: true);
        Tweens.DelayedCall(0.5f, () => gameCalled = true);
        host.Frames(4);
        Assert.Equal(0.5f, real, 5);
        Assert.True(called);
        Assert.Equal(0f, game);
        Assert.False(gameCalled);
        // Game time now runs double: two frames of 0.125 s count as 0.5 s, enough for half the
        // tween and for the delayed call to fire.
        host.Runtime.Clock.TimeScale = 2f;
        host.Frames(2);
        Assert.Equal(0.5f, game, 5);
        Assert.True(gameCalled);
    }

    [Fact]
    public void ATweenMadeInATweenCallbackStartsNextFrame()
    {
        var host = Host();
        float a = 0f, b = 0f;
        Tweens.To(() => a, x => a = x, 1f, 0.125f).OnComplete(() => Tweens.To(() => b, x => b = x, 1f, 0.25f).SetEase(Ease.Linear));
        host.Frame();
        Assert.Equal(1f, a);
        Assert.Equal(0f, b);
        // The second tween gets its first 0.125 s here, half of its 0.25 s. Had it also run in the
        // frame that made it, b would be 1 by now.
        host.Frame();
        Assert.Equal(0.5f, b, 5);
    }

    [Fact]
    public void ZeroLengthTweensFinishAtOnceAndEndlessOnesNeverHang()
    {
        var host = Host();
        float v = 0f, w = 0f;
        int completes = 0, steps = 0;
        Tweens.To(() => v, x => v = x, 3f, 0f).OnComplete(() => completes++);
        var endless = Tweens.To(() => w, x => w = x, 1f, 0f).SetLoops(-1).OnStepComplete(() => steps++);
        host.Frame();
        Assert.Equal(3f, v);
        Assert.Equal(1, completes);
        host.Frames(3);
        // A zero-length loop takes one step per frame, so 1 + 3 frames give 4 steps instead of
        // looping forever inside the first.
        Assert.Equal(4, steps);
        Assert.True(endless.IsActive());
        endless.Complete();
        Assert.Equal(1f, w);
    }

    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        var host = Host();
        float v = 0f;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        host.Frames(2);
        t.Pause();
        Assert.False(t.IsPlaying());
        host.Frames(4);
        // Paused time is not made up later: the four frames add nothing, and two more after Play
        // give 0.25 + 0.25 = 0.5.
        Assert.Equal(0.25f, v, 5);
        t.Play();
        host.Frames(2);
        Assert.Equal(0.5f, v, 5);
    }
}
