namespace Flexmarch.Content.Audio;

/// <summary>
/// The recipes of the game's effect clips, one method per clip, each from its own seed. Levels are set per clip
/// so that frequent sounds (steps, clicks) sit below the big moments (booms, cheers).
/// </summary>
internal static partial class SoundEffects
{
    private static float M(float note) => Synth.Midi(note);

    private static AudioClip Finish(Synth s, string name, float peak)
    {
        s.FadeEdges();
        s.Normalize(peak);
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
        return Finish(s, SoundNames.GameStart, 0.75f);
    }

    /// <summary>A short soft tick.</summary>
    public static AudioClip ButtonClick()
    {
        var s = new Synth(0.08f, 102);
        s.Tone(0f, 0.004f, 1800f, Waveform.Sine, 0.7f, Envelope.Pluck(0.025f), endFrequency: 1200f);
        s.Noise(0f, 0.002f, 0.25f, Envelope.Pluck(0.006f), 4000f, highPass: true);
        return Finish(s, SoundNames.ButtonClick, 0.55f);
    }

    /// <summary>A whoosh through the doorway with a two-note chime.</summary>
    public static AudioClip DoorPassed()
    {
        var s = new Synth(0.8f, 103);
        s.Whoosh(0f, 0.4f, 0.6f, 300f, 2500f);
        s.Bell(0.1f, M(88), 0.35f, 0.45f);
        s.Bell(0.19f, M(95), 0.3f, 0.5f);
        return Finish(s, SoundNames.DoorPassed, 0.7f);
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
        return Finish(s, SoundNames.PowerUpCollected, 0.7f);
    }

    /// <summary>A falling, wobbling sweep: weaker.</summary>
    public static AudioClip PowerDown()
    {
        var s = new Synth(0.6f, 105);
        s.Tone(0f, 0.42f, 660f, Waveform.Saw, 0.3f, new Envelope(0.005f, 0.5f, 0.35f, 0.1f), endFrequency: 165f, vibratoHz: 8f, vibratoCents: 50f, lowpassHz: 1800f);
        s.Tone(0f, 0.42f, 330f, Waveform.Triangle, 0.35f, new Envelope(0.005f, 0.5f, 0.35f, 0.1f), endFrequency: 82f);
        return Finish(s, SoundNames.PowerDownCollected, 0.65f);
    }

    /// <summary>A coin chime: two quick bright notes.</summary>
    public static AudioClip GetCoins()
    {
        var s = new Synth(0.55f, 106);
        s.Tone(0f, 0.07f, M(83), Waveform.Square, 0.22f, Envelope.Pluck(0.12f), lowpassHz: 5000f);
        s.Bell(0f, M(83), 0.3f, 0.2f);
        s.Tone(0.075f, 0.12f, M(88), Waveform.Square, 0.22f, Envelope.Pluck(0.3f), lowpassHz: 5000f);
        s.Bell(0.075f, M(88), 0.35f, 0.4f);
        return Finish(s, SoundNames.GetCoins, 0.65f);
    }

    /// <summary>A coin dropped on a hard floor: pings bouncing closer and closer, then a rattle.</summary>
    public static AudioClip CoinDrop()
    {
        var s = new Synth(1.1f, 107);
        ReadOnlySpan<float> times = [0f, 0.22f, 0.38f, 0.5f, 0.58f, 0.64f, 0.68f, 0.71f];
        float amplitude = 1f;
        foreach (float t in times)
        {
            s.Bell(t, s.Random(2450f, 2750f), 0.35f * amplitude, 0.28f);
            s.Noise(t, 0.001f, 0.25f * amplitude, Envelope.Pluck(0.006f), 5000f, highPass: true);
            amplitude *= 0.75f;
        }
        for (int i = 0; i < 10; i++) s.Bell(0.73f + i * 0.022f, s.Random(2500f, 3200f), 0.05f * (1f - i / 10f), 0.08f);
        return Finish(s, SoundNames.CoinDrop, 0.6f);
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
        return Finish(s, SoundNames.GameOver, 0.7f);
    }

    /// <summary>A suspense sting: a heartbeat under a low dissonant drone and a rising whistle.</summary>
    public static AudioClip Suspense()
    {
        var s = new Synth(2.8f, 109);
        ReadOnlySpan<float> drone = [M(38), M(44), M(50)];
        s.Chord(0f, 1.9f, drone, Waveform.Saw, 0.12f, Envelope.Pad(0.5f, 0.8f), lowpassHz: 700f, detuneCents: 9f);
        s.Tone(0.3f, 1.8f, 700f, Waveform.Sine, 0.06f, Envelope.Pad(0.8f, 0.6f), endFrequency: 1400f, vibratoHz: 5f, vibratoCents: 20f);
        ReadOnlySpan<float> beats = [0f, 0.28f, 0.95f, 1.23f, 1.9f, 2.18f];
        for (int i = 0; i < beats.Length; i++) s.Kick(beats[i], i % 2 == 0 ? 0.9f : 0.6f, 90f, 45f, 0.3f);
        return Finish(s, SoundNames.Suspense, 0.7f);
    }
}
