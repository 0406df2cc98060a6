using BenchmarkDotNet.Attributes;
using Flexmarch.Content;
using Flexmarch.Game;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Flexmarch.Bench;

/// <summary>
/// The real level 30 while the runner runs through it: one engine fixed step (transform sync, library step,
/// pose write-back, contact and trigger passes with the course's own triggers and listeners, callbacks) against
/// one bare library step of the same world. The runner is driven the same way in both: forward at running speed,
/// weaving across the lanes, and taken back to the start of the stretch every 240 units. Targets: engine /
/// library ≤ 1.1, and no bytes allocated per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsLevelBench
{
    private const float Dt = 1f / 60f;
    private const float StretchStart = 20f;
    private const float StretchEnd = 260f;

    private HeadlessHost _host = null!;
    private PhysicsSystem _physics = null!;
    private World _world = null!;
    private Rigidbody _runner = null!;
    private RigidBody _runnerBody = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        ServiceLocator.ClearServices();
        var store = new KeyValueStore();
        store.SetInt("CurrentLevel", 30);
        _host = new HeadlessHost(store);
        GameContent.RegisterScenes(_host.Runtime);
        _host.Load(GameContent.GameLevel);
        _host.Frames(3);
        var flow = ServiceLocator.Get<GameManager>();
        flow.InstructionUI.SetActive(false);
        flow.isGameRunning = true;
        flow.playerMovement.CanMove = true;
        _host.Pointer(true, 540, 1400);
        // Into the course, so the first measured steps already meet its items.
        _host.Frames(120);
        _host.Pointer(false, 540, 1400);
        _host.Frames(2);
        _physics = _host.Runtime.Physics;
        _world = _physics.World;
        _runner = GameObject.FindWithTag("Player")!.GetComponent<Rigidbody>()!;
        _runnerBody = _runner.Sim.Body!;
        // The measured steps run outside frames: the game's own components stay as they are, only physics moves.
        _runner.Position = new Vector3(0f, 0.05f, StretchStart);
    }

    private Vector3 Drive(Vector3 at, out bool wrap)
    {
        _step++;
        wrap = at.Z > StretchEnd;
        return new Vector3(2.5f * MathF.Cos(_step * 0.02f), 0f, 8f);
    }

    /// <summary>One fixed step of the engine, as the frame loop runs it.</summary>
    [Benchmark]
    public void EngineStep()
    {
        var v = Drive(_runner.Position, out bool wrap);
        if (wrap) _runner.Position = new Vector3(0f, 0.05f, StretchStart);
        _runner.Velocity = v;
        _physics.Step(Dt);
    }

    /// <summary>One step of the same world in the library alone.</summary>
    [Benchmark(Baseline = true)]
    public void LibraryStep()
    {
        var body = _runnerBody;
        var v = Drive(new Vector3(body.Position.X, body.Position.Y, body.Position.Z), out bool wrap);
        if (wrap) body.Position = new JVector(0f, 0.05f, StretchStart);
        body.Velocity = new JVector(v.X, v.Y, v.Z);
        _world.Step(Dt, false);
    }
}
