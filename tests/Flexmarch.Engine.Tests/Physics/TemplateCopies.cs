/*
 * Instantiates a two-body template twice and checks that the copies share neither settings nor
 * joint links with each other or the template. Body counts show which objects the simulation
 * holds, and releasing one copy shows that the other stays put.
 */
namespace Flexmarch.Engine.Tests.Physics;

public class TemplateCopies
{
    [Fact]
    public void CopiesOfABodyTemplateEachSimulateOnTheirOwn()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var template = GameObject.CreateTemplate("BrickTemplate");
        template.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 0.5f);
        var rb = template.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.Mass = 3f;
        var upper = new GameObject("Upper", template.Transform);
        upper.AddComponent<Rigidbody>();
        upper.AddComponent<SphereCollider>().Radius = 0.2f;
        var hinge = upper.AddComponent<HingeJoint>();
        hinge.ConnectedBody = rb;
        host.Frame();
        // The floor is the one body counted; the template adds none.
        Assert.Equal(1, host.Runtime.Physics.BodyCount);

        var a = EngineObject.Instantiate(template, new Vector3(-2, 1, 0), Quaternion.Identity);
        var b = EngineObject.Instantiate(template, new Vector3(2, 1, 0), Quaternion.Identity);
        host.Frame();

        // Floor plus two copies of two bodies: 1 + 2 * 2 = 5.
        Assert.Equal(5, host.Runtime.Physics.BodyCount);
        var rbA = a.GetComponent<Rigidbody>()!;
        Assert.True(rbA.IsKinematic);
        Assert.Equal(3f, rbA.Mass);
        // The joint must point at its own copy's body, not the template's.
        Assert.Same(rbA, a.Transform.Find("Upper")!.GetComponent<HingeJoint>()!.ConnectedBody);
        rbA.IsKinematic = false;
        host.Advance(1);
        // The brick is 0.5 high, so at rest its centre is 0.25 above the floor.
        Assert.InRange(a.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(1f, b.Transform.Position.Y, 4);
    }
}
