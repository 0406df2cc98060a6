namespace Flexmarch.Engine;

/// <summary>
/// What a <see cref="SkinnedMeshRenderer"/> works out at run time: the deformed mesh, the skinning matrices and
/// morphed positions of the last build, and what they were built from, gathered so copies never carry it.
/// </summary>
internal sealed class SkinnedMeshCache
{
    public Mesh? Deformed;
    public Mesh? DeformedFrom;
    public Matrix4x4[] Skin = Array.Empty<Matrix4x4>();
    public Matrix4x4[] LastSkin = Array.Empty<Matrix4x4>();
    public float[] LastWeights = Array.Empty<float>();
    public Vector3[] MorphPos = Array.Empty<Vector3>();
    public Vector3[] MorphNrm = Array.Empty<Vector3>();
    public bool Dirty = true;
    public bool ShapeDirty = true;
    public bool MorphValid;
    public bool HasMorph;
    public MeshSkin? MorphFrom;
}
