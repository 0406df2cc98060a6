using System.Text;

namespace Flexmarch.Desktop;

/// <summary>Checks a <c>--screenshot</c> path before the game starts, so a bad one is refused with a reason, not a crash at the end.</summary>
public static class ScreenshotTarget
{
    private const int MaxNameBytes = 255;
    private const int MaxPathBytes = 4095;

    /// <summary>Makes the folder for <paramref name="path"/>; returns what is wrong with it, or null when a PNG can be written there.</summary>
    public static string? Prepare(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot \"{path}\" is not a usable path.";
        }
        var name = Path.GetFileName(full);
        if (name.Length == 0) return $"--screenshot \"{path}\" names a folder, not a file.";
        if (Encoding.UTF8.GetByteCount(name) > MaxNameBytes || Encoding.UTF8.GetByteCount(full) > MaxPathBytes)
            return $"--screenshot path is longer than the system allows ({Encoding.UTF8.GetByteCount(full)} bytes).";
        if (Directory.Exists(full)) return $"--screenshot \"{path}\" is a folder, not a file.";
        var dir = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(dir)) return null;
        for (var up = dir; !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"--screenshot \"{path}\" cannot be written: {up} is a file, not a folder.";
            if (Directory.Exists(up)) break;
        }
        try
        {
            Directory.CreateDirectory(dir);
            // Try the name itself, so a folder that takes no new files (read-only, /proc) is found now, not after the run.
            if (!File.Exists(full))
            {
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            }
            else
            {
                using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { }
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot \"{path}\" cannot be written: {e.Message}";
        }
    }
}
