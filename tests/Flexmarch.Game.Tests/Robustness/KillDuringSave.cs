using Flexmarch.Soak;

namespace Flexmarch.Game.Tests.Robustness;

/// <summary>
/// A process saving the store in a loop is killed at random moments, again and again; every time, the store
/// loads whole, with no word of trouble and with values from one and the same save, at least as new as the last
/// save the process finished.
/// </summary>
public sealed class KillDuringSave : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("flexmarch-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheStoreAlwaysLoadsTheLastGoodSave()
    {
        var random = new Random(16);
        int lastSeen = 0;
        for (int round = 0; round < 25; round++)
        {
            using var child = ChildProcess.StartSoakTool("save-loop", _dir);
            int wanted = 1 + random.Next(40);
            int saves = 0;
            string? line;
            while ((line = child.StandardOutput.ReadLine()) is not null)
            {
                Assert.False(line.StartsWith("notice ") || line.StartsWith("log "), $"round {round}: the child said \"{line}\"");
                if (!line.StartsWith("saved ")) continue;
                lastSeen = int.Parse(line["saved ".Length..]);
                if (++saves == wanted) break;
            }
            // It is somewhere in its next save, or between two, when the kill lands.
            child.Kill();
            child.WaitForExit();
            Assert.True(saves == wanted, $"round {round}: the child stopped after {saves} saves: {child.StandardError.ReadToEnd()}");

            var store = new KeyValueStore(_dir);
            Assert.Empty(store.LoadNotices);
            int n = store.GetInt("n");
            Assert.True(n >= lastSeen, $"round {round}: loaded {n}, but {lastSeen} had been saved");
            Assert.Equal((float)n, store.GetFloat("f"));
            Assert.Equal(SaveLoop.Text(n), store.GetString("s"));
        }
        Assert.Empty(Directory.GetFiles(_dir, "*.broken-*"));
    }
}
