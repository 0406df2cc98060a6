using Flexmarch.Desktop.Rendering;
using Flexmarch.Desktop.Text;
using Flexmarch.Engine;
using Raylib_cs;

namespace Flexmarch.Desktop.UI;

/// <summary>
/// Draws the interface canvases over the 3D frame: canvases by sorting order, each element after its parent
/// and earlier siblings. Images are triangle fans (rounded corners, linear and radial fills, sprites mapped
/// over the rectangle) placed by the element's full transform, so turned and scaled elements draw as they are
/// hit; labels draw glyph by glyph in the shipped font; masks clip through the scissor box.
/// </summary>
internal sealed class UiRenderer
{
    private const int Triangles = 0x0004;
    private const int EllipseSegments = 72;

    private readonly Vector2[] _outline = new Vector2[EllipseSegments + 8];
    private readonly FontCache _fonts;
    private readonly TextureCache _textures;
    private readonly FontTextMeasurer _measurer;
    private bool _clipping;
    private Engine.Rect _clip;

    /// <param name="fonts">The host's font, for labels and for measuring them in layout.</param>
    /// <param name="textures">The host's one texture cache, shared with the 3D pass, so a sprite is uploaded once.</param>
    public UiRenderer(FontCache fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
        _measurer = new FontTextMeasurer(fonts);
    }

    /// <summary>Called once per frame after the 3D pass, inside the frame's drawing.</summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        var ui = runtime.UI;
        var fonts = _fonts;
        if (!ReferenceEquals(ui.TextMeasurer, _measurer)) ui.TextMeasurer = _measurer;
        ui.UpdateLayout();
        var canvases = ui.DrawOrder;
        if (canvases.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var screen = new Engine.Rect(0, 0, width, height);
        for (int c = 0; c < canvases.Count; c++)
        {
            var nodes = canvases[c].Nodes;
            for (int i = 0; i < nodes.Count; i++) DrawNode(nodes[i], fonts, screen, height);
        }
        SetClip(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawNode(RectTransform rt, FontCache fonts, Engine.Rect screen, int height)
    {
        var graphic = rt.Graphic;
        if (graphic is null || !graphic.IsActiveAndEnabled) return;
        var state = rt.LayoutState;
        var color = graphic.DisplayColor;
        float alpha = color.A * state.Alpha;
        if (alpha <= 0.002f) return;
        if (!Overlaps(state.Bounds, screen)) return;
        if (state.HasClip && !Overlaps(state.Bounds, state.Clip)) return;
        SetClip(state.HasClip, state.Clip);
        var m = rt.Transform.LocalToWorldMatrix;
        var rgba = ToRaylib(color, alpha);
        switch (graphic)
        {
            case Engine.Image image:
                DrawImage(image, state.Rect, m, rgba, height);
                break;
            case Label label:
                DrawLabel(label, state.Rect, m, rgba, fonts, height);
                break;
        }
    }

    private void DrawImage(Engine.Image image, Engine.Rect rect, Matrix4x4 m, Raylib_cs.Color color, int height)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var content = ImageGeometry.ContentRect(image, rect);
        float pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
        float radius = image.CornerRadius;
        int segments = Math.Clamp((int)(radius * pixelsPerUnit / 3f), 2, 12);
        int n;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            bool elliptic = radius >= MathF.Min(content.Width, content.Height) * 0.5f - 0.5f;
            n = ImageGeometry.RadialFill(content, image.FillAmount, image.FillOrigin, image.FillClockwise, _outline, elliptic, EllipseSegments);
        }
        else
        {
            var covered = image.Type == ImageType.Filled
                ? ImageGeometry.LinearFill(content, image.FillMethod, image.FillAmount, image.FillOrigin)
                : content;
            if (covered.Width <= 0f || covered.Height <= 0f) return;
            n = ImageGeometry.RoundedRect(covered, radius, segments, _outline);
        }
        if (n < 3) return;
        uint texture = image.Sprite is { } sprite ? _textures.Get(sprite, TextureWrap.Clamp).Id : Rlgl.GetTextureIdDefault();
        EmitFan(n, content, m, color, texture, height);
    }

    /// <summary>Sends the outline as a fan from its first point; texture coordinates map <paramref name="uvRect"/> over the texture.</summary>
    private void EmitFan(int n, Engine.Rect uvRect, Matrix4x4 m, Raylib_cs.Color color, uint texture, int height)
    {
        Rlgl.CheckRenderBatchLimit((n - 2) * 3);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Triangles);
        // Starting a new mode resets the draw call's texture to the default one; set it again for this fan.
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int k = 1; k < n - 1; k++)
        {
            Vertex(_outline[0], uvRect, m, height);
            Vertex(_outline[k], uvRect, m, height);
            Vertex(_outline[k + 1], uvRect, m, height);
        }
        Rlgl.End();
    }

    private static void Vertex(Vector2 p, Engine.Rect uvRect, Matrix4x4 m, int height)
    {
        float u = uvRect.Width > 0f ? (p.X - uvRect.X) / uvRect.Width : 0f;
        float v = uvRect.Height > 0f ? 1f - (p.Y - uvRect.Y) / uvRect.Height : 0f;
        var w = Vector2.Transform(p, m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(w.X, height - w.Y);
    }

    private static void DrawLabel(Label label, Engine.Rect rect, Matrix4x4 m, Raylib_cs.Color color, FontCache fonts, int height)
    {
        var text = label.Text;
        if (text.Length == 0) return;
        var lines = label.GetLines(rect.Width);
        float size = label.FontSize;
        float lineStep = size * label.LineSpacing;
        float total = label.TextHeight(lines.Count);
        float hf = label.Alignment.HorizontalFraction();
        float vf = label.Alignment.VerticalFraction();
        float top = rect.YMax - (rect.Height - total) * (1f - vf);

        // The screen's x axis of the element gives the turn; its y axis the pixel size of the glyphs.
        var axisX = new Vector2(m.M11, -m.M12);
        float pixelSize = size * new Vector2(m.M21, m.M22).Length();
        if (pixelSize < 1f) return;
        float angle = MathF.Atan2(axisX.Y, axisX.X) * GameMath.Rad2Deg;
        bool turned = MathF.Abs(angle) > 0.01f;
        float boldOffset = label.Bold ? MathF.Max(1f, pixelSize * 0.025f) : 0f;

        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var local = new Vector2(rect.X + (rect.Width - line.Width) * hf, top - i * lineStep);
            var w = Vector2.Transform(local, m);
            var at = new Vector2(w.X, height - w.Y);
            var span = text.AsSpan(line.Start, line.Length);
            if (turned)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(at.X, at.Y, 0f);
                Rlgl.Rotatef(angle, 0f, 0f, 1f);
                at = Vector2.Zero;
            }
            fonts.Draw(span, at, pixelSize, color);
            if (boldOffset > 0f) fonts.Draw(span, at + new Vector2(boldOffset, 0f), pixelSize, color);
            if (turned) Rlgl.PopMatrix();
        }
    }

    private void SetClip(bool clip, Engine.Rect rect)
    {
        if (clip == _clipping && (!clip || rect == _clip)) return;
        if (_clipping) Raylib.EndScissorMode();
        _clipping = clip;
        _clip = rect;
        if (clip)
        {
            int x = (int)MathF.Floor(rect.X), y = (int)MathF.Floor(rect.Y);
            int w = (int)MathF.Ceiling(rect.XMax) - x, h = (int)MathF.Ceiling(rect.YMax) - y;
            Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
        }
    }

    private static bool Overlaps(Engine.Rect a, Engine.Rect b)
        => a.X <= b.XMax && a.XMax >= b.X && a.Y <= b.YMax && a.YMax >= b.Y;

    private static Raylib_cs.Color ToRaylib(Engine.Color c, float alpha) => new(
        (byte)(GameMath.Clamp01(c.R) * 255f + 0.5f),
        (byte)(GameMath.Clamp01(c.G) * 255f + 0.5f),
        (byte)(GameMath.Clamp01(c.B) * 255f + 0.5f),
        (byte)(GameMath.Clamp01(alpha) * 255f + 0.5f));
}
