namespace Flexmarch.Content.Audio;

/// <summary>
/// An attack-decay-sustain-release amplitude shape, in seconds and a sustain level in [0, 1]. The decay falls
/// exponentially (the way struck things die away); after the note's gate closes the level fades linearly to 0
/// over <see cref="Release"/>. With no sustain the sound dies away by itself, so a gate shorter than the attack
/// and decay does not cut it short.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck or plucked shape: instant attack, dying away over about <paramref name="decay"/> seconds.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.02f);

    /// <summary>A held shape: fades in over <paramref name="attack"/>, holds, fades out over <paramref name="release"/>.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0.01f, 1f, release);

    /// <summary>Level at <paramref name="t"/> seconds into a note whose gate is open for <paramref name="gate"/> seconds.</summary>
    public float At(float t, float gate)
    {
        if (t < 0f) return 0f;
        gate = Gate(gate);
        if (t < gate) return Held(t);
        if (Release <= 0f) return 0f;
        float r = 1f - (t - gate) / Release;
        return r <= 0f ? 0f : Held(gate) * r;
    }

    /// <summary>Seconds the note sounds in all: its gate plus the release.</summary>
    public float Length(float gate) => Gate(gate) + MathF.Max(0f, Release);

    private float Gate(float gate) => Sustain > 0f ? gate : MathF.Max(gate, Attack + Decay);

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        if (Decay <= 0f) return Sustain;
        float d = (t - Attack) / Decay;
        return Sustain + (1f - Sustain) * MathF.Exp(-5f * d);
    }
}
