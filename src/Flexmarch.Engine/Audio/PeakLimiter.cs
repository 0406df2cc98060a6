namespace Flexmarch.Engine;

/// <summary>
/// The last stage of the mix: a peak limiter that never lets a stereo frame past <see cref="AudioSystem.LimiterCeiling"/>.
/// Its gain drops at once to what the loudest frame needs, holds for a moment so a deep boom's next cycle is not
/// pumped, then recovers at a steady rate. It looks no frames ahead, so the mix gains no latency; below the ceiling the
/// sound passes untouched once the gain has recovered.
/// </summary>
internal struct PeakLimiter
{
    // A boom's lowest partials (~30 Hz) peak every ~16 ms: holding longer keeps the gain steady across a cycle.
    private const float HoldSeconds = 0.025f;
    // Recovery at a steady rate in decibels, so it ends exactly at full gain: 6 dB of limiting is gone in 120 ms.
    private const float ReleaseDbPerSecond = 50f;

    private float _gain;
    private int _holdLeft;
    private int _rate;
    private int _holdFrames;
    private float _release;

    /// <summary>The gain applied to the last frame: 1 when nothing was limited.</summary>
    public readonly float Gain => _rate == 0 ? 1f : _gain;

    public void Process(Span<float> interleaved, int frames, int sampleRate, float ceiling)
    {
        if (_rate != sampleRate)
        {
            if (_rate == 0) _gain = 1f;
            _rate = sampleRate;
            _holdFrames = Math.Max(1, (int)(HoldSeconds * sampleRate));
            _release = MathF.Pow(10f, ReleaseDbPerSecond / 20f / sampleRate);
        }
        float gain = _gain;
        int hold = _holdLeft;
        for (int f = 0; f < frames; f++)
        {
            float l = interleaved[f * 2];
            float r = interleaved[f * 2 + 1];
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            if (peak * gain > ceiling)
            {
                gain = ceiling / peak;
                hold = _holdFrames;
            }
            interleaved[f * 2] = l * gain;
            interleaved[f * 2 + 1] = r * gain;
            if (hold > 0) hold--;
            else if (gain < 1f) gain = MathF.Min(1f, gain * _release);
        }
        _gain = gain;
        _holdLeft = hold;
    }
}
