namespace Flexmarch.Engine.Hosting;

/// <summary>One log line. <see cref="Detail"/> holds what only a log file should carry, such as a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, int Frame, string? Detail = null);
