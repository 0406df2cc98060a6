/*
 * Drives the simulated ad, review and web page services through a HeadlessHost and checks the
 * callbacks and results a game would see. Ad and review requests finish as host time advances, so
 * the tests advance a little past each delay before looking. Ad callbacks are written as words
 * into one shared list, which makes their order across initialisation, loading and showing part of
 * what is compared.
 */
namespace Flexmarch.Engine.Tests.Platform;

public class SimulatedServices
{
    /// <summary>
    /// The handlers are attached before Init so that neither outcome can be missed. Init is still
    /// pending on return: the caller must advance the host to get its result.
    /// </summary>
    private static (HeadlessHost Host, SimulatedAdMediation Ads, List<string> Heard) Mediation(SimulatedAdSettings settings)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", _ => { });
        host.Load("S");
        var ads = new SimulatedAdMediation(settings);
        var heard = new List<string>();
        ads.InitCompleted += _ => heard.Add("init");
        ads.InitFailed += e => heard.Add("init failed");
        ads.Init("key123456", null, [AdFormat.RewardedVideo]);
        return (host, ads, heard);
    }

    /// <summary>
    /// Writes to the same list as Mediation, so the words of both join into one sequence.
    /// </summary>
    private static IInterstitialAd Unit(SimulatedAdMediation ads, List<string> heard)
    {
        var unit = ads.CreateInterstitial("unit");
        unit.Loaded += _ => heard.Add("loaded");
        unit.LoadFailed += _ => heard.Add("load failed");
        unit.Displayed += _ => heard.Add("displayed");
        unit.DisplayFailed += _ => heard.Add("display failed");
        unit.Closed += _ => heard.Add("closed");
        return unit;
    }

    /// <summary>
    /// Failures carry forward: without initialisation the load fails, and without a load the show
    /// fails. A failing show leaves loading alone, so the rewarded video is still available in that
    /// case.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "init loaded displayed", true)]
    [InlineData(true, false, false, "init failed load failed display failed", false)]
    [InlineData(false, true, false, "init load failed display failed", false)]
    [InlineData(false, false, true, "init loaded display failed", true)]
    public void EachFailureSettingTakesItsPath(bool failInit, bool failLoad, bool failShow, string expected, bool rewardedFills)
    {
        var (host, ads, heard) = Mediation(new SimulatedAdSettings { FailInit = failInit, FailLoad = failLoad, FailShow = failShow });
        host.Advance(0.6);
        var unit = Unit(ads, heard);
        unit.Load();
        host.Advance(1.1);
        Assert.Equal(rewardedFills, ads.IsRewardedVideoAvailable());
        unit.Show();
        host.Frames(2);
        Assert.Equal(expected, string.Join(" ", heard));
        // Only the wording \"displayed\" means an ad is on screen; \"display failed\" does not end
        // with it.
        Assert.Equal(expected.EndsWith("displayed", StringComparison.Ordinal), ads.Showing is not null);
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsCountdownAndThenNeedsANewLoad()
    {
        var (host, ads, heard) = Mediation(new SimulatedAdSettings());
        host.Advance(0.6);
        var unit = Unit(ads, heard);
        unit.Load();
        host.Advance(1.1);
        unit.Show();
        var view = ads.Showing!;
        // Closing before the countdown is over has no effect, which is why the log below holds a
        // single \"closed\".
        view.Close();
        host.Advance(2.9);
        Assert.False(view.CanClose);
        // The text rounds up: after 2.9 seconds a fraction is left and it still reads 1. The next
        // 0.2 seconds take it past the end.
        Assert.Equal("Close in 1", view.CountdownText);
        host.Advance(0.2);
        view.CloseButton.OnClick.Invoke();
        Assert.Equal("init loaded displayed closed", string.Join(" ", heard));
        // Showing uses up the loaded ad, so another Load is needed before the next Show.
        Assert.False(unit.IsReady());
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void ACountdownHoldsWhileTheApplicationIsPaused()
    {
        var (host, ads, heard) = Mediation(new SimulatedAdSettings());
        // Two seconds cover initialisation and the filling of the rewarded video, which needs no
        // Load call here.
        host.Advance(2);
        int rewards = 0;
        ads.RewardedVideoRewarded += (_, _) => rewards++;
        ads.ShowRewardedVideo();
        // Paused straight after showing, so the whole countdown is still to run. Ten seconds would
        // be more than enough to earn the reward if paused time counted, since 5.1 seconds do so
        // after resuming.
        ads.SetPaused(true);
        host.Advance(10);
        Assert.Equal(0, rewards);
        ads.SetPaused(false);
        host.Advance(5.1);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void TheReviewTokenIsGoodForOneLaunchByItsOwnManager()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", _ => { });
        host.Load("S");
        var review = new SimulatedReview();
        var manager = review.CreateManager();
        var request = manager.RequestReviewFlow();
        host.Advance(0.4);
        Assert.True(request.IsDone);
        // A second manager is refused the token, and the refusal does not spend it: the launch by
        // its own manager goes ahead next.
        Assert.Equal(ReviewErrorCode.InvalidRequest, review.CreateManager().LaunchReviewFlow(request.Result!).Error);
        var launch = manager.LaunchReviewFlow(request.Result!);
        Assert.False(launch.IsDone);
        // The first launch has spent the token, even though its dialog is still open.
        Assert.Equal(ReviewErrorCode.InvalidRequest, manager.LaunchReviewFlow(request.Result!).Error);
        review.Showing!.NotNow.OnClick.Invoke();
        // Declining still completes the launch without an error, so the result does not tell a
        // caller whether a review was given.
        Assert.Equal((true, ReviewErrorCode.NoError), (launch.IsDone, launch.Error));
    }

    [Fact]
    public void AHeadlessRuntimeOnlyLogsThePageItWasAskedToOpen()
    {
        var host = new HeadlessHost();
        host.Runtime.Platform.OpenUrl("https://store.example/page");
        Assert.True(host.Log.Contains("Not opening https://store.example/page: this host shows no web pages."));
    }

    /// <summary>
    /// An address must be https and carry no user name or password. Other schemes and text that
    /// looks like a command line option are refused with a warning.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/store/apps/details?id=a.b", true)]
    [InlineData("http://store.example/page", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://user:pw@store.example/", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyPlainHttpsPagesReachTheOpener(string address, bool opened)
    {
        var platform = new PlatformServices();
        var got = new List<string>();
        platform.UrlOpener = got.Add;
        // The platform under test is not the host's own; the host is created so that its log
        // catches the warning.
        var host = new HeadlessHost();
        platform.OpenUrl(address);
        Assert.Equal(opened ? [address] : [], got);
        // The opener and the warning exclude each other: an address is either passed on unchanged
        // or logged.
        Assert.Equal(!opened, host.Log.Entries.Any(e => e.Level == LogLevel.Warning));
    }
}
