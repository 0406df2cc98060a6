namespace Flexmarch.Content.Audio;

public sealed partial class Synth
{
    /// <summary>A bass drum: a sine whose pitch drops fast from <paramref name="fromHz"/> to <paramref name="toHz"/>, with a soft click on top.</summary>
    public void Kick(float start, float amplitude, float fromHz = 150f, float toHz = 48f, float decay = 0.35f)
    {
        Tone(start, 0.07f, fromHz, Waveform.Sine, amplitude, new Envelope(0.001f, decay, 0f, decay * 0.7f), endFrequency: toHz);
        Noise(start, 0.004f, amplitude * 0.25f, Envelope.Pluck(0.01f), 3000f);
    }

    /// <summary>A snare: a short bright noise burst over a thin tone.</summary>
    public void Snare(float start, float amplitude, float decay = 0.16f)
    {
        Noise(start, 0.01f, amplitude, Envelope.Pluck(decay), 1500f, highPass: true);
        Tone(start, 0.02f, 190f, Waveform.Triangle, amplitude * 0.5f, Envelope.Pluck(0.07f), endFrequency: 150f);
    }

    /// <summary>A hand clap: three quick band-passed bursts and a short tail.</summary>
    public void Clap(float start, float amplitude)
    {
        for (int i = 0; i < 3; i++) Noise(start + i * 0.011f, 0.004f, amplitude * 1.6f, Envelope.Pluck(0.012f), 1300f, q: 1.6f);
        Noise(start + 0.033f, 0.01f, amplitude * 1.6f, Envelope.Pluck(0.11f), 1200f, q: 1.4f);
    }

    /// <summary>A hi-hat: high-passed noise; longer <paramref name="decay"/> opens it.</summary>
    public void HiHat(float start, float amplitude, float decay = 0.04f)
        => Noise(start, 0.005f, amplitude, Envelope.Pluck(decay), 7000f, highPass: true);

    /// <summary>A soft shaker: a short band of high noise that swells and fades.</summary>
    public void Shaker(float start, float amplitude)
        => Noise(start, 0.03f, amplitude, new Envelope(0.015f, 0.05f, 0f, 0.03f), 6000f, q: 1.2f);

    /// <summary>A dull body thud: low sine drop plus low-passed noise; for steps, landings and falls.</summary>
    public void Thud(float start, float amplitude, float pitchHz = 110f, float decay = 0.18f)
    {
        Tone(start, 0.05f, pitchHz, Waveform.Sine, amplitude, new Envelope(0.002f, decay, 0f, decay * 0.5f), endFrequency: pitchHz * 0.5f);
        Noise(start, 0.01f, amplitude * 0.9f, Envelope.Pluck(decay * 0.6f), 900f);
    }

    /// <summary>
    /// A hard contact: a short band of noise around <paramref name="centreHz"/> (1 to 4 kHz) with a brighter tick on
    /// top. It is the part of a hit that a small speaker still plays, so every body and impact sound carries one.
    /// </summary>
    public void Crack(float start, float amplitude, float centreHz = 2500f, float decay = 0.03f)
    {
        Noise(start, 0.002f, amplitude * 6f, Envelope.Pluck(decay), centreHz, q: 1.5f);
        Noise(start, 0.001f, amplitude * 3f, Envelope.Pluck(decay * 0.35f), MathF.Min(centreHz * 1.6f, 4000f), q: 2f);
    }

    /// <summary>A swish of air: band-passed noise sweeping from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public void Whoosh(float start, float length, float amplitude, float fromHz, float toHz)
        => Noise(start, length * 0.6f, amplitude, new Envelope(length * 0.35f, length * 0.4f, 0.3f, length * 0.4f), fromHz, toHz, q: 1.8f);

    /// <summary>A struck metal or glass ping: a few inharmonic sine partials dying away at different rates.</summary>
    public void Bell(float start, float frequency, float amplitude, float decay = 0.6f)
    {
        Tone(start, 0.001f, frequency, Waveform.Sine, amplitude, new Envelope(0.001f, decay, 0f, decay));
        Tone(start, 0.001f, frequency * 2.76f, Waveform.Sine, amplitude * 0.35f, new Envelope(0.001f, decay * 0.45f, 0f, decay * 0.45f));
        Tone(start, 0.001f, frequency * 5.40f, Waveform.Sine, amplitude * 0.18f, new Envelope(0.001f, decay * 0.25f, 0f, decay * 0.25f));
    }
}
