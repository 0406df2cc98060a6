/*
 * Builds sequences of tweens, pauses and callbacks and steps them frame by frame, comparing the
 * values with the timeline each sequence should follow. Append puts a step at the end, Join starts
 * it with the step before, Insert sets it at a given time and PrependInterval shifts everything
 * later. A tween reads its start value when its turn comes, so steps on the same value chain. Once
 * inside a sequence, a tween is driven and killed by that sequence alone.
 */
namespace Flexmarch.Engine.Tests.Tweening;

public class Sequences
{
    private static HeadlessHost Host() => new() { FrameTime = 0.125 };

    /// <summary>
    /// Positions on the way are computed in floats and get a small tolerance; a finished move is
    /// compared exactly, since it lands on its end value.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) <= 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void JoinedTweensRunWithTheOneBeforeAndAppendedOnesAfter()
    {
        var host = Host();
        float a = 0f, b = 0f, c = 0f;
        var log = new List<string>();
        // On the timeline a runs from 0 to 0.5, the joined b from 0 to 0.25, the inserted b from
        // 0.25 to 0.5, and c from 0.5 to 1. The callback sits at 0.5. The insert ends before the
        // sequence does, so the duration stays 1.
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => a, x => a = x, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.To(() => b, x => b = x, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"call a={a} b={b} c={c}"))
            .Append(Tweens.To(() => c, x => c = x, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("c done")))
            .Insert(0.25f, Tweens.To(() => b, x => b = x, 3f, 0.25f).SetEase(Ease.Linear));
        seq.OnComplete(() => log.Add("sequence done"));
        Assert.Equal(1f, seq.Duration);
        host.Frame();
        Assert.Equal((0.25f, 0.5f, 0f), (a, b, c));
        host.Frame();
        Assert.Equal((0.5f, 1f, 0f), (a, b, c));
        host.Frame(); // the insert at 0.25 read b = 1 when it started
        Assert.Equal((0.75f, 2f, 0f), (a, b, c));
        host.Frames(3);
        Assert.Equal((1f, 3f, 0.5f), (a, b, c));
        host.Frames(2);
        Assert.Equal(1f, c);
        // The callback and the start of c share the time 0.5, and the callback was appended first,
        // so it still sees c = 0.
        Assert.Equal(["call a=1 b=3 c=0", "c done", "sequence done"], log);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void AppendedMovesChainFromWhereThePreviousEnded()
    {
        var host = Host();
        var t = new GameObject("walker").Transform;
        // The interval put in front moves the rest: waiting to 0.25, X until 0.75, a pause until 1
        // and Z until 1.5. These are the ends of frames 2, 6, 8 and 12.
        Tweens.Sequence()
            .Append(t.MoveX(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .Append(t.MoveZ(4f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.25f);
        host.Frames(2);
        Near(Vector3.Zero, t.Position);
        host.Frames(4);
        Near(new Vector3(2f, 0f, 0f), t.Position);
        host.Frames(2);
        Near(new Vector3(2f, 0f, 0f), t.Position);
        host.Frames(4);
        Assert.Equal(new Vector3(2f, 0f, 4f), t.Position);
    }

    [Fact]
    public void ARestartedSequenceRewindsAndABackAndForthOneRunsBackwards()
    {
        var host = Host();
        float v = 0f;
        int calls = 0;
        var restart = Tweens.Sequence()
            .Append(Tweens.To(() => v, x => v = x, 1f, 0.25f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => v, x => v = x, 3f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2);
        host.Frames(3);
        // At 0.375 s the second tween is half way from 1 to 3. The leg ends at 0.5 s, in the
        // fourth frame, where the callback runs and the value rewinds.
        Assert.Equal(2f, v, 5);
        Assert.Equal(0, calls);
        host.Frame(); // second leg: back to the start of the first tween, not where the last one left it
        Assert.Equal(0f, v, 5);
        Assert.Equal(1, calls);
        host.Frame();
        Assert.Equal(0.5f, v, 5);
        host.Frames(3);
        Assert.Equal(3f, v);
        Assert.Equal(2, calls);
        Assert.False(restart.IsActive());

        float w = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => w, x => w = x, 1f, 0.25f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => w, x => w = x, 3f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        host.Frames(5);
        // Five frames are 0.625 s, which is 0.125 s into the way back and so the place of 0.375 s
        // on the way out, where the value is 2. Two frames later it is at the place of 0.125 s,
        // half way through the first tween.
        Assert.Equal(2f, w, 5);
        host.Frames(2);
        Assert.Equal(0.5f, w, 5);
        host.Frames(5);
        Assert.Equal(0f, w);
    }

    [Fact]
    public void SequencedTweensAreControlledByTheirSequence()
    {
        var host = Host();
        float v = 0f;
        var inner = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        var seq = Tweens.Sequence().Append(inner);
        Assert.Equal(1, Tweens.ActiveCount);
        // Killing the inner tween directly has no effect: it stays active and reaches 0.5 after
        // four frames.
        inner.Kill();
        host.Frames(4);
        Assert.Equal(0.5f, v, 5);
        Assert.True(inner.IsActive());
        seq.Kill();
        Assert.False(inner.IsActive());
        // A killed tween cannot be put into a sequence, and a killed sequence takes no more
        // tweens.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(inner));
        Assert.Throws<InvalidOperationException>(() => seq.Append(Tweens.To(() => v, x => v = x, 1f, 1f)));
    }

    [Fact]
    public void ACallbackOnlySequenceFiresAtOnce()
    {
        var host = Host();
        int calls = 0;
        Tweens.Sequence().AppendCallback(() => calls++);
        // The sequence has no length, yet its callback runs in the first frame, and the later
        // frames do not repeat it.
        host.Frame();
        Assert.Equal(1, calls);
        host.Frames(3);
        Assert.Equal(1, calls);
    }
}
