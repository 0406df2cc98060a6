namespace Flexmarch.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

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

    public static void Exception(Exception e) => Runtime.Current.Logger.Write(LogLevel.Error, e.ToString());
}

public sealed class Logger
{
    private readonly List<ILogSink> _sinks = new();

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Write(LogLevel level, object? message)
    {
        if (_sinks.Count == 0) return;
        var entry = new LogEntry(level, message?.ToString() ?? "Null", Runtime.CurrentOrNull?.Clock.FrameCount ?? 0);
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
