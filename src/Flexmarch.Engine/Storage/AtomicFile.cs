using System.Globalization;

namespace Flexmarch.Engine;

/// <summary>
/// Small files written so a crash never leaves one half-written: the bytes go to a temporary file of the
/// writing process's own in the same folder and are flushed to disk, the old file is kept as a backup, and the
/// new one is renamed over it. Every file it writes is created new or put in place by a rename, so a link
/// planted at any of its names is replaced, never written through; a write that fails leaves no temporary
/// behind. Reading falls back to the backup when the file is missing or cannot be read, and never opens
/// anything but an ordinary file of a sensible size.
/// </summary>
public static class AtomicFile
{
    public const string BackupSuffix = ".bak";

    public const string TempSuffix = ".tmp";

    /// <summary>The largest file <see cref="Read"/> reads; these files are a few kilobytes.</summary>
    public const long MaxReadBytes = 4 * 1024 * 1024;

    /// <summary>How a file was found by <see cref="TryRead"/>.</summary>
    public enum FileState
    {
        Missing,
        Readable,

        /// <summary>Something is at the name, but not an ordinary, readable file of a sensible size.</summary>
        Broken,
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>. The file there now becomes the backup when
    /// <paramref name="keepAsBackup"/> accepts its bytes (always, without one); a backup that cannot be made
    /// never stops the write. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when
    /// the disk refuses.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Func<byte[], bool>? keepAsBackup = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        string? temp = WriteTemporary(path, bytes);
        try
        {
            KeepBackupOf(path, keepAsBackup);
            File.Move(temp, path, true);
            temp = null;
            SyncFolder(folder);
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    /// <summary>The file's bytes, else its backup's, else null.</summary>
    public static byte[]? Read(string path)
    {
        foreach (var candidate in new[] { path, path + BackupSuffix })
        {
            var state = TryRead(candidate, MaxReadBytes, out var bytes);
            if (state == FileState.Readable) return bytes;
            if (state == FileState.Broken) Log.Warning($"Could not read {candidate}: it is not an ordinary file of at most {MaxReadBytes / (1024 * 1024)} MB.");
        }
        return null;
    }

    /// <summary>
    /// Reads the file at <paramref name="path"/> if it is an ordinary file of at most <paramref name="maxBytes"/>.
    /// Anything else at that name (a folder, a pipe, a device, a link to nothing, something huge or unreadable) is
    /// <see cref="FileState.Broken"/>; it is never opened, since opening a pipe waits for a writer that may never come.
    /// </summary>
    public static FileState TryRead(string path, long maxBytes, out byte[] bytes)
    {
        bytes = [];
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Directory.Exists(path) || info.LinkTarget is not null ? FileState.Broken : FileState.Missing;
            if (info.LinkTarget is not null && info.ResolveLinkTarget(true) is not FileInfo { Exists: true }) return FileState.Broken;
            // Pipes and devices report no length; an empty file holds nothing either.
            if (info.Length == 0 || info.Length > maxBytes) return FileState.Broken;
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (fs.Length == 0 || fs.Length > maxBytes) return FileState.Broken;
            bytes = new byte[fs.Length];
            fs.ReadExactly(bytes);
            return FileState.Readable;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileState.Broken;
        }
    }

    /// <summary>Whether anything has the name <paramref name="path"/>, a link to nothing included.</summary>
    public static bool Occupied(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Writes <paramref name="bytes"/> into a new file beside <paramref name="path"/> and flushes it to disk. The
    /// file is created fresh: a name something already has (a link, a leftover of a killed process with the same
    /// id) is passed over for the next one.
    /// </summary>
    private static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        var prefix = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".";
        for (int n = 1; ; n++)
        {
            var temp = prefix + n.ToString(CultureInfo.InvariantCulture) + TempSuffix;
            FileStream fs;
            try
            {
                fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (n < 64 && Occupied(temp))
            {
                continue;
            }
            try
            {
                using (fs)
                {
                    fs.Write(bytes);
                    fs.Flush(true);
                }
                return temp;
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
        }
    }

    private static void KeepBackupOf(string path, Func<byte[], bool>? keepAsBackup)
    {
        if (TryRead(path, MaxReadBytes, out var current) != FileState.Readable) return;
        if (keepAsBackup is not null && !keepAsBackup(current)) return;
        string? temp = null;
        try
        {
            temp = WriteTemporary(path, current);
            File.Move(temp, path + BackupSuffix, true);
            temp = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write itself matters more; the older backup stays.
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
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

    /// <summary>Deletes <paramref name="path"/> if it can; a file that stays is no failure of the caller's.</summary>
    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
