namespace Flexmarch.Engine;

/// <summary>
/// Integers, floats and strings by key. Values are visible at once and reach disk only on <see cref="Save"/>
/// (the runtime also saves on quit). A save writes a temporary file of its own in the same folder, flushes it
/// to disk and renames it over the old file, keeping the previous good file as a backup, so a crash never
/// leaves a half-written store. A file that cannot be read is kept aside under a name of its own, the backup
/// is used when it can be read, and what was found and done is reported once, in plain words.
/// </summary>
public sealed partial class KeyValueStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly string? _folder;

    private enum Kind { Int, Float, String }

    private readonly record struct Entry(Kind Kind, long Int, float Float, string? Text);

    /// <summary>A store kept in memory only (tests, benchmarks).</summary>
    public KeyValueStore() { }

    /// <summary>A store persisted in <paramref name="folder"/>; loads what is there now.</summary>
    public KeyValueStore(string folder)
    {
        _folder = folder;
        Load();
    }

    public string? FilePath => _folder is null ? null : Path.Combine(_folder, FileName);

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Put(key, new Entry(Kind.String, 0, 0f, value ?? string.Empty));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    private void Put(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = e;
        IsDirty = true;
    }

    /// <summary>The folder the game keeps its progress in: <c>--data-dir</c>, else FLEXMARCH_DATA_DIR, else the user's data folder.</summary>
    public static string ResolveFolder(string? commandLineFolder)
    {
        if (!string.IsNullOrWhiteSpace(commandLineFolder)) return Path.GetFullPath(commandLineFolder);
        var env = Environment.GetEnvironmentVariable("FLEXMARCH_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Flexmarch");
    }
}
