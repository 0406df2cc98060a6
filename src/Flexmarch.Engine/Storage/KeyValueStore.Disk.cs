using System.Globalization;
using System.Text.Json;

namespace Flexmarch.Engine;

// The store on disk: loading whatever is found there without ever failing the start, and saving so that a crash,
// a full disk or a planted link can never cost the last good save.
public sealed partial class KeyValueStore
{
    /// <summary>Where the save before the last one is kept.</summary>
    public const string BackupSuffix = AtomicFile.BackupSuffix;

    /// <summary>The largest file read as a store; the game's own saves are a few kilobytes.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private const string BrokenInfix = ".broken-";

    /// <summary>Temporary files left this long by a save that never finished belong to no running save.</summary>
    private static readonly TimeSpan StaleTemporaryAge = TimeSpan.FromMinutes(10);

    private static readonly JsonDocumentOptions ParseOptions = new() { MaxDepth = 8 };

    private readonly List<string> _pendingNotices = new();

    /// <summary>Why the last save failed, while saves keep failing; the same reason is reported only once.</summary>
    private string? _saveFailure;
    private Logger? _logger;

    /// <summary>What the last load found wrong and what it did about it, in plain words; empty when all was well.</summary>
    public IReadOnlyList<string> LoadNotices { get; private set; } = [];

    /// <summary>
    /// Sends this store's reports to <paramref name="logger"/>: the notices of its load, if no runtime heard them
    /// yet, and every later one. The runtime that takes the store calls it.
    /// </summary>
    internal void AttachLogger(Logger logger)
    {
        _logger = logger;
        foreach (var notice in _pendingNotices) logger.Write(LogLevel.Warning, notice);
        _pendingNotices.Clear();
    }

    private void Report(LogLevel level, string message)
    {
        var logger = _logger ?? Runtime.CurrentOrNull?.Logger;
        if (logger is not null) logger.Write(level, message);
        else _pendingNotices.Add(message);
    }

    /// <summary>Writes the store to disk atomically; a store without a folder only clears its dirty mark.</summary>
    public void Save()
    {
        IsDirty = false;
        if (_folder is null) return;
        try
        {
            // The file there now becomes the backup only when it still reads as a store (another process may
            // have saved since this one loaded, or left something broken).
            AtomicFile.Write(FilePath!, Serialize(), current => TryParse(current, out _, out _));
            _saveFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            // The game saves after every payment: a folder that refuses them all is worth one line, not one a save.
            if (e.Message == _saveFailure) return;
            _saveFailure = e.Message;
            Report(LogLevel.Error, $"Could not save the game's progress to {_folder}: {e.Message}");
        }
    }

    private void Load()
    {
        var path = FilePath!;
        var notices = new List<string>();
        SweepStaleTemporaries();

        var main = Read(path, out var bytes);
        string? problem = main == AtomicFile.FileState.Broken ? DescribeUnreadable(path) : null;
        if (main == AtomicFile.FileState.Readable)
        {
            if (TryParse(bytes, out var values, out problem))
            {
                Adopt(values);
                return;
            }
        }

        string? keptMain = null;
        if (problem is not null) keptMain = KeepAside(path, notices);

        var backupPath = path + BackupSuffix;
        var backup = Read(backupPath, out var backupBytes);
        string? backupProblem = backup == AtomicFile.FileState.Broken ? DescribeUnreadable(backupPath) : null;
        Dictionary<string, Entry>? restored = null;
        if (backup == AtomicFile.FileState.Readable && !TryParse(backupBytes, out restored, out backupProblem)) restored = null;

        string found = problem is null
            ? $"The saved game {path} was missing"
            : $"The saved game {path} could not be read ({problem}); {keptMain}";
        if (restored is not null)
        {
            Adopt(restored);
            string when = File.GetLastWriteTimeUtc(backupPath).ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture);
            notices.Insert(0, $"{found}; the backup saved {when} was loaded instead.");
        }
        else if (problem is not null || backupProblem is not null)
        {
            _values.Clear();
            string backupNote = backupProblem is null
                ? "there is no backup"
                : $"its backup {backupPath} could not be read {(problem is null ? "" : "either ")}({backupProblem}); {KeepAside(backupPath, notices)}";
            notices.Insert(0, $"{found}; {backupNote}; the game starts afresh from level 1.");
        }
        // A first start (neither file there) has nothing to say.

        LoadNotices = notices;
        foreach (var notice in notices) Report(LogLevel.Warning, notice);
    }

    private void Adopt(Dictionary<string, Entry> values)
    {
        _values.Clear();
        foreach (var (k, v) in values) _values[k] = v;
        IsDirty = false;
    }

    private static AtomicFile.FileState Read(string path, out byte[] bytes) => AtomicFile.TryRead(path, MaxFileBytes, out bytes);

    private static string DescribeUnreadable(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path)) return "a folder stands in its place";
            if (info.LinkTarget is not null && info.ResolveLinkTarget(true) is not FileInfo { Exists: true }) return "it is a link to nothing readable";
            if (info.Exists && info.Length > MaxFileBytes) return $"it is {info.Length / (1024 * 1024)} MB, far larger than any saved game";
            if (info.Exists && info.Length == 0) return "it is empty, or not an ordinary file";
            return "it could not be opened";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it could not be opened";
        }
    }

    /// <summary>
    /// Moves the broken file at <paramref name="path"/> to a name of its own beside it, so that no earlier kept file
    /// is replaced; says in a phrase where it went or why it stayed.
    /// </summary>
    private static string KeepAside(string path, List<string> notices)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n <= 100; n++)
        {
            var aside = path + BrokenInfix + stamp + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture));
            if (AtomicFile.Occupied(aside)) continue;
            try
            {
                if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null) Directory.Move(path, aside);
                else File.Move(path, aside, false);
                return $"it was kept as {aside}";
            }
            catch (IOException) when (AtomicFile.Occupied(aside))
            {
                // Another process kept a file under this name at the same moment.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"it could not be moved aside ({e.Message}) and stays where it is";
            }
        }
        return "it stays where it is (too many kept files beside it)";
    }

    /// <summary>Removes temporary files that a save killed long ago left behind.</summary>
    private void SweepStaleTemporaries()
    {
        try
        {
            if (!Directory.Exists(_folder)) return;
            var now = DateTime.UtcNow;
            foreach (var temp in Directory.EnumerateFiles(_folder!, FileName + ".*" + AtomicFile.TempSuffix))
            {
                if (now - File.GetLastWriteTimeUtc(temp) > StaleTemporaryAge) AtomicFile.TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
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

    /// <summary>Parses a whole store; any flaw at all makes the file unreadable, never a crash or a half-read store.</summary>
    private static bool TryParse(byte[] bytes, out Dictionary<string, Entry> values, out string? problem)
    {
        values = new Dictionary<string, Entry>(StringComparer.Ordinal);
        problem = null;
        // A text editor may have put a byte-order mark in front; the rest is still a good store.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
        try
        {
            using var doc = JsonDocument.Parse(text, ParseOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { problem = "it does not hold a list of saved values"; return false; }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!TryEntry(p.Value, out var entry))
                {
                    problem = $"the value saved under \"{p.Name}\" is not a whole number, a number or a text";
                    return false;
                }
                values[p.Name] = entry;
            }
            return true;
        }
        catch (JsonException)
        {
            problem = "it is not a complete saved game";
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            // Text that is not valid UTF-8 surfaces only when a name or a string is read.
            problem = "it holds text that is not valid UTF-8";
        }
        values.Clear();
        return false;
    }

    private static bool TryEntry(JsonElement value, out Entry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object) return false;
        // Wrong kinds and integers beyond int's range make the file unreadable, never a wrapped number.
        if (value.TryGetProperty("int", out var i))
        {
            if (i.ValueKind != JsonValueKind.Number || !i.TryGetInt32(out int n)) return false;
            entry = new Entry(Kind.Int, n, 0f, null);
            return true;
        }
        if (value.TryGetProperty("float", out var f))
        {
            if (f.ValueKind != JsonValueKind.String
                || !float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float x)) return false;
            entry = new Entry(Kind.Float, 0, x, null);
            return true;
        }
        if (value.TryGetProperty("string", out var s))
        {
            if (s.ValueKind != JsonValueKind.String) return false;
            entry = new Entry(Kind.String, 0, 0f, s.GetString()!);
            return true;
        }
        return false;
    }
}
