using Flexmarch.Game;
using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Characters;

/// <summary>
/// Fits a built humanoid with a ragdoll: a kinematic rigid body on each bone segment (hips, chest, head, upper and
/// lower arms and legs), shaped to the body and joined where the bones meet: ball joints at the waist, neck,
/// shoulders and hips, hinges at the elbows and knees, each held to a human range so a limp body folds up instead
/// of bending the wrong way. Every part is on the <see cref="Layer"/>, which its own bystander's trigger ignores.
/// </summary>
public static class RagdollFitting
{
    /// <summary>The physics layer of ragdoll parts.</summary>
    public const int Layer = 9;

    public const string LayerName = "Ragdoll";

    /// <summary>
    /// Parts of one weight: a shove, which gives every part the same impulse, sends the whole body off together
    /// instead of flinging the limbs off the trunk; a shove of 5 throws it at about the runner's own pace.
    /// </summary>
    public const float PartMass = 1f;

    /// <summary>Names the ragdoll layer in the running physics.</summary>
    public static void NameLayer()
    {
        if (LayerMask.LayerToName(Layer).Length == 0) LayerMask.SetLayerName(Layer, LayerName);
    }

    /// <summary>
    /// Adds the parts and joints to <paramref name="rig"/> and a <see cref="Ragdoll"/> on its root holding them, the
    /// hips first; every part weighs <paramref name="partMass"/> (a bystander's weigh 1).
    /// </summary>
    public static Ragdoll Fit(HumanoidRig rig, float partMass = PartMass)
    {
        NameLayer();
        var hips = Box(rig.Bone(Hips), new Vector3(0.32f, 0.22f, 0.2f), Vector3.Zero, partMass);
        var chest = Box(rig.Bone(Spine1), new Vector3(0.34f, 0.38f, 0.22f), new Vector3(0f, 0.12f, 0f), partMass);
        Ball(chest, hips, new Vector3(0f, -0.12f, 0.005f), 30f, new JointLimits(-20f, 20f));
        var head = Sphere(rig.Bone(Head), 0.12f, new Vector3(0f, 0.1f, 0.02f), partMass);
        Ball(head, chest, new Vector3(0f, -0.06f, 0f), 40f, new JointLimits(-40f, 40f));
        var parts = new List<Rigidbody> { hips, chest, head };
        foreach (var (sign, side) in new[] { (1f, "Right"), (-1f, "Left") })
        {
            var upperArm = Capsule(rig.Bone($"mixamorig:{side}Arm"), 0.06f, 0.32f, new Vector3(sign * 0.015f, -0.14f, 0f), partMass);
            Ball(upperArm, chest, Vector3.Zero, 85f, new JointLimits(-60f, 60f));
            var foreArm = Capsule(rig.Bone($"mixamorig:{side}ForeArm"), 0.045f, 0.34f, new Vector3(sign * 0.012f, -0.15f, 0.01f), partMass);
            Hinge(foreArm, upperArm, new JointLimits(0f, 135f));
            var thigh = Capsule(rig.Bone($"mixamorig:{side}UpLeg"), 0.08f, 0.46f, new Vector3(0f, -0.21f, 0.006f), partMass);
            Ball(thigh, hips, Vector3.Zero, 70f, new JointLimits(-30f, 30f));
            var shin = Capsule(rig.Bone($"mixamorig:{side}Leg"), 0.065f, 0.5f, new Vector3(0f, -0.21f, 0f), partMass);
            Hinge(shin, thigh, new JointLimits(-130f, 0f));
            parts.AddRange([upperArm, foreArm, thigh, shin]);
        }
        var ragdoll = rig.Root.AddComponent<Ragdoll>();
        ragdoll.rbs = [.. parts];
        return ragdoll;
    }

    /// <summary>A kinematic body for something held, carried along by its bone until it is let go.</summary>
    public static Rigidbody Held(GameObject item, float mass)
    {
        item.Layer = Layer;
        var rb = item.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = true;
        rb.AngularDrag = 1f;
        return rb;
    }

    private static Rigidbody Body(Transform bone, float mass)
    {
        var go = bone.GameObject;
        go.Layer = Layer;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        // Kinematic from the start: the animator drives the bones until the body goes limp.
        rb.IsKinematic = true;
        rb.Drag = 0.1f;
        rb.AngularDrag = 2f;
        return rb;
    }

    private static Rigidbody Box(Transform bone, Vector3 size, Vector3 centre, float mass)
    {
        var box = bone.GameObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        return Body(bone, mass);
    }

    private static Rigidbody Sphere(Transform bone, float radius, Vector3 centre, float mass)
    {
        var sphere = bone.GameObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = centre;
        return Body(bone, mass);
    }

    private static Rigidbody Capsule(Transform bone, float radius, float height, Vector3 centre, float mass)
    {
        var capsule = bone.GameObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = centre;
        return Body(bone, mass);
    }

    private static void Ball(Rigidbody part, Rigidbody parent, Vector3 anchor, float swing, JointLimits twist)
    {
        var joint = part.GameObject.AddComponent<BallJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = anchor;
        joint.SwingLimit = swing;
        joint.TwistLimits = twist;
    }

    private static void Hinge(Rigidbody part, Rigidbody parent, JointLimits limits)
    {
        var joint = part.GameObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = Vector3.Zero;
        joint.Axis = Vector3.UnitX;
        joint.UseLimits = true;
        joint.Limits = limits;
    }
}
