namespace Flexmarch.Engine.Hosting;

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
