namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Everything the lit shader needs to know about a surface, apart from its placement: equal states draw
/// alike, so draws that share one are grouped and the state is sent once. Texture null is plain white.
/// </summary>
internal readonly record struct SurfaceState(Vector4 Color, Vector4 Emission, Vector4 Surface, Vector4 UvTransform, Engine.Texture? Texture)
{
    public static SurfaceState Of(Engine.Material? material, float rim)
    {
        if (material is null) return new SurfaceState(Vector4.One, Vector4.Zero, new Vector4(0f, 0f, rim, 0f), new Vector4(0f, 0f, 1f, 1f), null);
        var c = material.Color;
        var e = material.Emission;
        var offset = material.MainTextureOffset;
        var scale = material.MainTextureScale;
        return new SurfaceState(new Vector4(c.R, c.G, c.B, c.A), new Vector4(e.R, e.G, e.B, 0f),
            // A material with a cut-off is solid wherever it is not cut away, whatever its texture's alpha.
            new Vector4(material.GetFloat("_Cutoff"), material.Unlit ? 1f : 0f, rim, material.HasProperty("_Cutoff") ? 1f : 0f),
            new Vector4(offset.X, offset.Y, scale.X, scale.Y), material.MainTexture);
    }

    /// <summary>A flat, unlit colour (shadow blobs, particles).</summary>
    public static SurfaceState Unlit(Engine.Color color, Engine.Texture? texture) =>
        new(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, new Vector4(0f, 1f, 0f, 0f), new Vector4(0f, 0f, 1f, 1f), texture);

    /// <summary>Which lit shader variant draws it: 1 = samples a texture, 2 = cuts out under the alpha threshold.</summary>
    public int Variant => (Texture is null ? 0 : 1) | (Surface.X > 0f ? 2 : 0);

    /// <summary>Whether the surface blends with what lies behind it (see-through and not cut out).</summary>
    public bool SeeThrough => Color.W < 0.999f && Surface.X <= 0f;
}
