/*
 * Checks that the on-screen ad notices follow the ads service's events and survive a scene reload.
 * NewGame registers a scene that builds both the service and the notices, and the tests then cause
 * events through requests and the fake mediation unit and read which notice objects are active.
 */
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Monetisation;

public class Notices
{
    /// <summary>
    /// Current is a function because each load of the scene runs the builder again and replaces the
    /// captured notices; a plain reference would go stale after a reload.
    /// </summary>
    private static (AdsFixture Ads, Func<AdNotices> Current) NewGame()
    {
        var f = new AdsFixture();
        AdNotices? notices = null;
        f.Host.AddScene("Screen", _ =>
        {
            f.BuildService();
            notices = MonetisationObjects.BuildNotices();
        });
        f.Host.Load("Screen");
        f.Host.Frame();
        return (f, () => notices!);
    }

    [Fact]
    public void TheScreenShowsLoadingThenNoConnectionAndClearsBothWhenTheAdLoads()
    {
        var (f, current) = NewGame();
        var n = current();
        f.RunTo(61);
        f.Ads.ShowInterstitial(null, null);
        f.Host.Frames(3);
        Assert.True(n.loadingIndicator.ActiveSelf);
        Assert.True(n.noConnectionNotice.ActiveSelf);

        // No frame runs before the asserts, so the load event itself has to clear both notices.
        f.Mediation.Unit.FinishLoad();
        Assert.False(n.loadingIndicator.ActiveSelf);
        Assert.False(n.noConnectionNotice.ActiveSelf);
    }

    [Fact]
    public void NoVideoReplacesTheLoadingIndicatorForTwoSeconds()
    {
        var (f, current) = NewGame();
        var n = current();
        f.Ads.ShowRewardedAd(null, null, null);
        f.Host.Frames(3);
        Assert.False(n.loadingIndicator.ActiveSelf);
        Assert.True(n.noVideoNotice.ActiveSelf);
        // The two steps bracket the two seconds: still visible after 1.9 s, gone after 2.1 s.
        f.Host.Advance(1.9);
        Assert.True(n.noVideoNotice.ActiveSelf);
        f.Host.Advance(0.2);
        Assert.False(n.noVideoNotice.ActiveSelf);
    }

    [Fact]
    public void AReloadedSceneListensInsteadOfTheDestroyedOne()
    {
        var (f, current) = NewGame();
        var first = current();
        var service = AdsService.Instance!;
        f.Host.Runtime.Scenes.LoadSceneAsync("Screen");
        f.Host.Frames(2);
        var second = current();
        Assert.NotSame(first, second);
        // The reload calls BuildService again, yet the first service must remain the instance; its
        // listeners therefore outlive scenes and have to be removed when a screen is destroyed.
        Assert.Same(service, AdsService.Instance);
        // The fixture's own recorder plus the live screen: the destroyed screen let go.
        Assert.Equal(2, service.RewardedAdFailed.ListenerCount);

        service.ShowRewardedAd(null, null, null);
        f.Host.Frames(3);
        Assert.True(second.noVideoNotice.ActiveSelf);
    }
}
