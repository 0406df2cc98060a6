using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Flexmarch.Bench;

/// <summary>
/// A wall of 500 bricks knocked over by a heavy ball: the engine's fixed step (transform sync, library step,
/// pose write-back, contact and trigger passes, callbacks) against the same bodies stepped in bare Jitter2.
/// Each invocation builds the wall afresh and runs the first two seconds of its collapse. With
/// <see cref="GameLike"/> the scene also carries what the game's courses do: every brick hears its collisions,
/// 70 static triggers with listeners lie along the floor (pick-ups, doors, zones) and the ball carries a trigger
/// of its own, so the ratio shows the engine's whole overhead. Target: engine / library ≤ 1.1.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 12, invocationCount: 1)]
public class PhysicsBench
{
    private const int Steps = 120;
    private const int Columns = 25;
    private const int Rows = 20;
    private const float Dt = 1f / 60f;

    private const int StaticTriggers = 70;

    private HeadlessHost? _host;
    private World? _world;

    /// <summary>Collision listeners on the bricks, static triggers along the floor and a trigger on the ball.</summary>
    [Params(false, true)]
    public bool GameLike { get; set; }

    [IterationSetup(Target = nameof(Engine))]
    public void BuildEngineWall()
    {
        _host = new HeadlessHost();
        // As the game runs: its collision handlers read their records only while they run.
        _host.Runtime.Physics.ReuseCollisionRecords = GameLike;
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                var brick = new GameObject("Brick");
                brick.Transform.Position = BrickPosition(r, c);
                brick.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 0.5f);
                brick.AddComponent<Rigidbody>();
                if (GameLike) brick.AddComponent<BenchBrick>();
            }
        }
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 1, -4);
        ball.AddComponent<SphereCollider>().Radius = 0.8f;
        var rb = ball.AddComponent<Rigidbody>();
        rb.Mass = 50;
        rb.Velocity = new Vector3(0, 2, 14);
        if (!GameLike) return;
        var sensor = new GameObject("Ball Sensor", ball.Transform);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.IsTrigger = true;
        sensorBox.Size = new Vector3(2, 2, 2);
        for (int i = 0; i < StaticTriggers; i++)
        {
            // Ten rows of seven across the floor before and behind the wall, as a course lays its items.
            var item = new GameObject("PickUp");
            item.Transform.Position = new Vector3(-12f + i % 7 * 4f, 0.5f, -20f + i / 7 * 4.5f);
            var box = item.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(1.5f, 1f, 1.5f);
            item.AddComponent<BenchPickUp>();
        }
    }

    [IterationSetup(Target = nameof(BareJitter))]
    public void BuildBareWall()
    {
        _world = new World();
        var floor = _world.CreateRigidBody();
        floor.MotionType = MotionType.Static;
        floor.Position = new JVector(0, -0.5f, 0);
        floor.AddShape(new BoxShape(60, 1, 60));
        floor.Friction = 0.6f;
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                var p = BrickPosition(r, c);
                var body = _world.CreateRigidBody();
                body.Position = new JVector(p.X, p.Y, p.Z);
                body.AddShape(new BoxShape(1, 0.5f, 0.5f), MassInertiaUpdateMode.Preserve);
                body.SetMassInertia(1f);
                body.Friction = 0.6f;
                body.Damping = (0f, 0.005f);
            }
        }
        var ball = _world.CreateRigidBody();
        ball.Position = new JVector(0, 1, -4);
        ball.AddShape(new SphereShape(0.8f), MassInertiaUpdateMode.Preserve);
        ball.SetMassInertia(50f);
        ball.Friction = 0.6f;
        ball.Damping = (0f, 0.005f);
        ball.Velocity = new JVector(0, 2, 14);
    }

    private static Vector3 BrickPosition(int row, int column)
    {
        float offset = row % 2 == 1 ? 0.5f : 0f;
        return new Vector3(column - Columns * 0.5f + offset, 0.25f + row * 0.5f, 0);
    }

    /// <summary>One engine fixed step, as the frame loop runs it.</summary>
    [Benchmark(OperationsPerInvoke = Steps)]
    public void Engine()
    {
        var physics = _host!.Runtime.Physics;
        for (int i = 0; i < Steps; i++) physics.Step(Dt);
    }

    /// <summary>One step of the same bodies in the library alone.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Steps)]
    public void BareJitter()
    {
        for (int i = 0; i < Steps; i++) _world!.Step(Dt, false);
    }

    [IterationCleanup(Target = nameof(BareJitter))]
    public void DisposeBare() => _world?.Dispose();
}
