namespace Flexmarch.Author;

/// <summary>Reads and writes the authored text files, reporting a file that cannot be used instead of crashing.</summary>
public static class InputText
{
    /// <summary>The whole text of <paramref name="path"/>; false, with the reason on the error output, when it cannot be read.</summary>
    public static bool TryRead(string path, out string text)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > InputChecks.MaxTextBytes)
            {
                Console.Error.WriteLine($"cannot read {path}: it is {info.Length / 1024} KB, more than any table needs ({InputChecks.MaxTextBytes / 1024} KB at most).");
                text = "";
                return false;
            }
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cannot read {path}: {e.Message}");
            text = "";
            return false;
        }
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/>; false, with the reason on the error output, when it cannot be written.</summary>
    public static bool TryWrite(string path, string text)
    {
        try
        {
            File.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cannot write {path}: {e.Message}");
            return false;
        }
    }
}
