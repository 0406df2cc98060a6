using BenchmarkDotNet.Attributes;

namespace Flexmarch.Bench;

/// <summary>
/// One headless frame with 1,000 running tweens that never end (back-and-forth loops): a mix of float value
/// tweens, transform moves, rotations and scales, and looping sequences. Targets: well under 0.5 ms per frame
/// and no bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    private const int TweenCount = 1000;
    private HeadlessHost _host = null!;
    private readonly float[] _values = new float[TweenCount];

    /// <summary>Which tweens run: plain float value tweens only, or the transform and sequence mix.</summary>
    [Params(false, true)]
    public bool Mixed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var values = _values;
        for (int i = 0; i < TweenCount; i++)
        {
            int k = i;
            float d = 0.5f + (i % 7) * 0.1f;
            if (!Mixed)
            {
                Tweens.To(() => values[k], v => values[k] = v, 1f, d).SetLoops(-1, LoopType.Yoyo);
                continue;
            }
            var t = new GameObject("Tweened").Transform;
            switch (i % 5)
            {
                case 0: Tweens.To(() => values[k], v => values[k] = v, 1f, d).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine); break;
                case 1: t.MoveY(2f, d).SetLoops(-1, LoopType.Yoyo); break;
                case 2: t.RotateTo(new Vector3(0f, 270f, 0f), d).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear); break;
                case 3: t.Scale(1.5f, d).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic); break;
                default:
                    Tweens.Sequence()
                        .Append(t.LocalMoveX(1f, d))
                        .Join(Tweens.To(() => values[k], v => values[k] = v, 1f, d))
                        .AppendCallback(static () => { })
                        .Append(t.LocalMoveX(0f, d))
                        .SetLoops(-1, LoopType.Restart);
                    break;
            }
        }
        _host.Frames(120);
        if (Tweens.ActiveCount != TweenCount) throw new InvalidOperationException($"Expected {TweenCount} running tweens, found {Tweens.ActiveCount}.");
    }

    [Benchmark]
    public void Frame() => _host.Frame();
}
