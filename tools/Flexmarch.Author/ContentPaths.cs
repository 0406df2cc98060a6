namespace Flexmarch.Author;

/// <summary>Where the authored data files live in the source tree.</summary>
public static class ContentPaths
{
    public const string LevelTableText = "levels.csv";
    public const string LevelTableFile = "LevelData.json";
    public const string SegmentContentText = "segments.csv";

    /// <summary>src/Flexmarch.Content/Data, found upward from the working folder.</summary>
    public static string DataFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Flexmarch.Content", "Data");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("Run the authoring tool inside the repository: src/Flexmarch.Content/Data was not found.");
    }
}
