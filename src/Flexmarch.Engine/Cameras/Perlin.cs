namespace Flexmarch.Engine;

/// <summary>
/// Two-dimensional gradient (Perlin) noise with values in [0, 1]: smooth, repeatable for the same input, about
/// 0.5 on average and exactly 0.5 on whole-number lattice points. One unit of input is one noise "feature".
/// </summary>
public static class Perlin
{
    // 256 lattice hashes, doubled so a corner lookup never wraps. Built from a fixed shuffle so every run
    // (and every platform) gives the same noise.
    private static readonly byte[] Permutation = BuildPermutation();

    // The raw gradient sum peaks near ±1 only at rare points; this scale keeps almost all values inside
    // [0, 1] while still using the range, and the final clamp catches the rest.
    private const float OutputScale = 0.95f;

    /// <summary>Noise at (x, y), in [0, 1]. Any finite coordinates are accepted, negative ones included.</summary>
    public static float Noise(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int xi = (int)((long)fx & 255), yi = (int)((long)fy & 255);
        float dx = x - fx, dy = y - fy;
        float u = Fade(dx), v = Fade(dy);

        var p = Permutation;
        int a = p[xi] + yi, b = p[xi + 1] + yi;
        float n00 = Gradient(p[a], dx, dy);
        float n10 = Gradient(p[b], dx - 1f, dy);
        float n01 = Gradient(p[a + 1], dx, dy - 1f);
        float n11 = Gradient(p[b + 1], dx - 1f, dy - 1f);

        float nx0 = n00 + (n10 - n00) * u;
        float nx1 = n01 + (n11 - n01) * u;
        float n = nx0 + (nx1 - nx0) * v;
        return GameMath.Clamp01(0.5f + 0.5f * n * OutputScale);
    }

    /// <summary>Noise centred on zero: <see cref="Noise"/> mapped to [-1, 1].</summary>
    public static float Signed(float x, float y) => Noise(x, y) * 2f - 1f;

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    // Eight gradient directions: the four diagonals and the four axes.
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        var table = new byte[512 + 1];
        var order = new byte[256];
        for (int i = 0; i < 256; i++) order[i] = (byte)i;
        uint state = 0x9E3779B9u;
        for (int i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (int i = 0; i < 512; i++) table[i] = order[i & 255];
        table[512] = order[0];
        return table;
    }
}
