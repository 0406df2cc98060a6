/*
 * Checks how the ads service answers a request for a rewarded video, with and without one
 * available. The tests pass in callbacks that note their names, then fire the mediation's reward
 * and close by hand or let frames run, and compare the order. Without a video the request also
 * restarts initialisation, which must not leave a second interstitial unit behind.
 */
namespace Flexmarch.Game.Tests.Monetisation;

public class RewardedRequests
{
    [Fact]
    public void AReadyVideoRewardsThenClosesEachCallbackOnce()
    {
        var f = new AdsFixture();
        f.Mediation.RewardedAvailable = true;
        var got = new List<string>();
        f.Ads.ShowRewardedAd(() => got.Add("rewarded"), () => got.Add("closed"), () => got.Add("failed"));
        f.Mediation.GrantReward();
        f.Mediation.CloseRewarded();
        // The request ended with the close, so a repeated reward and close must not reach its
        // callbacks.
        f.Mediation.GrantReward();
        f.Mediation.CloseRewarded();
        Assert.Equal(["rewarded", "closed"], got);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void AVideoClosedEarlyGivesOnlyTheClose()
    {
        var f = new AdsFixture();
        f.Mediation.RewardedAvailable = true;
        var got = new List<string>();
        f.Ads.ShowRewardedAd(() => got.Add("rewarded"), () => got.Add("closed"), null);
        f.Mediation.CloseRewarded();
        Assert.Equal(["closed"], got);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithNoVideoItProbesOnceFailsAndRetriesInitialisation(bool online)
    {
        var f = new AdsFixture(initialise: false);
        f.Web.Online = online;
        // Counted beforehand, so the final assert measures only the one attempt added by the
        // request, whether online or not.
        int inits = f.Mediation.Calls.Count(c => c.StartsWith("init", StringComparison.Ordinal));
        var got = new List<string>();
        f.Ads.ShowRewardedAd(() => got.Add("rewarded"), () => got.Add("closed"), () => got.Add("failed"));
        f.Host.Frames(5);
        Assert.Single(f.Web.Sent);
        Assert.Equal(["loading True", "rewarded failed"], f.Events);
        Assert.Equal(["failed"], got);
        Assert.Equal(inits + 1, f.Mediation.Calls.Count(c => c.StartsWith("init", StringComparison.Ordinal)));
    }

    [Fact]
    public void ARetriedInitialisationSetsUpOneUnitOnly()
    {
        var f = new AdsFixture(initialise: false);
        f.Mediation.FailInit();
        f.Ads.ShowRewardedAd(null, null, null);
        f.Host.Frames(2);
        // Completion is reported twice, but only the first may create a unit and start its load.
        f.Mediation.CompleteInit();
        f.Mediation.CompleteInit();
        Assert.Single(f.Mediation.Units);
        Assert.Equal(1, f.Mediation.Unit.Loads);
    }
}
