namespace Flexmarch.Content.Characters;

/// <summary>
/// Builds a stylised humanoid: a bone hierarchy with the rig's bone names under a root that carries the
/// <see cref="Animator"/> (running <see cref="HumanoidControllers.CreateRunner"/>), and one skinned, vertex-coloured
/// body mesh made of rounded parts, whose "Muscle" morph (index 0) swells shoulders, arms, chest, back and legs
/// from thin (0) to huge (100). The figure is about 1.8 tall, feet on y = 0, facing +z.
/// </summary>
public static class HumanoidBuilder
{
    public const string MuscleShape = "Muscle";
    public const int MuscleIndex = 0;

    private static readonly Dictionary<HumanoidLook, (Mesh Mesh, MeshSkin Skin)> MeshCache = new();

    /// <summary>Builds a character under <paramref name="parent"/> (or at the scene root), at the parent's origin.</summary>
    public static HumanoidRig Build(HumanoidLook look, Transform? parent = null, string name = "Humanoid", AnimatorController? controller = null)
    {
        var skeleton = new HumanoidSkeleton(look.Female);
        var root = new GameObject(name);
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        var boneArray = new Transform[HumanoidBones.All.Length];
        for (int i = 0; i < HumanoidBones.All.Length; i++)
        {
            var bone = HumanoidBones.All[i];
            var parentBone = HumanoidSkeleton.Parent(bone);
            var parentTransform = parentBone.Length == 0 ? root.Transform : bones[parentBone];
            var go = new GameObject(bone, parentTransform);
            var parentPos = parentBone.Length == 0 ? Vector3.Zero : skeleton[parentBone];
            go.Transform.LocalPosition = skeleton[bone] - parentPos;
            bones[bone] = go.Transform;
            boneArray[i] = go.Transform;
        }
        var body = new GameObject("Body", root.Transform);
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        if (!MeshCache.TryGetValue(look, out var built))
        {
            var bind = new Matrix4x4[boneArray.Length];
            for (int i = 0; i < bind.Length; i++) bind[i] = Matrix4x4.CreateTranslation(skeleton[HumanoidBones.All[i]]);
            built = BodyParts.Build(look, skeleton, bind);
            MeshCache[look] = built;
        }
        renderer.SharedMesh = built.Mesh;
        renderer.Skin = built.Skin;
        renderer.Bones = boneArray;
        renderer.RootBone = bones[HumanoidBones.Hips];
        renderer.SharedMaterial = new Material("Humanoid", Color.White);

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller ?? HumanoidControllers.CreateRunner();

        if (parent is not null) root.Transform.SetParent(parent, false);
        return new HumanoidRig(root, animator, new[] { renderer }, bones);
    }
}
