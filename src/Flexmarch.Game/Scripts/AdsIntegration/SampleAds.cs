/*
 * Holds no state of its own: advertisement calls go straight to the shared service, and callbacks
 * passed along log the outcome.
 */
namespace Flexmarch.Game;

/// <summary>A developer's test panel: each operation drives the kept advertisement service and logs what came back.</summary>
public class SampleAds : Behaviour
{
    /// <summary>
    /// Read afresh on each use; a call made before any service has awoken throws on the null
    /// instance.
    /// </summary>
    private static AdsService Service => AdsService.Instance!;

    public void ShowRewardedAd()
    {
        // Only logs: the request still goes out, and the service then probes the network and
        // raises RewardedAdFailed.
        if (!Service.RewaredAdAvailable) Log.Info("Rewarded Ad not ready");
        Service.ShowRewardedAd(() => Log.Info("RewardedAds Shown succesfully"), () => Log.Info("RewardedAds Closed : Failed"), null);
    }

    public void ShowInterstitialAd()
    {
        if (!Service.InterstitialAdAvailable) Log.Info("Interstitial Ad not ready");
        // This overload is paced, so within 60 s of the last advertisement it ends silently, the
        // failure callback being null.
        Service.ShowInterstitial(() => Log.Info("Interstitial Shown succesfully"), null);
    }

    public void ShowBannerAd() => Service.ShowBanner();

    public void HideBanner() => Service.HideBanner();

    public void LoadInterstitial() => Service.LoadInterstitial(() => Log.Info("Interstitial Loaded succesfully"), () => Log.Info("Interstitial Loading : Failed"));

    public void LoadRewarded() { }

    public void ReloadScene()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.LoadSceneAsync(scenes.ActiveScene.BuildIndex);
        Log.Info("Scene Reloaded");
    }
}
