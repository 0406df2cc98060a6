using System.Text.RegularExpressions;

namespace Flexmarch.Engine;

/// <summary>
/// How a failure reads: one line for the player (the kind of failure and its message), and the stack trace for
/// the log file, with source locations cut down to the file's name so that no folder of the machine the game
/// was built on ends up in a player's log.
/// </summary>
public static partial class ExceptionText
{
    /// <summary>"InvalidOperationException: message", inner failures joined with " ← ", on one line.</summary>
    public static string OneLine(Exception e)
    {
        var text = Flatten($"{e.GetType().Name}: {e.Message}");
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
            text += " ← " + Flatten($"{inner.GetType().Name}: {inner.Message}");
        return text;
    }

    /// <summary>The whole failure with its stack traces, source paths reduced to file names.</summary>
    public static string Trace(Exception e) => WithoutFolders(e.ToString());

    /// <summary>Replaces every " in /some/folder/File.cs:line 12" by " in File.cs:line 12".</summary>
    public static string WithoutFolders(string trace) => SourcePath().Replace(trace, " in $1:line");

    private static string Flatten(string s) => s.ReplaceLineEndings(" ");

    [GeneratedRegex(@" in (?:[^\r\n]*[/\\])?([^/\\\r\n]+):line")]
    private static partial Regex SourcePath();
}
