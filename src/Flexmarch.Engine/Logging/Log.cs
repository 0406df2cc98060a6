namespace Flexmarch.Engine;

/// <summary>The debug log: information, warning and error lines, fanned out to the runtime's sinks.</summary>
public static class Log
{
    public static void Info(object? message) => Runtime.Current.Logger.Write(LogLevel.Info, message);

    public static void Warning(object? message) => Runtime.Current.Logger.Write(LogLevel.Warning, message);

    public static void Error(object? message) => Runtime.Current.Logger.Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Runtime.Current.Logger.Write(LogLevel.Error, e.ToString());
}
