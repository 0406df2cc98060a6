/*
 * Saves a key-value store to a temporary folder and opens fresh stores on the same folder to see
 * what reached the disk. The first store holds values in memory, so a second one built on the
 * folder shows what a restarted game would read. The quit test goes the longer way, from Prefs
 * through a running host to the file, and the folder test touches the process environment instead
 * of the disk.
 */
namespace Flexmarch.Engine.Tests.Storage;

public sealed class StoreSaving : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "flexmarch-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder test never creates the folder, and deleting one that is not there throws.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void ValuesAreVisibleAtOnceAndReachDiskOnlyOnSave()
    {
        var host = new HeadlessHost();
        var store = new KeyValueStore(_dir);
        store.SetInt("CurrentLevel", 7);
        store.SetFloat("PlayTime", 12.5f);
        store.SetString("LastClaimDate", "2027-01-01");
        Assert.Equal(7, store.GetInt("CurrentLevel"));
        Assert.False(File.Exists(store.FilePath));
        // The key is not on disk yet, so the new store gives back the default 1 while the first
        // store already answers 7.
        Assert.Equal(1, new KeyValueStore(_dir).GetInt("CurrentLevel", 1));

        store.Save();
        var again = new KeyValueStore(_dir);
        Assert.Equal(7, again.GetInt("CurrentLevel"));
        Assert.Equal(12.5f, again.GetFloat("PlayTime"));
        Assert.Equal("2027-01-01", again.GetString("LastClaimDate"));
        Assert.True(again.HasKey("PlayTime"));
        Assert.Equal(0, again.GetInt("PlayTime")); // a float is not an integer
        again.DeleteKey("PlayTime");
        Assert.False(again.HasKey("PlayTime"));
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void SaveReplacesTheFileWholeAndLeavesNoTemporary()
    {
        var store = new KeyValueStore(_dir);
        // The three saves write 0, 1 and 2, so the file ends with 2 and the backup with 1.
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("n", i);
            store.Save();
        }
        Assert.False(File.Exists(store.FilePath + ".tmp"));
        Assert.True(File.Exists(store.FilePath + ".bak"));
        Assert.Equal(2, new KeyValueStore(_dir).GetInt("n"));
        // A store reads the file by its fixed name, so the backup is copied under that name into
        // another folder. That folder lies beside _dir, where Dispose does not reach, and is
        // deleted here.
        var backupDir = _dir + "-bak";
        Directory.CreateDirectory(backupDir);
        File.Copy(store.FilePath + ".bak", Path.Combine(backupDir, KeyValueStore.FileName));
        Assert.Equal(1, new KeyValueStore(backupDir).GetInt("n")); // the backup is the save before the last
        Directory.Delete(backupDir, true);
    }

    [Fact]
    public void AHalfWrittenTemporaryNeverReplacesTheGoodFile()
    {
        var store = new KeyValueStore(_dir);
        store.SetInt("Coins", 250);
        store.Save();
        File.WriteAllText(store.FilePath + ".tmp", "{\"Coins\": {\"int\": 9"); // a crash mid-save
        Assert.Equal(250, new KeyValueStore(_dir).GetInt("Coins"));
    }

    [Fact]
    public void QuitSavesTheStore()
    {
        var host = new HeadlessHost(new KeyValueStore(_dir));
        Prefs.SetInt("CurrentLevel", 4);
        new GameObject("saver").AddComponent<QuitWriter>();
        host.Frame();
        // Nothing in this test calls Save: both values reach the disk through Quit alone, which
        // has to run OnApplicationQuit before it writes.
        host.Runtime.Quit();
        var saved = new KeyValueStore(_dir);
        Assert.Equal(4, saved.GetInt("CurrentLevel"));
        Assert.Equal(1, saved.GetInt("WroteOnQuit")); // what the quit moment writes is in the save
    }

    public class QuitWriter : Behaviour
    {
        protected internal override void OnApplicationQuit() => Prefs.SetInt("WroteOnQuit", 1);
    }

    [Fact]
    public void FolderComesFromTheOptionThenTheEnvironment()
    {
        Assert.Equal(Path.GetFullPath("/tmp/x"), KeyValueStore.ResolveFolder("/tmp/x"));
        // The variable belongs to the whole process, so the value found here is put back in the
        // finally block even when an assertion fails.
        var old = Environment.GetEnvironmentVariable("FLEXMARCH_DATA_DIR");
        try
        {
            Environment.SetEnvironmentVariable("FLEXMARCH_DATA_DIR", "/tmp/from-env");
            Assert.Equal("/tmp/from-env", KeyValueStore.ResolveFolder(null));
            Environment.SetEnvironmentVariable("FLEXMARCH_DATA_DIR", null);
            Assert.EndsWith("Flexmarch", KeyValueStore.ResolveFolder(null));
        }
        finally
        {
            Environment.SetEnvironmentVariable("FLEXMARCH_DATA_DIR", old);
        }
    }
}
