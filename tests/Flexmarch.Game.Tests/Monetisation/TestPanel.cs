/*
 * Drives the ad service through the SampleAds panel or directly, with the test finishing loads and
 * granting rewards on the mediation by hand, and reads the outcome mainly from the host's log.
 */
namespace Flexmarch.Game.Tests.Monetisation;

public class TestPanel
{
    [Fact]
    public void ThePanelsButtonsDriveTheServiceAndSayWhatCameBack()
    {
        var f = new AdsFixture();
        var panel = new GameObject("Panel").AddComponent<SampleAds>();

        // Nothing has been loaded yet, so both requests have to be answered in the log instead of
        // by an ad.
        panel.ShowInterstitialAd();
        panel.ShowRewardedAd();
        f.Host.Frames(3);
        Assert.True(f.Host.Log.Contains("Interstitial Ad not ready") && f.Host.Log.Contains("Rewarded Ad not ready"));

        panel.LoadInterstitial();
        f.Mediation.Unit.FinishLoad();
        Assert.True(f.Host.Log.Contains("Interstitial Loaded succesfully"));
        f.Mediation.RewardedAvailable = true;
        panel.ShowRewardedAd();
        f.Mediation.GrantReward();
        f.Mediation.CloseRewarded();
        Assert.True(f.Host.Log.Contains("RewardedAds Shown succesfully") && f.Host.Log.Contains("RewardedAds Closed : Failed"));

        panel.ReloadScene();
        Assert.True(f.Host.Log.Contains("Scene Reloaded"));
    }

    [Fact]
    public void LoadingWithoutAUnitFailsAtOnce()
    {
        var f = new AdsFixture(initialise: false);
        bool failed = false;
        // The flag is read with no frame run in between, so the failure callback has to come
        // inside LoadInterstitial itself.
        f.Ads.LoadInterstitial(null, () => failed = true);
        Assert.True(failed);
        Assert.True(f.Host.Log.Contains("Interstitial Ad object is null. Cannot load.", LogLevel.Error));
        f.Ads.ShowInterstitial();
        Assert.True(f.Host.Log.Contains("Interstitial not ready yet."));
        Assert.Single(f.Mediation.Units);
    }
}
