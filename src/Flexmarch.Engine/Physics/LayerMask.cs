namespace Flexmarch.Engine;

/// <summary>
/// A set of the 32 layers as bits (bit n = layer n). Converts to and from <see cref="int"/>, so masks can be
/// written as numbers or built from layer names set up with <see cref="SetLayerName"/>.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int value) => Value = value;

    public int Value { get; set; }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>True when the mask contains <paramref name="layer"/> (0 to 31).</summary>
    public readonly bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>Names a layer of the current runtime; an empty or null name clears it.</summary>
    public static void SetLayerName(int layer, string? name) => Runtime.Current.Physics.Layers.SetName(layer, name);

    /// <summary>The layer's name, or an empty string when it has none.</summary>
    public static string LayerToName(int layer) => Runtime.Current.Physics.Layers.NameOf(layer);

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => Runtime.Current.Physics.Layers.IndexOf(name);

    /// <summary>The mask of the named layers; names no layer has are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => Value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public override readonly string ToString() => $"LayerMask(0x{Value:X8})";
}
