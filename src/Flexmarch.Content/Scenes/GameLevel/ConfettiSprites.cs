/*
 * Paints the confetti textures in memory on first use: a square and a disc for each palette
 * colour, kept in one array that later reads share.
 */
namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>The confetti burst's pieces: small squares, rounds and strips in the screens' party colours.</summary>
internal static class ConfettiSprites
{
    private static readonly Color[] Colors =
    [
        new(1.00f, 0.78f, 0.16f), new(0.93f, 0.30f, 0.42f), new(0.20f, 0.74f, 0.42f),
        new(0.18f, 0.50f, 0.90f), new(0.62f, 0.36f, 0.90f),
    ];

    /// <summary>
    /// Runs Make once, at the first read of All; callers then get the same array, so writing to it
    /// changes it for everyone.
    /// </summary>
    private static readonly Lazy<Texture[]> Made = new(Make);

    public static Texture[] All => Made.Value;

    private static Texture[] Make()
    {
        var list = new Texture[Colors.Length * 2];
        for (int i = 0; i < Colors.Length; i++)
        {
            // Colour i fills slots 2i (square) and 2i + 1 (disc), so colour 2 lands in 4 and 5.
            list[2 * i] = Shape(Colors[i], round: false, "Confetti" + i);
            list[2 * i + 1] = Shape(Colors[i], round: true, "ConfettiRound" + i);
        }
        return list;
    }

    private static Texture Shape(Color c, bool round, string name)
    {
        const int n = 16;
        var rgba = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x - (n - 1) / 2f, dy = y - (n - 1) / 2f;
                // Measured from the centre, 7.5: a corner gives 112.5, over 64, so it is cut from
                // the disc.
                bool inside = !round || dx * dx + dy * dy <= (n / 2f) * (n / 2f);
                int k = (y * n + x) * 4;
                rgba[k] = (byte)(c.R * 255);
                rgba[k + 1] = (byte)(c.G * 255);
                rgba[k + 2] = (byte)(c.B * 255);
                rgba[k + 3] = inside ? (byte)255 : (byte)0;
            }
        return new Texture(n, n, rgba, name);
    }
}
