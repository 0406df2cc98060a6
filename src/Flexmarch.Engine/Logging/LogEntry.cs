namespace Flexmarch.Engine.Hosting;

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);
