using Raylib_cs;

namespace Flexmarch.Desktop.Text;

/// <summary>
/// The shipped TrueType font, rasterised once at <see cref="BaseSize"/> pixels and drawn scaled down from it.
/// Covers Latin-1 and a few symbols; other characters draw as "?". Measuring and drawing take spans of
/// characters and go glyph by glyph, so a frame that draws cached strings allocates nothing.
/// </summary>
public sealed class FontCache : IDisposable
{
    /// <summary>Size the font is rasterised at; text is drawn smaller from it.</summary>
    public const int BaseSize = 96;

    /// <summary>File name of the shipped font, in the "Fonts" folder next to the executable.</summary>
    public const string FontFileName = "DejaVuSans-Bold.ttf";

    private static readonly int[] ExtraCodepoints =
    {
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
        0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715,
    };

    private readonly Dictionary<int, int> _glyphIndex = new();
    private Font _font;
    private bool _loaded;
    private bool _ownsFont;
    private int _fallbackGlyph;

    /// <summary>The font to draw with; loaded on first use after the window opened.</summary>
    public Font Font
    {
        get
        {
            if (!_loaded) Load();
            return _font;
        }
    }

    /// <summary>Height of a line of text drawn at <paramref name="fontSize"/> pixels.</summary>
    public static float LineHeight(float fontSize) => fontSize;

    /// <summary>Index into <c>Font.Glyphs</c>/<c>Font.Recs</c> for a character; the "?" glyph when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (!_loaded) Load();
        return _glyphIndex.TryGetValue(codepoint, out int i) ? i : _fallbackGlyph;
    }

    /// <summary>Pixels the pen moves after drawing <paramref name="codepoint"/> at the loaded font's own base size.</summary>
    public unsafe float Advance(int codepoint)
    {
        var font = Font;
        int i = GlyphIndex(codepoint);
        int adv = font.Glyphs[i].AdvanceX;
        return adv != 0 ? adv : font.Recs[i].Width;
    }

    /// <summary>Width in pixels of one line of <paramref name="text"/> at <paramref name="fontSize"/> (stops at a line break).</summary>
    public float MeasureLine(ReadOnlySpan<char> text, float fontSize, float spacing = 0f)
    {
        float scale = fontSize / Font.BaseSize;
        float width = 0f;
        int n = 0;
        foreach (char c in text)
        {
            if (c == '\n') break;
            width += Advance(c) * scale;
            n++;
        }
        return n > 0 ? width + spacing * (n - 1) : 0f;
    }

    /// <summary>Size in pixels of <paramref name="text"/> at <paramref name="fontSize"/>: the widest line by the number of lines.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, float spacing = 0f)
    {
        float widest = 0f;
        int lines = 1;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            widest = MathF.Max(widest, MeasureLine(text[start..i], fontSize, spacing));
            if (i < text.Length) lines++;
            start = i + 1;
        }
        return new Vector2(widest, lines * LineHeight(fontSize));
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left corner at <paramref name="position"/> (screen pixels),
    /// one glyph at a time; line breaks start a new line.
    /// </summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, Raylib_cs.Color color, float spacing = 0f)
    {
        var font = Font;
        float scale = fontSize / Font.BaseSize;
        var pen = position;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                pen.X = position.X;
                pen.Y += LineHeight(fontSize);
                continue;
            }
            if (c != ' ' && c != '\t') Raylib.DrawTextCodepoint(font, c, pen, fontSize, color);
            pen.X += Advance(c) * scale + spacing;
        }
    }

    private unsafe void Load()
    {
        _loaded = true;
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", FontFileName);
        var codepoints = new int[(127 - 32) + (256 - 160) + ExtraCodepoints.Length];
        int n = 0;
        for (int c = 32; c < 127; c++) codepoints[n++] = c;
        for (int c = 160; c < 256; c++) codepoints[n++] = c;
        foreach (int c in ExtraCodepoints) codepoints[n++] = c;

        if (File.Exists(path))
        {
            _font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            _ownsFont = _font.Texture.Id != 0 && _font.Glyphs != null;
        }
        if (!_ownsFont)
        {
            Flexmarch.Engine.Log.Warning($"Font {path} could not be loaded; drawing with the built-in font.");
            _font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        }

        _glyphIndex.Clear();
        for (int i = 0; i < _font.GlyphCount; i++) _glyphIndex[_font.Glyphs[i].Value] = i;
        _fallbackGlyph = _glyphIndex.TryGetValue('?', out int q) ? q : 0;
    }

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
        _ownsFont = false;
        _loaded = false;
        _glyphIndex.Clear();
    }
}
