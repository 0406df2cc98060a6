using System.Collections.Concurrent;

namespace Flexmarch.Content.Course;

/// <summary>
/// Bakes several primitive shapes, each placed and coloured, into one vertex-coloured mesh, so a whole prop or
/// floor draws as one renderer. Shapes are placed by position and rotation only (sizes come from the primitive).
/// </summary>
public sealed class MeshComposer
{
    // Low tessellation: props are small on screen and a level holds a few hundred of them.
    private const int RoundSegments = 12;

    // Building a course adds thousands of shapes; each size of box is the unit box scaled, and round shapes
    // repeat the same few sizes, so the shapes are made once and only copied, instead of each call making a
    // mesh that is thrown away at once.
    private static readonly Mesh UnitBox = Primitives.Box(Vector3.One);
    private static readonly ConcurrentDictionary<(char Kind, float A, float B, float C, int Segments), Mesh> Shapes = new();

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _vertices.Count;

    /// <summary>Adds <paramref name="mesh"/> rotated by <paramref name="rotation"/>, moved to <paramref name="position"/> and painted <paramref name="color"/>.</summary>
    public MeshComposer Add(Mesh mesh, Vector3 position, Color color, Quaternion? rotation = null)
        => Add(mesh, Vector3.One, position, color, rotation);

    // Scale applies before the turn; a scale along the axes keeps axis-aligned normals as they are.
    private MeshComposer Add(Mesh mesh, Vector3 scale, Vector3 position, Color color, Quaternion? rotation)
    {
        var r = rotation ?? Quaternion.Identity;
        int start = _vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            _vertices.Add(Vector3.Transform(mesh.Vertices[i] * scale, r) + position);
            _normals.Add(i < mesh.Normals.Length ? Vector3.Transform(mesh.Normals[i], r) : Vector3.UnitY);
            _uv.Add(i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero);
            _colors.Add(color);
        }
        foreach (var index in mesh.Indices) _indices.Add(start + index);
        return this;
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public MeshComposer Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null)
        => Add(UnitBox, size, center, color, rotation);

    /// <summary>A box standing on the height <paramref name="baseY"/> (its bottom there).</summary>
    public MeshComposer Block(float x, float baseY, float z, Vector3 size, Color color)
        => Box(new Vector3(x, baseY + size.Y / 2f, z), size, color);

    /// <summary>An upright cylinder centred on <paramref name="center"/>.</summary>
    public MeshComposer Cylinder(Vector3 center, float radius, float height, Color color, Quaternion? rotation = null)
        => Add(Shape('c', radius, height, 0f, RoundSegments), center, color, rotation);

    /// <summary>A cylinder lying along x.</summary>
    public MeshComposer CylinderX(Vector3 center, float radius, float length, Color color)
        => Cylinder(center, radius, length, color, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));

    /// <summary>A cylinder lying along z.</summary>
    public MeshComposer CylinderZ(Vector3 center, float radius, float length, Color color)
        => Cylinder(center, radius, length, color, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));

    public MeshComposer Frustum(Vector3 center, float bottomRadius, float topRadius, float height, Color color)
        => Add(Shape('f', bottomRadius, topRadius, height, RoundSegments), center, color);

    /// <summary>A sphere; <paramref name="segments"/> around (rings are two thirds of that) for shapes seen only small.</summary>
    public MeshComposer Sphere(Vector3 center, float radius, Color color, int segments = RoundSegments)
        => Add(Shape('s', radius, 0f, 0f, segments), center, color);

    /// <summary>An upright capsule; <paramref name="segments"/> around, for shapes seen only small.</summary>
    public MeshComposer Capsule(Vector3 center, float radius, float height, Color color, int segments = RoundSegments)
        => Add(Shape('p', radius, height, 0f, segments), center, color);

    private static Mesh Shape(char kind, float a, float b, float c, int segments) => Shapes.GetOrAdd((kind, a, b, c, segments), static k => k.Kind switch
    {
        'c' => Primitives.Cylinder(k.A, k.B, k.Segments),
        'f' => Primitives.Frustum("Frustum", k.A, k.B, k.C, k.Segments),
        's' => Primitives.Sphere(k.A, k.Segments, Math.Max(4, k.Segments * 2 / 3)),
        _ => Primitives.Capsule(k.A, k.B, k.Segments),
    });

    public Mesh Build(string name) => new(name)
    {
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        UV = _uv.ToArray(),
        Colors = _colors.ToArray(),
        Indices = _indices.ToArray(),
    };
}
