namespace Flexmarch.Engine;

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
