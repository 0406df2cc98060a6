using System.Text;

namespace Flexmarch.Engine.Hosting;

/// <summary>
/// Writes every line, with its detail (stack traces), to a log file that is begun afresh at each start; the
/// previous start's log is kept beside it with ".previous" added. The file is always created new, so a link
/// planted at its name is replaced rather than written through.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    private FileLogSink(StreamWriter writer, string path)
    {
        _writer = writer;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Opens the log at <paramref name="path"/>; null when the folder cannot take it (the game runs on without).</summary>
    public static FileLogSink? TryOpen(string path)
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (System.IO.Path.Exists(path) || new FileInfo(path).LinkTarget is not null) File.Move(path, path + ".previous", true);
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(in LogEntry entry)
    {
        try
        {
            var tag = entry.Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
            _writer.WriteLine($"[{tag}] frame {entry.Frame}: {entry.Message}");
            if (entry.Detail is not null) _writer.WriteLine(entry.Detail);
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }

    public void Dispose() => _writer.Dispose();
}
