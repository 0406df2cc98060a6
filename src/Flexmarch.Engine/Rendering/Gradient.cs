namespace Flexmarch.Engine;

/// <summary>
/// A colour ramp over 0 to 1: colour keys at positions, blended linearly between neighbours and held flat
/// beyond the first and last key. Built once and shared; its keys do not change after construction, so copies of
/// an object share it.
/// </summary>
[SharedAsset]
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>A ramp through <paramref name="keys"/>, given in any order; positions are clamped to 0 to 1.</summary>
    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(keys));
        _keys = new (float, Color)[keys.Length];
        for (int i = 0; i < keys.Length; i++) _keys[i] = (GameMath.Clamp01(keys[i].Time), keys[i].Color);
        Array.Sort(_keys, (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A two-key ramp from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public Gradient(Color start, Color end) : this((0f, start), (1f, end)) { }

    /// <summary>The colour at <paramref name="time"/> (clamped to 0 to 1; NaN reads as 0).</summary>
    public Color Evaluate(float time)
    {
        float t = float.IsNaN(time) ? 0f : GameMath.Clamp01(time);
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (int i = 1; i < _keys.Length; i++)
        {
            if (t > _keys[i].Time) continue;
            var (t0, c0) = _keys[i - 1];
            var (t1, c1) = _keys[i];
            float span = t1 - t0;
            return span <= 0f ? c1 : Color.Lerp(c0, c1, (t - t0) / span);
        }
        return _keys[^1].Color;
    }
}
