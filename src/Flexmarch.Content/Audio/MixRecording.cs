namespace Flexmarch.Content.Audio;

/// <summary>
/// A stretch of sound (interleaved when stereo) with the measures the mix is judged by: the peak, how many
/// samples sit at the output's hard limit, and the loudest 400 ms (a short-term loudness window), all in dBFS.
/// </summary>
public sealed class MixRecording
{
    /// <summary>The length of the loudness window, in seconds.</summary>
    public const float LoudnessWindow = 0.4f;

    public MixRecording(float[] samples, int sampleRate, int channels = 2)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The recording of one clip.</summary>
    public static MixRecording Of(AudioClip clip) => new(clip.Samples, clip.Frequency, clip.Channels);

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float Seconds => (float)Samples.Length / Channels / SampleRate;

    /// <summary>The largest sample's size.</summary>
    public float Peak
    {
        get
        {
            float max = 0f;
            foreach (float s in Samples) max = MathF.Max(max, MathF.Abs(s));
            return max;
        }
    }

    public float PeakDb => ToDb(Peak);

    /// <summary>Samples at the output's hard limit of ±1, where a mix that runs out of headroom is clamped.</summary>
    public int ClampedSamples
    {
        get
        {
            int n = 0;
            foreach (float s in Samples)
                if (MathF.Abs(s) >= 0.9999f) n++;
            return n;
        }
    }

    /// <summary>The RMS level of the loudest <see cref="LoudnessWindow"/> (stepped by a tenth of it), in dBFS.</summary>
    public float LoudestDb => ToDb(MathF.Sqrt(LoudestMeanSquare(from: 0, to: Samples.Length)));

    /// <summary>The RMS level of the whole recording, in dBFS.</summary>
    public float RmsDb
    {
        get
        {
            double sum = 0;
            foreach (float s in Samples) sum += s * s;
            return ToDb((float)Math.Sqrt(sum / Math.Max(1, Samples.Length)));
        }
    }

    /// <summary>The RMS level of the loudest window between two times in seconds, in dBFS.</summary>
    public float LoudestDbBetween(float fromSeconds, float toSeconds)
    {
        int from = Math.Clamp((int)(fromSeconds * SampleRate) * Channels, 0, Samples.Length);
        int to = Math.Clamp((int)(toSeconds * SampleRate) * Channels, from, Samples.Length);
        return ToDb(MathF.Sqrt(LoudestMeanSquare(from, to)));
    }

    /// <summary>A copy through a gentle (12 dB per octave) high-pass at <paramref name="cutoffHz"/>: what a small speaker leaves of it.</summary>
    public MixRecording HighPassed(float cutoffHz)
    {
        var output = new float[Samples.Length];
        for (int c = 0; c < Channels; c++)
        {
            var filter = new StateVariableFilter(cutoffHz, 0.707f, SampleRate);
            for (int i = c; i < Samples.Length; i += Channels)
            {
                filter.Process(Samples[i]);
                output[i] = filter.High;
            }
        }
        return new MixRecording(output, SampleRate, Channels);
    }

    /// <summary>The recording as a clip, for <see cref="WavWriter"/>.</summary>
    public AudioClip ToClip(string name) => new(name, Samples, Channels, SampleRate);

    public static float ToDb(float level) => level <= 1e-6f ? -120f : 20f * MathF.Log10(level);

    private float LoudestMeanSquare(int from, int to)
    {
        int window = Math.Max(Channels, (int)(LoudnessWindow * SampleRate) * Channels);
        int hop = Math.Max(Channels, window / 10 / Channels * Channels);
        if (to - from <= window)
        {
            double all = 0;
            for (int i = from; i < to; i++) all += Samples[i] * Samples[i];
            return (float)(all / Math.Max(1, to - from));
        }
        double best = 0;
        for (int start = from; start + window <= to; start += hop)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += Samples[i] * Samples[i];
            best = Math.Max(best, sum / window);
        }
        return (float)best;
    }
}
