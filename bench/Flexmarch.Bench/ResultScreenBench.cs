using BenchmarkDotNet.Attributes;
using Flexmarch.Content;
using Flexmarch.Game;

namespace Flexmarch.Bench;

/// <summary>
/// One headless frame of the game scene with the win screen up: the reward wheel turning (made to turn for the
/// whole run), the balance in the top bar and the course behind. Targets: well under 1 ms per frame on top of the
/// scene, and no bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class ResultScreenBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        ServiceLocator.ClearServices();
        _host = new HeadlessHost();
        GameContent.RegisterScenes(_host.Runtime);
        _host.Load(GameContent.GameLevel);
        _host.Frames(3);
        var flow = ServiceLocator.Get<GameManager>();
        var wheel = flow.GameUi.levelCompletionUI.GetComponentInChildren<RewardWheel>(includeInactive: true)!;
        wheel.spinDuration = 1e6f;
        flow.InstructionUI.SetActive(false);
        _host.Frames(3);
        flow.LevelCompletePanel();
        // Past the coin shower and the first count, so the frames measured are the screen's steady ones.
        _host.Frames(240);
        if (!wheel.isSpinning) throw new InvalidOperationException("The wheel stopped; the measurement would not include it.");
    }

    [Benchmark]
    public void Frame() => _host.Frame();
}
