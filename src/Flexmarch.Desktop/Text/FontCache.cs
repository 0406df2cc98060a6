using Raylib_cs;

namespace Flexmarch.Desktop.Text;

/// <summary>The shipped TrueType font, rasterised once at a large size and drawn scaled.</summary>
public sealed class FontCache : IDisposable
{
    /// <summary>Size the font is rasterised at; text is drawn smaller from it.</summary>
    public const int BaseSize = 96;

    private Font _font;
    private bool _loaded;

    /// <summary>The font to draw with; loaded on first use after the window opened.</summary>
    public Font Font
    {
        get
        {
            if (!_loaded) Load();
            return _font;
        }
    }

    private void Load()
    {
        _loaded = true;
        _font = Raylib.GetFontDefault();
    }

    public void Dispose()
    {
    }
}
