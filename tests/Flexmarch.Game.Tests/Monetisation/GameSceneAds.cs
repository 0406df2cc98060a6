/*
 * Runs the whole game scene with simulated ads to see how ads and level reloads fit together. The
 * first reload goes by without an interstitial; the second shows one, and the next level loads
 * once it closes or fails to display. Rewarded videos are shown straight through AdsService, with
 * a list recording the order of the callbacks. The platform's services are replaced before the
 * scene loads, so the ad service starts up on them.
 */
using Flexmarch.Content;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Monetisation;

/// <summary>The real game scene on the simulated mediation, offline as these machines are.</summary>
public class GameSceneAds
{
    [Fact]
    public void OfflineTheSecondReloadShowsTheShippedInterstitialAtOnceAndClosingItLoadsTheNextLevel()
    {
        var host = CoreFixture.NewGame();
        var mediation = new SimulatedAdMediation(new SimulatedAdSettings { Creatives = Content.Services.ShippedAds.All });
        host.Runtime.Platform.Ads = mediation;
        var web = new FakeWebRequests();
        host.Runtime.Platform.Web = web;
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        // Coarse frames pass the 61 seconds in 244 steps instead of 3660; the normal rate returns
        // before the reloads.
        host.FrameTime = 0.25;
        host.Advance(61);
        host.FrameTime = 1.0 / 60.0;

        GameObject.FindObjectOfType<UIControler>()!.ReloadScene();
        host.Frames(3);
        Assert.Null(mediation.Showing);
        // Taken between the two reloads, so the comparison at the end speaks of the second one.
        var scene = host.Runtime.Scenes.ActiveScene;

        GameObject.FindObjectOfType<UIControler>()!.ReloadScene();
        host.Frames(3);
        var ad = mediation.Showing;
        Assert.NotNull(ad);
        Assert.False(ad.IsRewarded);
        // The shipped ad appears without any web request, and so without the wait for a
        // connection.
        Assert.Empty(web.Sent);
        Assert.False(host.Log.Contains("No internet connection. Waiting to retry..."));
        Assert.False(ad.CanClose);

        // The close button is refused just after the ad opens and allowed about three seconds
        // later.
        host.Advance(3.1);
        Assert.True(ad.CanClose);
        ad.CloseButton.OnClick.Invoke();
        host.Frames(3);
        Assert.Null(mediation.Showing);
        Assert.NotSame(scene, host.Runtime.Scenes.ActiveScene);
        Assert.True(host.Log.Contains("Interstitial Ad Closed"));
    }

    [Fact]
    public void AnInterstitialThatFailsToDisplayStillLetsTheNextLevelLoad()
    {
        var host = CoreFixture.NewGame();
        host.Runtime.Platform.Ads = new SimulatedAdMediation(new SimulatedAdSettings { FailShow = true });
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        host.FrameTime = 0.25;
        host.Advance(61);
        host.FrameTime = 1.0 / 60.0;
        // A count of 1 passes over the reload without an ad, so the next one asks for an
        // interstitial.
        UIControler.levelPlayedCount = 1;
        var scene = host.Runtime.Scenes.ActiveScene;
        GameObject.FindObjectOfType<UIControler>()!.ReloadScene();
        // The failed display must lead on to the next level just as a close does, or the player
        // would be stuck.
        Assert.True(host.RunUntil(() => !ReferenceEquals(scene, host.Runtime.Scenes.ActiveScene), 1));
        Assert.True(host.Log.Contains("Interstitial Display Failed: display failed (simulated) (code 520)", LogLevel.Error));
    }

    [Fact]
    public void ARewardedVideoGrantsAfterItsCountdownAndAnEarlyCloseGrantsNothing()
    {
        var host = CoreFixture.NewGame();
        var mediation = new SimulatedAdMediation();
        host.Runtime.Platform.Ads = mediation;
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        Assert.True(host.RunUntil(() => AdsService.Instance!.RewaredAdAvailable, 3));

        var got = new List<string>();
        AdsService.Instance!.ShowRewardedAd(() => got.Add("rewarded"), () => got.Add("closed"), () => got.Add("failed"));
        host.Frame();
        var video = mediation.Showing!;
        // Unlike the interstitial, a rewarded video can be closed from the start, at the price of
        // the reward.
        Assert.True(video.CanClose);
        // With the frame above this is about 4.92 seconds, still short of the reward; the next 0.2
        // seconds pass the five-second mark.
        host.Advance(4.9);
        Assert.Empty(got);
        host.Advance(0.2);
        Assert.Equal(["rewarded"], got);
        video.CloseButton.OnClick.Invoke();
        Assert.Equal(["rewarded", "closed"], got);

        got.Clear();
        Assert.True(host.RunUntil(() => AdsService.Instance.RewaredAdAvailable, 3), "the next video loads after a close");
        AdsService.Instance.ShowRewardedAd(() => got.Add("rewarded"), () => got.Add("closed"), null);
        host.Advance(1);
        mediation.Showing!.CloseButton.OnClick.Invoke();
        // Runs well past the time at which the reward would have come, so a countdown that
        // outlived the close would show up in the list.
        host.Advance(6);
        Assert.Equal(["closed"], got);
    }
}
