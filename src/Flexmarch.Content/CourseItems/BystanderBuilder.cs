using Flexmarch.Content.Characters;
using Flexmarch.Content.Course;
using Flexmarch.Game;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// Bystanders on the humanoid rig, one look per kind of reaction so a player learns them: the gym-goer with a bag
/// is shoved aside (<see cref="InteractionType.Push"/>), the trainer with a clipboard knocks the runner over
/// (<see cref="InteractionType.Fall"/>), the lifter curling a dumbbell trips him (<see cref="InteractionType.Stumble"/>),
/// and the loafer in orange gets kicked away (<see cref="InteractionType.Kick"/>). Each stands in a trigger volume a
/// little wider than a runner's reach and carries a ragdoll that lies still until the one reaction.
/// </summary>
public static class BystanderBuilder
{
    /// <summary>The physics layer of the bystanders' volumes, which ignores the ragdoll layer so a body never sets off its own.</summary>
    public const int VolumeLayer = 10;

    public const string VolumeLayerName = "Bystanders";

    /// <summary>
    /// The runner's own layer. He passes through limp bodies instead of touching them: code moves him, so to the
    /// simulation he is a wall that keeps jumping forwards, and a body caught on him would be squeezed out behind.
    /// </summary>
    public const int RunnerLayer = 11;

    public const string RunnerLayerName = "Runner";

    /// <summary>
    /// The kicked loafer's parts are lighter than the others': the kick's impulse then sends him up and ahead faster
    /// than the runner runs, so he is seen flying off instead of folding up inside the runner who runs through him.
    /// </summary>
    public const float KickedPartMass = 0.7f;

    /// <summary>The volume around a bystander: wide enough that a runner brushing past sets it off from the side.</summary>
    public static readonly Vector3 VolumeSize = new(2.0f, 2.0f, 1.6f);

    public static HumanoidLook LookOf(InteractionType type) => type switch
    {
        InteractionType.Push => new HumanoidLook(Color.FromHex("#D9A27E"), Color.FromHex("#2A1F1A"), Color.FromHex("#8E9AAF"), Color.FromHex("#2E3440"), Color.FromHex("#F4F4F4")),
        InteractionType.Fall => new HumanoidLook(Color.FromHex("#8D5B3F"), Color.FromHex("#111111"), Color.FromHex("#D62828"), Color.FromHex("#1D1D1D"), Color.FromHex("#F4F4F4"), HairStyle: HairStyle.Buzz),
        InteractionType.Stumble => new HumanoidLook(Color.FromHex("#F0C8A8"), Color.FromHex("#A0522D"), Color.FromHex("#2A9D8F"), Color.FromHex("#264653"), Color.FromHex("#E9C46A"), Female: true, HairStyle: HairStyle.Ponytail),
        _ => new HumanoidLook(Color.FromHex("#C68B62"), Color.FromHex("#4A3426"), Color.FromHex("#F77F00"), Color.FromHex("#3D405B"), Color.FromHex("#2B2D42")),
    };

    /// <summary>Names the bystander layers in the running physics and keeps ragdoll parts out of bystanders' volumes.</summary>
    public static void SetUpLayers()
    {
        RagdollFitting.NameLayer();
        if (LayerMask.LayerToName(VolumeLayer).Length == 0) LayerMask.SetLayerName(VolumeLayer, VolumeLayerName);
        Physics.IgnoreLayerCollision(VolumeLayer, RagdollFitting.Layer);
        if (LayerMask.LayerToName(RunnerLayer).Length == 0) LayerMask.SetLayerName(RunnerLayer, RunnerLayerName);
        Physics.IgnoreLayerCollision(RunnerLayer, RagdollFitting.Layer);
    }

    /// <summary>A bystander of kind <paramref name="type"/> standing at <paramref name="at"/>, turned <paramref name="yaw"/> degrees from facing down the track.</summary>
    public static NPC Build(Transform parent, Vector3 at, InteractionType type, float yaw)
    {
        var clip = type switch
        {
            InteractionType.Fall => BystanderClips.Clipboard,
            InteractionType.Stumble => BystanderClips.Curl,
            _ => HumanoidClips.Idle,
        };
        var controller = new AnimatorController("Bystander " + type);
        controller.BaseLayer.DefaultState = controller.BaseLayer.AddState(clip.Name, clip);
        var rig = HumanoidBuilder.Build(LookOf(type), parent, "Bystander " + type, controller);
        rig.Root.Transform.LocalPosition = at;
        rig.Root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var npc = Fit(rig, type, rig.Animator);
        return npc;
    }

    /// <summary>
    /// Makes <paramref name="rig"/> a bystander of kind <paramref name="type"/> driven by <paramref name="animator"/>
    /// (its own, or one above it that also works a machine): volume, ragdoll, what it holds, and the reaction.
    /// </summary>
    public static NPC Fit(HumanoidRig rig, InteractionType type, Animator animator)
    {
        SetUpLayers();
        var root = rig.Root;
        root.Layer = VolumeLayer;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        volume.Center = new Vector3(0f, VolumeSize.Y / 2f, 0f);
        var ragdoll = RagdollFitting.Fit(rig, type == InteractionType.Kick ? KickedPartMass : RagdollFitting.PartMass);
        var held = Equipment(rig, type);
        // What it holds goes limp with the body, so it drops instead of hanging in the air.
        if (held is not null) ragdoll.rbs = [.. ragdoll.rbs, held];
        var npc = root.AddComponent<NPC>();
        npc.type = type;
        npc.animator = animator;
        npc.ragdoll = ragdoll;
        npc.equipments = held is null ? [] : [held];
        return npc;
    }

    private static Rigidbody? Equipment(HumanoidRig rig, InteractionType type)
    {
        var hand = rig.Bone(HumanoidBones.RightHand);
        switch (type)
        {
            case InteractionType.Push:
                {
                    var c = new MeshComposer();
                    c.Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.2f, 0.24f, 0.46f), Color.FromHex("#1D3557"));
                    c.Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.205f, 0.05f, 0.47f), Color.FromHex("#E63946"));
                    c.Box(new Vector3(0f, -0.05f, 0f), new Vector3(0.03f, 0.08f, 0.2f), Color.FromHex("#111111"));
                    var bag = Item("Gym Bag", c.Build("Gym Bag"), hand);
                    var box = bag.AddComponent<BoxCollider>();
                    box.Size = new Vector3(0.2f, 0.24f, 0.46f);
                    box.Center = new Vector3(0f, -0.2f, 0f);
                    return RagdollFitting.Held(bag, 1.5f);
                }
            case InteractionType.Fall:
                {
                    var c = new MeshComposer();
                    c.Box(Vector3.Zero, new Vector3(0.24f, 0.32f, 0.02f), Color.FromHex("#8B5E34"));
                    c.Box(new Vector3(0f, -0.01f, 0.012f), new Vector3(0.2f, 0.26f, 0.005f), Color.FromHex("#F8F9FA"));
                    c.Box(new Vector3(0f, 0.15f, 0.016f), new Vector3(0.08f, 0.03f, 0.01f), Color.FromHex("#ADB5BD"));
                    var board = Item("Clipboard", c.Build("Clipboard"), hand);
                    board.Transform.LocalPosition = new Vector3(-0.1f, -0.06f, 0.1f);
                    board.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.1f);
                    board.AddComponent<BoxCollider>().Size = new Vector3(0.24f, 0.32f, 0.03f);
                    return RagdollFitting.Held(board, 0.5f);
                }
            case InteractionType.Stumble:
                {
                    var c = new MeshComposer();
                    c.CylinderX(Vector3.Zero, 0.018f, 0.3f, Color.FromHex("#ADB5BD"));
                    foreach (float end in new[] { -0.12f, 0.12f }) c.CylinderX(new Vector3(end, 0f, 0f), 0.07f, 0.08f, Color.FromHex("#22223B"));
                    var dumbbell = Item("Dumbbell", c.Build("Dumbbell"), hand);
                    dumbbell.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.02f);
                    var capsule = dumbbell.AddComponent<CapsuleCollider>();
                    capsule.Direction = 0;
                    capsule.Radius = 0.07f;
                    capsule.Height = 0.32f;
                    return RagdollFitting.Held(dumbbell, 2f);
                }
            default:
                return null;
        }
    }

    private static GameObject Item(string name, Mesh mesh, Transform hand)
    {
        var go = new GameObject(name, hand);
        SegmentBuilder.AddMesh(go, mesh);
        return go;
    }
}
