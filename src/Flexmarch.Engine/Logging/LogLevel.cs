/*
 * Orders severities upwards, so ConsoleLogSink can filter with a less-than comparison.
 */
namespace Flexmarch.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
