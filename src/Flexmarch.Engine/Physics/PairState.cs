namespace Flexmarch.Engine;

/// <summary>One touching or overlapping collider pair and the fixed step in which it was last seen.</summary>
internal sealed class PairState
{
    public Collider A = null!;
    public Collider B = null!;
    public int Stamp;

    public static long KeyOf(Collider a, Collider b)
    {
        uint x = (uint)a.InstanceId, y = (uint)b.InstanceId;
        return x < y ? ((long)x << 32) | y : ((long)y << 32) | x;
    }
}
