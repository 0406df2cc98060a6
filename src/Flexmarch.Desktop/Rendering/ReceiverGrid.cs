namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Shadow receivers filed by the square cells of the ground plane their boxes cover, so a caster tests only
/// the few surfaces near the spot below it rather than every one in view. Very long surfaces (walls and floors
/// running the length of a hall) sit in one list every look-up includes. Cells hash into a fixed set of
/// buckets; two cells sharing a bucket only cost an extra test. Nothing is allocated once the lists have grown.
/// </summary>
internal sealed class ReceiverGrid
{
    public const float CellSize = 4f;
    private const int BucketCount = 1024;
    private const int MaxCells = 48;

    private readonly List<int>[] _buckets = new List<int>[BucketCount];
    private readonly List<int> _used = new(256);

    public ReceiverGrid()
    {
        for (int i = 0; i < BucketCount; i++) _buckets[i] = new List<int>(8);
    }

    /// <summary>Receivers whose box covers too many cells to file one by one.</summary>
    public List<int> Wide { get; } = new(32);

    public void Clear()
    {
        foreach (int b in _used) _buckets[b].Clear();
        _used.Clear();
        Wide.Clear();
    }

    /// <summary>Files receiver <paramref name="index"/> under every cell its world box covers in x and z.</summary>
    public void Add(int index, Vector3 min, Vector3 max)
    {
        int x0 = Cell(min.X), x1 = Cell(max.X), z0 = Cell(min.Z), z1 = Cell(max.Z);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCells)
        {
            Wide.Add(index);
            return;
        }
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                int b = Bucket(x, z);
                var list = _buckets[b];
                // A receiver covering two cells of one bucket is filed there once.
                if (list.Count > 0 && list[^1] == index) continue;
                if (list.Count == 0) _used.Add(b);
                list.Add(index);
            }
        }
    }

    /// <summary>The receivers filed under the cell holding (<paramref name="x"/>, <paramref name="z"/>), and maybe a few from cells sharing its bucket.</summary>
    public List<int> Near(float x, float z) => _buckets[Bucket(Cell(x), Cell(z))];

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) & (BucketCount - 1));
}
