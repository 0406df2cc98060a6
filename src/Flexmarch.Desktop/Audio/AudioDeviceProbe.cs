using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Flexmarch.Desktop.Audio;

/// <summary>
/// Looks for somewhere to play sound before the sound library is asked to open a device. Asked blindly on a machine
/// without a sound card, the library and the system's ALSA layer print dozens of their own error lines before the
/// game can say it runs silent; looking first keeps the game's log readable.
/// </summary>
public static class AudioDeviceProbe
{
    /// <summary>
    /// Whether a sound server or an ALSA playback device may be reachable. <paramref name="env"/> reads an
    /// environment variable, <paramref name="exists"/> tells whether a path exists and <paramref name="list"/>
    /// lists a folder's entry names (all replaceable in tests). Outside Linux the library is simply asked.
    /// </summary>
    public static bool MayHaveDevice(Func<string, string?> env, Func<string, bool> exists, Func<string, IEnumerable<string>> list)
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(env("PULSE_SERVER"))) return true;
        string? runtimeDir = env("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (exists(Path.Combine(runtimeDir, "pulse", "native")) || exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        if (!exists("/dev/snd")) return false;
        // A playback device node is named pcmC<card>D<device>p.
        foreach (var name in list("/dev/snd"))
            if (name.StartsWith("pcmC", StringComparison.Ordinal) && name.EndsWith('p')) return true;
        return false;
    }

    /// <summary>The probe against this process's environment and file system.</summary>
    public static bool MayHaveDevice() => MayHaveDevice(
        Environment.GetEnvironmentVariable,
        Path.Exists,
        dir =>
        {
            try
            {
                return Directory.EnumerateFileSystemEntries(dir).Select(Path.GetFileName).OfType<string>().ToArray();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return [];
            }
        });

    /// <summary>
    /// Routes ALSA's own error lines (printed when a configured device is missing) to nowhere; the game reports
    /// a device it could not open itself. Does nothing where ALSA is not installed.
    /// </summary>
    public static unsafe void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
            if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&IgnoreAlsaError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
        }
    }

    // ALSA's handler is variadic; the extra arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }
}
