/*
 * Renders levels or single clips to WAV files and prints one line of loudness measures for each.
 * Main reads the options into locals, creates the output folder and then takes one of two paths:
 * clips come straight from SoundLibrary and need no host, while each level is played by
 * LevelMixRecorder on a host from FreshGame. Both paths end in WavWriter and Report. A bad option
 * ends the run through Fail before the folder is made.
 */
using System.Globalization;
using Flexmarch.Content.Audio;
using Flexmarch.Game;

namespace Flexmarch.MixRender;

/// <summary>
/// Hears the game without a sound card: plays levels headlessly and writes their mix to WAV files, or writes
/// every synthesized clip, and prints the measures of each (peak, samples at the hard limit, loudest 400 ms,
/// and the loudest 400 ms left after a 200 Hz high-pass, which is roughly what a laptop or phone speaker plays).
/// </summary>
public static class Program
{
    private const string Usage = """
        usage: dotnet run --project tools/Flexmarch.MixRender -- [options]
          --levels A-B     levels to render (default 1)
          --seconds S      seconds of each level (default 45)
          --out DIR        folder for the WAV files (default ./mix)
          --effects off    render with the effects switch off
          --music off      render with the music switch off
          --clips          write and measure every clip instead of levels
        """;

    public static int Main(string[] args)
    {
        int first = 1, last = 1;
        float seconds = 45f;
        string outDir = "mix";
        bool effects = true, music = true, clips = false;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Null for the last argument. The guarded cases then do not match, so an option
            // lacking its value ends up in the default branch as unknown.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (a)
            {
                case "--clips":
                    clips = true;
                    // Takes no value, so it skips the extra step at the loop's end that passes
                    // over a value.
                    continue;
                case "--levels" when value is not null:
                    var parts = value.Split('-');
                    // A single number is both first and last part: "3" renders level 3 only, "2-5"
                    // renders 2 to 5.
                    if (!int.TryParse(parts[0], out first) || !int.TryParse(parts[^1], out last)) return Fail($"bad levels: {value}");
                    break;
                case "--seconds" when value is not null:
                    if (!float.TryParse(value, CultureInfo.InvariantCulture, out seconds) || seconds <= 0f) return Fail($"bad seconds: {value}");
                    break;
                case "--out" when value is not null:
                    outDir = value;
                    break;
                case "--effects" when value is not null:
                    // Only the exact text "off" switches it off; any other value leaves it on.
                    effects = value != "off";
                    break;
                case "--music" when value is not null:
                    music = value != "off";
                    break;
                default:
                    return Fail($"unknown option: {a}");
            }
            i++;
        }

        Directory.CreateDirectory(outDir);
        // Widths match the row format in Report, where the length is 6 wide plus its "s", making
        // 7.
        Console.WriteLine($"{"name",-22} {"length",7} {"peak",7} {"clamped",8} {"loud400",8} {"hp200",8}");
        if (clips)
        {
            foreach (var clip in SoundLibrary.CreateAll())
            {
                WavWriter.Write(clip, Path.Combine(outDir, clip.Name + ".wav"));
                Report(clip.Name, MixRecording.Of(clip));
            }
            return 0;
        }
        for (int level = first; level <= last; level++)
        {
            // A host per level, so what one level leaves behind does not colour the next level's
            // mix.
            var host = FreshGame();
            var mix = LevelMixRecorder.Record(host, level, seconds, music, effects);
            string name = $"level{level:00}";
            WavWriter.Write(mix.ToClip(name), Path.Combine(outDir, name + ".wav"));
            Report(name, mix);
        }
        return 0;
    }

    /// <summary>A new runtime with the game's process-wide instances forgotten, as at process start.</summary>
    private static HeadlessHost FreshGame()
    {
        // These statics belong to the process, not to a host, so a new host alone would still meet
        // the previous level's instances. They are cleared before it is built.
        ServiceLocator.ClearServices();
        AudioManager.ResetStatics();
        AndroidHaptic.ResetStatics();
        AdsService.ResetStatics();
        UIControler.ResetStatics();
        HapticManager.ResetStatics();
        return new HeadlessHost();
    }

    /// <summary>
    /// The last column measures a copy of the mix passed through the 200 Hz high-pass, in decibels
    /// like the loudness beside it.
    /// </summary>
    private static void Report(string name, MixRecording mix)
        => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-22} {mix.Seconds,6:0.00}s {mix.PeakDb,7:0.0} {mix.ClampedSamples,8} {mix.LoudestDb,8:0.0} {mix.HighPassed(200f).LoudestDb,8:0.0}"));

    /// <summary>
    /// Returns the exit code 2, so a caller can report and leave Main in one statement.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
