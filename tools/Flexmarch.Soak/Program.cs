/*
 * Turns the command line into one of two jobs and their result into an exit code. The first
 * argument picks the job: the soak parses its options into a SoakSettings, hands that to SoakRun
 * and prints the report, while the save loop runs until the process ends. Exit code 0 means a soak
 * without failures, 1 a recorded failure or an exception, and 2 arguments that could not be used.
 */
using System.Globalization;
using Flexmarch.Engine.Hosting;

namespace Flexmarch.Soak;

/// <summary>
/// Long-run checks of the game, run by hand or by the tests:
///   soak [--seed N] [--levels A-B] [--reloads N]   plays the game scene headless with random input (see SoakRun);
///   save-loop DIR                                   saves ever higher values to the store in DIR until killed.
/// </summary>
public static class Program
{
    private const string Usage = """
        usage: dotnet run --project tools/Flexmarch.Soak -c Release -- soak [--seed N] [--levels A-B] [--reloads N]
               dotnet run --project tools/Flexmarch.Soak -- save-loop DIR
        """;

    public static int Main(string[] args)
    {
        try
        {
            if (args.Length >= 1 && args[0] == "soak") return Soak(args[1..]);
            if (args.Length == 2 && args[0] == "save-loop") return SaveLoop.Run(args[1]);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"the soak failed: {ExceptionText.OneLine(e)}");
            return 1;
        }
    }

    private static int Soak(string[] args)
    {
        int seed = 1, first = 1, last = 30, reloads = 300;
        for (int i = 0; i < args.Length; i++)
        {
            // An option given last without a value gets null here, which no { } pattern matches,
            // so it is refused as a bad option.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = (args[i], value) switch
            {
                ("--seed", { } v) => int.TryParse(v, CultureInfo.InvariantCulture, out seed),
                ("--reloads", { } v) => int.TryParse(v, CultureInfo.InvariantCulture, out reloads) && reloads > 0,
                ("--levels", { } v) => TryLevels(v, out first, out last),
                _ => false,
            };
            if (!ok)
            {
                Console.Error.WriteLine($"bad option: {args[i]} {value}");
                Console.Error.WriteLine(Usage);
                return 2;
            }
            // Steps over the value just read: in "--seed 7 --reloads 50" the loop visits indexes 0
            // and 2. A repeated option overwrites the earlier one.
            i++;
        }
        var settings = new SoakSettings
        {
            DataFolder = Directory.CreateTempSubdirectory("flexmarch-soak-").FullName,
            Seed = seed,
            FirstLevel = first,
            LastLevel = last,
            Reloads = reloads,
            Progress = (n, level, outcome) =>
            {
                if (n % 10 == 0) Console.WriteLine($"{n} reloads; level {level} {outcome.ToString().ToLowerInvariant()}");
            },
        };
        // The temporary store is deleted even when the run throws; the exception then reaches
        // Main, which returns 1.
        try
        {
            var report = new SoakRun(settings).Run();
            foreach (var failure in report.Failures) Console.WriteLine("FAILED: " + failure);
            Console.WriteLine(report.Summary());
            return report.Failures.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(settings.DataFolder, recursive: true);
        }
    }

    /// <summary>
    /// Accepts "3-7" as 3 and 7, but refuses "5" (one part), "7-3" (descending) and "-1-4" (three
    /// parts).
    /// </summary>
    private static bool TryLevels(string text, out int first, out int last)
    {
        // Both out values need assigning before the && chain, which can stop before either parse.
        first = last = 0;
        var parts = text.Split('-');
        return parts.Length == 2
            && int.TryParse(parts[0], CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out last)
            && first >= 1 && last >= first && last <= Game.PlayerPreManager.MaxLevel;
    }
}
