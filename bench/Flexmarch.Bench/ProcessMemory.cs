/*
 * Looks up one labelled line in the process status file, afresh on each call; a null from that
 * lookup sends either figure to its .NET fallback, converted from bytes.
 */
using System.Globalization;

namespace Flexmarch.Bench;

/// <summary>Resident memory of this process, read from /proc (Linux); elsewhere the working set stands in.</summary>
internal static class ProcessMemory
{
    public static double RssMiB() => Read("VmRSS:") ?? Environment.WorkingSet / 1048576.0;

    public static double PeakRssMiB() => Read("VmHWM:") ?? System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;

    private static double? Read(string key)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return null;
        foreach (var line in File.ReadLines(status))
        {
            if (!line.StartsWith(key, StringComparison.Ordinal)) continue;
            // The kernel reports kB: "VmRSS:   20480 kB" leaves "20480" and "kB", and the first
            // part becomes 20 MiB.
            var parts = line[key.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return double.Parse(parts[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        return null;
    }
}
