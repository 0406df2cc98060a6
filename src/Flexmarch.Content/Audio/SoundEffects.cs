namespace Flexmarch.Content.Audio;

/// <summary>
/// The recipes of the game's effect clips, one method per clip, each from its own seed. Levels are set per clip
/// by loudness (as heard on a small speaker), so that frequent sounds (steps, clicks) sit below the big moments
/// (booms, slaps, cheers) however much rumble each one has.
/// </summary>
internal static partial class SoundEffects
{
    // No clip peaks higher: the mix's limiter is there for stacks of them, not for one alone.
    private const float MaxPeak = 0.85f;

    private static float M(float note) => Synth.Midi(note);

    private static AudioClip Finish(Synth s, string name, float loudnessDb)
    {
        s.FadeEdges();
        s.NormalizeLoudness(loudnessDb, MaxPeak);
        return s.ToClip(name);
    }

    // ---- Interface, pick-ups and coins ----

    /// <summary>A bright rising arpeggio that opens a run.</summary>
    public static AudioClip GameStart()
    {
        var s = new Synth(0.9f, 101);
        ReadOnlySpan<float> notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.07f, 0.05f, M(notes[i]), Waveform.Square, 0.28f, Envelope.Pluck(0.22f), lowpassHz: 3500f);
        s.Tone(0.28f, 0.25f, M(84), Waveform.Triangle, 0.4f, new Envelope(0.004f, 0.45f, 0.2f, 0.3f));
        s.Tone(0.28f, 0.25f, M(88), Waveform.Triangle, 0.3f, new Envelope(0.004f, 0.45f, 0.2f, 0.3f));
        s.Tone(0.28f, 0.25f, M(91), Waveform.Sine, 0.2f, new Envelope(0.004f, 0.45f, 0.2f, 0.3f), vibratoHz: 6f, vibratoCents: 15f);
        s.Whoosh(0f, 0.35f, 0.12f, 400f, 3000f);
        return Finish(s, SoundNames.GameStart, -17f);
    }

    /// <summary>A short soft tick.</summary>
    public static AudioClip ButtonClick()
    {
        var s = new Synth(0.08f, 102);
        s.Tone(0f, 0.004f, 1800f, Waveform.Sine, 0.7f, Envelope.Pluck(0.025f), endFrequency: 1200f);
        s.Noise(0f, 0.002f, 0.25f, Envelope.Pluck(0.006f), 4000f, highPass: true);
        return Finish(s, SoundNames.ButtonClick, -22f);
    }

    /// <summary>A whoosh through the doorway with a two-note chime.</summary>
    public static AudioClip DoorPassed()
    {
        var s = new Synth(0.8f, 103);
        s.Whoosh(0f, 0.4f, 0.6f, 300f, 2500f);
        s.Bell(0.1f, M(88), 0.35f, 0.45f);
        s.Bell(0.19f, M(95), 0.3f, 0.5f);
        return Finish(s, SoundNames.DoorPassed, -18f);
    }

    /// <summary>A rising, sparkling sweep: stronger.</summary>
    public static AudioClip PowerUp()
    {
        var s = new Synth(0.6f, 104);
        s.Tone(0f, 0.26f, 330f, Waveform.Square, 0.3f, new Envelope(0.005f, 0.3f, 0.45f, 0.14f), endFrequency: 990f, vibratoHz: 12f, vibratoCents: 40f, lowpassHz: 3000f);
        s.Tone(0f, 0.26f, 165f, Waveform.Triangle, 0.3f, new Envelope(0.005f, 0.3f, 0.45f, 0.14f), endFrequency: 495f);
        s.Bell(0.1f, M(88), 0.18f, 0.3f);
        s.Bell(0.17f, M(92), 0.18f, 0.3f);
        s.Bell(0.24f, M(95), 0.2f, 0.35f);
        return Finish(s, SoundNames.PowerUpCollected, -16f);
    }

    /// <summary>A falling, wobbling sweep: weaker.</summary>
    public static AudioClip PowerDown()
    {
        var s = new Synth(0.6f, 105);
        s.Tone(0f, 0.42f, 660f, Waveform.Saw, 0.3f, new Envelope(0.005f, 0.5f, 0.35f, 0.1f), endFrequency: 165f, vibratoHz: 8f, vibratoCents: 50f, lowpassHz: 1800f);
        s.Tone(0f, 0.42f, 330f, Waveform.Triangle, 0.35f, new Envelope(0.005f, 0.5f, 0.35f, 0.1f), endFrequency: 82f);
        return Finish(s, SoundNames.PowerDownCollected, -17f);
    }

    /// <summary>A coin chime: two quick bright notes.</summary>
    public static AudioClip GetCoins()
    {
        var s = new Synth(0.55f, 106);
        s.Tone(0f, 0.07f, M(83), Waveform.Square, 0.22f, Envelope.Pluck(0.12f), lowpassHz: 5000f);
        s.Bell(0f, M(83), 0.3f, 0.2f);
        s.Tone(0.075f, 0.12f, M(88), Waveform.Square, 0.22f, Envelope.Pluck(0.3f), lowpassHz: 5000f);
        s.Bell(0.075f, M(88), 0.35f, 0.4f);
        return Finish(s, SoundNames.GetCoins, -18f);
    }

    /// <summary>
    /// One coin landing on a hard floor: a ping, two quick bounces and a short rattle. A shower plays it ten
    /// times in a second, so it is short and soft, and its pings sit on two detuned partials rather than one
    /// pure tone that would stack into a whistle.
    /// </summary>
    public static AudioClip CoinDrop()
    {
        var s = new Synth(0.45f, 107);
        ReadOnlySpan<float> times = [0f, 0.09f, 0.15f];
        float amplitude = 1f;
        foreach (float t in times)
        {
            float f = s.Random(2100f, 2500f);
            s.Bell(t, f, 0.3f * amplitude, 0.12f);
            s.Bell(t, f * 1.34f, 0.12f * amplitude, 0.08f);
            s.Crack(t, 0.12f * amplitude, 3500f, 0.01f);
            amplitude *= 0.6f;
        }
        for (int i = 0; i < 5; i++) s.Bell(0.19f + i * 0.02f, s.Random(2600f, 3200f), 0.04f * (1f - i / 5f), 0.05f);
        return Finish(s, SoundNames.CoinDrop, -23f);
    }

    /// <summary>The sad "wah-wah-wah-waaah" of a lost run, on a muted-brass voice.</summary>
    public static AudioClip GameOver()
    {
        var s = new Synth(2f, 108);
        ReadOnlySpan<float> notes = [58, 57, 56];
        for (int i = 0; i < notes.Length; i++)
            s.Voice(i * 0.36f, 0.26f, M(notes[i]), M(notes[i]), Vowel.U, Vowel.A, 0.8f, new Envelope(0.02f, 0.2f, 0.7f, 0.08f), breath: 0.05f, vibratoCents: 0f);
        s.Voice(1.08f, 0.7f, M(55), M(54.6f), Vowel.U, Vowel.A, 0.85f, new Envelope(0.03f, 0.3f, 0.75f, 0.2f), breath: 0.05f, vibratoHz: 5f, vibratoCents: 45f);
        s.Lowpass(3500f);
        return Finish(s, SoundNames.GameOver, -16f);
    }

    /// <summary>
    /// A suspense sting for the rope swing: a quickening heartbeat under a low dissonant drone and a rising
    /// whistle, resolving as the runner lands (about 1.1 s after the grab) and gone soon after.
    /// </summary>
    public static AudioClip Suspense()
    {
        var s = new Synth(1.6f, 109);
        ReadOnlySpan<float> drone = [M(38), M(44), M(50)];
        s.Chord(0f, 1.0f, drone, Waveform.Saw, 0.12f, Envelope.Pad(0.25f, 0.45f), lowpassHz: 900f, detuneCents: 9f);
        s.Tone(0.1f, 1.0f, 700f, Waveform.Sine, 0.06f, Envelope.Pad(0.5f, 0.3f), endFrequency: 1500f, vibratoHz: 5f, vibratoCents: 20f);
        ReadOnlySpan<float> beats = [0f, 0.22f, 0.62f, 0.82f];
        for (int i = 0; i < beats.Length; i++)
        {
            s.Kick(beats[i], i % 2 == 0 ? 0.9f : 0.6f, 110f, 50f, 0.25f);
            s.Crack(beats[i], 0.08f, 1200f, 0.02f);
        }
        return Finish(s, SoundNames.Suspense, -18f);
    }
}
