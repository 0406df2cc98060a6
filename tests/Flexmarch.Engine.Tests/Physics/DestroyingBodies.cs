/*
 * Compares the number of bodies in the physics world before and after a removal, once for a whole
 * object with children and once for the Rigidbody alone. Destruction is requested first and frames
 * are run after it, so the counts are read once the teardown has been carried out.
 */
namespace Flexmarch.Engine.Tests.Physics;

/// <summary>Destroying simulated objects takes them out of the library's world and creates nothing in their place.</summary>
public class DestroyingBodies
{
    private sealed class ActivityProbe : Behaviour
    {
        /// <summary>
        /// Stays null until OnDisable runs, and the assertion rejects null too, so a callback that
        /// never came also fails the test.
        /// </summary>
        public bool? ActiveWhenDisabled;

        protected internal override void OnDisable() => ActiveWhenDisabled = IsActiveAndEnabled || GameObject.ActiveInHierarchy;
    }

    [Fact]
    public void DestroyingABodyWithCollidersOnItAndItsChildrenLeavesNoBodyBehind()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        host.Frame();
        // The floor is already in the world by now, so the baseline includes it.
        int before = host.Runtime.Physics.WorldBodyCount;

        var crate = PhysicsWorld.Box("Crate", new Vector3(0, 2, 0), Vector3.One);
        var lid = new GameObject("Lid", crate.Transform);
        lid.AddComponent<BoxCollider>().Size = new Vector3(1, 0.1f, 1);
        var probe = lid.AddComponent<ActivityProbe>();
        host.Frames(3);
        EngineObject.Destroy(crate);
        host.Frames(2);

        Assert.Equal(before, host.Runtime.Physics.WorldBodyCount);
        Assert.False(probe.ActiveWhenDisabled, "an object being destroyed still counted as active in its teardown");
    }

    [Fact]
    public void DestroyingOnlyTheBodyLeavesItsColliderAsAStaticOne()
    {
        var host = new HeadlessHost();
        var crate = PhysicsWorld.Box("Crate", new Vector3(0, 2, 0), Vector3.One, gravity: false);
        host.Frame();
        int withBody = host.Runtime.Physics.WorldBodyCount;

        EngineObject.Destroy(crate.GetComponent<Rigidbody>()!);
        host.Frames(2);

        // The count stays equal because a static body for the collider takes the place of the
        // removed one.
        Assert.Equal(withBody, host.Runtime.Physics.WorldBodyCount);
        Assert.Equal(1, host.Runtime.Physics.BodyCount);
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 20f), "the collider still stands where the body was");
        Assert.Same(crate.GetComponent<BoxCollider>(), hit.Collider);
    }
}
