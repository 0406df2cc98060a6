namespace Flexmarch.Content.Audio;

internal static partial class SoundEffects
{
    /// <summary>A deep, long sub-bass boom that opens a slow-motion moment.</summary>
    public static AudioClip SubBassBoom()
    {
        var s = new Synth(2.4f, 201);
        s.Tone(0f, 0.6f, 90f, Waveform.Sine, 1f, new Envelope(0.003f, 1.6f, 0f, 0.8f), endFrequency: 32f);
        s.Tone(0f, 0.9f, 46f, Waveform.Sine, 0.5f, new Envelope(0.01f, 1.4f, 0.2f, 0.8f), endFrequency: 38f);
        s.Noise(0f, 0.05f, 0.8f, new Envelope(0.004f, 1f, 0f, 0.5f), 180f);
        s.Noise(0f, 0.01f, 0.3f, Envelope.Pluck(0.05f), 1500f);
        s.SoftClip(1.6f);
        return Finish(s, SoundNames.SubBassBoom, 0.9f);
    }

    /// <summary>A heavy hit: a punchy low thump with a crunch.</summary>
    public static AudioClip Impact()
    {
        var s = new Synth(0.9f, 202);
        s.Kick(0f, 1f, 180f, 40f, 0.45f);
        s.Noise(0f, 0.02f, 0.9f, Envelope.Pluck(0.25f), 2500f, 400f);
        s.Noise(0f, 0.01f, 0.6f, Envelope.Pluck(0.08f), 1200f, q: 2f);
        s.Noise(0f, 0.05f, 0.5f, new Envelope(0.005f, 0.5f, 0f, 0.2f), 200f);
        s.SoftClip(2f);
        return Finish(s, SoundNames.Impact, 0.85f);
    }

    /// <summary>A crisp open-hand slap.</summary>
    public static AudioClip Slap()
    {
        var s = new Synth(0.25f, 203);
        s.Noise(0f, 0.002f, 1f, new Envelope(0.0005f, 0.05f, 0f, 0.02f), 1800f, highPass: true);
        s.Noise(0f, 0.004f, 0.8f, Envelope.Pluck(0.04f), 900f, q: 1.2f);
        s.Thud(0f, 0.4f, 160f, 0.06f);
        return Finish(s, SoundNames.Slap, 0.8f);
    }

    /// <summary>A hard, ringing slap with a little room behind it.</summary>
    public static AudioClip HardSlap()
    {
        var s = new Synth(0.5f, 204);
        s.Noise(0f, 0.003f, 1f, Envelope.Pluck(0.08f), 1400f, highPass: true);
        s.Noise(0f, 0.006f, 0.9f, Envelope.Pluck(0.07f), 700f, q: 1.3f);
        s.Thud(0f, 0.7f, 120f, 0.15f);
        s.Echo(0.045f, 0.25f, 2);
        s.SoftClip(2f);
        return Finish(s, SoundNames.HardSlap, 0.9f);
    }

    /// <summary>A brick wall bouncing a runner back: a dull knock with grit.</summary>
    public static AudioClip BrickHit()
    {
        var s = new Synth(0.5f, 205);
        s.Thud(0f, 1f, 140f, 0.12f);
        s.Noise(0f, 0.01f, 0.5f, Envelope.Pluck(0.08f), 2200f, q: 1.1f);
        s.Noise(0f, 0.02f, 0.6f, Envelope.Pluck(0.2f), 600f);
        return Finish(s, SoundNames.BrickHit, 0.8f);
    }

    /// <summary>A wall breaking: a crash, then bricks tumbling and knocking as they settle.</summary>
    public static AudioClip BrickFalling()
    {
        var s = new Synth(1.6f, 206);
        s.Kick(0f, 0.9f, 140f, 50f, 0.3f);
        s.Noise(0f, 0.05f, 0.7f, new Envelope(0.005f, 0.3f, 0f, 0.2f), 3000f, 800f);
        s.Noise(0f, 0.1f, 0.5f, new Envelope(0.01f, 1f, 0f, 0.4f), 300f);
        for (int i = 0; i < 26; i++)
        {
            float u = s.Random();
            float t = 0.05f + 1.2f * u * u;
            float a = s.Random(0.2f, 0.6f) * (1f - 0.6f * u);
            s.Thud(t, a, s.Random(120f, 260f), s.Random(0.04f, 0.1f));
            s.Noise(t, 0.003f, a * 0.5f, Envelope.Pluck(0.03f), s.Random(1500f, 3500f), q: 1.4f);
        }
        s.SoftClip(1.5f);
        return Finish(s, SoundNames.BrickFalling, 0.85f);
    }

    /// <summary>A small round pop when a checkpoint is passed.</summary>
    public static AudioClip CheckpointPop()
    {
        var s = new Synth(0.15f, 207);
        s.Tone(0f, 0.04f, 500f, Waveform.Sine, 1f, Envelope.Pluck(0.06f), endFrequency: 1400f);
        s.Noise(0f, 0.001f, 0.3f, Envelope.Pluck(0.004f), 3000f);
        return Finish(s, SoundNames.CheckpointPop, 0.7f);
    }

    // ---- The character's body ----

    public static AudioClip FootStep(string name, float pitch, int seed)
    {
        var s = new Synth(0.16f, seed);
        s.Thud(0f, 1f, pitch, 0.08f);
        s.Noise(0.005f, 0.01f, 0.25f, Envelope.Pluck(0.025f), 1800f, q: 1.1f);
        return Finish(s, name, 0.45f);
    }

    public static AudioClip Jump()
    {
        var s = new Synth(0.32f, 211);
        s.Whoosh(0f, 0.25f, 0.8f, 400f, 1800f);
        s.Tone(0f, 0.08f, 250f, Waveform.Sine, 0.3f, Envelope.Pluck(0.1f), endFrequency: 500f);
        return Finish(s, SoundNames.Jump, 0.55f);
    }

    public static AudioClip Land()
    {
        var s = new Synth(0.4f, 212);
        s.Thud(0f, 1f, 90f, 0.2f);
        s.Noise(0f, 0.02f, 0.4f, Envelope.Pluck(0.12f), 600f);
        s.Noise(0.01f, 0.02f, 0.2f, Envelope.Pluck(0.05f), 2000f, q: 1.1f);
        return Finish(s, SoundNames.Land, 0.7f);
    }

    /// <summary>A springy "boing".</summary>
    public static AudioClip Trampoline()
    {
        var s = new Synth(0.85f, 213);
        s.Tone(0f, 0.55f, 180f, Waveform.Sine, 0.8f, new Envelope(0.002f, 0.7f, 0f, 0.2f), endFrequency: 520f, vibratoHz: 14f, vibratoCents: 150f);
        s.Tone(0f, 0.55f, 90f, Waveform.Triangle, 0.3f, new Envelope(0.002f, 0.5f, 0f, 0.2f), endFrequency: 260f, vibratoHz: 14f, vibratoCents: 150f);
        s.Thud(0f, 0.5f, 80f, 0.1f);
        return Finish(s, SoundNames.Trampoline, 0.7f);
    }

    public static AudioClip FallBack()
    {
        var s = new Synth(0.75f, 214);
        s.Thud(0f, 1f, 80f, 0.3f);
        s.Noise(0f, 0.03f, 0.5f, Envelope.Pluck(0.2f), 1200f);
        s.Thud(0.13f, 0.5f, 100f, 0.12f);
        s.Noise(0.02f, 0.1f, 0.15f, new Envelope(0.02f, 0.2f, 0f, 0.1f), 3000f, q: 1.2f);
        return Finish(s, SoundNames.FallBack, 0.75f);
    }

    public static AudioClip FallFront()
    {
        var s = new Synth(0.65f, 215);
        s.Thud(0f, 0.6f, 110f, 0.1f);
        s.Thud(0.12f, 1f, 85f, 0.28f);
        s.Noise(0.12f, 0.03f, 0.45f, Envelope.Pluck(0.18f), 1100f);
        s.Noise(0f, 0.15f, 0.12f, new Envelope(0.03f, 0.2f, 0f, 0.1f), 3000f, q: 1.2f);
        return Finish(s, SoundNames.FallFront, 0.75f);
    }

    public static AudioClip FallRoll()
    {
        var s = new Synth(1f, 216);
        ReadOnlySpan<float> times = [0f, 0.22f, 0.42f, 0.6f];
        for (int i = 0; i < times.Length; i++) s.Thud(times[i], 1f - i * 0.2f, 95f + i * 8f, 0.15f);
        s.Noise(0f, 0.6f, 0.15f, new Envelope(0.05f, 0.8f, 0.3f, 0.3f), 1500f, q: 1.1f);
        return Finish(s, SoundNames.FallRoll, 0.7f);
    }

    /// <summary>A swing through the air ending in a hit; the kicks swing lower and hit harder.</summary>
    public static AudioClip Strike(string name, int seed, float from, float to, float hitAt, float weight)
    {
        var s = new Synth(0.5f, seed);
        s.Whoosh(0f, hitAt + 0.05f, 0.6f, from, to);
        s.Thud(hitAt, weight, 150f - 30f * weight, 0.1f + 0.05f * weight);
        s.Noise(hitAt, 0.004f, 0.7f * weight, Envelope.Pluck(0.05f), 1500f, q: 1.2f);
        return Finish(s, name, 0.75f);
    }

    /// <summary>Quick light steps along a wall.</summary>
    public static AudioClip WallRunning()
    {
        var s = new Synth(0.62f, 218);
        for (int i = 0; i < 4; i++)
        {
            float t = i * 0.14f;
            s.Thud(t, 0.7f, 120f + s.Random(-10f, 10f), 0.06f);
            s.Noise(t, 0.008f, 0.25f, Envelope.Pluck(0.03f), 2200f, q: 1.1f);
        }
        return Finish(s, SoundNames.WallRunning, 0.55f);
    }
}
