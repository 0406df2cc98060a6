using System.Diagnostics;
using System.Text;

namespace Flexmarch.Engine.Tests.Storage;

/// <summary>
/// Whatever stands where the saved game belongs, the game starts: it says once what it found and what it did,
/// keeps every broken file aside under a name of its own, and the next save works.
/// </summary>
public sealed class StoreFaults : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "flexmarch-faults-" + Guid.NewGuid().ToString("N"));
    private string Main => Path.Combine(_dir, KeyValueStore.FileName);
    private string Backup => Main + KeyValueStore.BackupSuffix;

    public StoreFaults() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private const string GoodBackup = "{\"Coins\": {\"int\": 10}, \"CurrentLevel\": {\"int\": 4}}";

    private static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    private static void Plant(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    private static void Pipe(string path)
    {
        using var p = Process.Start("mkfifo", path);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    private static void Huge(string path)
    {
        // Sparse: three gigabytes on paper, nothing on the disk.
        using var fs = new FileStream(path, FileMode.CreateNew);
        fs.SetLength(3L << 30);
    }

    private static readonly byte[] Garbage = [0x00, 0x9F, 0x13, 0xFF, 0x7B, 0x22, 0xC3, 0x28, 0x0A, 0xEE];

    /// <summary>What is planted in the folder, and whether a good backup lies beside it.</summary>
    public static TheoryData<string, Action<string>, bool> Broken => new()
    {
        { "truncated", p => Plant(p, Bytes("{\"Coins\": {\"int\": 9")), true },
        { "garbage", p => Plant(p, Garbage), true },
        { "empty", p => Plant(p, []), true },
        { "top level is a list", p => Plant(p, Bytes("[1, 2, 3]")), true },
        { "string where a number belongs", p => Plant(p, Bytes("{\"Coins\": {\"int\": \"7\"}}")), true },
        { "float as a bare number", p => Plant(p, Bytes("{\"Coins\": {\"float\": 5}}")), true },
        { "value of no kind", p => Plant(p, Bytes("{\"Coins\": {\"bool\": true}}")), true },
        { "integer overflow", p => Plant(p, Bytes("{\"Coins\": {\"int\": 99999999999}}")), true },
        { "deep nesting", p => Plant(p, Bytes(new string('[', 100_000) + new string(']', 100_000))), true },
        { "invalid UTF-8 in a key", p => Plant(p, [.. Bytes("{\""), 0xC3, 0x28, .. Bytes("\": {\"int\": 1}}")]), true },
        { "invalid UTF-8 in a string", p => Plant(p, [.. Bytes("{\"Name\": {\"string\": \""), 0xFF, 0xFE, .. Bytes("\"}}")]), true },
        { "three gigabytes", Huge, true },
        { "named pipe", Pipe, true },
        { "folder in its place", p => Directory.CreateDirectory(Path.Combine(p, "inside")), true },
        { "truncated, no backup", p => Plant(p, Bytes("{\"Coins\"")), false },
        { "named pipe, no backup", Pipe, false },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void TheGameStartsSaysOnceWhatItDidAndKeepsTheBrokenFileAside(string what, Action<string> plant, bool withBackup)
    {
        if (withBackup) File.WriteAllText(Backup, GoodBackup);
        plant(Main);

        // The store is opened before the game's runtime and its log exist, as at a real start.
        var store = new KeyValueStore(_dir);
        var host = new HeadlessHost(store);

        var notice = Assert.Single(host.Log.Entries);
        Assert.Equal(LogLevel.Warning, notice.Level);
        Assert.Contains(Main, notice.Message);
        Assert.DoesNotContain("\n", notice.Message);
        if (withBackup)
        {
            Assert.Equal(10, store.GetInt("Coins"));
            Assert.Equal(4, store.GetInt("CurrentLevel"));
            Assert.Contains("backup", notice.Message);
        }
        else
        {
            Assert.False(store.HasKey("Coins"), what);
            Assert.Contains("starts afresh", notice.Message);
        }
        var kept = Assert.Single(Directory.GetFileSystemEntries(_dir, KeyValueStore.FileName + ".broken-*"));
        Assert.Contains(kept, notice.Message);

        store.SetInt("Coins", 33);
        store.Save();
        var next = new HeadlessHost(new KeyValueStore(_dir));
        Assert.Equal(33, next.Runtime.Store.GetInt("Coins"));
        Assert.Empty(next.Log.Entries);
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void BothTheFileAndItsBackupBrokenAreBothKeptAndTheGameStartsAfresh()
    {
        File.WriteAllText(Main, "{\"Coins\": {\"int\": 9");
        File.WriteAllText(Backup, "nonsense");
        var store = new KeyValueStore(_dir);
        var host = new HeadlessHost(store);

        var notice = Assert.Single(host.Log.Entries);
        Assert.Contains("either", notice.Message);
        Assert.Contains("starts afresh", notice.Message);
        Assert.False(store.HasKey("Coins"));
        var kept = Directory.GetFiles(_dir, "*.broken-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["nonsense", "{\"Coins\": {\"int\": 9"], kept);
    }

    [Fact]
    public void TwoBrokenFilesInOneSecondAreBothKept()
    {
        File.WriteAllText(Main, "first");
        _ = new KeyValueStore(_dir);
        File.WriteAllText(Main, "second");
        _ = new KeyValueStore(_dir);
        var kept = Directory.GetFiles(_dir, "*.broken-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void AMissingFileWithABackupSaysTheBackupWasUsed()
    {
        File.WriteAllText(Backup, GoodBackup);
        var store = new KeyValueStore(_dir);
        var host = new HeadlessHost(store);
        Assert.Equal(10, store.GetInt("Coins"));
        var notice = Assert.Single(host.Log.Entries);
        Assert.Contains("missing", notice.Message);
        Assert.Contains("backup", notice.Message);
        Assert.Empty(Directory.GetFiles(_dir, "*.broken-*"));
    }

    [Fact]
    public void AFileStartingWithAByteOrderMarkIsAGoodSave()
    {
        File.WriteAllBytes(Main, [0xEF, 0xBB, 0xBF, .. Bytes("{\"Coins\": {\"int\": 12}}")]);
        var store = new KeyValueStore(_dir);
        var host = new HeadlessHost(store);
        Assert.Equal(12, store.GetInt("Coins"));
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void AFailedSaveSaysSoKeepsTheValuesDirtyAndLeavesNoTemporary()
    {
        var store = new KeyValueStore(_dir);
        var host = new HeadlessHost(store);
        // A folder where the file belongs: the temporary is written, but it cannot be renamed over the folder.
        Directory.CreateDirectory(Path.Combine(Main, "inside"));
        store.SetInt("Coins", 5);
        store.Save();
        // The game saves after every payment; a folder that refuses them all is one line, not one a save.
        store.Save();
        store.Save();

        var error = Assert.Single(host.Log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith("Could not save the game's progress", error.Message);
        Assert.True(store.IsDirty);
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));

        // Once saving works again the values reach the disk, and a later failure is news again.
        Directory.Delete(Main, true);
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(5, new KeyValueStore(_dir).GetInt("Coins"));
        File.Delete(Main);
        Directory.CreateDirectory(Path.Combine(Main, "inside"));
        store.SetInt("Coins", 6);
        store.Save();
        Assert.Equal(2, host.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void ASaveNeverWritesThroughALinkPlantedBesideTheFile()
    {
        var victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "untouched");
        var store = new KeyValueStore(_dir);
        store.SetInt("Coins", 1);
        store.Save();
        // Links at the backup's name and at every name a temporary of this process could take.
        File.CreateSymbolicLink(Backup, victim);
        File.CreateSymbolicLink(Main + ".tmp", victim);
        // Every other one points at nothing, which must not stop the save either.
        for (int n = 1; n <= 20; n++) File.CreateSymbolicLink($"{Main}.{Environment.ProcessId}.{n}.tmp", n % 2 == 0 ? victim : victim + ".missing");

        for (int i = 2; i <= 4; i++)
        {
            store.SetInt("Coins", i);
            store.Save();
        }

        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.False(File.Exists(victim + ".missing"));
        Assert.Equal(4, new KeyValueStore(_dir).GetInt("Coins"));
        Assert.Null(new FileInfo(Backup).LinkTarget); // the backup is a file of its own now, the save before the last
        Assert.Contains("\"int\": 3", File.ReadAllText(Backup));
    }
}
