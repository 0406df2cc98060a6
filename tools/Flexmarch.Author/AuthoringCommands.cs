/*
 * Takes a command name and its options, checks both and passes control to the method that carries
 * the command out. Run rejects an unknown name first, then unknown options, and hands commands it
 * does not handle itself to AuthoringScene. Input problems go through Refuse, which prints them
 * and tells the caller to stop before a component runs. Only the level table command writes a
 * file; number lists go to the console.
 */
using Flexmarch.Game;

namespace Flexmarch.Author;

/// <summary>Sets up the authoring component a command belongs to, runs it by its command name and saves what it made.</summary>
public sealed class AuthoringCommands
{
    private readonly string _dataFolder;

    public AuthoringCommands(string dataFolder) => _dataFolder = dataFolder;

    /// <summary>Runs <paramref name="command"/>; false, with every problem on the error output, when its input is not good.</summary>
    public bool Run(string command, IReadOnlyDictionary<string, string> options)
    {
        // Has to come before the options check, which looks the command up in a dictionary and
        // would throw on an unknown name.
        if (!InputChecks.IsCommand(command))
        {
            Console.Error.WriteLine($"unknown command: \"{command}\"");
            return false;
        }
        if (Refuse(InputChecks.Options(command, options))) return false;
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
        int segmentCount = Content.Course.CourseLibrary.Current.Segments.Count;
        // The component is made just to read its default trackLength, which becomes the upper
        // limit of segments per level row.
        int perLevel = new GameObject("Track Length").AddComponent<PathGenerator>().trackLength;
        if (Refuse(InputChecks.LevelTable(csv, Path.GetFileName(csvPath), segmentCount, perLevel))) return false;
        var importer = new GameObject("LevelDataImporter").AddComponent<LevelDataImporter>();
        importer.csvRawData = csv;
        // The importer fills this new object, and its JSON is what gets written, so rows of an
        // earlier table are not merged in.
        importer.levelDataAsset = new LevelData();
        Commands.Run(importer, "Parse CSV Into LevelData");
        if (!InputText.TryWrite(outPath, importer.levelDataAsset.ToJson() + "\n")) return false;
        Console.WriteLine($"wrote {importer.levelDataAsset.levelData.Count} rows to {outPath}");
        return true;
    }

    /// <summary>Prints every problem; true when there was any, so that the command stops.</summary>
    internal static bool Refuse(IEnumerable<string> problems)
    {
        // A flag rather than a count up front: the options check yields lazily, and this loop is
        // what runs it, once.
        bool any = false;
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
            any = true;
        }
        if (any) Console.Error.WriteLine("Nothing was written.");
        return any;
    }

    private static bool NumberList(string command, IReadOnlyDictionary<string, string> options)
    {
        if (!InputChecks.TryLimit(options, out int limit, out var problem))
        {
            // TryLimit sets the problem whenever it returns false, so the null-forgiving mark
            // holds.
            Refuse([problem!]);
            return false;
        }
        var gen = new GameObject("RandomLevelGenerator").AddComponent<RandomLevelGenerator>();
        gen.limit = limit;
        Commands.Run(gen, command);
        Console.WriteLine(string.Join(",", gen.levelIndex));
        return true;
    }
}
