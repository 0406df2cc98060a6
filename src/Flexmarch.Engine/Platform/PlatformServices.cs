using System.Diagnostics;

namespace Flexmarch.Engine.Platform;

/// <summary>
/// The services a phone platform would give the game. Each is replaceable: the desktop host installs its own,
/// tests install fakes.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>
    /// Opens a web page. Headless runs (tests, the soak, the tools) only log the address: a browser they started
    /// would reach out to the network. The desktop host installs <see cref="OpenWithSystem"/>.
    /// </summary>
    public Action<string> UrlOpener { get; set; } = LogOnly;

    /// <summary>The bridge to the Android platform (the vibrator); a <see cref="SimulatedAndroid"/> off the phone.</summary>
    public IAndroidBridge Android { get; set; } = new SimulatedAndroid();

    /// <summary>The ad-mediation service; a <see cref="SimulatedAdMediation"/> filled from the game's own advertisements off the phone.</summary>
    public IAdMediation Ads { get; set; } = new SimulatedAdMediation();

    /// <summary>In-app purchases; a <see cref="SimulatedStore"/> off the phone.</summary>
    public IPurchasing Purchasing { get; set; } = new SimulatedStore();

    /// <summary>The in-app review; a <see cref="SimulatedReview"/> off the phone.</summary>
    public IReviewService Review { get; set; } = new SimulatedReview();

    /// <summary>The local calendar clock (dates and days of the month); tests set a fixed one.</summary>
    public Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    /// <summary>Web requests (the connectivity probe).</summary>
    public IWebRequests Web { get; set; } = HttpWebRequests.Shared;

    /// <summary>The simulated services' shared canvas and clock, once one of them needed it.</summary>
    internal PlatformOverlay? Overlay { get; set; }

    public void OpenUrl(string url)
    {
        // Only plain https pages: the address goes to the system's opener as one argument, and anything else
        // (files, other schemes, credentials in the address) could make it do more than show a page.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.UserInfo.Length > 0 || string.IsNullOrEmpty(uri.Host))
        {
            Log.Warning($"Refusing to open an address that is not a plain https page: {url}");
            return;
        }
        UrlOpener(uri.AbsoluteUri);
    }

    private static void LogOnly(string url) => Log.Info($"Not opening {url}: this host shows no web pages.");

    /// <summary>Hands the address to the system's opener (xdg-open, open, explorer) as one argument, without a shell; a missing opener is a warning.</summary>
    public static void OpenWithSystem(string url)
    {
        try
        {
            var psi = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(url);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
        }
    }
}
