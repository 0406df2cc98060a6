namespace Flexmarch.Engine;

/// <summary>
/// A named morph target: per-vertex offsets of position and normal at full weight (100). A weight w moves each
/// vertex by w / 100 of its offset, so weights above 100 carry the shape further along the same line.
/// </summary>
public sealed class BlendShape
{
    public BlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        Name = name;
        DeltaVertices = deltaVertices;
        DeltaNormals = deltaNormals;
    }

    public string Name { get; }
    public Vector3[] DeltaVertices { get; }
    public Vector3[]? DeltaNormals { get; }
}
