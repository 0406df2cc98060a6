namespace Flexmarch.Engine;

/// <summary>
/// What makes a mesh deformable, shared by every renderer that draws it: per-vertex bone weights, the bind pose
/// of each bone (from mesh space into the bone's space when the mesh was bound) and morph targets. A skin
/// without bones only morphs.
/// </summary>
[SharedAsset]
public sealed class MeshSkin
{
    private readonly List<BlendShape> _shapes = new();

    public MeshSkin(BoneWeight[]? boneWeights = null, Matrix4x4[]? bindPoses = null)
    {
        BoneWeights = boneWeights ?? Array.Empty<BoneWeight>();
        BindPoses = bindPoses ?? Array.Empty<Matrix4x4>();
    }

    /// <summary>One per vertex of the mesh (or empty: no skinning).</summary>
    public BoneWeight[] BoneWeights { get; }

    /// <summary>One per bone of the renderers using this skin.</summary>
    public Matrix4x4[] BindPoses { get; }

    public IReadOnlyList<BlendShape> BlendShapes => _shapes;

    /// <summary>Adds a morph target and returns its index.</summary>
    public int AddBlendShape(BlendShape shape)
    {
        _shapes.Add(shape);
        return _shapes.Count - 1;
    }

    public int GetBlendShapeIndex(string name)
    {
        for (int i = 0; i < _shapes.Count; i++)
            if (_shapes[i].Name == name) return i;
        return -1;
    }
}
