using BenchmarkDotNet.Attributes;
using Flexmarch.Content;
using Flexmarch.Game;

namespace Flexmarch.Bench;

/// <summary>
/// One headless frame of the game scene while the runner runs and steers: input, the walk state's movement and
/// tilt, the lane clamp, the running blend, the character's animator and the camera rig. Target: no bytes
/// allocated per frame by the runner's own steps.
/// </summary>
[MemoryDiagnoser]
public class PlayerRunBench
{
    private HeadlessHost _host = null!;
    private Transform _runner = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        ServiceLocator.ClearServices();
        _host = new HeadlessHost();
        GameContent.RegisterScenes(_host.Runtime);
        _host.Load(GameContent.GameLevel);
        _host.Frames(3);
        var flow = ServiceLocator.Get<GameManager>();
        // Started by hand: the run is what is measured, not the course the flow builds.
        flow.InstructionUI.SetActive(false);
        flow.isGameRunning = true;
        flow.playerMovement.CanMove = true;
        _runner = GameObject.FindWithTag("Player")!.Transform;
        _host.Pointer(true, 540, 1400);
        _host.Frames(60);
    }

    [Benchmark]
    public void RunAndSteerFrame()
    {
        // A finger sweeping back and forth, and the runner kept on the track's first stretch.
        _frame++;
        _host.Pointer(true, 540 + 120 * MathF.Sin(_frame * 0.05f), 1400);
        _host.Frame();
        if (_runner.Position.Z > 300f) _runner.Position = new Vector3(_runner.Position.X, 0f, 0f);
    }
}
