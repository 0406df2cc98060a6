namespace Flexmarch.Desktop.Rendering;

/// <summary>The raylib copy of one engine mesh, kept in <c>Mesh.HostData</c>.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(Engine.Mesh source, int id)
    {
        Source = source;
        Id = id;
    }

    public Engine.Mesh Source { get; }

    /// <summary>Numbered in upload order; draws of one mesh sort together by it.</summary>
    public int Id { get; }
    public Raylib_cs.Mesh Mesh;

    /// <summary>The engine mesh's version the buffers hold.</summary>
    public int Version;

    /// <summary>The engine mesh's shape version the buffers hold (UVs, colours, triangles).</summary>
    public int ShapeVersion;

    /// <summary>Engine vertex and index counts the buffers were sized for.</summary>
    public int SourceVertices;
    public int SourceIndices;
    public bool HasColors;

    /// <summary>False when the engine arrays were too big for 16-bit indices and the triangles were unrolled.</summary>
    public bool Indexed;

    /// <summary>False when the mesh has nothing drawable (or broken indices); nothing was uploaded.</summary>
    public bool Drawable;

    /// <summary>Local box around the vertices the buffers hold (placing contact shadows and finding what they fall on).</summary>
    public Vector3 BoundsMin;
    public Vector3 BoundsMax;

    public int LastUsedFrame;
}
