namespace Flexmarch.Engine;

/// <summary>
/// Key-framed <see cref="Vector3"/> values over time in seconds, interpolated linearly between keys and held
/// constant before the first key and after the last.
/// </summary>
public sealed class Vector3Curve
{
    private float[] _times = Array.Empty<float>();
    private Vector3[] _values = Array.Empty<Vector3>();
    private int _count;

    public int KeyCount => _count;

    public float Duration => _count == 0 ? 0f : _times[_count - 1];

    public float TimeAt(int index) => _times[index];

    public Vector3 ValueAt(int index) => _values[index];

    /// <summary>Adds a key; a key at the same time as an existing one replaces it.</summary>
    public void AddKey(float time, Vector3 value)
    {
        int i = KeyTimes.InsertIndex(_times, _count, time, out bool replace);
        if (replace) { _values[i] = value; return; }
        KeyTimes.Grow(ref _times, ref _values, _count);
        Array.Copy(_times, i, _times, i + 1, _count - i);
        Array.Copy(_values, i, _values, i + 1, _count - i);
        _times[i] = time;
        _values[i] = value;
        _count++;
    }

    public Vector3 Evaluate(float time)
    {
        if (_count == 0) return Vector3.Zero;
        int i = KeyTimes.Segment(_times, _count, time, out float t);
        return i + 1 >= _count ? _values[i] : Vector3.Lerp(_values[i], _values[i + 1], t);
    }
}
