/*
 * Checks how the ads service answers a request for an interstitial: refused while paced or with
 * ads removed, shown when a unit is ready, held while offline, and failed when the unit stays
 * unready or its display breaks. A typical test builds its own AdsFixture, runs the game clock
 * past the sixty-second gap, clears the events so far, asks for an ad and then drives the
 * mediation unit by hand. The callbacks made by f.Record write to the same f.Events list as the
 * loading and lost notices, so one assert covers both what happened and in which order.
 */
namespace Flexmarch.Game.Tests.Monetisation;

public class InterstitialRequests
{
    [Theory]
    [InlineData(60.0, false)]
    [InlineData(60.01, true)]
    public void IsPacedSixtySecondsOfGameTimeAfterLaunch(double gameSeconds, bool shows)
    {
        // Quarter-second frames land on 60 s exactly; the last frame tops up to 60.01 s.
        var f = new AdsFixture(frameTime: 0.25);
        // The unit is ready in both cases, so pacing is the only thing left that can refuse the
        // request.
        f.Mediation.Unit.FinishLoad();
        f.Events.Clear();
        f.RunTo(60.0);
        if (gameSeconds > 60.0)
        {
            f.Host.FrameTime = 0.01;
            f.Host.Frame();
        }
        var (closed, failed) = f.Record("ad");
        f.Ads.ShowInterstitial(closed, failed);
        // No frame runs between the request and this assert, so both answers must come
        // synchronously. The gap is strict: exactly 60 s is still refused and 60.01 s is allowed.
        Assert.Equal(shows ? [] : ["ad failed"], f.Events);
        Assert.Equal(shows ? 1 : 0, f.Mediation.Unit.Shows);
    }

    [Fact]
    public void EveryDisplayCloseAndRewardStartsTheSixtySecondsAgain()
    {
        // Multiples of 0.25 are exact in binary, so the game clock can land on precisely sixty
        // seconds after a reset.
        var f = new AdsFixture(frameTime: 0.25);
        f.RunTo(70);
        // No request is pending here. The mediation callbacks alone move LastAdTime, whoever asked
        // for the ad.
        f.Mediation.Unit.Display();
        Assert.Equal(70f, f.Ads.LastAdTime, 3);
        f.RunTo(75);
        f.Mediation.Unit.Close();
        Assert.Equal(75f, f.Ads.LastAdTime, 3);
        f.RunTo(80);
        f.Mediation.GrantReward();
        Assert.Equal(80f, f.Ads.LastAdTime, 3);
        f.RunTo(85);
        f.Mediation.CloseRewarded();
        Assert.Equal(85f, f.Ads.LastAdTime, 3);
        // The last reset was at 85, so 145 is exactly 60 s later and still too early; one more
        // quarter-second frame makes it 60.25 s.
        f.RunTo(145);
        Assert.False(f.Ads.CanLoadAd());
        f.Host.Frame();
        Assert.True(f.Ads.CanLoadAd());
    }

    [Fact]
    public void AReadyInterstitialIsShownWithNoEventsAndClosesOnlyWhenThePlayerClosesIt()
    {
        var f = new AdsFixture();
        f.Mediation.Unit.FinishLoad();
        f.RunTo(61);
        f.Events.Clear();
        var (closed, failed) = f.Record("ad");
        f.Ads.ShowInterstitial(closed, failed);
        // Thirty idle frames show that no time-out closes or fails an ad that is on screen.
        f.Host.Frames(30);
        Assert.Equal(1, f.Mediation.Unit.Shows);
        Assert.Empty(f.Events);
        Assert.Empty(f.Web.Sent);

        f.Mediation.Unit.Close();
        Assert.Equal(["ad closed", "loading False", "lost False"], f.Events);
        // One load came from initialisation and the second was started by the close, which readies
        // the next ad.
        Assert.Equal(2, f.Mediation.Unit.Loads);
        // The request was already answered, so a repeated close must not call its callback again.
        f.Mediation.Unit.Close();
        Assert.Single(f.Events, "ad closed");
    }

    [Fact]
    public void WithAdsRemovedItFailsAtOnceWhileAReadyRewardedVideoStillShows()
    {
        var f = new AdsFixture();
        f.RunTo(61);
        // The flag is set after initialisation, so a unit already exists and the refusal has to
        // come from the request itself.
        PlayerPreManager.RemoveAds = true;
        f.Events.Clear();
        var (closed, failed) = f.Record("ad");
        f.Ads.ShowInterstitial(closed, failed);
        Assert.Equal(["ad failed"], f.Events);

        f.Mediation.RewardedAvailable = true;
        bool rewarded = false;
        f.Ads.ShowRewardedAd(() => rewarded = true, null, null);
        f.Mediation.GrantReward();
        Assert.True(rewarded);
        Assert.Contains("show rewarded", f.Mediation.Calls);
    }

    [Fact]
    public void WithAdsRemovedBeforeInitialisationNoUnitIsSetUp()
    {
        // Initialisation is left pending so that the flag is in place before CompleteInit runs the
        // set-up step.
        var f = new AdsFixture(initialise: false);
        PlayerPreManager.RemoveAds = true;
        f.Mediation.CompleteInit();
        Assert.Empty(f.Mediation.Units);
        Assert.True(f.Host.Log.Contains("Ads are disabled. Cannot setup interstitial ads."));
    }

    [Fact]
    public void OfflineItWaitsProbingEveryTwoRealSecondsThenLoadsAndShows()
    {
        var f = new AdsFixture();
        f.RunTo(61);
        f.Events.Clear();
        var (closed, failed) = f.Record("ad");
        f.Ads.ShowInterstitial(closed, failed);
        f.Host.Frames(2);
        Assert.Equal(["loading True", "lost True"], f.Events);

        // With the first probe at the request and one about every 2 s after it (roughly 0, 2, 4
        // and 6 s), 6.5 s gives four.
        f.Host.Advance(6.5);
        Assert.Equal(4, f.Web.Sent.Count);
        // The spacing is measured in real time; the 0.05 s of slack covers a probe having to wait
        // for the next frame.
        for (int i = 1; i < f.Web.Sent.Count; i++)
            Assert.InRange(f.Web.Sent[i].RealTime - f.Web.Sent[i - 1].RealTime, 2.0, 2.05);
        Assert.All(f.Web.Sent, s => Assert.Equal((HttpMethod.Head, TimeSpan.FromSeconds(5)), (s.Method, s.Timeout)));
        // Four probes failed but the warning is logged once, and the unit is not reloaded while
        // offline.
        Assert.Equal(1, f.Warnings("No internet connection. Waiting to retry..."));
        Assert.Equal(1, f.Mediation.Unit.Loads);

        f.Web.Online = true;
        // The limit of 3 s is longer than the 2 s between probes, so at least one probe falls
        // inside it and finds the connection back.
        f.Host.RunUntil(() => f.Mediation.Unit.Loads == 2, 3);
        Assert.True(f.Host.Log.Contains("Internet restored. Retrying interstitial..."));
        f.Host.Frames(30);
        f.Mediation.Unit.FinishLoad();
        f.Host.Frame();
        Assert.Equal(1, f.Mediation.Unit.Shows);
        // The two notices are each cleared twice on the way to the show, so listeners must accept
        // a repeated False.
        Assert.Equal(["loading True", "lost True", "loading False", "lost False", "lost False", "loading False"], f.Events);

        f.Mediation.Unit.Close();
        Assert.Contains("ad closed", f.Events);
        Assert.DoesNotContain("ad failed", f.Events);
    }

    [Fact]
    public void AUnitThatStaysUnreadyFailsAfterThreeSecondsOfGameTime()
    {
        var f = new AdsFixture();
        f.Web.Online = true;
        f.RunTo(61);
        f.Events.Clear();
        var (closed, failed) = f.Record("ad");
        f.Ads.ShowInterstitial(closed, failed);
        // 2.9 s and then 0.2 s more bracket the three-second limit: nothing has failed before it,
        // and at 3.1 s the failure is in.
        f.Host.Advance(2.9);
        Assert.DoesNotContain("ad failed", f.Events);
        f.Host.Advance(0.2);
        Assert.Equal(["loading True", "ad failed", "lost False", "loading False"], f.Events);
        Assert.True(f.Host.Log.Contains("⚠️ Interstitial still not ready after retry.", LogLevel.Error));
        // A probe that succeeds is not repeated while the request waits for the unit.
        Assert.Single(f.Web.Sent);
    }

    [Fact]
    public void ADisplayFailureAnswersTheRequestAsFailedSoTheReloadStillComes()
    {
        var f = new AdsFixture();
        f.Mediation.Unit.FinishLoad();
        f.RunTo(61);
        var (closed, failed) = f.Record("ad");
        f.Ads.ShowInterstitial(closed, failed);
        // The first failure answers the request; the second failure and the close then find
        // nothing pending and must stay silent.
        f.Mediation.Unit.FailDisplay();
        f.Mediation.Unit.FailDisplay();
        f.Mediation.Unit.Close();
        // The prefix keeps only the request's own callbacks and drops the loading and lost
        // notices.
        Assert.Equal(["ad failed"], f.Events.Where(e => e.StartsWith("ad ", StringComparison.Ordinal)));
        Assert.True(f.Host.Log.Contains("Interstitial Display Failed: broken (code 3)", LogLevel.Error));
    }
}
