/*
 * Builds a three-part ragdoll over a floor, a hips box with a thigh capsule on a ball joint and a
 * shin capsule on a hinge, and runs it until it sleeps. The joints are then judged by geometry:
 * the two bodies of a joint each hold a point that coincided at the start, and the distance
 * between those points shows how far it opened.
 */
namespace Flexmarch.Engine.Tests.Physics;

public class RagdollJoints
{
    [Fact]
    public void JointedLimbsHoldTogetherWhenDroppedAndComeToRest()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var hips = PhysicsWorld.Box("Hips", new Vector3(0, 3, 0), new Vector3(0.6f, 0.4f, 0.3f));
        var thigh = new GameObject("Thigh", hips.Transform);
        thigh.Transform.LocalPosition = new Vector3(0.2f, -0.5f, 0);
        thigh.AddComponent<CapsuleCollider>().Height = 0.6f;
        thigh.GetComponent<CapsuleCollider>()!.Radius = 0.12f;
        var thighBody = thigh.AddComponent<Rigidbody>();
        // Round limbs roll on the floor with nothing to stop them but drag, as a ragdoll's would.
        thighBody.AngularDrag = 2f;
        var hip = thigh.AddComponent<BallJoint>();
        hip.ConnectedBody = hips.GetComponent<Rigidbody>();
        hip.Anchor = new Vector3(0, 0.3f, 0);
        hip.SwingLimit = 60f;
        var shin = new GameObject("Shin", thigh.Transform);
        shin.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        var shinCollider = shin.AddComponent<CapsuleCollider>();
        shinCollider.Height = 0.6f;
        shinCollider.Radius = 0.1f;
        shin.AddComponent<Rigidbody>().AngularDrag = 2f;
        var knee = shin.AddComponent<HingeJoint>();
        knee.ConnectedBody = thighBody;
        knee.Anchor = new Vector3(0, 0.3f, 0);
        knee.Axis = Vector3.UnitX;
        knee.UseLimits = true;
        knee.Limits = new JointLimits(-5f, 120f);
        // A sideways twist makes the drop uneven, so the joints are loaded at an angle and not
        // just straight down.
        hips.GetComponent<Rigidbody>()!.AddTorque(new Vector3(0, 0, 2), ForceMode.Impulse);

        Assert.True(host.RunUntil(() => shin.GetComponent<Rigidbody>()!.IsSleeping && hips.GetComponent<Rigidbody>()!.IsSleeping, 10), "the ragdoll settles");

        // The thigh starts at (0.2, -0.5, 0) under the hips and its anchor lies 0.3 above its
        // centre, so the matching point in hips space is (0.2, -0.2, 0). The knee works the same
        // way: -0.6 + 0.3 = -0.3 in thigh space.
        float hipGap = Vector3.Distance(thigh.Transform.TransformPoint(hip.Anchor), hips.Transform.TransformPoint(new Vector3(0.2f, -0.2f, 0)));
        float kneeGap = Vector3.Distance(shin.Transform.TransformPoint(knee.Anchor), thigh.Transform.TransformPoint(new Vector3(0, -0.3f, 0)));
        Assert.True(hipGap < 0.05f, $"hip opened by {hipGap}");
        Assert.True(kneeGap < 0.05f, $"knee opened by {kneeGap}");
        Assert.True(shin.Transform.Position.Y < 1f, "the legs fell to the floor with the hips");
        Assert.Equal(Vector3.Zero, shin.GetComponent<Rigidbody>()!.Velocity);
    }
}
