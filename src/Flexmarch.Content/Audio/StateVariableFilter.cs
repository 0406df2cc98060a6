namespace Flexmarch.Content.Audio;

/// <summary>
/// A two-pole resonant filter giving low-pass, band-pass and high-pass at once; the trapezoidal form stays stable
/// for any cutoff below the Nyquist frequency and while the cutoff moves.
/// </summary>
public struct StateVariableFilter
{
    private float _a1, _a2, _a3, _k;
    private float _ic1, _ic2;

    /// <summary>The low-pass output of the last sample.</summary>
    public float Low;

    /// <summary>The band-pass output of the last sample (unity gain at the cutoff).</summary>
    public float Band;

    /// <summary>The high-pass output of the last sample.</summary>
    public float High;

    public StateVariableFilter(float cutoffHz, float q, int sampleRate) : this() => Set(cutoffHz, q, sampleRate);

    /// <summary>Sets the cutoff (clamped below Nyquist) and resonance; <paramref name="q"/> 0.707 is flat, higher rings.</summary>
    public void Set(float cutoffHz, float q, int sampleRate)
    {
        float fc = Math.Clamp(cutoffHz, 10f, sampleRate * 0.49f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample and updates <see cref="Low"/>, <see cref="Band"/> and <see cref="High"/>.</summary>
    public void Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1 * _k;
        High = x - _k * v1 - v2;
    }
}
