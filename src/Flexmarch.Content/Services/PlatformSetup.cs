/*
 * Fills the runtime's ad, purchasing and review slots with simulated services, whose failure
 * switches are copied from one reading of the service settings at install time.
 */
namespace Flexmarch.Content.Services;

/// <summary>Installs the game's simulated platform services on a runtime, as the desktop runs them.</summary>
public static class PlatformSetup
{
    public static void Install(Runtime runtime)
    {
        // Must come first: ServiceSettings.Current finds the override file through
        // Runtime.Current, so otherwise another runtime's folder would be consulted.
        runtime.MakeCurrent();
        var settings = ServiceSettings.Current;
        runtime.Platform.Ads = new SimulatedAdMediation(new SimulatedAdSettings
        {
            FailInit = settings.AdsFailInit,
            FailLoad = settings.AdsFailLoad,
            FailShow = settings.AdsFailShow,
            Creatives = ShippedAds.All,
        });

        var storePath = runtime.Store.FilePath;
        // A store file at /data/save.json yields /data, the folder also searched for the settings
        // override; without a file path, null is passed.
        var store = new SimulatedStore(storePath is null ? null : Path.GetDirectoryName(storePath))
        {
            FailInit = settings.PurchasesFailInit,
            FailPurchase = settings.PurchasesFailPurchase,
        };
        store.Listings["remove_ads"] = ("Remove ads", "$2.99");
        store.Listings["coins_10000"] = ("10,000 coins", "$0.99");
        runtime.Platform.Purchasing = store;

        runtime.Platform.Review = new SimulatedReview
        {
            FailRequest = settings.ReviewFailRequest,
            FailLaunch = settings.ReviewFailLaunch,
        };
    }
}
