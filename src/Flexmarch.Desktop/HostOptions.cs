/*
 * Turns the command-line arguments into typed settings that the desktop host reads when it runs.
 * TryParse walks the arguments once, left to right: it splits off an inline value, checks the name
 * against the known options, takes a missing value from the next argument, then converts and
 * range-checks it in a switch. Parsing stops at the first error, leaving the settings read so far
 * in place, so the return value has to be checked before the options are used. An option given
 * twice keeps its last value. Scene names and paths are only stored here; DesktopHost.Run checks
 * them.
 */
using System.Globalization;

namespace Flexmarch.Desktop;

/// <summary>The desktop host's command line: what to load, where to keep data, and when to stop.</summary>
public sealed class HostOptions
{
    public const string DefaultScene = "GameLevel";

    /// <summary>
    /// The defaults are typed out as plain text, so a change to DefaultScene or to DesktopHost's
    /// default width or height has to be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: Flexmarch.Desktop [options]
          --frames N         run N frames, then close as if the window were closed
          --screenshot PATH  save the last drawn frame as a PNG at PATH
          --data-dir DIR     keep the saved game in DIR (default: the user's data folder)
          --seed N           seed the game's random numbers with N
          --scene NAME       start in scene NAME (default: GameLevel)
          --level N          set the stored "CurrentLevel" to N before the scene loads
          --msaa MODE        anti-aliasing: auto (default: on, except under a software renderer), on or off
          --size WxH         open the window W by H pixels (default: 540x960)
          --help             print this text
        """;

    /// <summary>Frames to run before closing; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public string Scene { get; private set; } = DefaultScene;

    /// <summary>
    /// Null leaves the stored level alone; a number is written into the store before the scene
    /// loads.
    /// </summary>
    public int? Level { get; private set; }

    /// <summary>Whether edges are smoothed with 4× multisampling.</summary>
    public AntiAliasing Msaa { get; private set; } = AntiAliasing.Auto;

    /// <summary>The window's size in pixels when it opens; null opens it at the default portrait size.</summary>
    public (int Width, int Height)? Size { get; private set; }

    /// <summary>
    /// Both limits are inclusive and apply to each side separately: 200x8192 is accepted, 199x800
    /// is refused.
    /// </summary>
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 8192;

    /// <summary>
    /// Only records the request. Parsing goes on, so a bad option after --help still makes TryParse
    /// return false.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>
    /// Reads <paramref name="args"/> ("--name value" or "--name=value"). On failure returns false with a one-line
    /// <paramref name="error"/>; the caller prints it with <see cref="Usage"/> and exits with status 2.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = string.Empty;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Only the first "=" splits, so "--data-dir=a=b" yields the value "a=b". With "--=5"
            // the index is 2, so the argument stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            if (name is "--help" or "-h")
            {
                if (inline is not null) { error = $"Option {name} takes no value."; return false; }
                options.ShowHelp = true;
                continue;
            }
            // Keep this list in step with the switch below: a name listed only here would swallow
            // its value and do nothing.
            if (name is not ("--frames" or "--screenshot" or "--data-dir" or "--seed" or "--scene" or "--level" or "--msaa" or "--size"))
            {
                error = $"Unknown option: {arg}";
                return false;
            }

            string? value = inline;
            if (value is null)
            {
                if (i + 1 >= args.Count) { error = $"Option {name} needs a value."; return false; }
                // Advancing i keeps the value from being read as an option. It is taken as it
                // stands, so "--seed -5" works and "--scene --help" asks for a scene called
                // "--help".
                value = args[++i];
            }
            if (value.Length == 0) { error = $"Option {name} needs a value."; return false; }

            switch (name)
            {
                case "--frames":
                    if (!TryInt(value, out int frames) || frames < 1) { error = $"--frames wants a whole number of at least 1, not \"{value}\"."; return false; }
                    options.Frames = frames;
                    break;
                case "--seed":
                    if (!TryInt(value, out int seed)) { error = $"--seed wants a whole number, not \"{value}\"."; return false; }
                    options.Seed = seed;
                    break;
                case "--level":
                    if (!TryInt(value, out int level) || level < 1 || level > Game.PlayerPreManager.MaxLevel)
                    {
                        error = $"--level wants a whole number from 1 to {Game.PlayerPreManager.MaxLevel}, not \"{value}\".";
                        return false;
                    }
                    options.Level = level;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = value;
                    break;
                case "--data-dir":
                    options.DataDir = value;
                    break;
                case "--scene":
                    options.Scene = value;
                    break;
                case "--size":
                    var parts = value.Split('x', 'X');
                    // "800x" splits into "800" and an empty part, which TryInt refuses.
                    if (parts.Length != 2 || !TryInt(parts[0], out int w) || !TryInt(parts[1], out int h)
                        || w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide)
                    {
                        error = $"--size wants WIDTHxHEIGHT, each from {MinWindowSide} to {MaxWindowSide} pixels, not \"{value}\".";
                        return false;
                    }
                    options.Size = (w, h);
                    break;
                case "--msaa":
                    // Matching is case-sensitive, so "On" is an error.
                    switch (value)
                    {
                        case "auto": options.Msaa = AntiAliasing.Auto; break;
                        case "on": options.Msaa = AntiAliasing.On; break;
                        case "off": options.Msaa = AntiAliasing.Off; break;
                        default: error = $"--msaa wants auto, on or off, not \"{value}\"."; return false;
                    }
                    break;
            }
        }
        return true;
    }

    /// <summary>
    /// Accepts a sign and digits only, whatever the system's culture; spaces, separators, decimals
    /// and numbers beyond the int range return false.
    /// </summary>
    private static bool TryInt(string s, out int value) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
