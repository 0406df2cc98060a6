namespace Flexmarch.Engine.Tests.Physics;

/// <summary>
/// Frames longer than a fixed step, as a slow machine draws them: the simulation keeps pace with game time, and a
/// kinematic body that code moves once a frame travels at the speed the code moved it, not in one burst.
/// </summary>
public class LongFrames
{
    [Fact]
    public void QuarterSecondFramesSimulateAsMuchTimeAsTheyLast()
    {
        var host = new HeadlessHost { FrameTime = 0.25 };
        var ball = PhysicsWorld.Ball("Stone", new Vector3(0, 100, 0), 0.5f);
        int before = host.Runtime.Physics.StepCount;
        host.Frames(4);

        // 60 steps, give or take the one the float step size leaves in the carried leftover.
        Assert.InRange(host.Runtime.Physics.StepCount - before, 59, 60);
        // One second of free fall: 9.81 m/s reached, about 4.9 m fallen (less by the drag the step adds).
        var rb = ball.GetComponent<Rigidbody>()!;
        Assert.InRange(-rb.Velocity.Y, 9.4f, 9.9f);
        Assert.InRange(100f - ball.Transform.Position.Y, 4.6f, 5.0f);
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    public void ALiftMovedOnceAFrameCarriesItsRiderAtItsOwnSpeed(double frame)
    {
        var host = new HeadlessHost { FrameTime = 1.0 / 60.0 };
        var lift = PhysicsWorld.Box("Lift", new Vector3(0, -0.15f, 0), new Vector3(3, 0.3f, 3), kinematic: true, gravity: false);
        var rider = PhysicsWorld.Box("Rider", new Vector3(0, 0.5f, 0), Vector3.One, mass: 60f);
        var rb = rider.GetComponent<Rigidbody>()!;
        host.Advance(1.0);

        // Rise at 4 units a second of game time, as a lift's Update moves it.
        const float speed = 4f;
        host.FrameTime = frame;
        float fastest = 0f;
        for (double t = 0; t < 1.0 - 1e-9; t += frame)
        {
            lift.Transform.Position += new Vector3(0, speed * (float)frame, 0);
            host.Frame();
            fastest = MathF.Max(fastest, rb.Velocity.Y);
            float standing = rider.Transform.Position.Y - lift.Transform.Position.Y;
            Assert.InRange(standing, 0.5f, 0.75f);
        }

        // A lift that jumped the whole frame's way in one step would hit him at many times its speed and throw him.
        Assert.InRange(fastest, 0f, speed * 1.5f);
        Assert.Equal(3.85f, lift.GetComponent<Rigidbody>()!.Position.Y, 3);
    }

    [Theory]
    [InlineData(0.0f)]
    [InlineData(1.1f)]
    [InlineData(1.15f)]
    [InlineData(1.2f)]
    public void ARunnerMovedAWholeLongFrameAtOnceStillMeetsAThinTrigger(float start)
    {
        // 5 units a second in quarter-second frames is 1.25 a frame; ball and gate together span only 1.1.
        var host = new HeadlessHost { FrameTime = 0.25 };
        var gate = PhysicsWorld.TriggerBox("Gate", new Vector3(0, 0, 3), new Vector3(2, 2, 0.4f));
        var hits = gate.AddComponent<ContactRecorder>();
        var runner = PhysicsWorld.Ball("Runner", new Vector3(0, 0, start), 0.35f, gravity: false);
        host.Frame();
        for (int i = 0; i < 6; i++)
        {
            runner.Transform.Position += new Vector3(0, 0, 1.25f);
            host.Frame();
        }

        Assert.Equal(1, hits.Count("trigger-enter"));
        Assert.Equal(1, hits.Count("trigger-exit"));
        Assert.Equal(start + 7.5f, runner.Transform.Position.Z, 3);
    }
}
