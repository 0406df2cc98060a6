using System.Globalization;
using Flexmarch.Content;
using Flexmarch.Content.Player;
using Flexmarch.Desktop;
using Flexmarch.Game;

namespace Flexmarch.Bench;

/// <summary>What the bench's own commands share: their whole-number options and a headless game on a chosen level.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// Reads the "--name value" pairs of <paramref name="args"/> into <paramref name="options"/>, which holds every
    /// option the command takes with its default. False, after saying which, on an option it does not hold.
    /// </summary>
    public static bool TryReadOptions(string[] args, Dictionary<string, int> options)
    {
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (!options.ContainsKey(args[i]))
            {
                Console.Error.WriteLine($"Unknown option {args[i]}");
                return false;
            }
            options[args[i]] = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        return true;
    }

    /// <summary>
    /// A headless game whose runner runs by himself, with <paramref name="level"/> stored as the level to play and
    /// the game's scenes registered; no scene is loaded yet.
    /// </summary>
    public static HeadlessHost LevelHost(int level)
    {
        Environment.SetEnvironmentVariable(AutoRunInput.EnvironmentVariable, "1");
        ServiceLocator.ClearServices();
        var host = new HeadlessHost();
        host.Runtime.Store.SetInt(DesktopHost.CurrentLevelKey, level);
        GameContent.RegisterScenes(host.Runtime);
        return host;
    }
}
