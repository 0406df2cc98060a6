namespace Flexmarch.Engine;

/// <summary>Accumulates vertices and triangles; flips a triangle whose winding disagrees with a given normal.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _indices = new();
    private readonly string _name;

    public MeshBuilder(string name) => _name = name;

    public int Count => _positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle facing along its vertex normals (or <paramref name="faceNormal"/> when given).</summary>
    public void Triangle(int a, int b, int c, Vector3 faceNormal)
    {
        var n = faceNormal == Vector3.Zero ? _normals[a] + _normals[b] + _normals[c] : faceNormal;
        var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        // Counter-clockwise about the outward normal in a right-handed cross product.
        if (Vector3.Dot(cross, n) < 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d, Vector3 faceNormal)
    {
        Triangle(a, b, c, faceNormal);
        Triangle(a, c, d, faceNormal);
    }

    public Mesh Build() => new(_name)
    {
        Vertices = _positions.ToArray(),
        Normals = _normals.ToArray(),
        UV = _uv.ToArray(),
        Indices = _indices.ToArray(),
    };
}
