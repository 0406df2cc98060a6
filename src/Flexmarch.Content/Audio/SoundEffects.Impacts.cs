namespace Flexmarch.Content.Audio;

internal static partial class SoundEffects
{
    /// <summary>
    /// A deep, long boom that opens a slow-motion moment: a falling sub tone driven into saturation, so its
    /// harmonics carry the boom on speakers that cannot play the sub itself, over a cracking hit.
    /// </summary>
    public static AudioClip SubBassBoom()
    {
        var s = new Synth(2.2f, 201);
        var low = new Synth(2.2f, 211);
        low.Tone(0f, 0.6f, 90f, Waveform.Sine, 1f, new Envelope(0.003f, 1.5f, 0f, 0.7f), endFrequency: 32f);
        low.Tone(0f, 0.9f, 46f, Waveform.Sine, 0.25f, new Envelope(0.01f, 1.3f, 0.2f, 0.7f), endFrequency: 38f);
        low.SoftClip(6f);
        // Below 40 Hz nothing small plays it and it only eats the mix's headroom.
        low.Highpass(40f);
        s.Mix(low, 0.5f);
        // A growl an octave and a fifth up falls with the sub: the part of the boom a phone speaker can play.
        s.Tone(0f, 0.6f, 270f, Waveform.Saw, 0.7f, new Envelope(0.003f, 0.9f, 0f, 0.5f), endFrequency: 96f, lowpassHz: 1400f);
        s.Tone(0f, 0.6f, 180f, Waveform.Square, 0.45f, new Envelope(0.003f, 0.7f, 0f, 0.4f), endFrequency: 64f, lowpassHz: 900f);
        s.Noise(0f, 0.05f, 0.8f, new Envelope(0.004f, 0.9f, 0f, 0.4f), 180f);
        s.Noise(0f, 0.03f, 0.5f, new Envelope(0.003f, 0.35f, 0f, 0.2f), 900f, 300f);
        s.Crack(0f, 0.5f, 1800f, 0.06f);
        s.SoftClip(1.4f);
        return Finish(s, SoundNames.SubBassBoom, -13f);
    }

    /// <summary>A heavy hit: a punchy, saturated low thump with a crunch and a crack on top.</summary>
    public static AudioClip Impact()
    {
        var s = new Synth(0.8f, 202);
        var low = new Synth(0.8f, 212);
        low.Kick(0f, 1f, 180f, 45f, 0.4f);
        low.SoftClip(5f);
        low.Highpass(45f);
        s.Mix(low, 0.6f);
        s.Tone(0f, 0.15f, 360f, Waveform.Saw, 0.4f, new Envelope(0.002f, 0.3f, 0f, 0.15f), endFrequency: 120f, lowpassHz: 1600f);
        s.Noise(0f, 0.02f, 0.9f, Envelope.Pluck(0.22f), 2500f, 400f);
        s.Noise(0f, 0.01f, 0.6f, Envelope.Pluck(0.08f), 1200f, q: 2f);
        s.Noise(0f, 0.05f, 0.5f, new Envelope(0.005f, 0.4f, 0f, 0.2f), 200f);
        s.Crack(0f, 0.5f, 2200f, 0.05f);
        s.SoftClip(2f);
        return Finish(s, SoundNames.Impact, -13f);
    }

    /// <summary>
    /// An open-hand slap, the duel's main beat: a sharp crack in the 2 to 4 kHz range over the hand's meaty
    /// body, with the top softened so it is not a hiss.
    /// </summary>
    public static AudioClip Slap()
    {
        var s = new Synth(0.3f, 203);
        s.Crack(0f, 0.9f, 2800f, 0.035f);
        s.Noise(0f, 0.004f, 1.4f, Envelope.Pluck(0.06f), 900f, q: 1.2f);
        s.Noise(0f, 0.006f, 0.8f, Envelope.Pluck(0.05f), 450f, q: 1.1f);
        s.Thud(0f, 0.7f, 190f, 0.07f);
        s.Lowpass(8000f);
        s.SoftClip(1.5f);
        return Finish(s, SoundNames.Slap, -15f);
    }

    /// <summary>A hard, ringing slap with a little room behind it.</summary>
    public static AudioClip HardSlap()
    {
        var s = new Synth(0.5f, 204);
        s.Noise(0f, 0.003f, 1f, Envelope.Pluck(0.08f), 1400f, highPass: true);
        s.Noise(0f, 0.006f, 0.9f, Envelope.Pluck(0.07f), 700f, q: 1.3f);
        s.Crack(0f, 0.6f, 2400f, 0.05f);
        s.Thud(0f, 0.7f, 130f, 0.15f);
        s.Echo(0.045f, 0.25f, 2);
        s.SoftClip(2f);
        return Finish(s, SoundNames.HardSlap, -14f);
    }

    /// <summary>A brick wall bouncing a runner back: a solid knock with grit and a rattle, at least as loud as a fall.</summary>
    public static AudioClip BrickHit()
    {
        var s = new Synth(0.55f, 205);
        var low = new Synth(0.55f, 215);
        low.Thud(0f, 1f, 170f, 0.2f);
        low.Thud(0.07f, 0.5f, 210f, 0.1f);
        low.SoftClip(3f);
        s.Mix(low, 0.8f);
        s.Crack(0f, 0.8f, 1900f, 0.08f);
        s.Crack(0.07f, 0.4f, 2600f, 0.04f);
        s.Noise(0f, 0.02f, 0.7f, Envelope.Pluck(0.2f), 800f);
        s.SoftClip(2.5f);
        return Finish(s, SoundNames.BrickHit, -14f);
    }

    /// <summary>A wall breaking: a crash, then bricks tumbling and knocking as they settle.</summary>
    public static AudioClip BrickFalling()
    {
        var s = new Synth(1.6f, 206);
        s.Kick(0f, 0.9f, 140f, 50f, 0.3f);
        s.Crack(0f, 0.6f, 2000f, 0.08f);
        s.Noise(0f, 0.05f, 0.7f, new Envelope(0.005f, 0.3f, 0f, 0.2f), 3000f, 800f);
        s.Noise(0f, 0.1f, 0.5f, new Envelope(0.01f, 1f, 0f, 0.4f), 300f);
        for (int i = 0; i < 26; i++)
        {
            float u = s.Random();
            float t = 0.05f + 1.2f * u * u;
            float a = s.Random(0.2f, 0.6f) * (1f - 0.6f * u);
            s.Thud(t, a, s.Random(150f, 300f), s.Random(0.04f, 0.1f));
            s.Crack(t, a * 0.35f, s.Random(1500f, 3500f), 0.02f);
        }
        s.Highpass(70f);
        s.SoftClip(1.5f);
        return Finish(s, SoundNames.BrickFalling, -14f);
    }

    /// <summary>A small round pop when a checkpoint is passed.</summary>
    public static AudioClip CheckpointPop()
    {
        var s = new Synth(0.15f, 207);
        s.Tone(0f, 0.04f, 500f, Waveform.Sine, 1f, Envelope.Pluck(0.06f), endFrequency: 1400f);
        s.Noise(0f, 0.001f, 0.3f, Envelope.Pluck(0.004f), 3000f);
        return Finish(s, SoundNames.CheckpointPop, -20f);
    }

    // ---- The character's body ----

    /// <summary>A trainer on the track: the scuff and click of the sole, with only a little of the thump.</summary>
    public static AudioClip FootStep(string name, float pitch, int seed)
    {
        var s = new Synth(0.14f, seed);
        s.Thud(0f, 0.6f, pitch * 1.6f, 0.05f);
        s.Crack(0.004f, 0.35f, 2200f, 0.018f);
        s.Noise(0.002f, 0.015f, 0.5f, Envelope.Pluck(0.03f), 1200f, q: 1.1f);
        s.Highpass(160f);
        return Finish(s, name, -25f);
    }

    public static AudioClip Jump()
    {
        var s = new Synth(0.32f, 211);
        s.Whoosh(0f, 0.25f, 0.8f, 400f, 1800f);
        s.Tone(0f, 0.08f, 250f, Waveform.Sine, 0.3f, Envelope.Pluck(0.1f), endFrequency: 500f);
        s.Crack(0f, 0.15f, 1800f, 0.015f);
        return Finish(s, SoundNames.Jump, -22f);
    }

    public static AudioClip Land()
    {
        var s = new Synth(0.35f, 212);
        s.Thud(0f, 1f, 110f, 0.16f);
        s.Crack(0f, 0.45f, 1700f, 0.04f);
        s.Noise(0f, 0.02f, 0.4f, Envelope.Pluck(0.1f), 700f);
        s.Highpass(60f);
        return Finish(s, SoundNames.Land, -20f);
    }

    /// <summary>A springy "boing".</summary>
    public static AudioClip Trampoline()
    {
        var s = new Synth(0.85f, 213);
        s.Tone(0f, 0.55f, 180f, Waveform.Sine, 0.8f, new Envelope(0.002f, 0.7f, 0f, 0.2f), endFrequency: 520f, vibratoHz: 14f, vibratoCents: 150f);
        s.Tone(0f, 0.55f, 90f, Waveform.Triangle, 0.3f, new Envelope(0.002f, 0.5f, 0f, 0.2f), endFrequency: 260f, vibratoHz: 14f, vibratoCents: 150f);
        s.Thud(0f, 0.5f, 80f, 0.1f);
        s.Crack(0f, 0.2f, 1500f, 0.02f);
        return Finish(s, SoundNames.Trampoline, -19f);
    }

    public static AudioClip FallBack()
    {
        var s = new Synth(0.7f, 214);
        s.Thud(0f, 1f, 95f, 0.28f);
        s.Crack(0f, 0.5f, 1500f, 0.06f);
        s.Noise(0f, 0.03f, 0.5f, Envelope.Pluck(0.2f), 1200f);
        s.Thud(0.13f, 0.5f, 115f, 0.12f);
        s.Crack(0.13f, 0.25f, 2000f, 0.03f);
        s.Noise(0.02f, 0.1f, 0.15f, new Envelope(0.02f, 0.2f, 0f, 0.1f), 3000f, q: 1.2f);
        s.Highpass(55f);
        return Finish(s, SoundNames.FallBack, -17f);
    }

    public static AudioClip FallFront()
    {
        var s = new Synth(0.6f, 215);
        s.Thud(0f, 0.6f, 120f, 0.1f);
        s.Crack(0f, 0.2f, 2000f, 0.03f);
        s.Thud(0.12f, 1f, 95f, 0.26f);
        s.Crack(0.12f, 0.5f, 1500f, 0.06f);
        s.Noise(0.12f, 0.03f, 0.45f, Envelope.Pluck(0.18f), 1100f);
        s.Noise(0f, 0.15f, 0.12f, new Envelope(0.03f, 0.2f, 0f, 0.1f), 3000f, q: 1.2f);
        s.Highpass(55f);
        return Finish(s, SoundNames.FallFront, -17f);
    }

    public static AudioClip FallRoll()
    {
        var s = new Synth(0.9f, 216);
        ReadOnlySpan<float> times = [0f, 0.22f, 0.42f, 0.6f];
        for (int i = 0; i < times.Length; i++)
        {
            s.Thud(times[i], 1f - i * 0.2f, 105f + i * 8f, 0.14f);
            s.Crack(times[i], 0.35f * (1f - i * 0.2f), 1600f + i * 150f, 0.04f);
        }
        s.Noise(0f, 0.6f, 0.15f, new Envelope(0.05f, 0.7f, 0.3f, 0.25f), 1500f, q: 1.1f);
        s.Highpass(55f);
        return Finish(s, SoundNames.FallRoll, -19f);
    }

    /// <summary>A swing through the air ending in a hit; the kicks swing lower and hit harder.</summary>
    public static AudioClip Strike(string name, int seed, float from, float to, float hitAt, float weight)
    {
        var s = new Synth(0.45f, seed);
        s.Whoosh(0f, hitAt + 0.05f, 0.6f, from, to);
        s.Thud(hitAt, weight, 160f - 30f * weight, 0.1f + 0.05f * weight);
        s.Crack(hitAt, 0.5f * weight, 2000f + 500f * (1f - weight), 0.04f);
        s.Highpass(60f);
        return Finish(s, name, -18f);
    }

    /// <summary>
    /// Light steps along a wall for the whole run on it (about 2.2 s): one step every 0.32 s, in time with the
    /// wall-run stride, the last ones fading as the runner drops off.
    /// </summary>
    public static AudioClip WallRunning()
    {
        const float stride = 0.32f;
        const int steps = 7;
        var s = new Synth(stride * steps + 0.12f, 218);
        for (int i = 0; i < steps; i++)
        {
            float t = i * stride;
            float a = i < steps - 2 ? 1f : 0.6f;
            s.Thud(t, 0.6f * a, 180f + s.Random(-12f, 12f), 0.05f);
            s.Crack(t + 0.003f, 0.3f * a, 2400f + s.Random(-200f, 200f), 0.02f);
            s.Noise(t, 0.02f, 0.2f * a, Envelope.Pluck(0.04f), 1400f, q: 1.1f);
        }
        s.Highpass(150f);
        return Finish(s, SoundNames.WallRunning, -24f);
    }
}
