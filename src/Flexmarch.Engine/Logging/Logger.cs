namespace Flexmarch.Engine.Hosting;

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
