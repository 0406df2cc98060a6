namespace Flexmarch.Desktop.Rendering;

/// <summary>One mesh to draw this frame: what, where, with which surface state, and its order keys.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    public Matrix4x4 World;

    /// <summary>The shader variant of the state (see <see cref="SurfaceState.Variant"/>); opaque draws group by it first.</summary>
    public int Variant;

    /// <summary>Index of the surface state in this frame's list of distinct states.</summary>
    public int State;

    /// <summary>Where the renderer stood in the registry, so equal keys keep a fixed order.</summary>
    public int Order;

    /// <summary>Squared distance from the eye to the box centre (see-through draws go far to near).</summary>
    public float Depth;
}
