using BenchmarkDotNet.Attributes;

namespace Flexmarch.Bench;

/// <summary>
/// One headless frame of a scene with 2,000 active behaviours whose Update does a little arithmetic on its own
/// state and reads the frame clock. Targets: under 0.5 ms per frame and no bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    private const int BehaviourCount = 2000;
    private HeadlessHost _host = null!;
    private BenchWorker _first = null!;

    /// <summary>Whether the behaviours also move their transforms each frame (the common case in the game).</summary>
    [Params(false, true)]
    public bool MoveTransforms { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        using (_host.Runtime.DeferAwake())
        {
            for (int i = 0; i < BehaviourCount; i++)
            {
                var go = new GameObject("Worker");
                go.Transform.Position = new Vector3(i % 40, 0f, i / 40);
                var w = go.AddComponent<BenchWorker>();
                w.Phase = i * 0.01f;
                w.Move = MoveTransforms;
                if (i == 0) _first = w;
            }
        }
        // Let every Start run and the lists settle before measuring.
        _host.Frames(10);
        if (_first.Phase < 0.1f) throw new InvalidOperationException("The behaviours did not update; the measurement would be empty.");
    }

    [Benchmark]
    public void Frame() => _host.Frame();
}
