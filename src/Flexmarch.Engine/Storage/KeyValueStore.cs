using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Flexmarch.Engine;

/// <summary>
/// Integers, floats and strings by key. Values are visible at once and reach disk only on <see cref="Save"/>
/// (the runtime also saves on quit). A save writes a temporary file in the same folder, flushes it to disk and
/// renames it over the old file, keeping the previous good file as a backup, so a crash never leaves a
/// half-written store. A corrupt file is moved aside, reported once, and the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";
    private const string BackupSuffix = ".bak";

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

    /// <summary>Writes the store to disk atomically; a store without a folder only clears its dirty mark.</summary>
    public void Save()
    {
        IsDirty = false;
        if (_folder is null) return;
        try
        {
            Directory.CreateDirectory(_folder);
            var path = FilePath!;
            var temp = path + ".tmp";
            var bytes = Serialize();
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            if (File.Exists(path)) File.Copy(path, path + BackupSuffix, true);
            File.Move(temp, path, true);
            SyncFolder(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            Log.Error($"Could not save the game's progress to {_folder}: {e.Message}");
        }
    }

    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            using var dir = new FileStream(folder, FileMode.Open, FileAccess.Read);
            dir.Flush(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not every file system lets a folder be opened for syncing; the rename is still atomic.
        }
    }

    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path))
        {
            if (File.Exists(path + BackupSuffix)) TryLoad(path + BackupSuffix);
            return;
        }
        if (TryLoad(path)) return;
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try { File.Move(path, aside, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(could not move it: " + e.Message + ")"; }
        if (File.Exists(path + BackupSuffix) && TryLoad(path + BackupSuffix))
        {
            Log.Error($"The saved progress in {path} was unreadable; it was moved to {aside} and the previous save was restored.");
            return;
        }
        _values.Clear();
        Log.Error($"The saved progress in {path} was unreadable; it was moved to {aside} and the game starts afresh.");
    }

    private bool TryLoad(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var parsed = Deserialize(bytes);
            _values.Clear();
            foreach (var (k, v) in parsed) _values[k] = v;
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidDataException)
        {
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int: w.WriteNumber("int", e.Int); break;
                    case Kind.Float: w.WriteString("float", e.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteString("string", e.Text); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static Dictionary<string, Entry> Deserialize(byte[] bytes)
    {
        var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("The store's top level is not an object.");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"Entry {p.Name} is not an object.");
            // Wrong kinds and integers beyond int's range make the file unreadable, never a crash or a wrapped number.
            if (p.Value.TryGetProperty("int", out var i)) result[p.Name] = new Entry(Kind.Int, Expect(i, JsonValueKind.Number, p.Name).GetInt32(), 0f, null);
            else if (p.Value.TryGetProperty("float", out var f)) result[p.Name] = new Entry(Kind.Float, 0, float.Parse(Expect(f, JsonValueKind.String, p.Name).GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), null);
            else if (p.Value.TryGetProperty("string", out var s)) result[p.Name] = new Entry(Kind.String, 0, 0f, Expect(s, JsonValueKind.String, p.Name).GetString()!);
            else throw new InvalidDataException($"Entry {p.Name} has no value.");
        }
        return result;
    }

    private static JsonElement Expect(JsonElement value, JsonValueKind kind, string key)
        => value.ValueKind == kind ? value : throw new InvalidDataException($"Entry {key} holds {value.ValueKind} where {kind} belongs.");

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
