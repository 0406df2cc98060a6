/*
 * Receives log entries one by one from Logger, by read-only reference.
 */
namespace Flexmarch.Engine.Hosting;

public interface ILogSink
{
    void Write(in LogEntry entry);
}
