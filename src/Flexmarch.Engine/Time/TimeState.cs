/*
 * Keeps one runtime's scaled and unscaled clocks, which BeginFrame moves on once per call and the
 * static Time class exposes.
 */
namespace Flexmarch.Engine.Hosting;

/// <summary>Clock state of one runtime.</summary>
public sealed class TimeState
{
    /// <summary>Longest frame the clocks accept; longer stalls are cut so the simulation never spirals.</summary>
    public const double MaximumDeltaTime = 0.25;

    public double DeltaTime { get; private set; }
    public double UnscaledDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 1f / 60f;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(double unscaledDelta)
    {
        // NaN must be caught here: it would pass the cap below and stay in both running sums.
        if (double.IsNaN(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        // Scaling follows the cap, so a 1 s stall at scale 2 adds 0.5 to GameTime and 0.25 to
        // RealTime.
        DeltaTime = unscaledDelta * TimeScale;
        GameTime += DeltaTime;
        RealTime += unscaledDelta;
    }
}
