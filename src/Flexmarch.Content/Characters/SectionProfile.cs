/*
 * Looks up a blended cross-section by scanning the keys in order, holding the first and last
 * sections beyond the ends.
 */
namespace Flexmarch.Content.Characters;

/// <summary>Cross-sections along a part's axis (0 at its start, 1 at its end), smoothly interpolated between keys.</summary>
internal sealed class SectionProfile
{
    private readonly (float T, Section S)[] _keys;

    public SectionProfile(params (float T, Section S)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A profile needs at least one key.", nameof(keys));
        // Keys must come in ascending T, as nothing sorts them; the caller's array is kept, not
        // copied.
        _keys = keys;
    }

    public static SectionProfile Constant(Section s) => new((0f, s));

    public Section Evaluate(float t)
    {
        var k = _keys;
        if (t <= k[0].T) return k[0].S;
        for (int i = 0; i < k.Length - 1; i++)
        {
            if (t > k[i + 1].T) continue;
            float span = k[i + 1].T - k[i].T;
            float f = span > 0f ? (t - k[i].T) / span : 1f;
            // Smoothstep flattens the blend at each key, avoiding creases: 0.25 becomes 0.15625,
            // 0.5 stays 0.5.
            f = f * f * (3f - 2f * f);
            return Section.Lerp(k[i].S, k[i + 1].S, f);
        }
        return k[^1].S;
    }
}
