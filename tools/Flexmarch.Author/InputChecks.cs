using System.Globalization;
using Flexmarch.Game;

namespace Flexmarch.Author;

/// <summary>
/// What the authoring commands accept, checked before a command runs, so that a slip in a text file or on the
/// command line is named with its line instead of turning into a broken table, a crash or an out-of-memory
/// failure. Each check returns the problems found, one sentence each; none means the input is good.
/// </summary>
public static class InputChecks
{
    /// <summary>The largest text file read; the game's own tables are a few kilobytes.</summary>
    public const long MaxTextBytes = 1024 * 1024;

    /// <summary>The most numbers "Sequence" and "Random" print; a level row holds ten at most.</summary>
    public const int MaxLimit = 10_000;

    /// <summary>The most copies of one item a segment line may ask for.</summary>
    public const int MaxItemCount = 100;

    /// <summary>The most levels the table may hold.</summary>
    public const int MaxLevels = PlayerPreManager.MaxLevel;

    private static readonly Dictionary<string, string[]> OptionsOf = new()
    {
        ["Parse CSV Into LevelData"] = ["csv", "out"],
        ["Generate Segments From CSV"] = ["csv"],
        ["Generate"] = [],
        ["Sequence"] = ["limit"],
        ["Random"] = ["limit"],
    };

    public static bool IsCommand(string command) => OptionsOf.ContainsKey(command);

    /// <summary>Options the command does not take.</summary>
    public static IEnumerable<string> Options(string command, IReadOnlyDictionary<string, string> options)
    {
        var known = OptionsOf[command];
        foreach (var name in options.Keys.Order(StringComparer.Ordinal))
        {
            if (!known.Contains(name))
                yield return known.Length == 0
                    ? $"\"{command}\" takes no options, not --{name}."
                    : $"\"{command}\" takes {string.Join(", ", known.Select(k => "--" + k))}, not --{name}.";
        }
    }

    /// <summary>The --limit of the number lists: 10 when absent, else a whole number from 0 to <see cref="MaxLimit"/>.</summary>
    public static bool TryLimit(IReadOnlyDictionary<string, string> options, out int limit, out string? problem)
    {
        problem = null;
        limit = 10;
        if (!options.TryGetValue("limit", out var text)) return true;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out limit) && limit >= 0 && limit <= MaxLimit) return true;
        problem = $"--limit wants a whole number from 0 to {MaxLimit}, not \"{text}\".";
        return false;
    }

    /// <summary>
    /// The level table text, read the way the importer reads it: every line with a comma is a row, the first
    /// one the header. Every level row must list from 1 to <paramref name="maxPerLevel"/> segments, each "S"
    /// and the number of a template that exists (0 to <paramref name="segmentCount"/> − 1).
    /// </summary>
    public static List<string> LevelTable(string text, string fileName, int segmentCount, int maxPerLevel)
    {
        var problems = new List<string>();
        var lines = text.Split('\n');
        int rows = 0;
        for (int i = 0; i < lines.Length && problems.Count < 20; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            string where = $"{fileName} line {i + 1}";
            int comma = line.IndexOf(',');
            if (comma < 0)
            {
                problems.Add($"{where} has no comma, so it is not a level row: \"{Shorten(line)}\".");
                continue;
            }
            if (rows++ == 0) continue; // the header
            if (rows > MaxLevels + 1)
            {
                problems.Add($"{fileName} lists more than {MaxLevels} levels.");
                break;
            }
            // Cut exactly as the importer cuts (at commas and spaces only), so that what passes here is what it reads:
            // "S01<tab>S02" is one piece to it, and no segment.
            var pieces = line[(comma + 1)..].Replace("\"", string.Empty)
                .Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)
                .Select(p => p.Trim(' ', '\t', '\r', '\n'))
                .Where(p => p.Length > 0)
                .ToArray();
            if (pieces.Length == 0) problems.Add($"{where} lists no segments.");
            else if (pieces.Length > maxPerLevel) problems.Add($"{where} lists {pieces.Length} segments; a level lays at most {maxPerLevel}.");
            foreach (var piece in pieces)
            {
                var p = piece.ToUpperInvariant();
                if (p.Length < 2 || p[0] != 'S' || !int.TryParse(p.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n >= segmentCount)
                {
                    problems.Add($"{where}: \"{Shorten(piece)}\" is not a segment; there are S00 to S{segmentCount - 1:00}.");
                    break;
                }
            }
        }
        if (problems.Count == 0 && rows < 2) problems.Add($"{fileName} holds no level rows (a header line, then one line per level: \"1,S00,S01\").");
        return problems;
    }

    /// <summary>
    /// The segment content text: every non-blank line "name, floor, item x count, …" with a floor and items the
    /// content has, and counts from 1 to <see cref="MaxItemCount"/>.
    /// </summary>
    public static List<string> SegmentText(string text, string fileName, IReadOnlyCollection<string> floors, IReadOnlyCollection<string> items)
    {
        var problems = new List<string>();
        var lines = text.Split('\n');
        int segments = 0;
        for (int i = 0; i < lines.Length && problems.Count < 20; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            string where = $"{fileName} line {i + 1}";
            var cells = line.Split(',');
            if (cells.Length < 3)
            {
                problems.Add($"{where} needs a segment name, a floor and at least one item: \"{Shorten(line)}\".");
                continue;
            }
            segments++;
            if (cells[0].Trim().Length == 0) problems.Add($"{where} has no segment name.");
            var floor = cells[1].Trim();
            if (!floors.Contains(floor, StringComparer.OrdinalIgnoreCase))
                problems.Add($"{where}: there is no floor \"{Shorten(floor)}\"; the floors are {string.Join(", ", floors)}.");
            for (int c = 2; c < cells.Length; c++)
            {
                var cell = cells[c].Trim();
                var (name, count) = SegmentSpawner.ParseItemCell(cell);
                if (name is null) continue;
                if (!items.Contains(name, StringComparer.OrdinalIgnoreCase))
                    problems.Add($"{where}: there is no item \"{Shorten(name)}\".");
                else if (count < 1 || count > MaxItemCount)
                    problems.Add($"{where}: \"{Shorten(cell)}\" wants a count from 1 to {MaxItemCount}.");
            }
        }
        if (problems.Count == 0 && segments == 0) problems.Add($"{fileName} holds no segment lines (\"S00, Floor 0, Plant x4, Bench\").");
        return problems;
    }

    /// <summary>A piece of the input fit to quote: at most 40 characters, anything unprintable shown as "?".</summary>
    private static string Shorten(string s)
    {
        var printable = string.Concat(s.Select(c => char.IsControl(c) || c == '\uFFFD' ? '?' : c));
        return printable.Length <= 40 ? printable : printable[..40] + "…";
    }
}
