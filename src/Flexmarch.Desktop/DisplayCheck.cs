namespace Flexmarch.Desktop;

/// <summary>
/// Whether a window can be opened at all. The window library crashes the process when no display is reachable,
/// before the game could say anything, so the host asks first.
/// </summary>
public static class DisplayCheck
{
    /// <summary>
    /// What is missing, in a sentence, or null when a display looks reachable. <paramref name="env"/> reads an
    /// environment variable and <paramref name="exists"/> says whether a path exists (both replaceable in tests).
    /// </summary>
    public static string? Problem(Func<string, string?> env, Func<string, bool> exists)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;

        string? wayland = env("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(wayland))
        {
            string socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(env("XDG_RUNTIME_DIR") ?? "", wayland);
            if (exists(socket)) return null;
        }

        string? display = env("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? "There is no display to open the game's window on: DISPLAY is not set. Start it from a desktop session, or under xvfb-run."
                : $"There is no display to open the game's window on: the Wayland display \"{wayland}\" has no socket and DISPLAY is not set.";
        }
        // ":0" or ":0.0" is a local server with a socket we can look for; "host:0" is reached over the network
        // and is left for the window library to try.
        if (display.StartsWith(':'))
        {
            var number = display[1..].Split('.')[0];
            if (number.Length == 0 || !number.All(char.IsAsciiDigit))
                return $"There is no display to open the game's window on: DISPLAY=\"{display}\" is not a display name.";
            if (!exists("/tmp/.X11-unix/X" + number))
                return $"There is no display to open the game's window on: no X server is running on DISPLAY=\"{display}\".";
        }
        return null;
    }

    /// <summary>The check against this process's environment and file system.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, SocketExists);

    /// <summary>
    /// Whether a display socket is there: as a file, or (some X servers listen only there) in the abstract
    /// namespace, which the kernel lists with a leading "@" in /proc/net/unix.
    /// </summary>
    private static bool SocketExists(string path)
    {
        if (Path.Exists(path)) return true;
        try
        {
            foreach (var line in File.ReadLines("/proc/net/unix"))
                if (line.EndsWith(" @" + path, StringComparison.Ordinal)) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No such listing here: the file check is all there is.
        }
        return false;
    }
}
