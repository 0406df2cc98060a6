namespace Flexmarch.Content.Services;

/// <summary>Installs the game's simulated platform services on a runtime, as the desktop runs them.</summary>
public static class PlatformSetup
{
    public static void Install(Runtime runtime)
    {
        runtime.MakeCurrent();
        var settings = ServiceSettings.Current;
        runtime.Platform.Ads = new SimulatedAdMediation(new SimulatedAdSettings
        {
            FailInit = settings.AdsFailInit,
            FailLoad = settings.AdsFailLoad,
            FailShow = settings.AdsFailShow,
            Creatives = ShippedAds.All,
        });
    }
}
