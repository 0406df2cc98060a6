using System.Runtime.InteropServices;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// The frame's draws, gathered before any is issued: opaque draws sorted by shader variant, surface state, then
/// mesh, so programs, shader state and vertex arrays change only between groups; see-through draws sorted far to near so each
/// blends over what lies behind it. Surface states are numbered in the order first met this frame, so the
/// order is the same every run. Reused frame after frame; nothing is allocated once its lists have grown.
/// </summary>
internal sealed class DrawList
{
    private readonly Dictionary<SurfaceState, int> _stateIds = new();
    // Sorting a span with a kept delegate allocates nothing; List.Sort with a comparer wraps it in a new one each call.
    private static readonly Comparison<DrawItem> OpaqueOrder = CompareOpaque;
    private static readonly Comparison<DrawItem> FarToNear = CompareFarToNear;

    public List<DrawItem> Opaque { get; } = new(512);
    public List<DrawItem> SeeThrough { get; } = new(64);
    public List<SurfaceState> States { get; } = new(256);

    public void Clear()
    {
        Opaque.Clear();
        SeeThrough.Clear();
        States.Clear();
        _stateIds.Clear();
    }

    /// <summary>The number of <paramref name="state"/> this frame, adding it when first met.</summary>
    public int StateId(in SurfaceState state)
    {
        if (_stateIds.TryGetValue(state, out int id)) return id;
        id = States.Count;
        States.Add(state);
        _stateIds.Add(state, id);
        return id;
    }

    public void Add(GpuMesh mesh, in Matrix4x4 world, in SurfaceState state, int order, float depth)
    {
        var item = new DrawItem { Mesh = mesh, World = world, Variant = state.Variant, State = StateId(state), Order = order, Depth = depth };
        if (state.SeeThrough) SeeThrough.Add(item);
        else Opaque.Add(item);
    }

    public void Sort()
    {
        if (Opaque.Count > 1) CollectionsMarshal.AsSpan(Opaque).Sort(OpaqueOrder);
        if (SeeThrough.Count > 1) CollectionsMarshal.AsSpan(SeeThrough).Sort(FarToNear);
    }

    private static int CompareOpaque(DrawItem a, DrawItem b)
    {
        int c = a.Variant.CompareTo(b.Variant);
        if (c != 0) return c;
        c = a.State.CompareTo(b.State);
        if (c != 0) return c;
        c = a.Mesh.Id.CompareTo(b.Mesh.Id);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    private static int CompareFarToNear(DrawItem a, DrawItem b)
    {
        int c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }
}
