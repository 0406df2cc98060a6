namespace Flexmarch.Engine.Hosting;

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
