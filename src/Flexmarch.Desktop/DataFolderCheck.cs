namespace Flexmarch.Desktop;

/// <summary>
/// Checks a data folder the player named (<c>--data-dir</c> or FLEXMARCH_DATA_DIR) before the game starts: a
/// path that is a file, or a folder that cannot be made, can never hold the saved game, and a game started
/// there would play on and lose all its progress.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>Makes the folder if need be; returns what is wrong with it in a sentence, or null when the folder is there.</summary>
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
            // A folder that exists but takes no files (read-only) still starts: the saved game there is read, and
            // the store says once that saving fails.
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{source} \"{folder}\" cannot hold the saved game: {e.Message}";
        }
    }
}
