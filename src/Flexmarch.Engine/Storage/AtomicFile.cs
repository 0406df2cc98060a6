namespace Flexmarch.Engine;

/// <summary>
/// Small files written so a crash never leaves one half-written: the bytes go to a temporary file in the same
/// folder, are flushed to disk, the old file is kept as a backup, and the new one is renamed over it. Reading falls
/// back to the backup when the file is missing.
/// </summary>
public static class AtomicFile
{
    public const string BackupSuffix = ".bak";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the disk refuses.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = path + ".tmp";
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(true);
        }
        if (File.Exists(path)) File.Copy(path, path + BackupSuffix, true);
        File.Move(temp, path, true);
        SyncFolder(folder);
    }

    /// <summary>The file's bytes, else its backup's, else null.</summary>
    public static byte[]? Read(string path)
    {
        foreach (var candidate in new[] { path, path + BackupSuffix })
        {
            try
            {
                if (File.Exists(candidate)) return File.ReadAllBytes(candidate);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not read {candidate}: {e.Message}");
            }
        }
        return null;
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
}
