namespace Flexmarch.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One log line. <see cref="Detail"/> holds what only a log file should carry, such as a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, int Frame, string? Detail = null);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>The debug log: information, warning and error lines, fanned out to the runtime's sinks.</summary>
public static class Log
{
    public static void Info(object? message) => Runtime.Current.Logger.Write(LogLevel.Info, message);

    public static void Warning(object? message) => Runtime.Current.Logger.Write(LogLevel.Warning, message);

    public static void Error(object? message) => Runtime.Current.Logger.Write(LogLevel.Error, message);

    /// <summary>Logs <paramref name="e"/> as one line; its stack trace goes along as detail, for log files only.</summary>
    public static void Exception(Exception e) => Runtime.Current.Logger.Write(LogLevel.Error, ExceptionText.OneLine(e), ExceptionText.Trace(e));

    /// <summary>Logs "<paramref name="context"/>: the failure" as one line, with the stack trace as detail.</summary>
    public static void Exception(string context, Exception e) => Runtime.Current.Logger.Write(LogLevel.Error, $"{context}: {ExceptionText.OneLine(e)}", ExceptionText.Trace(e));
}

/// <summary>
/// Fans lines out to its sinks. Lines written before the first sink is added (what the store found while the
/// game was starting) are kept, up to <see cref="EarlyLineLimit"/>, and handed to that first sink.
/// </summary>
public sealed class Logger
{
    public const int EarlyLineLimit = 64;

    private readonly List<ILogSink> _sinks = new();
    private List<LogEntry>? _early = new();

    public void AddSink(ILogSink sink)
    {
        _sinks.Add(sink);
        if (_early is null) return;
        foreach (var entry in _early) sink.Write(entry);
        _early = null;
    }

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Write(LogLevel level, object? message, string? detail = null)
    {
        if (_sinks.Count == 0 && (_early is null || _early.Count >= EarlyLineLimit)) return;
        var entry = new LogEntry(level, message?.ToString() ?? "Null", Runtime.CurrentOrNull?.Clock.FrameCount ?? 0, detail);
        if (_sinks.Count == 0)
        {
            _early!.Add(entry);
            return;
        }
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(entry);
    }
}

/// <summary>Writes each line to standard error with its level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var tag = entry.Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        Console.Error.WriteLine($"[{tag}] {entry.Message}");
    }
}

/// <summary>Keeps every line, for tests to assert on.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Write(in LogEntry entry) => _entries.Add(entry);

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
