namespace Flexmarch.Engine;

/// <summary>
/// Measures text for label alignment and wrapping. The engine has no font of its own: the host that draws text
/// sets a measurer backed by its font on <see cref="UISystem.TextMeasurer"/>; headless runs use
/// <see cref="FixedWidthTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of <paramref name="text"/> drawn at <paramref name="fontSize"/> (both in interface units).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);
}
