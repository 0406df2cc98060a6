/*
 * Puts a crate to sleep on the floor, changes something around it, and reads the enter and leave
 * events from a ContactRecorder. Sleep is reached by running the host until the body reports it,
 * not by a fixed number of frames. After a change the host runs two frames or more before the log
 * is read.
 */
namespace Flexmarch.Engine.Tests.Physics;

/// <summary>
/// Static triggers are only re-tested against bodies that move: a body resting inside one must stay inside it,
/// and whatever appears or moves around a sleeping body must still be noticed.
/// </summary>
public class TriggersAndSleepers
{
    /// <summary>
    /// The recorder is added before the first frame, so it also hears whatever happens while the
    /// crate settles. A start of y = 0.5 sets the unit box right on the floor; the run fails here
    /// if sleep does not come within 4 seconds.
    /// </summary>
    private static (HeadlessHost Host, GameObject Crate, Rigidbody Body, ContactRecorder Heard) CrateAsleep(Vector3 at)
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var crate = PhysicsWorld.Box("Crate", at, Vector3.One);
        var heard = crate.AddComponent<ContactRecorder>();
        var body = crate.GetComponent<Rigidbody>()!;
        Assert.True(host.RunUntil(() => body.IsSleeping, maxSeconds: 4), "the crate never fell asleep");
        return (host, crate, body, heard);
    }

    [Fact]
    public void ABodyThatFallsAsleepInsideATriggerStaysInsideUntilItIsPushedOut()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        PhysicsWorld.TriggerBox("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        var crate = PhysicsWorld.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var heard = crate.AddComponent<ContactRecorder>();
        var body = crate.GetComponent<Rigidbody>()!;
        Assert.True(host.RunUntil(() => body.IsSleeping, maxSeconds: 4), "the crate never fell asleep");
        // A further second asleep must neither raise a leave nor repeat the enter.
        host.Advance(1);
        Assert.Equal(["trigger-enter Zone"], heard.Events.Where(e => e.StartsWith("trigger")));

        // The push must wake the crate and carry it clear: the zone reaches 2 from the centre and
        // the crate 0.5, so it leaves after about 2.5 units.
        body.AddForce(new Vector3(0, 0, 12), ForceMode.VelocityChange);
        Assert.True(host.RunUntil(() => heard.Count("trigger-exit") == 1, maxSeconds: 3), $"the crate left without a leave: {crate.Transform.Position}");
        Assert.Equal(1, heard.Count("trigger-enter"));
    }

    [Fact]
    public void ATriggerMovedOverASleepingBodyIsEnteredAndLeftWhenItMovesOn()
    {
        var (host, _, _, heard) = CrateAsleep(new Vector3(0, 0.5f, 0));
        var zone = PhysicsWorld.TriggerBox("Zone", new Vector3(10, 1, 0), new Vector3(2, 2, 2));
        host.Frames(2);
        Assert.Equal(0, heard.Count("trigger"));

        // The trigger has no body and the crate is asleep, so the change of transform is all there
        // is to show that this pair needs testing again.
        zone.Transform.Position = new Vector3(0, 1, 0);
        host.Frames(2);
        Assert.Equal(1, heard.Count("trigger-enter"));
        zone.Transform.Position = new Vector3(-10, 1, 0);
        host.Frames(2);
        Assert.Equal(1, heard.Count("trigger-exit"));
    }

    [Fact]
    public void ATriggerThatAppearsAroundASleepingBodyIsEntered()
    {
        var (host, _, body, heard) = CrateAsleep(new Vector3(0, 0.5f, 0));
        PhysicsWorld.TriggerBox("Zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3));
        host.Frames(2);
        Assert.Equal(1, heard.Count("trigger-enter"));
        // Entering a trigger is reported without waking the body.
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void AColliderSwitchedOnUnderASleepingBodyInsideATriggerEntersIt()
    {
        var (host, crate, body, _) = CrateAsleep(new Vector3(0, 0.5f, 0));
        // The zone spans y 2.5 to 3.5 and the crate's top is at 1, so the crate cannot reach it.
        // The mast, centred at 0.5 + 2.5 = 3, can.
        var zone = PhysicsWorld.TriggerBox("Zone", new Vector3(0, 3, 0), new Vector3(2, 1, 2));
        var zoneHeard = zone.AddComponent<ContactRecorder>();
        var mast = new GameObject("Mast", crate.Transform);
        mast.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        // Switched off before its collider is added, so the collider is not active until the mast
        // is switched on.
        mast.SetActive(false);
        mast.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1f, 0.2f);
        host.Frames(2);
        Assert.Equal(0, zoneHeard.Count("trigger"));

        mast.SetActive(true);
        host.Frames(2);
        // The event names the child that holds the collider, not the crate that holds the body.
        Assert.Equal(["trigger-enter Mast"], zoneHeard.Events);
    }
}
