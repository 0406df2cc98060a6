namespace Flexmarch.Bench.Window;

/// <summary>Frame times and per-frame counts gathered over a run, summarised as median and 95th percentile.</summary>
internal sealed class FrameSamples
{
    private readonly List<double> _ms = new(100_000);
    private long _drawCalls;
    private long _triangles;
    private long _allocated;
    private int _allocatingFrames;

    private TimeSpan _cpuStart;
    private TimeSpan _cpuEnd;

    public int Count => _ms.Count;

    /// <summary>Processor time of the whole process (all threads, the software rasteriser's too) per frame, in ms.</summary>
    public double CpuMsPerFrame => Count == 0 ? 0 : (_cpuEnd - _cpuStart).TotalMilliseconds / Count;

    /// <summary>Marks the start of the measured frames for the processor-time figure.</summary>
    public void Start() => _cpuStart = _cpuEnd = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;

    /// <summary>Marks the end of the measured frames.</summary>
    public void Stop() => _cpuEnd = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;

    public void Add(double seconds, int drawCalls, int triangles, long allocatedBytes)
    {
        _ms.Add(seconds * 1000.0);
        _drawCalls += drawCalls;
        _triangles += triangles;
        _allocated += allocatedBytes;
        if (allocatedBytes > 0) _allocatingFrames++;
    }

    public double Median => Percentile(0.5);

    public double P95 => Percentile(0.95);

    public double DrawCallsPerFrame => Count == 0 ? 0 : (double)_drawCalls / Count;

    public double TrianglesPerFrame => Count == 0 ? 0 : (double)_triangles / Count;

    public double BytesPerFrame => Count == 0 ? 0 : (double)_allocated / Count;

    private double Percentile(double q)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        int i = Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }

    public string Line(string label) =>
        $"{label,-6} median {Median,6:F2} ms  p95 {P95,6:F2} ms  ({1000.0 / Math.Max(Median, 1e-6),5:F0} fps)  "
        + $"cpu {CpuMsPerFrame,6:F1} ms  {DrawCallsPerFrame,5:F0} draw calls  {TrianglesPerFrame / 1000.0,6:F1} k triangles  {BytesPerFrame,6:F0} B allocated per frame (in {_allocatingFrames} of {Count} frames)";
}
