using Flexmarch.Content.Services;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The advertisement service with its probe, filled in from the service settings. Built first in the scene so
/// the kept service exists before anything can ask it for an advertisement.
/// </summary>
public static class MonetisationObjects
{
    public static AdsService BuildAdsService()
    {
        var settings = ServiceSettings.Current;
        var go = new GameObject("AdsService");
        var checker = go.AddComponent<InternetChecker>();
        checker.probeAddress = settings.ProbeAddress;
        var ads = go.AddComponent<AdsService>();
        ads.appKey = settings.AppKey;
        ads.interstitialAdUnitId = settings.InterstitialAdUnitId;
        ads.internetChecker = checker;
        return ads;
    }
}
