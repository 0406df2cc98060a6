namespace Flexmarch.Engine;

/// <summary>Up to four bones (indices into the renderer's bones) moving one vertex, with weights summing to 1.</summary>
public record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0f, int Bone2 = 0, float Weight2 = 0f, int Bone3 = 0, float Weight3 = 0f)
{
    /// <summary>A vertex that follows one bone entirely.</summary>
    public static BoneWeight Single(int bone) => new(bone, 1f);
}
