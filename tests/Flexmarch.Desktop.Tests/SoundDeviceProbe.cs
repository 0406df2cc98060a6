/*
 * Checks how the audio probe decides whether a Linux machine may have sound output, using a
 * simulated environment and file system so the result does not depend on the machine running the
 * tests.
 */
using Flexmarch.Desktop.Audio;

namespace Flexmarch.Desktop.Tests;

public class SoundDeviceProbe
{
    /// <summary>
    /// Each row holds a description, the paths that exist and the expected answer. The capture and
    /// playback nodes differ only in the final letter, c or p.
    /// </summary>
    public static TheoryData<string, string[], bool> Machines => new()
    {
        { "a build machine: no sound server, no /dev/snd", [], false },
        { "a card's control and timer nodes but no playback node", ["/dev/snd", "/dev/snd/controlC0", "/dev/snd/timer"], false },
        { "a capture-only card", ["/dev/snd", "/dev/snd/pcmC0D0c"], false },
        { "an ALSA playback device", ["/dev/snd", "/dev/snd/pcmC0D0p"], true },
        { "a PulseAudio session", ["/run/user/1000/pulse/native"], true },
        { "a PipeWire session", ["/run/user/1000/pipewire-0"], true },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void TheProbeLooksForAPlaybackDeviceOrASoundServerWithoutOpeningAnything(string machine, string[] paths, bool expected)
    {
        // Elsewhere the case returns early and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = "/run/user/1000" };
        // The delegates answer environment look-ups, path existence and directory listings, all
        // from the row's data; listings give bare file names.
        bool found = AudioDeviceProbe.MayHaveDevice(
            name => env.GetValueOrDefault(name),
            path => paths.Contains(path),
            dir => paths.Where(p => Path.GetDirectoryName(p) == dir).Select(p => Path.GetFileName(p)!));
        Assert.True(found == expected, $"{machine}: expected {(expected ? "a device" : "none")}");
    }
}
