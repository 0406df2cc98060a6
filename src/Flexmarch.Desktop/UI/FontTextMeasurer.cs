using Flexmarch.Desktop.Text;
using Flexmarch.Engine;

namespace Flexmarch.Desktop.UI;

/// <summary>Measures label text with the shipped font, so wrapping and alignment match what is drawn.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    public FontTextMeasurer(FontCache fonts) => Fonts = fonts;

    public FontCache Fonts { get; }

    // Advances scale linearly with the size, so measuring at the size in interface units gives interface units.
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Fonts.MeasureLine(text, fontSize);
}
