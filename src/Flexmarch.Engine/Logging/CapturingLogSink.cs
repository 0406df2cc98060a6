/*
 * Collects log entries in memory in arrival order and answers queries by scanning them.
 */
namespace Flexmarch.Engine.Hosting;

/// <summary>Keeps every line, for tests to assert on.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    /// <summary>
    /// A live view, not a snapshot: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry) => _entries.Add(entry);

    /// <summary>
    /// Compares the whole message, case-sensitively; a null level matches any level.
    /// </summary>
    public bool Contains(string message, LogLevel? level = null)
    {
        foreach (var e in _entries)
            if (e.Message == message && (level is null || e.Level == level)) return true;
        return false;
    }

    public int Count(string message)
    {
        int n = 0;
        foreach (var e in _entries)
            if (e.Message == message) n++;
        return n;
    }

    public void Clear() => _entries.Clear();
}
