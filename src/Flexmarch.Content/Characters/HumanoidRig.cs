namespace Flexmarch.Content.Characters;

/// <summary>What <see cref="HumanoidBuilder.Build"/> made: the root object with its animator, the body renderers and the bones by name.</summary>
public sealed class HumanoidRig
{
    internal HumanoidRig(GameObject root, Animator animator, SkinnedMeshRenderer[] bodies, Dictionary<string, Transform> bones)
    {
        Root = root;
        Animator = animator;
        Bodies = bodies;
        Bones = bones;
    }

    public GameObject Root { get; }
    public Animator Animator { get; }

    /// <summary>The skinned meshes carrying the "Muscle" morph (index 0 on each).</summary>
    public SkinnedMeshRenderer[] Bodies { get; }

    public IReadOnlyDictionary<string, Transform> Bones { get; }

    public Transform Bone(string name) => Bones[name];

    /// <summary>Sets the muscle morph of every body mesh (0 thin, 100 huge; up to 140 during a swell).</summary>
    public void SetMuscle(float weight)
    {
        foreach (var b in Bodies) b.SetBlendShapeWeight(HumanoidBuilder.MuscleIndex, weight);
    }
}
