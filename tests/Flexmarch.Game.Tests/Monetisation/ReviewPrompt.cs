/*
 * Checks when the rating prompt appears, when it counts as done and when it falls back to the
 * store page. Each Start loads a scene with a new RateUsManager, so progress between starts lives
 * only in two saved values: the start count and the flag that the review was shown. FinishFlow
 * then runs frames until the simulated review shows a card or the flag is set, and the tests
 * compare the saved values, the launches and the opened addresses.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Monetisation;

public class ReviewPrompt
{
    /// <summary>
    /// The host here has to match the storeHost set in NewGame; the rest is what StorePageAddress
    /// adds.
    /// </summary>
    private const string StorePage = "https://store.example/store/apps/details?id=com.quillora.Flexmarch";

    /// <summary>
    /// One instance lasts a whole test, so launches and opened addresses add up across its scene
    /// loads.
    /// </summary>
    private sealed class Game
    {
        public HeadlessHost Host = null!;
        public SimulatedReview Review = new();
        public List<string> Opened = new();
    }

    private static Game NewGame()
    {
        var g = new Game { Host = CoreFixture.NewGame() };
        g.Host.Runtime.Platform.Review = g.Review;
        // Addresses are collected in the list instead of being opened in a browser.
        g.Host.Runtime.Platform.UrlOpener = g.Opened.Add;
        g.Host.AddScene("Game", _ => new GameObject("RateUsManager").AddComponent<RateUsManager>().storeHost = "store.example");
        g.Host.AddScene("Other", _ => { });
        return g;
    }

    /// <summary>Loads the scene that holds the prompt (one start) and lets its first frames run.</summary>
    private static void Start(Game g)
    {
        g.Host.Load("Game");
        g.Host.Frames(3);
    }

    /// <summary>
    /// Either outcome ends the wait: a card on screen, or the flag set by a flow that failed. It
    /// returns false if neither comes within two seconds.
    /// </summary>
    private static bool FinishFlow(Game g) => g.Host.RunUntil(() => g.Review.Showing is not null || Prefs.GetInt(RateUsManager.ReviewShownKey) == 1, 2);

    [Fact]
    public void TheFirstFourStartsOnlyCountAndTheFifthLaunchesTheReview()
    {
        var g = NewGame();
        for (int start = 1; start <= 4; start++)
        {
            Start(g);
            // A second of frames gives a wrongly started flow time to show its card before the
            // assert.
            g.Host.Advance(1);
            Assert.Equal(start, Prefs.GetInt(RateUsManager.LevelCountKey));
            Assert.Null(g.Review.Showing);
        }
        Assert.False(g.Host.Runtime.Store.IsDirty, "each count is saved at once");

        Start(g);
        Assert.True(FinishFlow(g));
        Assert.NotNull(g.Review.Showing);
        // Showing the card is not enough; the flag is set only after the card is closed.
        Assert.Equal(0, Prefs.GetInt(RateUsManager.ReviewShownKey));
        g.Review.Showing!.Rate(4);
        g.Review.Showing.Close();
        g.Host.Frames(2);
        Assert.Equal(1, Prefs.GetInt(RateUsManager.ReviewShownKey));
        Assert.True(g.Host.Log.Contains("In-app review launched successfully."));
        Assert.Empty(g.Opened);

        Start(g);
        g.Host.Advance(1);
        // This is the sixth start, but with the flag set the count stays at 5.
        Assert.Equal(5, Prefs.GetInt(RateUsManager.LevelCountKey));
        Assert.Equal(1, g.Review.Launches);
    }

    [Fact]
    public void WithTheFlagSetTheCountIsNeitherReadNorChanged()
    {
        var g = NewGame();
        Prefs.SetInt(RateUsManager.ReviewShownKey, 1);
        // Nine is past the fifth start, so only the flag can be holding the prompt back.
        Prefs.SetInt(RateUsManager.LevelCountKey, 9);
        Start(g);
        g.Host.Advance(1);
        Assert.Equal(9, Prefs.GetInt(RateUsManager.LevelCountKey));
        Assert.Equal(0, g.Review.Launches);
    }

    /// <summary>
    /// Each case breaks one of the two steps in turn, the request or the launch; both must end at
    /// the store page.
    /// </summary>
    [Theory]
    [InlineData(true, false, "RequestReviewFlow failed: PlayStoreNotFound")]
    [InlineData(false, true, "LaunchReviewFlow failed: ErrorValueNotSet")]
    public void AFailedStepOpensTheStorePageOnceAndEndsThePrompt(bool failRequest, bool failLaunch, string warning)
    {
        var g = NewGame();
        g.Review.FailRequest = failRequest;
        g.Review.FailLaunch = failLaunch;
        // With four starts already saved, the next one is the fifth and begins the flow.
        Prefs.SetInt(RateUsManager.LevelCountKey, 4);
        Start(g);
        Assert.True(FinishFlow(g));
        g.Host.Frames(2);
        Assert.True(g.Host.Log.Contains(warning, LogLevel.Warning));
        Assert.Equal([StorePage], g.Opened);
        Assert.Equal(1, Prefs.GetInt(RateUsManager.ReviewShownKey));

        Start(g);
        g.Host.Advance(1);
        Assert.Equal(5, Prefs.GetInt(RateUsManager.LevelCountKey));
        Assert.Single(g.Opened);
    }

    [Fact]
    public void LeavingTheSceneMidFlowPromptsAgainAtTheNextStart()
    {
        var g = NewGame();
        Prefs.SetInt(RateUsManager.LevelCountKey, 4);
        Start(g);
        // Start ran only three frames, so the scene is left before the review launches and the
        // flag stays unset.
        g.Host.Load("Other");
        g.Host.Advance(1);
        Assert.Equal(0, g.Review.Launches);
        Assert.Equal(0, Prefs.GetInt(RateUsManager.ReviewShownKey));

        Start(g);
        // The count goes on to 6 and the prompt still comes, so the condition is five starts or
        // more, not exactly five.
        Assert.Equal(6, Prefs.GetInt(RateUsManager.LevelCountKey));
        Assert.True(FinishFlow(g));
        Assert.Equal(1, g.Review.Launches);
    }

    [Fact]
    public void ACardStillUpFromALeftSceneEndsTheNextStartsFlowWithoutTheStorePage()
    {
        var g = NewGame();
        Prefs.SetInt(RateUsManager.LevelCountKey, 4);
        Start(g);
        Assert.True(FinishFlow(g));
        var card = g.Review.Showing;
        Assert.NotNull(card);
        // The player moves on without answering; the card stays over the next start.
        Start(g);
        g.Host.Advance(1);
        // The second start neither replaces the card nor treats it as a failure; the flag waits
        // until the card is closed.
        Assert.Same(card, g.Review.Showing);
        Assert.Empty(g.Opened);
        Assert.Equal(0, Prefs.GetInt(RateUsManager.ReviewShownKey));

        card!.Close();
        g.Host.Frames(2);
        Assert.Equal(1, Prefs.GetInt(RateUsManager.ReviewShownKey));
        Assert.True(g.Host.Log.Contains("In-app review launched successfully."));
        Assert.Empty(g.Opened);
    }

    /// <summary>
    /// Only the bare host gives an address. An empty host, a path or query, a space and a user part
    /// each give null, and so no page to open.
    /// </summary>
    [Theory]
    [InlineData("store.example", StorePage)]
    [InlineData("", null)]
    [InlineData("store.example/evil?x=", null)]
    [InlineData("a b", null)]
    [InlineData("user@store.example", null)]
    public void TheStorePageIsBuiltOnlyFromABareHostName(string host, string? page) => Assert.Equal(page, RateUsManager.StorePageAddress(host));
}
