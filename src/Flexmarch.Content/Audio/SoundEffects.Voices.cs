namespace Flexmarch.Content.Audio;

internal static partial class SoundEffects
{
    // A woman's vocal tract is shorter, which lifts every resonance by roughly this much.
    private const float Female = 1.18f;

    /// <summary>A woman's short effortful "hnh!" as she throws.</summary>
    public static AudioClip FemaleGrunt()
    {
        var s = new Synth(0.45f, 301);
        s.Noise(0f, 0.015f, 0.25f, Envelope.Pluck(0.03f), 2000f, q: 1.2f);
        s.Voice(0.01f, 0.2f, 340f, 260f, Vowel.Uh, Vowel.U, 1f, new Envelope(0.01f, 0.2f, 0.5f, 0.12f), Female, breath: 0.35f, rasp: 0.35f, vibratoCents: 0f);
        return Finish(s, SoundNames.FemaleGrunt, -17f);
    }

    /// <summary>A man's pained "aargh" as he is knocked over.</summary>
    public static AudioClip MalePainScream()
    {
        var s = new Synth(0.8f, 302);
        s.Voice(0f, 0.45f, 210f, 150f, Vowel.A, Vowel.Uh, 1f, new Envelope(0.02f, 0.4f, 0.6f, 0.2f), breath: 0.25f, rasp: 0.5f, vibratoHz: 7f, vibratoCents: 40f, arch: 0.12f);
        return Finish(s, SoundNames.MalePainScream, -16f);
    }

    /// <summary>A man's long scream as he is sent flying.</summary>
    public static AudioClip ManScream(string name, int seed, float pitch)
    {
        var s = new Synth(1.45f, seed);
        s.Voice(0f, 1f, pitch, pitch * 0.8f, Vowel.A, Vowel.A, 1f, new Envelope(0.04f, 0.6f, 0.75f, 0.35f), 1.05f, breath: 0.3f, rasp: 0.35f, vibratoHz: 6.5f, vibratoCents: 60f, arch: 0.25f);
        return Finish(s, name, -16f);
    }

    /// <summary>
    /// A woman sobbing: three catches of breath, a gasp, then a falling wail. The lose screen starts it in the
    /// same frame as the sad trombone, so it comes in a beat late, after the trombone's first note, and the two
    /// are heard one after the other instead of masking each other.
    /// </summary>
    public static AudioClip WomenCry()
    {
        const float lead = 0.42f;
        var s = new Synth(1.9f + lead, 303);
        ReadOnlySpan<float> sobs = [0f, 0.19f, 0.36f];
        for (int i = 0; i < sobs.Length; i++)
            s.Voice(lead + sobs[i], 0.1f, 540f - i * 20f, 450f, Vowel.Uh, Vowel.U, 0.7f, new Envelope(0.01f, 0.1f, 0.4f, 0.05f), Female, breath: 0.5f, rasp: 0.2f, vibratoCents: 0f);
        s.Noise(lead + 0.48f, 0.1f, 0.12f, new Envelope(0.06f, 0.1f, 0.5f, 0.04f), 1500f, 2600f, q: 1.5f);
        s.Voice(lead + 0.66f, 0.85f, 580f, 380f, Vowel.A, Vowel.O, 1f, new Envelope(0.05f, 0.4f, 0.7f, 0.3f), Female, breath: 0.4f, rasp: 0.15f, vibratoHz: 6f, vibratoCents: 70f, arch: 0.1f);
        return Finish(s, SoundNames.WomenCry, -17f);
    }

    /// <summary>A crowd cheering: many voices shouting "yeah" over a bed of applause.</summary>
    public static AudioClip CrowdCheering()
    {
        const float length = 3f;
        var s = new Synth(length, 304);
        ReadOnlySpan<Vowel> vowels = [Vowel.A, Vowel.E, Vowel.O, Vowel.A];
        for (int i = 0; i < 14; i++)
        {
            bool female = i % 2 == 1;
            float pitch = female ? s.Random(230f, 380f) : s.Random(115f, 200f);
            float start = s.Random(0f, 0.35f);
            float gate = s.Random(1.1f, 2f);
            var from = vowels[(int)s.Random(0f, 3.99f)];
            s.Voice(start, gate, pitch, pitch * s.Random(0.85f, 1f), Vowel.E, from, 0.22f, new Envelope(0.12f, 0.8f, 0.65f, 0.5f),
                female ? Female : 1f, breath: 0.3f, rasp: 0.15f, vibratoHz: s.Random(4f, 7f), vibratoCents: 40f, arch: s.Random(0.1f, 0.25f));
        }
        // Applause is hundreds of separate claps; their density follows the cheer.
        for (int i = 0; i < 240; i++)
        {
            float u = s.Random();
            float t = 0.03f + 2.5f * u;
            float a = s.Random(0.15f, 0.4f) * (u < 0.1f ? u / 0.1f : 1f - 0.5f * u);
            s.Noise(t, 0.002f, a, Envelope.Pluck(0.025f), s.Random(900f, 2200f), q: 1.3f);
        }
        s.Noise(0f, 1.6f, 0.12f, new Envelope(0.2f, 1.2f, 0.5f, 0.9f), 2500f);
        s.SoftClip(1.2f);
        return Finish(s, SoundNames.CrowdCheering, -16f);
    }

    /// <summary>A man's short effortful grunt.</summary>
    public static AudioClip Grunt()
    {
        var s = new Synth(0.35f, 305);
        s.Voice(0f, 0.18f, 130f, 105f, Vowel.Uh, Vowel.U, 1f, new Envelope(0.01f, 0.15f, 0.4f, 0.1f), breath: 0.3f, rasp: 0.5f, vibratoCents: 0f);
        return Finish(s, SoundNames.Grunt, -19f);
    }

    /// <summary>An "ow!".</summary>
    public static AudioClip Hurt()
    {
        var s = new Synth(0.5f, 306);
        s.Voice(0f, 0.3f, 200f, 150f, Vowel.A, Vowel.U, 1f, new Envelope(0.015f, 0.25f, 0.5f, 0.12f), breath: 0.2f, rasp: 0.3f, arch: 0.1f);
        return Finish(s, SoundNames.Hurt, -17f);
    }

    /// <summary>Cheerful gibberish in a few syllables, each opened by a soft consonant burst.</summary>
    public static AudioClip Dialogue(string name, int seed, ReadOnlySpan<float> pitches, ReadOnlySpan<Vowel> vowels)
    {
        var s = new Synth(0.25f + pitches.Length * 0.2f, seed);
        for (int i = 0; i < pitches.Length; i++)
        {
            float t = 0.02f + i * 0.19f;
            s.Noise(t, 0.01f, 0.15f, Envelope.Pluck(0.02f), 3000f, q: 1.2f);
            var next = vowels[Math.Min(i + 1, vowels.Length - 1)];
            s.Voice(t + 0.015f, 0.13f, pitches[i], pitches[i] * 0.92f, vowels[i], Vowel.Lerp(vowels[i], next, 0.3f), 0.9f, new Envelope(0.015f, 0.1f, 0.6f, 0.05f), breath: 0.15f, vibratoCents: 10f);
        }
        return Finish(s, name, -19f);
    }
}
