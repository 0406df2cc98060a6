namespace Flexmarch.Engine;

/// <summary>
/// Draws <see cref="SharedMesh"/> deformed on the CPU: morph targets first (weights 0..100 nominal, any value
/// accepted: 140 carries the shape 1.4 times as far, negative values push the other way), then linear-blend
/// skinning by the world placement of <see cref="Bones"/> relative to this renderer's object. The deformed copy
/// is rebuilt by <see cref="UpdateDeformedMesh"/> — the frame's skinning phase, last in the step — when the pose
/// or a weight changed, and only then; moving the whole character without posing it costs nothing. Reading
/// <see cref="DrawMesh"/> never deforms: it is what the last phase built.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private float[] _weights = Array.Empty<float>();

    [NotCopied] private readonly SkinnedMeshCache _cache = new();

    /// <summary>The bind-pose geometry, in this renderer's own space.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>Bone weights, bind poses and morph targets for <see cref="SharedMesh"/>.</summary>
    public MeshSkin? Skin { get; set; }

    /// <summary>The bones the skin's weights index, in the same order as its bind poses.</summary>
    public Transform[] Bones { get; set; } = Array.Empty<Transform>();

    /// <summary>The top bone of the hierarchy (informative: hosts may use it for bounds).</summary>
    public Transform? RootBone { get; set; }

    public int BlendShapeCount => Skin?.BlendShapes.Count ?? 0;

    /// <summary>Index of the morph target called <paramref name="name"/>, or −1.</summary>
    public int GetBlendShapeIndex(string name) => Skin?.GetBlendShapeIndex(name) ?? -1;

    public string GetBlendShapeName(int index) => Skin is { } s && index >= 0 && index < s.BlendShapes.Count ? s.BlendShapes[index].Name : "";

    /// <summary>Sets a morph weight (0 none, 100 full, up to 140 and beyond extrapolate); an index out of range does nothing.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0 || index >= BlendShapeCount) return;
        EnsureWeights();
        _weights[index] = weight;
    }

    public float GetBlendShapeWeight(int index)
    {
        if (index < 0 || index >= BlendShapeCount) return 0f;
        EnsureWeights();
        return _weights[index];
    }

    /// <summary>
    /// The mesh the last skinning phase built (dynamic; its version moves only when its vertices did), or null
    /// before the first one has run for the current <see cref="SharedMesh"/>.
    /// </summary>
    public override Mesh? DrawMesh => SharedMesh is { } shared && ReferenceEquals(shared, _cache.DeformedFrom) ? _cache.Deformed : null;

    /// <summary>
    /// Brings the deformed mesh up to date with the bones' pose and the morph weights; does nothing when neither
    /// moved. The frame's skinning phase calls it for every enabled skinned renderer.
    /// </summary>
    public void UpdateDeformedMesh()
    {
        var shared = SharedMesh;
        if (shared is not null) Deform(shared);
    }

    public override Matrix4x4 DrawMatrix => Transform.LocalToWorldMatrix;

    /// <summary>Makes the next skinning phase rebuild everything, UVs, colours and triangles too (after editing the shared arrays).</summary>
    public void MarkDirty()
    {
        _cache.Dirty = true;
        _cache.ShapeDirty = true;
    }

    protected internal override void OnCopied() => MarkDirty();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Runtime.Current.Rendering.SkinnedMeshes.Add(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Runtime.Current.Rendering.SkinnedMeshes.Remove(this);
    }

    private void EnsureWeights()
    {
        int n = BlendShapeCount;
        if (_weights.Length != n) Array.Resize(ref _weights, n);
    }

    private void Deform(Mesh shared)
    {
        var src = shared.Vertices;
        int vertexCount = src.Length;
        if (_cache.Deformed is null || _cache.DeformedFrom != shared || _cache.Deformed.Vertices.Length != vertexCount)
        {
            _cache.Deformed = new Mesh(shared.Name + " (deformed)")
            {
                Vertices = new Vector3[vertexCount],
                Normals = new Vector3[vertexCount],
                UV = shared.UV,
                Colors = shared.Colors,
                Indices = shared.Indices,
                IsDynamic = true,
            };
            _cache.DeformedFrom = shared;
            _cache.Dirty = true;
            _cache.ShapeDirty = false;
        }
        else if (_cache.ShapeDirty)
        {
            _cache.Deformed.UV = shared.UV;
            _cache.Deformed.Colors = shared.Colors;
            _cache.Deformed.Indices = shared.Indices;
        }
        EnsureWeights();
        var skin = Skin;
        bool skinned = skin is not null && skin.BoneWeights.Length == vertexCount && skin.BindPoses.Length > 0;
        bool changed = _cache.Dirty;
        if (skinned) changed |= ComputeSkinMatrices(skin!);
        bool weightsChanged = WeightsChanged() || _cache.Dirty;
        changed |= weightsChanged;
        if (!changed) return;
        _cache.Dirty = false;
        // A pose change alone reuses the morphed vertices; only new weights redo the morph.
        if (weightsChanged) _cache.MorphValid = false;

        var srcNormals = shared.Normals;
        bool hasNormals = srcNormals.Length == vertexCount;
        var pos = src;
        var nrm = srcNormals;
        if (skin is not null)
        {
            if (!_cache.MorphValid || _cache.MorphFrom != skin)
            {
                _cache.HasMorph = Morph(skin, src, srcNormals, hasNormals);
                _cache.MorphValid = true;
                _cache.MorphFrom = skin;
            }
            if (_cache.HasMorph)
            {
                pos = _cache.MorphPos;
                nrm = _cache.MorphNrm;
            }
        }

        var outPos = _cache.Deformed.Vertices;
        var outNrm = _cache.Deformed.Normals;
        if (!skinned)
        {
            Array.Copy(pos, outPos, vertexCount);
            if (hasNormals) Array.Copy(nrm, outNrm, vertexCount);
        }
        else
        {
            SkinVertices(skin!.BoneWeights, pos, nrm, hasNormals, outPos, outNrm);
        }
        // A pose or a weight moves only positions and normals: the host need not send the rest again.
        if (_cache.ShapeDirty) _cache.Deformed.MarkChanged();
        else _cache.Deformed.MarkVerticesChanged();
        _cache.ShapeDirty = false;
    }

    /// <summary>Fills the skinning matrices (bind pose → bone world → this renderer's space); says whether they moved.</summary>
    private bool ComputeSkinMatrices(MeshSkin skin)
    {
        int n = skin.BindPoses.Length;
        if (_cache.Skin.Length != n)
        {
            _cache.Skin = new Matrix4x4[n];
            _cache.LastSkin = new Matrix4x4[n];
            _cache.Dirty = true;
        }
        Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal);
        var bones = Bones;
        var matrices = _cache.Skin;
        var last = _cache.LastSkin;
        bool moved = false;
        for (int i = 0; i < n; i++)
        {
            var bone = i < bones.Length ? bones[i] : null;
            var m = bone is null || bone.IsDestroyed ? Matrix4x4.Identity : skin.BindPoses[i] * bone.LocalToWorldMatrix * toLocal;
            matrices[i] = m;
            if (m != last[i])
            {
                last[i] = m;
                moved = true;
            }
        }
        return moved;
    }

    private bool WeightsChanged()
    {
        if (_cache.LastWeights.Length != _weights.Length)
        {
            _cache.LastWeights = new float[_weights.Length];
            Array.Copy(_weights, _cache.LastWeights, _weights.Length);
            return true;
        }
        bool changed = false;
        for (int i = 0; i < _weights.Length; i++)
        {
            if (_weights[i] == _cache.LastWeights[i]) continue;
            _cache.LastWeights[i] = _weights[i];
            changed = true;
        }
        return changed;
    }

    /// <summary>Adds the weighted morph offsets into the scratch arrays; false when every weight is zero.</summary>
    private bool Morph(MeshSkin skin, Vector3[] src, Vector3[] srcNormals, bool hasNormals)
    {
        var shapes = skin.BlendShapes;
        bool any = false;
        for (int s = 0; s < shapes.Count && s < _weights.Length; s++)
            if (_weights[s] != 0f && shapes[s].DeltaVertices.Length == src.Length) { any = true; break; }
        if (!any) return false;
        int n = src.Length;
        if (_cache.MorphPos.Length != n)
        {
            _cache.MorphPos = new Vector3[n];
            _cache.MorphNrm = new Vector3[n];
        }
        var morphPos = _cache.MorphPos;
        var morphNrm = _cache.MorphNrm;
        Array.Copy(src, morphPos, n);
        if (hasNormals) Array.Copy(srcNormals, morphNrm, n);
        for (int s = 0; s < shapes.Count && s < _weights.Length; s++)
        {
            float w = _weights[s] * 0.01f;
            var shape = shapes[s];
            if (w == 0f || shape.DeltaVertices.Length != n) continue;
            var dv = shape.DeltaVertices;
            for (int v = 0; v < n; v++) morphPos[v] += dv[v] * w;
            if (hasNormals && shape.DeltaNormals is { } dn && dn.Length == n)
                for (int v = 0; v < n; v++) morphNrm[v] += dn[v] * w;
        }
        return true;
    }

    private void SkinVertices(BoneWeight[] weights, Vector3[] pos, Vector3[] nrm, bool hasNormals, Vector3[] outPos, Vector3[] outNrm)
    {
        var m = _cache.Skin;
        int boneCount = m.Length;
        for (int v = 0; v < pos.Length; v++)
        {
            ref readonly var bw = ref weights[v];
            Matrix4x4 mat;
            if (bw.Weight0 >= 0.999f || (bw.Weight1 <= 0f && bw.Weight2 <= 0f && bw.Weight3 <= 0f))
            {
                mat = (uint)bw.Bone0 < (uint)boneCount ? m[bw.Bone0] : Matrix4x4.Identity;
                outPos[v] = Vector3.Transform(pos[v], mat);
                if (hasNormals) outNrm[v] = Vector3.TransformNormal(nrm[v], mat);
                continue;
            }
            mat = Pick(m, bw.Bone0) * bw.Weight0 + Pick(m, bw.Bone1) * bw.Weight1;
            if (bw.Weight2 > 0f) mat += Pick(m, bw.Bone2) * bw.Weight2;
            if (bw.Weight3 > 0f) mat += Pick(m, bw.Bone3) * bw.Weight3;
            outPos[v] = Vector3.Transform(pos[v], mat);
            if (hasNormals)
            {
                var n = Vector3.TransformNormal(nrm[v], mat);
                float len = n.Length();
                outNrm[v] = len > 1e-8f ? n / len : nrm[v];
            }
        }
    }

    private static Matrix4x4 Pick(Matrix4x4[] m, int bone) => (uint)bone < (uint)m.Length ? m[bone] : Matrix4x4.Identity;
}
