namespace Flexmarch.Engine;

/// <summary>A stand-in measurer for runs without a font: every character advances the same fraction of the size.</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    /// <summary>Advance of one character as a fraction of the font size.</summary>
    public float Advance { get; init; } = 0.5f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * Advance * fontSize;
}
