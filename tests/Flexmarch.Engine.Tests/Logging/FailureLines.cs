/*
 * Checks how failures and early messages travel from the logger to its sinks. An exception becomes
 * a one-line message plus a detail holding the trace, which the file sink writes out as well. The
 * file tests work in a temporary folder that is removed on disposal, and the logger test checks
 * that lines written before any sink exists are held for the first one.
 */
using System.Runtime.CompilerServices;

namespace Flexmarch.Engine.Tests.Logging;

/// <summary>A failure reaches the player as one line; its stack trace goes only to the log file, without the build machine's folders.</summary>
public sealed class FailureLines : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("flexmarch-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static Exception Thrown()
    {
        // The exception has to be really thrown, because a merely constructed one has no stack
        // trace to log.
        try
        {
            // The line break must come out as a space, and the inner exception must be joined to
            // the same line.
            throw new InvalidOperationException("the wheel came off\nin two pieces", new IOException("disk full"));
        }
        catch (Exception e)
        {
            return e;
        }
    }

    /// <summary>
    /// The compiler fills in the path of the calling source file, which gives the folder that must
    /// not show up in the trace.
    /// </summary>
    private static string ThisFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    [Fact]
    public void AnExceptionIsOneLineWithItsTraceAsDetailAndNoSourceFolders()
    {
        var host = new HeadlessHost();
        Log.Exception("Spinner on Wheel", Thrown());

        var entry = Assert.Single(host.Log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Equal("Spinner on Wheel: InvalidOperationException: the wheel came off in two pieces ← IOException: disk full", entry.Message);
        Assert.NotNull(entry.Detail);
        Assert.Contains("FailureLines.cs:line", entry.Detail);
        Assert.DoesNotContain(ThisFolder(), entry.Detail);
    }

    [Fact]
    public void TheLogFileTakesTheDetailKeepsThePreviousRunAndNeverWritesThroughALink()
    {
        var path = Path.Combine(_dir, "flexmarch.log");
        var victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "untouched");
        // The log path starts as a link to another file, so a sink that opened it plainly would
        // write into that file.
        File.CreateSymbolicLink(path, victim);

        var host = new HeadlessHost();
        using (var sink = FileLogSink.TryOpen(path)!)
        {
            host.Runtime.Logger.AddSink(sink);
            Log.Info("started");
            Log.Exception("Spinner on Wheel", Thrown());
        }
        // The sink is disposed by now, so the file is closed and complete before it is read.
        var text = File.ReadAllText(path);
        Assert.Contains("started", text);
        Assert.Contains("Spinner on Wheel: InvalidOperationException", text);
        Assert.Contains("FailureLines.cs:line", text);
        Assert.Equal("untouched", File.ReadAllText(victim));

        // Merely opening the log again moves the earlier run to the .previous name.
        using (FileLogSink.TryOpen(path)) { }
        Assert.Equal(text, File.ReadAllText(path + ".previous"));
    }

    [Fact]
    public void LinesWrittenBeforeAnySinkReachTheFirstSinkOnce()
    {
        var logger = new Logger();
        logger.Write(LogLevel.Warning, "found at start");
        var first = new CapturingLogSink();
        var second = new CapturingLogSink();
        logger.AddSink(first);
        logger.AddSink(second);
        logger.Write(LogLevel.Info, "later");
        // The held line goes to the first sink when it is added and is not replayed to the second.
        Assert.Equal(["found at start", "later"], first.Entries.Select(e => e.Message));
        Assert.Equal(["later"], second.Entries.Select(e => e.Message));
    }
}
