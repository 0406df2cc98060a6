using Flexmarch.Game;

namespace Flexmarch.Author;

/// <summary>
/// Runs the level authoring commands by name on the game's content, the way an editor would:
///   "Parse CSV Into LevelData"   reads the level table text and writes the level table file the game loads;
///   "Generate Segments From CSV" creates the segment objects of the segment content text and checks item names;
///   "Generate"                   lays the segment templates side by side and lists them;
///   "Sequence" / "Random"        print a number list (with --limit N).
/// </summary>
public static class Program
{
    private const string Usage = """
        usage: dotnet run --project tools/Flexmarch.Author -- "<command>" [options]
          "Parse CSV Into LevelData"    [--csv FILE] [--out FILE]
          "Generate Segments From CSV"  [--csv FILE]
          "Generate"
          "Sequence" | "Random"         [--limit N]
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var options = new Dictionary<string, string>();
        for (int i = 1; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
            {
                Console.Error.WriteLine($"unknown option: {args[i]}");
                Console.Error.WriteLine(Usage);
                return 2;
            }
            options[args[i][2..]] = args[++i];
        }
        // Unseeded, so "Random" drafts new numbers on every run.
        var host = new HeadlessHost(seed: null);
        host.Runtime.Logger.AddSink(new ConsoleLogSink());
        var command = args[0];
        string dataFolder;
        try
        {
            dataFolder = ContentPaths.DataFolder();
        }
        catch (DirectoryNotFoundException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var tool = new AuthoringCommands(dataFolder);
        return tool.Run(command, options) ? 0 : 2;
    }
}
