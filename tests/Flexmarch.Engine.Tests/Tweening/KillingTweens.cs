/*
 * Ends tweens early in different ways, by handle, by target, all at once, through a destroyed
 * target or through a throwing callback, and checks the value left behind and which callbacks ran.
 * Each test makes a host first, because its frames are what move the tweens, and then compares
 * values after a known number of frames. Killing leaves the value where it is unless completion is
 * asked for, which moves it to the end and runs the completion callbacks.
 */
namespace Flexmarch.Engine.Tests.Tweening;

public class KillingTweens
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frames add up without rounding: four are half a
    /// second, eight a whole one.
    /// </summary>
    private static HeadlessHost Host() => new() { FrameTime = 0.125 };

    [Fact]
    public void KillWithoutCompletingStopsWhereItIs()
    {
        var host = Host();
        float v = 0f;
        bool completed = false, killed = false;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true).OnKill(() => killed = true);
        host.Frames(2);
        t.Kill();
        host.Frames(4);
        // Two linear frames give 0.25; had the tween lived on, the four later frames would have
        // brought it to 0.75.
        Assert.Equal(0.25f, v, 5);
        Assert.False(completed);
        Assert.True(killed);
        Assert.False(t.IsActive());
        t.Kill(true); // an old handle is harmless
        Assert.False(completed);
    }

    [Fact]
    public void KillWithCompletingJumpsToTheEndOfTheLastLeg()
    {
        var host = Host();
        float v = 0f;
        int steps = 0, completes = 0;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).SetLoops(3, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completes++);
        host.Frames(2);
        t.Kill(complete: true);
        // Three back-and-forth legs go 0 to 1, 1 to 0 and 0 to 1, so the end is 1. The kill comes
        // in the first leg, yet the step callback still runs once for each of the three legs and
        // the completion callback once.
        Assert.Equal(1f, v);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);

        // A tween still in its delay starts (reads its start) and completes.
        float w = 5f;
        Tweens.To(() => w, x => w = x, 9f, 1f).SetDelay(10f).Complete();
        Assert.Equal(9f, w);
    }

    [Fact]
    public void KillByTargetTouchesOnlyThatTargetsTweens()
    {
        var host = Host();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.MoveX(10f, 1f).SetEase(Ease.Linear);
        a.Scale(2f, 1f);
        b.MoveX(10f, 1f).SetEase(Ease.Linear);
        host.Frames(4);
        Assert.True(Tweens.IsTweening(a));
        // The count covers the move and the scale of a. Its move stops half way at 5, while b goes
        // on to 10 in the next four frames.
        Assert.Equal(2, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));
        host.Frames(4);
        Assert.Equal(5f, a.Position.X, 4);
        Assert.Equal(10f, b.Position.X, 4);

        var c = new GameObject("c").Transform;
        c.MoveX(3f, 1f);
        Assert.Equal(1, Tweens.Kill(c, complete: true));
        Assert.Equal(3f, c.Position.X);
    }

    [Fact]
    public void KillAllStopsEverythingAndLetsLaterTweensRun()
    {
        var host = Host();
        float a = 0f, b = 0f, late = 0f;
        int completes = 0;
        Tweens.To(() => a, x => a = x, 1f, 1f).OnComplete(() => completes++);
        Tweens.Sequence().Append(Tweens.To(() => b, x => b = x, 1f, 1f));
        host.Frames(2);
        // The sequence counts as one and the tween inside it is not counted separately, so the
        // result is 2 and not 3.
        Assert.Equal(2, Tweens.KillAll());
        Tweens.To(() => late, x => late = x, 1f, 0.25f);
        host.Frames(4);
        Assert.Equal(0, completes);
        Assert.True(a < 1f && b < 1f);
        Assert.Equal(1f, late);
        Assert.Equal(0, Tweens.ActiveCount);

        float c = 0f;
        Tweens.To(() => c, x => c = x, 1f, 1f).OnComplete(() => completes++);
        Tweens.KillAll(complete: true);
        Assert.Equal(1f, c);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void KillAllFromInsideATweenCallbackIsSafe()
    {
        var host = Host();
        float a = 0f, b = 0f;
        // The callback runs in the first frame, while the tweens are being updated, and kills its
        // own tween and the one after it. The empty log shows that the update survives this.
        Tweens.To(() => a, x => a = x, 1f, 0.125f).OnComplete(() => Tweens.KillAll());
        Tweens.To(() => b, x => b = x, 1f, 1f);
        host.Frames(3);
        Assert.Equal(1f, a);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void ADestroyedTargetStopsItsTweensQuietly()
    {
        var host = Host();
        var go = new GameObject("mover");
        go.Transform.MoveX(10f, 1f);
        go.Transform.ShakePosition(1f);
        host.Frames(2);
        // Both tweens still have time to run when their target goes, and neither may log an error
        // about it.
        EngineObject.Destroy(go);
        host.Frames(10);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndItsTweenKilled()
    {
        var host = Host();
        float v = 0f;
        int updates = 0;
        var t = Tweens.To(() => v, x => v = x, 1f, 1f).OnUpdate(() => { updates++; throw new InvalidOperationException("boom"); });
        host.Frames(3);
        // The callback throws in the first frame and its tween is killed there, so the next two
        // frames neither call it nor log again.
        Assert.Equal(1, updates);
        Assert.False(t.IsActive());
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }
}
