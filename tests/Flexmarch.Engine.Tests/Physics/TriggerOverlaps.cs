/*
 * Checks when trigger enter and leave events are raised, and to whom, using ContactRecorder
 * components that log them as text. The tests place a trigger and a runner, run frames, and
 * compare the whole log, so a repeated or missing event fails as surely as a wrong one. Events
 * come out of a simulated frame, so a change made by code shows in the log after the host has run
 * again.
 */
namespace Flexmarch.Engine.Tests.Physics;

public class TriggerOverlaps
{
    /// <summary>
    /// Both kinds of body are moved through their transform, so a dynamic runner without gravity
    /// must behave just as a kinematic one does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RunnerMovedByCodeEntersAndLeavesAStaticTriggerOnce(bool kinematic)
    {
        var host = new HeadlessHost();
        var gate = PhysicsWorld.TriggerBox("Gate", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        var gateLog = gate.AddComponent<ContactRecorder>();
        var runner = PhysicsWorld.Ball("Runner", Vector3.Zero, 0.5f, kinematic, gravity: false);
        var runnerLog = runner.AddComponent<ContactRecorder>();

        // Walk through the gate at 6 units per second, the way the game's movement does it.
        for (int i = 0; i < 120; i++)
        {
            runner.Transform.Position += new Vector3(0, 0, 0.1f);
            host.Frame();
        }

        // The gate spans z 4.5 to 5.5 and the ball's radius is 0.5, so they touch while its centre
        // is between 4 and 6. The walk ends at 12, well past the far side, and the many frames
        // spent inside add no second enter.
        Assert.Equal(new[] { "trigger-enter Runner", "trigger-exit Runner" }, gateLog.Events);
        Assert.Equal(new[] { "trigger-enter Gate", "trigger-exit Gate" }, runnerLog.Events);
    }

    /// <summary>
    /// The overlap ends here without any movement: one side is switched off or destroyed while the
    /// runner still stands in the middle of the gate.
    /// </summary>
    [Theory]
    [InlineData("deactivate runner")]
    [InlineData("destroy runner")]
    [InlineData("switch off runner collider")]
    [InlineData("deactivate gate")]
    [InlineData("destroy gate")]
    public void SwitchingEitherSideOffRaisesTheLeave(string how)
    {
        var host = new HeadlessHost();
        var gate = PhysicsWorld.TriggerBox("Gate", Vector3.Zero, new Vector3(4, 4, 4));
        var gateLog = gate.AddComponent<ContactRecorder>();
        var runner = PhysicsWorld.Ball("Runner", Vector3.Zero, 0.5f, kinematic: true);
        var runnerLog = runner.AddComponent<ContactRecorder>();
        host.Frames(3);
        // Both sides must have met before anything is switched off, or there would be no leave to
        // raise.
        Assert.Equal(new[] { "trigger-enter Runner" }, gateLog.Events);

        switch (how)
        {
            case "deactivate runner": runner.SetActive(false); break;
            case "destroy runner": EngineObject.Destroy(runner); break;
            case "switch off runner collider": runner.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "deactivate gate": gate.SetActive(false); break;
            case "destroy gate": EngineObject.Destroy(gate); break;
        }
        host.Frames(3);

        // When the gate goes, the leave is read from the runner's log, and the gate's own recorder
        // hears nothing after its enter. When the runner or its collider goes, the gate is the
        // side left to be told.
        if (how is "deactivate gate" or "destroy gate")
        {
            Assert.Equal(new[] { "trigger-enter Gate", "trigger-exit Gate" }, runnerLog.Events);
            Assert.Equal(new[] { "trigger-enter Runner" }, gateLog.Events);
        }
        else
        {
            Assert.Equal(new[] { "trigger-enter Runner", "trigger-exit Runner" }, gateLog.Events);
        }
    }

    // A ball of radius 0.5 held at a point, against a 4-unit box trigger turned about y and offset by its centre.
    // "corner" sits inside the turned box's bounding box but outside the box itself.
    [Theory]
    [InlineData("upright, offset centre, ball inside", 0f, 0f, 0f, 2f, true)]
    [InlineData("upright, offset centre, ball beyond", 0f, 0f, 0f, 4.8f, false)]
    [InlineData("quarter turn, ball inside", 90f, 0f, 0f, 1.5f, true)]
    [InlineData("eighth turn, ball inside", 45f, 0f, 0f, 1f, true)]
    [InlineData("eighth turn, ball in the corner", 45f, 3f, 0f, -1.4f, false)]
    public void AStaticBoxTriggerMeetsOnlyWhatTouchesTheBoxItself(string name, float turnDegrees, float x, float y, float z, bool meets)
    {
        _ = name;
        var host = new HeadlessHost();
        var gate = PhysicsWorld.TriggerBox("Gate", Vector3.Zero, new Vector3(4, 4, 4));
        gate.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0, 1);
        // The centre offset turns with the box. At 90 degrees the offset along z becomes one along
        // x, so the box covers x -1 to 3 and z -2 to 2. At 45 degrees the centre is near (0.71, 0,
        // 0.71), and the corner ball lies about 3.1 from it along the box's own x axis. That is
        // 1.1 beyond the face at 2, more than the ball's radius of 0.5, so it must not enter.
        gate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        var gateLog = gate.AddComponent<ContactRecorder>();
        var runner = PhysicsWorld.Ball("Runner", new Vector3(x, y, z), 0.5f, kinematic: true);
        // Moved a little every frame, so the pass tests it as a moving solid against the resting trigger.
        for (int i = 0; i < 10; i++)
        {
            runner.Transform.Position = new Vector3(x, y, z + (i % 2 == 0 ? 0.01f : -0.01f));
            host.Frame();
        }
        // Ten frames of contact still give a single enter, and a miss must leave the log empty.
        Assert.Equal(meets ? new[] { "trigger-enter Runner" } : Array.Empty<string>(), gateLog.Events);
    }

    /// <summary>
    /// Switching the runner off must forget the pair as well as raise the leave. If the old overlap
    /// were remembered, its return at the same spot would look like a continued stay and raise no
    /// second enter.
    /// </summary>
    [Fact]
    public void ReenablingInsideTheTriggerEntersAgain()
    {
        var host = new HeadlessHost();
        var gate = PhysicsWorld.TriggerBox("Gate", Vector3.Zero, new Vector3(4, 4, 4));
        var gateLog = gate.AddComponent<ContactRecorder>();
        var runner = PhysicsWorld.Ball("Runner", Vector3.Zero, 0.5f, kinematic: true);
        host.Frames(2);
        runner.SetActive(false);
        host.Frames(2);
        runner.SetActive(true);
        host.Frames(2);
        Assert.Equal(new[] { "trigger-enter Runner", "trigger-exit Runner", "trigger-enter Runner" }, gateLog.Events);
    }

    [Fact]
    public void StaticCollidersNeverTriggerEachOther()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        // The pickup spans y -0.5 to 0.5 and so overlaps the floor slab, but neither object has a
        // Rigidbody.
        var pickup = PhysicsWorld.TriggerBox("Pickup", new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        var log = pickup.AddComponent<ContactRecorder>();
        host.Frames(5);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void IgnoredLayersDoNotTrigger()
    {
        var host = new HeadlessHost();
        // The two shapes share a centre, so the ignored layer pair is all that keeps the log
        // empty.
        Engine.Physics.IgnoreLayerCollision(8, 9);
        var gate = PhysicsWorld.TriggerBox("Gate", Vector3.Zero, new Vector3(4, 4, 4));
        gate.Layer = 8;
        var log = gate.AddComponent<ContactRecorder>();
        var runner = PhysicsWorld.Ball("Runner", Vector3.Zero, 0.5f, kinematic: true);
        runner.Layer = 9;
        host.Frames(3);
        Assert.Empty(log.Events);
    }

    /// <summary>
    /// The sensor has no Rigidbody, so its collider attaches to the one on its parent, and an event
    /// on it is reported to both objects.
    /// </summary>
    [Fact]
    public void ChildTriggerReportsToItsObjectAndToTheBodyObject()
    {
        var host = new HeadlessHost();
        var player = new GameObject("Player");
        player.AddComponent<Rigidbody>().IsKinematic = true;
        var playerLog = player.AddComponent<ContactRecorder>();
        var sensor = new GameObject("Sensor", player.Transform);
        sensor.AddComponent<SphereCollider>().IsTrigger = true;
        var sensorLog = sensor.AddComponent<ContactRecorder>();
        var pickup = PhysicsWorld.TriggerBox("Pickup", new Vector3(0, 0, 3), Vector3.One);
        host.Frame();
        Assert.Equal(player.GetComponent<Rigidbody>(), sensor.GetComponent<SphereCollider>()!.AttachedRigidbody);

        // Moving the parent carries the sensor onto the pickup 3 units away; the player has no
        // collider of its own.
        player.Transform.Position = new Vector3(0, 0, 3);
        host.Frame();

        Assert.Equal(1, sensorLog.Count("trigger-enter Pickup"));
        Assert.Equal(1, playerLog.Count("trigger-enter Pickup"));
    }
}
