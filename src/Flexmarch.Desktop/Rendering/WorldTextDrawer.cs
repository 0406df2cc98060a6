using Flexmarch.Desktop.Text;
using Flexmarch.Engine;
using Raylib_cs;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Draws <see cref="TextMesh"/> components as textured quads from the font atlas, in the text object's local x-y
/// plane (x to the right, y up), one quad per glyph through rlgl's batch. Walks the string directly, so it
/// allocates nothing per frame.
/// </summary>
internal sealed unsafe class WorldTextDrawer
{
    private const int Quads = 0x0007;

    private readonly FontCache _fonts;

    public WorldTextDrawer(FontCache fonts) => _fonts = fonts;

    /// <summary>Draws one text; call between the 3D pass's begin and end.</summary>
    public void Draw(TextMesh text)
    {
        var s = text.Text;
        if (string.IsNullOrEmpty(s) || text.CharacterSize <= 0f) return;
        var font = _fonts.Font;
        float lineHeight = font.BaseSize;
        float pitch = lineHeight * text.LineSpacing;
        int lines = 1;
        foreach (char c in s)
            if (c == '\n') lines++;
        float blockHeight = lineHeight + pitch * (lines - 1);

        // Font pixels (y down from the block's top) to local units (y up), anchored.
        float k = text.CharacterSize / lineHeight;
        int column = (int)text.Anchor % 3;
        int row = (int)text.Anchor / 3;
        float top = row switch { 0 => 0f, 1 => blockHeight * 0.5f, _ => blockHeight };

        var c4 = SceneRenderer.ToRl(text.Color);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(text.DrawMatrix));
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c4.R, c4.G, c4.B, c4.A);
        Rlgl.Normal3f(0f, 0f, -1f);

        float texW = font.Texture.Width;
        float texH = font.Texture.Height;
        float pad = font.GlyphPadding;
        int start = 0;
        float lineTop = 0f;
        for (int i = 0; i <= s.Length; i++)
        {
            if (i < s.Length && s[i] != '\n') continue;
            var line = s.AsSpan(start, i - start);
            float width = _fonts.MeasureLine(line, font.BaseSize);
            float penX = column switch { 0 => 0f, 1 => -width * 0.5f, _ => -width };
            foreach (char ch in line)
            {
                int g = _fonts.GlyphIndex(ch);
                var info = font.Glyphs[g];
                var rec = font.Recs[g];
                if (ch != ' ' && ch != '\t')
                {
                    float x0 = (penX + info.OffsetX - pad) * k;
                    float x1 = x0 + (rec.Width + 2f * pad) * k;
                    float y0 = (top - (lineTop + info.OffsetY - pad)) * k;
                    float y1 = y0 - (rec.Height + 2f * pad) * k;
                    float u0 = (rec.X - pad) / texW;
                    float u1 = (rec.X + rec.Width + pad) / texW;
                    float v0 = (rec.Y - pad) / texH;
                    float v1 = (rec.Y + rec.Height + pad) / texH;
                    Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(x0, y0, 0f);
                    Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(x0, y1, 0f);
                    Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(x1, y1, 0f);
                    Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(x1, y0, 0f);
                }
                penX += info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            }
            lineTop += pitch;
            start = i + 1;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }
}
