namespace Flexmarch.Content.Audio;

/// <summary>
/// A small additive synthesizer that renders one mono clip into a buffer: tones with pitch glides and vibrato,
/// filtered noise, drum hits, and a formant voice (see the partial files). Times are in seconds from the start
/// of the clip. With <see cref="Wrap"/> set, sound that runs past the end continues at the start, so music loops
/// play seamlessly. Every random choice comes from the seed, so a clip is the same on every run.
/// </summary>
public sealed partial class Synth
{
    public const int SampleRate = 44100;

    private uint _random;

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public Synth(float seconds, int seed = 1, bool wrap = false)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Buffer = new float[(int)MathF.Ceiling(seconds * SampleRate)];
        Wrap = wrap;
        _random = (uint)seed * 2654435761u | 1u;
    }

    /// <summary>The samples rendered so far.</summary>
    public float[] Buffer { get; }

    /// <summary>Whether sound past the end wraps round to the start (for loops) instead of being cut.</summary>
    public bool Wrap { get; }

    public float Seconds => (float)Buffer.Length / SampleRate;

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz, 60 = middle C).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A uniform value in [0, 1) from the clip's own generator.</summary>
    public float Random()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }

    /// <summary>A uniform value in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Random(float min, float max) => min + (max - min) * Random();

    /// <summary>
    /// Adds a tone starting at <paramref name="start"/> whose gate is open for <paramref name="gate"/> seconds.
    /// The pitch glides exponentially from <paramref name="frequency"/> to <paramref name="endFrequency"/>
    /// (0 keeps it steady) over the gate; <paramref name="lowpassHz"/> (0 = off) softens bright shapes.
    /// </summary>
    public void Tone(float start, float gate, float frequency, Waveform wave, float amplitude, Envelope envelope,
        float endFrequency = 0f, float vibratoHz = 0f, float vibratoCents = 0f, float lowpassHz = 0f)
    {
        int first = ToIndex(start);
        int count = ToIndex(envelope.Length(gate));
        float glide = endFrequency > 0f && gate > 0f ? MathF.Log(endFrequency / frequency) / gate : 0f;
        var filter = lowpassHz > 0f ? new StateVariableFilter(lowpassHz, 0.707f, SampleRate) : default;
        float phase = 0f;
        const float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float f = frequency * MathF.Exp(glide * MathF.Min(t, gate));
            if (vibratoCents > 0f) f *= MathF.Pow(2f, vibratoCents / 1200f * MathF.Sin(2f * MathF.PI * vibratoHz * t));
            float inc = f * dt;
            float s = Oscillator(wave, phase, inc);
            phase += inc;
            if (phase >= 1f) phase -= 1f;
            if (lowpassHz > 0f)
            {
                filter.Process(s);
                s = filter.Low;
            }
            Add(first + i, s * amplitude * envelope.At(t, gate));
        }
    }

    /// <summary>Adds several tones at once with the same shape (a chord).</summary>
    public void Chord(float start, float gate, ReadOnlySpan<float> frequencies, Waveform wave, float amplitude, Envelope envelope, float lowpassHz = 0f, float detuneCents = 0f)
    {
        foreach (float f in frequencies)
        {
            Tone(start, gate, f, wave, amplitude, envelope, lowpassHz: lowpassHz);
            if (detuneCents != 0f) Tone(start, gate, f * MathF.Pow(2f, detuneCents / 1200f), wave, amplitude * 0.6f, envelope, lowpassHz: lowpassHz);
        }
    }

    /// <summary>
    /// Adds white noise through a filter whose cutoff sweeps from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> over the gate: a band-pass when <paramref name="q"/> is above 1, otherwise a
    /// low-pass (or a high-pass when <paramref name="highPass"/> is set). Bursts, whooshes, hiss and rumble.
    /// </summary>
    public void Noise(float start, float gate, float amplitude, Envelope envelope, float fromHz, float toHz = 0f, float q = 0.707f, bool highPass = false)
    {
        int first = ToIndex(start);
        int count = ToIndex(envelope.Length(gate));
        if (toHz <= 0f) toHz = fromHz;
        var filter = new StateVariableFilter(fromHz, q, SampleRate);
        bool band = q > 1f;
        const float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            if ((i & 31) == 0 && toHz != fromHz)
            {
                float k = gate > 0f ? MathF.Min(t / gate, 1f) : 1f;
                filter.Set(fromHz * MathF.Pow(toHz / fromHz, k), q, SampleRate);
            }
            filter.Process(Random() * 2f - 1f);
            float s = band ? filter.Band : highPass ? filter.High : filter.Low;
            Add(first + i, s * amplitude * envelope.At(t, gate));
        }
    }

    /// <summary>Adds another synth's buffer (of the same length or shorter) at <paramref name="gain"/>; for layers that get their own effects.</summary>
    public void Mix(Synth other, float gain = 1f)
    {
        var src = other.Buffer;
        var b = Buffer;
        int n = Math.Min(src.Length, b.Length);
        for (int i = 0; i < n; i++) b[i] += src[i] * gain;
    }

    /// <summary>Low-passes the whole buffer (gentle, 12 dB per octave).</summary>
    public void Lowpass(float cutoffHz)
    {
        var f = new StateVariableFilter(cutoffHz, 0.707f, SampleRate);
        var b = Buffer;
        for (int i = 0; i < b.Length; i++)
        {
            f.Process(b[i]);
            b[i] = f.Low;
        }
    }

    /// <summary>High-passes the whole buffer (gentle, 12 dB per octave): takes out rumble a small speaker cannot play anyway.</summary>
    public void Highpass(float cutoffHz)
    {
        var f = new StateVariableFilter(cutoffHz, 0.707f, SampleRate);
        var b = Buffer;
        for (int i = 0; i < b.Length; i++)
        {
            f.Process(b[i]);
            b[i] = f.High;
        }
    }

    /// <summary>The loudest any clip's loudest 400 ms may be across the whole band, in dBFS.</summary>
    public const float MaxFullBandDb = -9f;

    /// <summary>
    /// Scales the buffer so the loudest <see cref="MixRecording.LoudnessWindow"/> of it, heard through a 150 Hz
    /// high-pass (roughly what a laptop or phone speaker plays), has an RMS level of <paramref name="loudnessDb"/>
    /// dBFS, and its whole band no louder than <see cref="MaxFullBandDb"/>. Sounds levelled this way sit where they
    /// are heard, not where their deepest rumble peaks. Peaks that
    /// would pass <paramref name="maxPeak"/> are rounded off (by at most 6 dB, the rest comes off the level), as a
    /// hit recorded hot saturates: a crack keeps its bite and gets a little louder body.
    /// </summary>
    public void NormalizeLoudness(float loudnessDb, float maxPeak)
    {
        var whole = new MixRecording(Buffer, SampleRate, 1);
        float loudness = whole.HighPassed(150f).LoudestDb;
        float peak = whole.Peak;
        if (peak < 1e-9f || loudness <= -119f) return;
        float g = MathF.Pow(10f, (loudnessDb - loudness) / 20f);
        // A sound whose weight is mostly sub-bass would otherwise be turned up until the rumble alone fills the mix.
        g = MathF.Min(g, MathF.Pow(10f, (MaxFullBandDb - whole.LoudestDb) / 20f));
        g = MathF.Min(g, 2f * maxPeak / peak);
        var b = Buffer;
        float knee = 0.5f * maxPeak;
        float room = maxPeak - knee;
        for (int i = 0; i < b.Length; i++)
        {
            float x = b[i] * g;
            float a = MathF.Abs(x);
            if (a > knee) x = MathF.CopySign(knee + room * MathF.Tanh((a - knee) / room), x);
            b[i] = x;
        }
    }

    /// <summary>Adds a quieter copy of the buffer <paramref name="delay"/> seconds later, a few times over (an echo room).</summary>
    public void Echo(float delay, float feedback, int repeats = 3)
    {
        int d = ToIndex(delay);
        if (d <= 0) return;
        var b = Buffer;
        var dry = (float[])b.Clone();
        float gain = feedback;
        for (int r = 1; r <= repeats; r++, gain *= feedback)
        {
            int offset = d * r;
            for (int i = 0; i < dry.Length; i++)
            {
                int j = i + offset;
                if (j >= b.Length)
                {
                    if (!Wrap) break;
                    j %= b.Length;
                }
                b[j] += dry[i] * gain;
            }
        }
    }

    /// <summary>Rounds the edges of loud peaks so stacked layers never hard-clip.</summary>
    public void SoftClip(float drive = 1f)
    {
        var b = Buffer;
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < b.Length; i++) b[i] = MathF.Tanh(b[i] * drive) * norm;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/> (silence stays silent).</summary>
    public void Normalize(float peak)
    {
        float max = 0f;
        foreach (float s in Buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        float g = peak / max;
        var b = Buffer;
        for (int i = 0; i < b.Length; i++) b[i] *= g;
    }

    /// <summary>Short fades at both ends so a one-off sound never starts or stops with a click.</summary>
    public void FadeEdges(float seconds = 0.004f)
    {
        int n = Math.Min(ToIndex(seconds), Buffer.Length / 2);
        var b = Buffer;
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            b[i] *= g;
            b[b.Length - 1 - i] *= g;
        }
    }

    /// <summary>The buffer as a clip named <paramref name="name"/> (the buffer is handed over, not copied).</summary>
    public AudioClip ToClip(string name) => new(name, Buffer, 1, SampleRate);

    private static int ToIndex(float seconds) => (int)(seconds * SampleRate);

    private void Add(int index, float value)
    {
        var b = Buffer;
        if ((uint)index < (uint)b.Length) b[index] += value;
        else if (Wrap && index >= 0) b[index % b.Length] += value;
    }

    private static float Oscillator(Waveform wave, float phase, float inc) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, inc) - Blep(Frac(phase + 0.5f), inc),
        _ => 2f * phase - 1f - Blep(phase, inc),
    };

    // Band-limiting correction around a waveform's jump, so bright shapes do not alias into harsh whistles.
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    private static float Frac(float x) => x - MathF.Floor(x);
}
