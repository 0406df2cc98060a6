namespace Flexmarch.Engine;

/// <summary>Search and growth helpers shared by the key-framed curves.</summary>
internal static class KeyTimes
{
    /// <summary>Index of the key at or before <paramref name="time"/> and the fraction towards the next one.</summary>
    public static int Segment(float[] times, int count, float time, out float fraction)
    {
        fraction = 0f;
        if (count == 1 || time <= times[0]) return 0;
        if (time >= times[count - 1]) return count - 1;
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        float span = times[hi] - times[lo];
        fraction = span > 0f ? (time - times[lo]) / span : 0f;
        return lo;
    }

    public static int InsertIndex(float[] times, int count, float time, out bool replace)
    {
        replace = false;
        int i = 0;
        while (i < count && times[i] < time) i++;
        if (i < count && times[i] == time) replace = true;
        return i;
    }

    public static void Grow<T>(ref float[] times, ref T[] values, int count)
    {
        if (count < times.Length) return;
        int size = Math.Max(4, times.Length * 2);
        Array.Resize(ref times, size);
        Array.Resize(ref values, size);
    }
}
