namespace Flexmarch.Desktop;

/// <summary>
/// Checks a data folder the player named (<c>--data-dir</c> or FLEXMARCH_DATA_DIR) before the game starts: a
/// game that cannot keep its progress there would otherwise play on and lose all of it at the first save.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>Makes the folder if need be; returns what is wrong with it in a sentence, or null when it can hold the saved game.</summary>
    public static string? Prepare(string folder, string source)
    {
        try
        {
            if (File.Exists(folder)) return $"{source} \"{folder}\" is a file, not a folder.";
            for (var up = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
            {
                if (File.Exists(up)) return $"{source} \"{folder}\" cannot be made: {up} is a file, not a folder.";
                if (Directory.Exists(up)) break;
            }
            Directory.CreateDirectory(folder);
            // A folder that can be listed but not written to (read-only, or a system folder) keeps no progress either.
            var probe = Path.Combine(folder, $".flexmarch-{Environment.ProcessId}.probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{source} \"{folder}\" cannot hold the saved game: {e.Message}";
        }
    }
}
