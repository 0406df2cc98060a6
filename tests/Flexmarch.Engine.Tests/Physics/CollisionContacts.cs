/*
 * Checks what collision callbacks report, when they fire and which objects receive them. Recorders
 * are attached before the simulation runs, bodies are then thrown, dropped or moved, and the
 * collected events and contacts are compared afterwards. Normals and relative velocity depend on
 * the receiving side, so the frontal hit is read from both objects. Later tests cover sleeping,
 * child colliders, kinematic bodies and a handler that throws.
 */
namespace Flexmarch.Engine.Tests.Physics;

public class CollisionContacts
{
    [Fact]
    public void FrontalHitNormalPointsFromTheOtherColliderAtTheReceiver()
    {
        var host = new HeadlessHost();
        var wall = new GameObject("Obstacle");
        wall.Transform.Position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);
        var wallLog = wall.AddComponent<ContactRecorder>();
        var runner = PhysicsWorld.Ball("Runner", Vector3.Zero, 0.5f, gravity: false);
        var runnerLog = runner.AddComponent<ContactRecorder>();
        // The wall's front face is at z = 4.5 and the ball's radius is 0.5, so they touch with the
        // ball at z = 4, after about two thirds of a second.
        runner.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 6);

        host.Advance(2);

        // The runner came from the front (-z) and ran along +z into the obstacle.
        var atWall = Assert.Single(wallLog.Enters);
        Assert.Equal("Runner", atWall.GameObject.Name);
        Assert.NotEqual(0, atWall.ContactCount);
        var contact = atWall.GetContact(0);
        Assert.True(contact.Normal.Z > 0.7f, $"the obstacle should see a frontal hit, normal {contact.Normal}");
        // The touching point lies near the wall's front face at 4.5, with some allowance for
        // overlap or an early contact.
        Assert.InRange(contact.Point.Z, 4.3f, 4.7f);
        Assert.True(contact.Separation < 0.05f);
        // Seen from the wall, the relative velocity is that of the runner, so it points along +z.
        Assert.True(atWall.RelativeVelocity.Z > 5f, $"the runner approached at 6, relative velocity {atWall.RelativeVelocity}");
        Assert.Same(runner.GetComponent<Rigidbody>(), atWall.Rigidbody);

        var atRunner = Assert.Single(runnerLog.Enters);
        Assert.True(atRunner.GetContact(0).Normal.Z < -0.7f);
        // The record names the other side's body, and the wall has a collider but no Rigidbody.
        Assert.Null(atRunner.Rigidbody);
    }

    [Fact]
    public void RestingContactBeginsOnceAndEndsWhenLifted()
    {
        var host = new HeadlessHost();
        var floor = PhysicsWorld.Floor();
        var floorLog = floor.AddComponent<ContactRecorder>();
        var box = PhysicsWorld.Box("Brick", new Vector3(0, 1, 0), new Vector3(1, 0.5f, 0.5f));

        host.Advance(3);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping, "a brick at rest sleeps");
        // Falling asleep must neither end the contact nor begin it again, so three seconds leave a
        // single event.
        Assert.Equal(new[] { "collision-enter Brick" }, floorLog.Events);

        // The brick is moved while asleep, so the exit has to come from the change of position
        // rather than from ongoing motion.
        box.Transform.Position = new Vector3(0, 3, 0);
        host.Frames(2);
        Assert.Equal(new[] { "collision-enter Brick", "collision-exit Brick" }, floorLog.Events);
    }

    [Fact]
    public void ChildColliderBelongsToTheBodyAndReportsToBothObjects()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var body = new GameObject("Crate");
        body.Transform.Position = new Vector3(0, 2, 0);
        var rb = body.AddComponent<Rigidbody>();
        var bodyLog = body.AddComponent<ContactRecorder>();
        var part = new GameObject("Part", body.Transform);
        // The box hangs below the body's origin, so the body comes to rest near y = 1 instead of
        // 0.5.
        part.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        var partCollider = part.AddComponent<BoxCollider>();
        var partLog = part.AddComponent<ContactRecorder>();

        host.Advance(2);

        // The child has no Rigidbody of its own, so its collider attaches to the one on its
        // parent.
        Assert.Same(rb, partCollider.AttachedRigidbody);
        Assert.Equal(new[] { "collision-enter Floor" }, bodyLog.Events);
        Assert.Equal(new[] { "collision-enter Floor" }, partLog.Events);
        // The child box is half a unit below the body and rests on the floor's top at y = 0.
        Assert.InRange(body.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void KinematicBrickHitByADynamicBodyReportsAndCanBeReleased()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var brick = PhysicsWorld.Box("Brick", new Vector3(0, 2f, 3), new Vector3(1, 0.5f, 0.5f), kinematic: true);
        var brickLog = brick.AddComponent<ContactRecorder>();
        var blast = PhysicsWorld.Ball("Blast", new Vector3(0, 2f, 0), 0.5f, gravity: false);
        blast.Tag = "WallDestroyer";
        blast.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 4);

        host.Advance(1.5);
        var hit = Assert.Single(brickLog.Enters);
        Assert.True(hit.Collider.CompareTag("WallDestroyer"));
        // A kinematic body is not pushed by the hit, so the position must be exactly unchanged.
        Assert.Equal(new Vector3(0, 2f, 3), brick.Transform.Position);

        // Once released, the brick falls from y = 2 under its own gravity, which shows that the
        // change takes effect in a running simulation.
        brick.GetComponent<Rigidbody>()!.IsKinematic = false;
        host.Advance(0.5);
        Assert.True(brick.Transform.Position.Y < 1.5f, $"the released brick falls, at {brick.Transform.Position}");
    }

    [Fact]
    public void ThrowingHandlerIsLoggedAndTheOtherSideStillHears()
    {
        var host = new HeadlessHost();
        var floor = PhysicsWorld.Floor();
        // The floor's handler throws while the box's records, so the box's event arrives only if
        // the failure is contained to one callback.
        floor.AddComponent<Thrower>();
        var box = PhysicsWorld.Box("Box", new Vector3(0, 1, 0), Vector3.One);
        var boxLog = box.AddComponent<ContactRecorder>();
        host.Advance(1);
        Assert.Equal(new[] { "collision-enter Floor" }, boxLog.Events);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
