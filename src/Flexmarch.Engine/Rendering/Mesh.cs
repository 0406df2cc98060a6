namespace Flexmarch.Engine;

/// <summary>
/// Triangle geometry shared by renderers. Change the arrays and call <see cref="MarkChanged"/>; the host
/// re-uploads a mesh whose <see cref="Version"/> moved. When only positions and normals moved (a skinned or
/// morphed mesh, every frame), <see cref="MarkVerticesChanged"/> lets the host send just those.
/// </summary>
[SharedAsset]
public sealed class Mesh
{
    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] UV { get; set; } = Array.Empty<Vector2>();

    /// <summary>Optional per-vertex tint, multiplied with the material colour.</summary>
    public Color[]? Colors { get; set; }

    /// <summary>Three indices per triangle, counter-clockwise seen from outside.</summary>
    public int[] Indices { get; set; } = Array.Empty<int>();

    /// <summary>Bumped by <see cref="MarkChanged"/> and <see cref="MarkVerticesChanged"/>; hosts compare it with what they uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/> only: while it stands, UVs, colours and triangles are as they were.</summary>
    public int ShapeVersion { get; private set; }

    /// <summary>Whether the host should expect the vertices to change every so often (skinned and morphed meshes).</summary>
    public bool IsDynamic { get; set; }

    /// <summary>Host-side data (the uploaded buffers); the engine never reads it.</summary>
    public object? HostData { get; set; }

    /// <summary>Anything may have changed: every array is sent again.</summary>
    public void MarkChanged()
    {
        Version++;
        ShapeVersion++;
    }

    /// <summary>Only <see cref="Vertices"/> and <see cref="Normals"/> changed, in place and at the same length.</summary>
    public void MarkVerticesChanged() => Version++;

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
