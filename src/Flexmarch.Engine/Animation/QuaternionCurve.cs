namespace Flexmarch.Engine;

/// <summary>
/// Key-framed rotations over time in seconds, spherically interpolated between keys (the short way) and held
/// constant before the first key and after the last.
/// </summary>
public sealed class QuaternionCurve
{
    private float[] _times = Array.Empty<float>();
    private Quaternion[] _values = Array.Empty<Quaternion>();
    private int _count;

    public int KeyCount => _count;

    public float Duration => _count == 0 ? 0f : _times[_count - 1];

    public float TimeAt(int index) => _times[index];

    public Quaternion ValueAt(int index) => _values[index];

    /// <summary>Adds a key (normalised); a key at the same time as an existing one replaces it.</summary>
    public void AddKey(float time, Quaternion value)
    {
        value = Quaternion.Normalize(value);
        int i = KeyTimes.InsertIndex(_times, _count, time, out bool replace);
        if (replace) { _values[i] = value; return; }
        KeyTimes.Grow(ref _times, ref _values, _count);
        Array.Copy(_times, i, _times, i + 1, _count - i);
        Array.Copy(_values, i, _values, i + 1, _count - i);
        _times[i] = time;
        _values[i] = value;
        _count++;
    }

    public Quaternion Evaluate(float time)
    {
        if (_count == 0) return Quaternion.Identity;
        int i = KeyTimes.Segment(_times, _count, time, out float t);
        return i + 1 >= _count ? _values[i] : Quaternion.Slerp(_values[i], _values[i + 1], t);
    }
}
