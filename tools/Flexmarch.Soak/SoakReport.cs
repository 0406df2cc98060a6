using System.Globalization;

namespace Flexmarch.Soak;

/// <summary>One look at what the game holds, taken each time a round of levels starts again.</summary>
public readonly record struct SoakSample(int Reload, long ManagedBytes, int PhysicsBodies, int Renderers);

/// <summary>What a soak saw: the levels and how each ended, the samples, a hash of every frame, and what went wrong.</summary>
public sealed class SoakReport
{
    /// <summary>How far the managed heap may rise over the run after the warm-up: a little noise, never a leak per level.</summary>
    public const long HeapSlackBytes = 4 * 1024 * 1024;

    public int Reloads { get; set; }

    public List<(int Level, SoakRun.LevelOutcome Outcome)> Outcomes { get; } = new();

    public List<SoakSample> Samples { get; } = new();

    public List<string> Failures { get; } = new();

    /// <summary>A hash of the level, the outcome and the runner's position in every frame: equal runs give equal traces.</summary>
    public ulong Trace { get; set; }

    /// <summary>
    /// The first sample is the warm-up (templates, caches and pools fill on the first round). From the second
    /// on, the bodies and renderers must be exactly as many, and the managed heap may not rise beyond the slack.
    /// </summary>
    public void CheckFlat()
    {
        if (Samples.Count < 3) return;
        var baseline = Samples[1];
        foreach (var s in Samples.Skip(2))
        {
            if (s.PhysicsBodies != baseline.PhysicsBodies)
                Failures.Add($"physics bodies went from {baseline.PhysicsBodies} to {s.PhysicsBodies} (reload {baseline.Reload} to {s.Reload})");
            if (s.Renderers != baseline.Renderers)
                Failures.Add($"renderers went from {baseline.Renderers} to {s.Renderers} (reload {baseline.Reload} to {s.Reload})");
            if (s.ManagedBytes > baseline.ManagedBytes + HeapSlackBytes)
                Failures.Add($"the managed heap grew from {Mb(baseline.ManagedBytes)} to {Mb(s.ManagedBytes)} (reload {baseline.Reload} to {s.Reload})");
        }
    }

    public string Summary()
    {
        int won = Outcomes.Count(o => o.Outcome == SoakRun.LevelOutcome.Won);
        int lost = Outcomes.Count(o => o.Outcome == SoakRun.LevelOutcome.Lost);
        var samples = string.Join(", ", Samples.Select(s => $"{Mb(s.ManagedBytes)}/{s.PhysicsBodies} bodies/{s.Renderers} renderers"));
        return string.Create(CultureInfo.InvariantCulture,
            $"{Reloads} reloads, {won} won, {lost} lost; trace {Trace:x16}; samples: {(samples.Length == 0 ? "none" : samples)}; {(Failures.Count == 0 ? "no failures" : Failures.Count + " failures")}");
    }

    private static string Mb(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024.0):0.0} MB");
}
