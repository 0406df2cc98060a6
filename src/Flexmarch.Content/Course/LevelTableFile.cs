using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>The level table as the authoring tool writes it: Data/LevelData.json next to the game's assembly.</summary>
public static class LevelTableFile
{
    public const string FileName = "LevelData.json";

    public const long MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Where the game finds the table.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Data", FileName);

    /// <summary>
    /// Reads the table. A missing or unreadable file is logged as an error and gives an empty table, so the scene
    /// still loads (with no course) instead of crashing.
    /// </summary>
    public static LevelData Load(string? path = null)
    {
        path ??= DefaultPath;
        try
        {
            // The shipped table is a few kilobytes; anything this large is not a level table.
            if (new FileInfo(path).Length > MaxFileBytes) throw new IOException($"it is larger than {MaxFileBytes / (1024 * 1024)} MB");
            return LevelData.FromJson(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Error("The level table could not be read from " + path + ": " + e.Message);
            return new LevelData();
        }
    }
}
