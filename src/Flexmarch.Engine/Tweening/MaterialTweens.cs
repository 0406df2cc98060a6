namespace Flexmarch.Engine;

/// <summary>
/// Tweens of a material; the material is their target. Call them as <c>MaterialTweens.Color(material, …)</c>
/// (the material's own <c>Color</c> property hides the extension form of that one).
/// </summary>
public static class MaterialTweens
{
    /// <summary>Tweens the material's colour, alpha included, to <paramref name="end"/>.</summary>
    public static Tween Color(this Material material, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        return Tweens.To(() => material.Color, c => material.Color = c, end, duration).SetTarget(material);
    }

    /// <summary>Tweens the alpha of the material's colour to <paramref name="alpha"/>, leaving red, green and blue as they are at each step.</summary>
    public static Tween Fade(this Material material, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        return Tweens.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), alpha, duration).SetTarget(material);
    }

    /// <summary>Tweens the named float property (such as "_Cutoff"; a missing one reads as 0) to <paramref name="end"/>.</summary>
    public static Tween Float(this Material material, string property, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(property);
        return Tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), end, duration).SetTarget(material);
    }

    /// <summary>Tweens the material's emission colour to <paramref name="end"/>.</summary>
    public static Tween Emission(this Material material, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        return Tweens.To(() => material.Emission, c => material.Emission = c, end, duration).SetTarget(material);
    }
}
