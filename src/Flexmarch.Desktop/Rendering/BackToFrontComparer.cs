using Flexmarch.Engine;

namespace Flexmarch.Desktop.Rendering;

/// <summary>Orders renderers farthest from <see cref="Eye"/> first, so see-through surfaces blend over what lies behind them.</summary>
internal sealed class BackToFrontComparer : IComparer<Renderer>
{
    public Vector3 Eye;

    public int Compare(Renderer? a, Renderer? b)
    {
        float da = a is null ? 0f : Vector3.DistanceSquared(a.Transform.Position, Eye);
        float db = b is null ? 0f : Vector3.DistanceSquared(b.Transform.Position, Eye);
        return db.CompareTo(da);
    }
}
