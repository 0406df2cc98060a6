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
        try
        {
            return Start(args);
        }
        catch (Exception e)
        {
            // A fault of the tool itself is still one line; nothing half-made has been written by then.
            Console.Error.WriteLine($"the command failed: {ExceptionText.OneLine(e)}");
            return 1;
        }
    }

    private static int Start(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var options = new Dictionary<string, string>();
        for (int i = 1; i < args.Length; i++)
        {
            string? problem = null;
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || args[i].Length == 2) problem = $"unknown option: {args[i]}";
            else if (i + 1 >= args.Length) problem = $"option {args[i]} needs a value";
            else if (!options.TryAdd(args[i][2..], args[i + 1])) problem = $"option {args[i]} is given twice";
            if (problem is not null)
            {
                Console.Error.WriteLine(problem);
                Console.Error.WriteLine(Usage);
                return 2;
            }
            i++;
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
