using Raylib_cs;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU once and refreshes them only when <c>Mesh.Version</c> moves: same-sized data
/// goes through <c>UpdateMeshBuffer</c> into the existing buffers, and when <c>Mesh.ShapeVersion</c> stood still
/// (a skinned or morphed mesh, posed every frame) only positions and normals are sent; a change of size
/// re-creates the buffers. Meshes not drawn for a while are unloaded.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    // raylib 5.5 draws with 16-bit indices; bigger meshes are unrolled into plain triangle lists.
    private const int MaxIndexedVertices = ushort.MaxValue + 1;
    private const int EvictAfterFrames = 600;

    private readonly List<GpuMesh> _meshes = new();
    private int _frame;
    private int _nextId;

    public int Count => _meshes.Count;

    /// <summary>Marks the start of a frame; every few seconds, frees meshes that were not drawn recently.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0) return;
        for (int i = _meshes.Count - 1; i >= 0; i--)
        {
            var g = _meshes[i];
            if (_frame - g.LastUsedFrame < EvictAfterFrames) continue;
            Unload(g);
            if (ReferenceEquals(g.Source.HostData, g)) g.Source.HostData = null;
            _meshes[i] = _meshes[^1];
            _meshes.RemoveAt(_meshes.Count - 1);
        }
    }

    /// <summary>The up-to-date GPU copy of <paramref name="mesh"/>, or null when it has nothing to draw.</summary>
    public GpuMesh? Get(Engine.Mesh mesh)
    {
        if (mesh.HostData is not GpuMesh g)
        {
            g = new GpuMesh(mesh, ++_nextId);
            mesh.HostData = g;
            _meshes.Add(g);
            Create(g);
        }
        else if (g.Version != mesh.Version)
        {
            Refresh(g);
        }
        g.LastUsedFrame = _frame;
        return g.Drawable ? g : null;
    }

    private void Refresh(GpuMesh g)
    {
        var src = g.Source;
        bool sameShape = g.Drawable && g.Mesh.Vertices != null && src.Vertices.Length == g.SourceVertices && src.Indices.Length == g.SourceIndices
            && (src.Colors is not null && src.Colors.Length == src.Vertices.Length) == g.HasColors;
        if (!sameShape)
        {
            Unload(g);
            Create(g);
            return;
        }
        bool verticesOnly = src.ShapeVersion == g.ShapeVersion;
        g.Version = src.Version;
        g.ShapeVersion = src.ShapeVersion;
        if (verticesOnly)
        {
            MeasureBounds(g);
            SendVertices(g);
            return;
        }
        if (!IndicesValid(src))
        {
            Unload(g);
            return;
        }
        Fill(g);
        MeasureBounds(g);
        ref var m = ref g.Mesh;
        int vc = m.VertexCount;
        Raylib.UpdateMeshBuffer(m, 0, m.Vertices, vc * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, 1, m.TexCoords, vc * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, 2, m.Normals, vc * 3 * sizeof(float), 0);
        if (g.HasColors) Raylib.UpdateMeshBuffer(m, 3, m.Colors, vc * 4, 0);
        if (g.Indexed) Raylib.UpdateMeshBuffer(m, 6, m.Indices, m.TriangleCount * 3 * sizeof(ushort), 0);
    }

    // Positions and normals only. Indexed meshes go straight from the engine's arrays; unrolled ones are laid
    // out triangle by triangle in the native arrays first.
    private static void SendVertices(GpuMesh g)
    {
        var src = g.Source;
        ref var m = ref g.Mesh;
        bool hasNormals = src.Normals.Length == src.Vertices.Length;
        if (g.Indexed)
        {
            Raylib.UpdateMeshBuffer(m, 0, (ReadOnlySpan<Vector3>)src.Vertices, 0);
            if (hasNormals) Raylib.UpdateMeshBuffer(m, 2, (ReadOnlySpan<Vector3>)src.Normals, 0);
            return;
        }
        int vc = m.VertexCount;
        var pos = new Span<Vector3>(m.Vertices, vc);
        var nrm = new Span<Vector3>(m.Normals, vc);
        for (int k = 0; k < vc; k++)
        {
            int i = src.Indices[k];
            pos[k] = src.Vertices[i];
            nrm[k] = hasNormals ? src.Normals[i] : Vector3.UnitY;
        }
        Raylib.UpdateMeshBuffer(m, 0, m.Vertices, vc * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, 2, m.Normals, vc * 3 * sizeof(float), 0);
    }

    private static bool IndicesValid(Engine.Mesh src)
    {
        int n = src.Vertices.Length;
        foreach (int i in src.Indices)
            if ((uint)i >= (uint)n) return false;
        return true;
    }

    private void Create(GpuMesh g)
    {
        var src = g.Source;
        g.Version = src.Version;
        g.ShapeVersion = src.ShapeVersion;
        g.SourceVertices = src.Vertices.Length;
        g.SourceIndices = src.Indices.Length;
        g.HasColors = src.Colors is not null && src.Colors.Length == src.Vertices.Length;
        g.Drawable = false;
        int triangles = src.Indices.Length / 3;
        if (triangles == 0 || src.Vertices.Length == 0) return;
        if (!IndicesValid(src))
        {
            Engine.Log.Warning($"Mesh {src.Name} has indices outside its vertices; it is not drawn.");
            return;
        }

        g.Indexed = src.Vertices.Length <= MaxIndexedVertices;
        int vc = g.Indexed ? src.Vertices.Length : triangles * 3;
        var m = new Raylib_cs.Mesh(vc, triangles);
        m.AllocVertices();
        m.AllocTexCoords();
        m.AllocNormals();
        if (g.HasColors) m.AllocColors();
        if (g.Indexed) m.AllocIndices();
        g.Mesh = m;
        Fill(g);
        MeasureBounds(g);
        Raylib.UploadMesh(ref g.Mesh, src.IsDynamic);
        g.Drawable = true;
        if (!src.IsDynamic) DropNativeCopies(ref g.Mesh);
    }

    // Once a still mesh is in its buffers the native arrays it was filled from are dead weight (the engine keeps
    // its own arrays, and a change re-creates the mesh); dynamic meshes keep theirs to refill.
    private static void DropNativeCopies(ref Raylib_cs.Mesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.Colors);
        Raylib.MemFree(m.Indices);
        m.Vertices = null;
        m.TexCoords = null;
        m.Normals = null;
        m.Colors = null;
        m.Indices = null;
    }

    // Copies the engine arrays into the native arrays raylib uploads from.
    private static void Fill(GpuMesh g)
    {
        var src = g.Source;
        ref var m = ref g.Mesh;
        int vc = m.VertexCount;
        var pos = new Span<Vector3>(m.Vertices, vc);
        var uv = new Span<Vector2>(m.TexCoords, vc);
        var nrm = new Span<Vector3>(m.Normals, vc);
        var col = g.HasColors ? new Span<uint>(m.Colors, vc) : default;
        bool hasNormals = src.Normals.Length == src.Vertices.Length;
        bool hasUv = src.UV.Length == src.Vertices.Length;
        if (g.Indexed)
        {
            src.Vertices.AsSpan().CopyTo(pos);
            if (hasNormals) src.Normals.AsSpan().CopyTo(nrm); else nrm.Fill(Vector3.UnitY);
            if (hasUv) src.UV.AsSpan().CopyTo(uv); else uv.Clear();
            if (g.HasColors)
                for (int i = 0; i < vc; i++) col[i] = Pack(src.Colors![i]);
            var idx = new Span<ushort>(m.Indices, m.TriangleCount * 3);
            for (int i = 0; i < idx.Length; i++) idx[i] = (ushort)src.Indices[i];
        }
        else
        {
            for (int k = 0; k < vc; k++)
            {
                int i = src.Indices[k];
                pos[k] = src.Vertices[i];
                nrm[k] = hasNormals ? src.Normals[i] : Vector3.UnitY;
                uv[k] = hasUv ? src.UV[i] : Vector2.Zero;
                if (g.HasColors) col[k] = Pack(src.Colors![i]);
            }
        }
    }

    private static void MeasureBounds(GpuMesh g)
    {
        var v = g.Source.Vertices;
        var min = v[0];
        var max = v[0];
        for (int i = 1; i < v.Length; i++)
        {
            min = Vector3.Min(min, v[i]);
            max = Vector3.Max(max, v[i]);
        }
        g.BoundsMin = min;
        g.BoundsMax = max;
    }

    private static uint Pack(Engine.Color c)
    {
        static uint B(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }

    private static void Unload(GpuMesh g)
    {
        if (!g.Drawable) return;
        // UnloadMesh frees the GPU buffers and the native arrays allocated with MemAlloc.
        Raylib.UnloadMesh(g.Mesh);
        g.Mesh = default;
        g.Drawable = false;
    }

    public void Dispose()
    {
        foreach (var g in _meshes)
        {
            Unload(g);
            if (ReferenceEquals(g.Source.HostData, g)) g.Source.HostData = null;
        }
        _meshes.Clear();
    }
}
