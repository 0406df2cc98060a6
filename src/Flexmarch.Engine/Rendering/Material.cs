namespace Flexmarch.Engine;

/// <summary>Surface settings of a renderer: colour, optional texture with offset, and named float properties such as "_Cutoff".</summary>
[SharedAsset]
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name = "Material", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Glow added on top of the lit colour.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Image for the surface (host-side texture name or data); none draws flat colour.</summary>
    public Texture? MainTexture { get; set; }

    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn without lighting (signs, sky, effects).</summary>
    public bool Unlit { get; set; }

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name, float defaultValue = 0f) => _floats.TryGetValue(name, out var v) ? v : defaultValue;

    public bool HasProperty(string name) => _floats.ContainsKey(name);

    public Material Clone()
    {
        var m = new Material(Name, Color)
        {
            Emission = Emission,
            MainTexture = MainTexture,
            MainTextureOffset = MainTextureOffset,
            MainTextureScale = MainTextureScale,
            Unlit = Unlit,
        };
        foreach (var (k, v) in _floats) m._floats[k] = v;
        return m;
    }
}
