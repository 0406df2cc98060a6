namespace Flexmarch.Engine;

/// <summary>The layer names of one runtime and which layer pairs ignore each other in contacts and triggers.</summary>
public sealed class LayerTable
{
    private readonly string[] _names = new string[32];
    private readonly uint[] _ignored = new uint[32];

    internal LayerTable()
    {
        Array.Fill(_names, string.Empty);
        _names[0] = "Default";
    }

    /// <summary>True while at least one pair of layers is set to ignore each other.</summary>
    public bool AnyIgnored { get; private set; }

    public void SetName(int layer, string? name)
    {
        Check(layer);
        _names[layer] = name ?? string.Empty;
    }

    public string NameOf(int layer) => (uint)layer < 32 ? _names[layer] : string.Empty;

    public int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < 32; i++)
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other and never trigger each other (or restores them).</summary>
    public void SetIgnored(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
        bool any = false;
        for (int i = 0; i < 32 && !any; i++) any = _ignored[i] != 0;
        AnyIgnored = any;
    }

    public bool IsIgnored(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
