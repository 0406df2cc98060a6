using Flexmarch.Content.Characters;

namespace Flexmarch.Content.Player;

/// <summary>
/// Paints a character's shop portrait: head and shoulders in the character's own colours on a soft disc,
/// drawn into a small texture when the catalogue is built.
/// </summary>
internal static class PortraitPainter
{
    public const int Size = 128;

    public static Texture Paint(string name, HumanoidLook look, Color background)
    {
        var px = new byte[Size * Size * 4];
        var canvas = new Canvas(px);
        float c = Size / 2f;

        canvas.Disc(c, c, c - 2f, background);
        canvas.Disc(c, c, c - 10f, Color.Lerp(background, Color.White, 0.25f));

        // Shoulders and chest, then the neck, then the head; broader shoulders for the male build.
        float shoulder = look.Female ? 40f : 50f;
        canvas.Ellipse(c, Size + 6f, shoulder, 46f, look.Shirt);
        canvas.Rect(c - 9f, 78f, c + 9f, 96f, look.Skin * 0.88f);
        canvas.Ellipse(c, 62f, 24f, 29f, look.Skin);

        switch (look.HairStyle)
        {
            case HairStyle.Buzz:
                canvas.Cap(c, 58f, 25f, 31f, 48f, look.Hair);
                break;
            case HairStyle.Ponytail:
                canvas.Ellipse(c + 25f, 58f, 9f, 22f, look.Hair);
                canvas.Cap(c, 58f, 26f, 33f, 52f, look.Hair);
                break;
            case HairStyle.Bun:
                canvas.Disc(c, 27f, 12f, look.Hair);
                canvas.Cap(c, 58f, 26f, 33f, 52f, look.Hair);
                break;
            case HairStyle.Short:
                canvas.Cap(c, 58f, 26f, 32f, 50f, look.Hair);
                break;
        }

        // Eyes, brows and a smile.
        var dark = new Color(0.12f, 0.1f, 0.1f);
        canvas.Disc(c - 9f, 63f, 2.6f, dark);
        canvas.Disc(c + 9f, 63f, 2.6f, dark);
        canvas.Rect(c - 13f, 56f, c - 5f, 57.5f, look.Hair * 0.8f);
        canvas.Rect(c + 5f, 56f, c + 13f, 57.5f, look.Hair * 0.8f);
        canvas.Arc(c, 72f, 8f, 1.4f, new Color(0.55f, 0.2f, 0.2f));
        return new Texture(Size, Size, px, name);
    }

    /// <summary>Pixel painting helpers over an RGBA8 buffer, y down.</summary>
    private readonly struct Canvas
    {
        private readonly byte[] _px;

        public Canvas(byte[] px) => _px = px;

        public void Disc(float cx, float cy, float r, Color color) => Ellipse(cx, cy, r, r, color);

        public void Ellipse(float cx, float cy, float rx, float ry, Color color)
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    // One pixel of soft edge keeps the outline smooth at this small size.
                    float cover = Math.Clamp((1f - d) * MathF.Min(rx, ry), 0f, 1f);
                    if (cover > 0f) Blend(x, y, color, cover);
                }
        }

        /// <summary>The top of an ellipse, down to <paramref name="bottom"/>: a hair cap over the head.</summary>
        public void Cap(float cx, float cy, float rx, float ry, float bottom, Color color)
        {
            for (int y = 0; y < Size && y < bottom; y++)
                for (int x = 0; x < Size; x++)
                {
                    float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                    float cover = Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * MathF.Min(rx, ry), 0f, 1f);
                    if (cover > 0f) Blend(x, y, color, cover);
                }
        }

        public void Rect(float x0, float y0, float x1, float y1, Color color)
        {
            for (int y = (int)y0; y < (int)MathF.Ceiling(y1) && y < Size; y++)
                for (int x = (int)x0; x < (int)MathF.Ceiling(x1) && x < Size; x++)
                    if (x >= 0 && y >= 0) Blend(x, y, color, 1f);
        }

        /// <summary>The lower half of a circle outline (a smile).</summary>
        public void Arc(float cx, float cy, float r, float width, Color color)
        {
            for (int y = (int)cy; y < Size && y <= cy + r + width; y++)
                for (int x = 0; x < Size; x++)
                {
                    float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                    float cover = Math.Clamp(width - MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - r), 0f, 1f);
                    if (cover > 0f && dy > r * 0.3f) Blend(x, y, color, cover);
                }
        }

        private void Blend(int x, int y, Color color, float cover)
        {
            int i = (y * Size + x) * 4;
            float a = cover * color.A;
            float baseA = _px[i + 3] / 255f;
            _px[i] = Mix(_px[i], color.R, a);
            _px[i + 1] = Mix(_px[i + 1], color.G, a);
            _px[i + 2] = Mix(_px[i + 2], color.B, a);
            _px[i + 3] = (byte)MathF.Round(255f * (a + baseA * (1f - a)));
        }

        private static byte Mix(byte under, float over, float a)
            => (byte)MathF.Round(Math.Clamp(under / 255f * (1f - a) + over * a, 0f, 1f) * 255f);
    }
}
