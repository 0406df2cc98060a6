using System.Text;
using Flexmarch.Engine;

namespace Flexmarch.Author;

/// <summary>Reads and writes the authored text files, reporting a file that cannot be used instead of crashing.</summary>
public static class InputText
{
    /// <summary>
    /// The whole text of <paramref name="path"/>; false, with the reason on the error output, when it cannot be
    /// read. Only an ordinary file of at most <see cref="InputChecks.MaxTextBytes"/> is opened: a pipe would wait
    /// for a writer, a device such as /dev/zero never ends.
    /// </summary>
    public static bool TryRead(string path, out string text)
    {
        text = "";
        switch (AtomicFile.TryRead(path, InputChecks.MaxTextBytes, out var bytes))
        {
            case AtomicFile.FileState.Readable:
                // Bytes that are not UTF-8 become U+FFFD, which the checks quote and refuse like any other slip.
                text = new UTF8Encoding(false).GetString(bytes);
                if (text.StartsWith('\uFEFF')) text = text[1..];
                return true;
            case AtomicFile.FileState.Missing:
                Console.Error.WriteLine($"cannot read {path}: there is no such file.");
                return false;
            default:
                // Pipes and devices show no length, like an empty file; neither holds a table.
                Console.Error.WriteLine(Directory.Exists(path)
                    ? $"cannot read {path}: it is a folder."
                    : $"cannot read {path}: it is empty, or not an ordinary file of at most {InputChecks.MaxTextBytes / 1024} KB.");
                return false;
        }
    }

    /// <summary>
    /// Writes <paramref name="text"/> to <paramref name="path"/> whole or not at all (a fresh file renamed into
    /// place, never through a link); false, with the reason on the error output, when it cannot be written.
    /// </summary>
    public static bool TryWrite(string path, string text)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && !Directory.Exists(folder))
        {
            Console.Error.WriteLine($"cannot write {path}: there is no folder {folder}.");
            return false;
        }
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text), keepAsBackup: _ => false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cannot write {path}: {e.Message}");
            return false;
        }
    }
}
