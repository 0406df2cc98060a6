namespace Flexmarch.Game.Tests.Player;

internal static class LogLines
{
    /// <summary>The messages logged at <paramref name="level"/>, in order.</summary>
    public static string[] Lines(this CapturingLogSink log, LogLevel level)
    {
        var lines = new List<string>();
        foreach (var e in log.Entries)
            if (e.Level == level) lines.Add(e.Message);
        return lines.ToArray();
    }
}
