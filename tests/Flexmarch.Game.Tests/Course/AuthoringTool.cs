using Flexmarch.Author;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

public class AuthoringTool
{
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
            Assert.False(tool.Run("Parse CSV Into LevelData", Options(("csv", csv), ("out", Path.Combine(folder, "no", "such", "x.json")))));
            Assert.True(tool.Run("Parse CSV Into LevelData", Options(("csv", csv), ("out", output))));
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
        Assert.NotEqual(runs[0], runs[1]);
    }
}
