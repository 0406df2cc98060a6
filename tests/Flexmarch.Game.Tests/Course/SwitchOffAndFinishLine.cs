/*
 * Checks the two triggers along a course: the plane that switches a passed segment off, and the
 * finish line that starts the boss fight. Bodies are moved by code in small steps with a frame
 * after each, so that triggers see them enter and leave. The segment reacts to a body that carries
 * the movement interface, whereas the finish line reacts to the Player tag. Segments and fights
 * are built as templates and instantiated, and a frame must run before their own setup, such as
 * the switch-off box or the fight's subscription, can be relied on.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

public class SwitchOffAndFinishLine
{
    private static HeadlessHost NewHost()
    {
        // Services are shared between tests, so leftovers are cleared before the new host is made.
        ServiceLocator.ClearServices();
        return new HeadlessHost();
    }

    /// <summary>A kinematic body moved by code, like the runner; with the movement interface when <paramref name="mover"/>.</summary>
    private static GameObject Body(string name, Vector3 at, bool mover, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // The radius matters to the distances in the tests: a body touches a trigger 0.4 before
        // its centre gets there and leaves it 0.4 after.
        go.AddComponent<SphereCollider>().Radius = 0.4f;
        if (mover) go.AddComponent<RecordingMover>();
        return go;
    }

    private static void Walk(HeadlessHost host, GameObject body, float toZ, float step = 0.1f)
    {
        while (body.Transform.Position.Z < toZ)
        {
            // Steps of 0.1 are much shorter than the triggers are deep (1 unit), so a body cannot
            // jump over one between two frames.
            body.Transform.Position += new Vector3(0f, 0f, step);
            host.Frame();
        }
        // Two more frames let the last move's enter or leave events arrive before the test looks.
        host.Frames(2);
    }

    private static PathSegment PlaceSegment(float z)
    {
        var template = GameObject.CreateTemplate("Segment");
        // The child shows later that switching the segment off takes its content along.
        new GameObject("Content", template.Transform);
        var segment = template.AddComponent<PathSegment>();
        return EngineObject.Instantiate(segment, new Vector3(0f, 0f, z), Quaternion.Identity);
    }

    [Fact]
    public void APlacedSegmentCarriesItsSwitchOffPlane()
    {
        var host = NewHost();
        var segment = PlaceSegment(100f);
        host.Frame();
        var box = Assert.Single(segment.GetComponents<BoxCollider>());
        Assert.True(box.IsTrigger);
        Assert.Equal(new Vector3(7f, 6f, 1f), box.Size);
        Assert.Equal(new Vector3(0f, 2f, 20f), box.Center);
    }

    [Fact]
    public void TheRunnerLeavingThePlaneSwitchesTheSegmentOffOtherBodiesDoNot()
    {
        var host = NewHost();
        // With the segment at 50 and the box centred 20 further on and 1 deep, the plane covers z
        // 69.5 to 70.5.
        var segment = PlaceSegment(50f);
        var crate = Body("Crate", new Vector3(1f, 1f, 60f), mover: false);
        Walk(host, crate, 75f);
        Assert.True(segment.GameObject.ActiveSelf, "a body without the movement interface leaves the segment on");

        var runner = Body("Runner", new Vector3(-1f, 1f, 60f), mover: true);
        Walk(host, runner, 69f);
        Assert.True(segment.GameObject.ActiveSelf, "the segment stays on while the runner is inside the plane");
        // The runner is clear of the plane once his centre passes 70.5 + 0.4 = 70.9, so at 72 he
        // has left it.
        Walk(host, runner, 72f);
        Assert.False(segment.GameObject.ActiveSelf);
        Assert.False(segment.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        // The segment is switched off, not destroyed, so references to it stay valid.
        Assert.True(EngineObject.IsAlive(segment.GameObject));
    }

    private static (FinishLine Line, RecordingFight Fight, GameObject Root) PlaceFight(float z)
    {
        var template = GameObject.CreateTemplate("Fight");
        var fight = template.AddComponent<RecordingFight>();
        var lineObject = new GameObject("Finish Line", template.Transform);
        var trigger = lineObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(7f, 4f, 1f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        // The reference is set on the template; the copy must end up with its own line, and that
        // is the one returned to the tests.
        fight.finishLine = lineObject.AddComponent<FinishLine>();
        var copy = EngineObject.Instantiate(fight, new Vector3(0f, 0f, z), Quaternion.Identity);
        return (copy.finishLine!, copy, copy.GameObject);
    }

    [Fact]
    public void EveryCrossingByThePlayerRaisesTheLineAndReachesTheFight()
    {
        var host = NewHost();
        var (line, fight, _) = PlaceFight(10f);
        int raised = 0;
        line.OnFinishLineCrossed.AddPersistentListener(() => raised++);
        host.Frame();

        // The stranger has the movement interface but not the tag, which shows that the interface
        // alone does not trigger the line.
        var stranger = Body("Stranger", new Vector3(2f, 1f, 8f), mover: true);
        Walk(host, stranger, 12f);
        Assert.Equal(0, raised);
        Assert.False(line.hasFinished);

        var runner = Body("Runner", new Vector3(0f, 1f, 8f), mover: true, tag: "Player");
        Walk(host, runner, 12f);
        Assert.True(line.hasFinished);
        // The line's volume covers z 9.5 to 10.5, and both 12 and 8 are clear of it, so the jump
        // back is no crossing and the next walk counts as the second.
        runner.Transform.Position = new Vector3(0f, 1f, 8f);
        host.Frames(2);
        Walk(host, runner, 12f);

        Assert.Equal(2, raised);
        Assert.Equal(2, fight.Starts);
        Assert.Equal(2, host.Log.Count("Player reached the finish line!"));
        Assert.Equal(2, host.Log.Count("Player at finish line"));
        // The event comes before its log line.
        var messages = host.Log.Entries.Select(e => e.Message).ToList();
        Assert.True(messages.IndexOf("Player reached the finish line!") < messages.IndexOf("Player at finish line"));
    }

    [Fact]
    public void DisablingTheLineDropsTheListenersCodeAddedAndKeepsTheSceneOnes()
    {
        var host = NewHost();
        var (line, fight, _) = PlaceFight(0f);
        int bound = 0;
        line.OnFinishLineCrossed.AddPersistentListener(() => bound++);
        host.Frame();
        // One listener is the persistent one added above, the other is the fight's, added when the
        // frame ran its start.
        Assert.Equal(2, line.OnFinishLineCrossed.ListenerCount);

        line.Enabled = false;
        // Called directly on the disabled line, the handler still raises the event, but the
        // fight's listener is gone and only the persistent one answers.
        line.HandleFinishLine();
        Assert.Equal(1, bound);
        Assert.Equal(0, fight.Starts);
        Assert.Equal(1, line.OnFinishLineCrossed.ListenerCount);
    }

    [Fact]
    public void TheFightSubscribesAtItsStartAndKeepsThePlayerItIsGiven()
    {
        var host = NewHost();
        var (line, fight, _) = PlaceFight(0f);
        // Before the first frame the fight has not subscribed; a player given in that gap must
        // survive the start that follows.
        Assert.Equal(0, line.OnFinishLineCrossed.ListenerCount);
        var holder = new GameObject("Player holder");
        holder.SetActive(false);
        var player = holder.AddComponent<PlayerController>();
        fight.Initialize(player);
        host.Frame();
        Assert.Same(player, fight.GivenPlayer);
        line.HandleFinishLine();
        Assert.Equal(1, fight.Starts);
    }

    [Fact]
    public void AFightNeverReachedDoesNothing()
    {
        var host = NewHost();
        var (_, fight, _) = PlaceFight(500f);
        var runner = Body("Runner", new Vector3(0f, 1f, 0f), mover: true, tag: "Player");
        Walk(host, runner, 10f);
        Assert.Equal(0, fight.Starts);
    }
}
