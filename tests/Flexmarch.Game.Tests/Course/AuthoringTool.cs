/*
 * Checks the authoring tool, which turns CSV texts into level data and segments and drafts number
 * lists. The AuthoringTool tests call AuthoringCommands.Run, where a failure is a false result,
 * and also run Program.Main for its output. AuthoringToolInput goes through Program.Main
 * throughout and reads the exit status and the error text. Both work in temporary folders that are
 * deleted afterwards. The console writers belong to the whole process, so each redirection is
 * undone in a finally block.
 */
using Flexmarch.Author;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

public class AuthoringTool
{
    /// <summary>
    /// Keys are given without the leading dashes of the command line; a key given twice keeps its
    /// last value.
    /// </summary>
    private static Dictionary<string, string> Options(params (string Key, string Value)[] pairs)
    {
        var options = new Dictionary<string, string>();
        foreach (var (key, value) in pairs) options[key] = value;
        return options;
    }

    [Fact]
    public void AFileThatCannotBeReadOrWrittenFailsTheCommandInsteadOfCrashing()
    {
        ServiceLocator.ClearServices();
        // The host is built for the effect of its constructor alone; nothing below refers to it.
        _ = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("fm-author-").FullName;
        try
        {
            var tool = new AuthoringCommands(folder);
            var missing = Path.Combine(folder, "missing.csv");
            var output = Path.Combine(folder, "LevelData.json");
            Assert.False(tool.Run("Parse CSV Into LevelData", Options(("csv", missing), ("out", output))));
            Assert.False(File.Exists(output));
            Assert.False(tool.Run("Generate Segments From CSV", Options(("csv", missing))));

            var csv = Path.Combine(folder, "levels.csv");
            File.WriteAllText(csv, "Level,Segments\r\n1,S02,S01\r\n");
            // The input is good this time, so the failure comes from writing into a folder that
            // does not exist. The next line runs the same input with a usable path.
            Assert.False(tool.Run("Parse CSV Into LevelData", Options(("csv", csv), ("out", Path.Combine(folder, "no", "such", "x.json")))));
            Assert.True(tool.Run("Parse CSV Into LevelData", Options(("csv", csv), ("out", output))));
            // Entry 1 is the row for level 1, and S02,S01 becomes 2, 1: the number is taken from
            // each name and the order is kept.
            Assert.Equal(new[] { 2, 1 }, LevelData.FromJson(File.ReadAllText(output)).levelData[1].data);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void RandomDraftsNewNumbersOnEveryRun()
    {
        var saved = Console.Out;
        var runs = new string[2];
        try
        {
            for (int run = 0; run < runs.Length; run++)
            {
                var output = new StringWriter();
                Console.SetOut(output);
                Assert.Equal(0, Program.Main(["Random", "--limit", "40"]));
                runs[run] = output.ToString().Trim();
            }
        }
        finally
        {
            Console.SetOut(saved);
        }
        Assert.Equal(40, runs[0].Split(',').Length);
        // Two lists of 40 drawn numbers are practically never equal unless both runs draw from the
        // same seed.
        Assert.NotEqual(runs[0], runs[1]);
    }
}

/// <summary>Slips in the authoring tool's input are named with status 2, and no table is written from them.</summary>
public sealed class AuthoringToolInput : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so each case has its own folder and
    /// Dispose removes it even after a failed check.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("fm-author-input-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int Status, string Errors) Run(params string[] args)
    {
        var (savedOut, savedError) = (Console.Out, Console.Error);
        var errors = new StringWriter();
        // Normal output goes to a writer nobody reads; only the status and the error text are
        // handed back.
        Console.SetOut(new StringWriter());
        Console.SetError(errors);
        try
        {
            // The error text is read once Main has returned, because the items of the tuple are
            // evaluated from left to right.
            return (Program.Main(args), errors.ToString());
        }
        finally
        {
            Console.SetOut(savedOut);
            Console.SetError(savedError);
        }
    }

    /// <summary>
    /// Returns the full path, so a call can stand directly in the argument list as the value of an
    /// option.
    /// </summary>
    private string Text(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Each row pairs the content of a table with a part of the message expected for it. The tab
    /// between S01 and S02 is no separator, so both form one name, and the message shows the tab as
    /// a question mark. The last row lists 11 segments, one more than a level may have.
    /// </summary>
    public static TheoryData<string, string> BadLevelTables => new()
    {
        { "", "it is empty, or not an ordinary file" },
        { "Level,Segments\n", "holds no level rows" },
        { "\u0001\u00ff garbage without commas\n", "line 1 has no comma" },
        { "Level,Segments\n1,S00,S99\n", "line 2: \"S99\" is not a segment; there are S00 to S19" },
        { "Level,Segments\n1,S-1\n", "\"S-1\" is not a segment" },
        { "Level,Segments\n1,S02,X3\n", "\"X3\" is not a segment" },
        { "Level,Segments\n1,S01\tS02,S03\n", "\"S01?S02\" is not a segment" },
        { "Level,Segments\n1,\n", "line 2 lists no segments" },
        { "Level,Segments\n1," + string.Join(",", Enumerable.Repeat("S01", 11)) + "\n", "lists 11 segments; a level lays at most 10" },
    };

    [Theory]
    [MemberData(nameof(BadLevelTables))]
    public void ABadLevelTableIsNamedAndNothingIsWritten(string csv, string expected)
    {
        var output = Path.Combine(_folder, "LevelData.json");
        var (status, errors) = Run("Parse CSV Into LevelData", "--csv", Text("levels.csv", csv), "--out", output);
        Assert.Equal(2, status);
        Assert.Contains(expected, errors);
        // The table must be checked in full before the output is created, as even a slip in a
        // later field may leave no file.
        Assert.False(File.Exists(output));
    }

    /// <summary>
    /// The counts lie on both sides of the range: 0 and -2 are too small, 100000000 is too large.
    /// </summary>
    [Theory]
    [InlineData("S00,Floor 0,Plant x100000000", "\"Plant x100000000\" wants a count from 1 to 100")]
    [InlineData("S00,Floor 0,Plant x-2", "\"Plant x-2\" wants a count from 1 to 100")]
    [InlineData("S00,Floor 0,Plant x0", "wants a count from 1 to 100")]
    [InlineData("S00,Floor 9,Plant", "there is no floor \"Floor 9\"")]
    [InlineData("S00,Floor 0,Spaceship x2", "there is no item \"Spaceship\"")]
    [InlineData("S00,Floor 0", "needs a segment name, a floor and at least one item")]
    [InlineData("", "holds no segment lines")]
    public void ABadSegmentLineIsNamed(string line, string expected)
    {
        // Because of the added line break, the empty case is a file with one blank line, not an
        // empty file, and so gets the message about missing segment lines.
        var (status, errors) = Run("Generate Segments From CSV", "--csv", Text("segments.csv", line + "\n"));
        Assert.Equal(2, status);
        Assert.Contains(expected, errors);
    }

    /// <summary>
    /// The expected text comes first because a params array must be last. 2147483647 is a valid int
    /// but above the limit, while "ten" is no number at all; both get the same message.
    /// </summary>
    [Theory]
    [InlineData("--limit wants a whole number from 0 to 10000, not \"2147483647\"", "Sequence", "--limit", "2147483647")]
    [InlineData("--limit wants a whole number from 0 to 10000, not \"ten\"", "Random", "--limit", "ten")]
    [InlineData("--limit wants a whole number from 0 to 10000, not \"-4\"", "Sequence", "--limit", "-4")]
    [InlineData("\"Sequence\" takes --limit, not --count", "Sequence", "--count", "3")]
    [InlineData("\"Generate\" takes no options, not --csv", "Generate", "--csv", "x.csv")]
    [InlineData("option --limit is given twice", "Sequence", "--limit", "1", "--limit", "2")]
    [InlineData("option --limit needs a value", "Sequence", "--limit")]
    [InlineData("unknown command: \"Sequense\"", "Sequense")]
    public void ABadCommandLineIsNamed(string expected, params string[] args)
    {
        var (status, errors) = Run(args);
        Assert.Equal(2, status);
        Assert.Contains(expected, errors);
    }

    [Theory]
    [InlineData("/dev/zero", "not an ordinary file")]
    [InlineData("pipe", "not an ordinary file")]
    [InlineData("folder", "it is a folder")]
    [InlineData("huge", "not an ordinary file of at most 1024 KB")]
    public void AnInputThatIsNoOrdinaryFileIsRefusedWithoutBeingRead(string what, string expected)
    {
        var path = Path.Combine(_folder, what);
        switch (what)
        {
            case "pipe":
                // Needs a system that has mkfifo. Opening a pipe without a writer for reading
                // would block, so a tool that tried it would hang here.
                using (var p = System.Diagnostics.Process.Start("mkfifo", path)) p.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge":
                // SetLength makes the file one byte too long without writing any content.
                using (var fs = File.Create(path)) fs.SetLength(InputChecks.MaxTextBytes + 1);
                break;
            default:
                // /dev/zero already exists, so its name is used as it stands and not a path in the
                // test folder. It has no end, so reading it to the end would not finish.
                path = what;
                break;
        }
        var output = Path.Combine(_folder, "LevelData.json");
        var (status, errors) = Run("Parse CSV Into LevelData", "--csv", path, "--out", output);
        Assert.Equal(2, status);
        Assert.Contains(expected, errors);
        Assert.False(File.Exists(output));
    }

    [Fact]
    public void TheTableReplacesALinkAtItsNameInsteadOfWritingThroughIt()
    {
        var victim = Text("victim.txt", "untouched");
        var output = Path.Combine(_folder, "LevelData.json");
        // Writing to the output name in the ordinary way would follow this link and overwrite
        // victim.txt.
        File.CreateSymbolicLink(output, victim);
        Assert.Equal(0, Run("Parse CSV Into LevelData", "--csv", Text("levels.csv", "Level,Segments\n1,S02,S01\n"), "--out", output).Status);
        Assert.Equal("untouched", File.ReadAllText(victim));
        // A null target means that the name now belongs to a file of its own and no longer to a
        // link.
        Assert.Null(new FileInfo(output).LinkTarget);
        Assert.Equal([2, 1], LevelData.FromJson(File.ReadAllText(output)).levelData[1].data);
        // A run that succeeds leaves no temporary or backup file beside the table.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp").Concat(Directory.GetFiles(_folder, "*.bak")));
    }

    [Fact]
    public void TheShippedTextsPassTheChecks()
    {
        var output = Path.Combine(_folder, "LevelData.json");
        // Without --csv the command falls back on its own default text, which is the one under
        // test here.
        Assert.Equal(0, Run("Parse CSV Into LevelData", "--out", output).Status);
        Assert.True(LevelData.FromJson(File.ReadAllText(output)).levelData.Count > 30);
        Assert.Equal(0, Run("Generate Segments From CSV").Status);
        // 10000 is the upper end of the allowed range and must itself be accepted.
        Assert.Equal(0, Run("Sequence", "--limit", "10000").Status);
    }
}
