using Flexmarch.Game;

namespace Flexmarch.Author;

/// <summary>Sets up the authoring component a command belongs to, runs it by its command name and saves what it made.</summary>
public sealed class AuthoringCommands
{
    private readonly string _dataFolder;

    public AuthoringCommands(string dataFolder) => _dataFolder = dataFolder;

    public bool Run(string command, IReadOnlyDictionary<string, string> options)
    {
        switch (command)
        {
            case "Parse CSV Into LevelData":
                return ParseLevelTable(options);
            case "Sequence":
            case "Random":
                return NumberList(command, options);
            default:
                return AuthoringScene.Run(command, options, _dataFolder);
        }
    }

    private bool ParseLevelTable(IReadOnlyDictionary<string, string> options)
    {
        var csvPath = options.TryGetValue("csv", out var c) ? c : Path.Combine(_dataFolder, ContentPaths.LevelTableText);
        var outPath = options.TryGetValue("out", out var o) ? o : Path.Combine(_dataFolder, ContentPaths.LevelTableFile);
        if (!InputText.TryRead(csvPath, out var csv)) return false;
        var importer = new GameObject("LevelDataImporter").AddComponent<LevelDataImporter>();
        importer.csvRawData = csv;
        importer.levelDataAsset = new LevelData();
        Commands.Run(importer, "Parse CSV Into LevelData");
        if (!InputText.TryWrite(outPath, importer.levelDataAsset.ToJson() + "\n")) return false;
        Console.WriteLine($"wrote {importer.levelDataAsset.levelData.Count} rows to {outPath}");
        return true;
    }

    private static bool NumberList(string command, IReadOnlyDictionary<string, string> options)
    {
        var gen = new GameObject("RandomLevelGenerator").AddComponent<RandomLevelGenerator>();
        gen.limit = options.TryGetValue("limit", out var l) && int.TryParse(l, out var n) ? n : 10;
        Commands.Run(gen, command);
        Console.WriteLine(string.Join(",", gen.levelIndex));
        return true;
    }
}
