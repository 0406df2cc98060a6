namespace Flexmarch.Content.Audio;

/// <summary>The three lowest resonances (formants, in Hz) of an adult male voice saying a vowel.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(750f, 1200f, 2500f);
    public static readonly Vowel E = new(480f, 1800f, 2500f);
    public static readonly Vowel I = new(300f, 2200f, 2900f);
    public static readonly Vowel O = new(500f, 850f, 2450f);
    public static readonly Vowel U = new(340f, 700f, 2300f);

    /// <summary>A neutral, relaxed "uh".</summary>
    public static readonly Vowel Uh = new(600f, 1150f, 2400f);

    public static Vowel Lerp(Vowel a, Vowel b, float t)
        => new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);

    /// <summary>The same vowel from a shorter vocal tract (a woman's or a child's voice), scaled up by <paramref name="factor"/>.</summary>
    public Vowel Scaled(float factor) => new(F1 * factor, F2 * factor, F3 * factor);
}
