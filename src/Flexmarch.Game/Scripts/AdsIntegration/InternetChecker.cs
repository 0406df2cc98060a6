using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// The connectivity probe: one HEAD request with a 5 s time-out to <see cref="probeAddress"/>, yes only for a
/// response below 400. The address is a setting; with none set (or one that is not an http or https address) the
/// probe answers no without sending anything, and says so once.
/// </summary>
public class InternetChecker : Behaviour
{
    public const float TimeoutSeconds = 5f;

    /// <summary>The address probed; empty sends nothing and answers no.</summary>
    public string probeAddress = "";

    private static bool _toldNoAddress;

    protected override void Start()
    {
        StartRoutine(CheckInternetAccess(online =>
        {
            if (online) Log.Info("Internet access confirmed.");
            else Log.Warning("Connected to network, but no internet access.");
        }));
    }

    /// <summary>A routine that sends one probe and then calls <paramref name="callback"/> with whether the network answered.</summary>
    public IEnumerator CheckInternetAccess(Action<bool> callback)
    {
        if (!TryAddress(probeAddress, out var address)) return NoProbe(callback);
        return Send(address, callback);
    }

    private static IEnumerator Send(Uri address, Action<bool> callback)
    {
        var request = Runtime.Current.Platform.Web.Send(HttpMethod.Head, address, TimeSpan.FromSeconds(TimeoutSeconds));
        yield return request;
        callback(request.Succeeded);
    }

    /// <summary>The probe without an address: answers no at once.</summary>
    internal static IEnumerator NoProbe(Action<bool> callback)
    {
        if (!_toldNoAddress)
        {
            _toldNoAddress = true;
            Log.Info("No connectivity probe address is set; the network counts as unreachable.");
        }
        callback(false);
        yield break;
    }

    private static bool TryAddress(string text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"The connectivity probe address is not a web address: {text}");
            return false;
        }
        address = uri;
        return true;
    }

    internal static void ResetStatics() => _toldNoAddress = false;
}
