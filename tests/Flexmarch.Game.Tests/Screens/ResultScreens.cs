/*
 * Runs the win, lose, skip and get-coins screens in a results scene and checks what they show, pay
 * and store. Buttons are pressed through OnClick, and the test then plays the advert's part by
 * invoking Rewarded, Closed or Failed on the latest recorded request. Coins, level and visibility
 * are read back afterwards. A reload builds a new scene, found through ResultsScene.Current, so
 * the handle from Start then refers to the old one.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Screens;

public class ResultScreens
{
    /// <summary>
    /// Reads the object's own flag, not its parents': under a hidden screen it still tells whether
    /// the element itself was switched off.
    /// </summary>
    private static bool Shown(Component c) => c.GameObject.ActiveSelf;

    [Fact]
    public void TheWinScreenSpinsWhenShownAndOffersTheBonusOnceTheWheelStops()
    {
        var s = ResultsScene.Start(coins: 111);
        s.Flow.coinsEarnedinCurrentLevel = 110;
        s.Win.GameObject.SetActive(true);
        Assert.True(s.Wheel.isSpinning);
        // Half a second in, the wheel is still turning.
        s.Host.Frames(30);
        Assert.False(Shown(s.Win.rewardAmountText) || Shown(s.Win.cliamButton) || Shown(s.Win.nextLevelButton), "the offer waits for the wheel");
        Assert.Equal(1, s.Host.Log.Count("AndroidHaptic: Success Feedback"));

        s.UntilStopped();
        // The multiplier is worked out from where the wheel came to rest, so the test holds for
        // whichever zone it lands on.
        int m = RewardWheel.MultiplierAt(s.Wheel.finalZRotation);
        Assert.True(s.Host.Log.Contains("Spin completed with multiplier: " + m));
        // One share of the level's coins is left out of the bonus: a multiplier of 3 gives 110 × 2
        // = 220.
        Assert.Equal(110 * (m - 1), s.Win.rewardAmount);
        Assert.Equal((110 * (m - 1)).ToString(), s.Win.rewardAmountText.Text);
        Assert.True(Shown(s.Win.rewardAmountText) && Shown(s.Win.cliamButton) && Shown(s.Win.nextLevelButton));
        // The offer alone pays nothing; the balance changes only after a watched advert.
        Assert.Equal(111, PlayerPreManager.Coins);
    }

    [Theory]
    [InlineData(2, 110)]
    [InlineData(3, 220)]
    [InlineData(5, 440)]
    public void TheClaimIsStillOfferedAfterAFailureOrAnEarlyCloseAndPaysOnce(int multiplier, int bonus)
    {
        var s = ResultsScene.Start(coins: 111);
        s.Flow.coinsEarnedinCurrentLevel = 110;
        s.Win.GameObject.SetActive(true);
        s.UntilStopped();
        // Called directly to replace the wheel's own result with the multiplier under test.
        s.Win.OnSpinCompleted(multiplier);
        Assert.Equal(bonus.ToString(), s.Win.rewardAmountText.Text);

        s.Win.cliamButton.OnClick.Invoke();
        ResultsScene.Ads.Last.Failed!();
        Assert.True(s.Host.Log.Contains("Showing rewarded failed"));
        Assert.True(Shown(s.Win.cliamButton));

        s.Win.cliamButton.OnClick.Invoke();
        ResultsScene.Ads.Last.Closed!();
        Assert.True(s.Host.Log.Contains("Closed"));
        Assert.True(Shown(s.Win.cliamButton));
        Assert.Equal(111, PlayerPreManager.Coins);

        s.Win.cliamButton.OnClick.Invoke();
        // One request for each click: the failed one, the one closed early and this one.
        Assert.Equal(3, ResultsScene.Ads.Rewarded.Count);
        var watched = ResultsScene.Ads.Last;
        // The reward arrives before the close, so the close that follows must neither bring the
        // claim button back nor pay again.
        watched.Rewarded!();
        watched.Closed!();
        Assert.Equal(111 + bonus, PlayerPreManager.Coins);
        Assert.False(Shown(s.Win.cliamButton));
        Assert.True(s.Host.Log.Contains("Showing rewarded ad"));

        // A repeated reward from the same request must leave the balance alone.
        watched.Rewarded!();
        Assert.Equal(111 + bonus, PlayerPreManager.Coins);
    }

    [Fact]
    public void AHiddenWinScreenNoLongerListensToTheWheelOrTheClaimButton()
    {
        var s = ResultsScene.Start();
        s.Flow.coinsEarnedinCurrentLevel = 110;
        s.Win.GameObject.SetActive(true);
        s.UntilStopped();
        s.Win.GameObject.SetActive(false);
        // Invoked on a hidden screen, the click still reaches any listener left attached, which
        // would show up as an advert request.
        s.Win.cliamButton.OnClick.Invoke();
        Assert.Empty(ResultsScene.Ads.Rewarded);
        Assert.False(Shown(s.Win.rewardAmountText) || Shown(s.Win.cliamButton) || Shown(s.Win.nextLevelButton));
    }

    [Fact]
    public void TheLoseScreenVibratesAndPlaysItsTwoSoundsAsItAppears()
    {
        var s = ResultsScene.Start();
        s.Lose.SetActive(true);
        Assert.True(s.Host.Log.Contains("AndroidHaptic: Failure Feedback"));
        // Other sounds are filtered out but the order is kept, so gameOver has to come first.
        Assert.Equal(["gameOver", "womenCry"], s.Services.Heard().FindAll(n => n is "gameOver" or "womenCry"));
    }

    [Fact]
    public void AWatchedSkipStoresTheNextLevelAndReloadsWithoutCoinsOrAPlayedLevel()
    {
        var first = ResultsScene.Start(level: 4, coins: 30);
        first.Skip.skipButton.OnClick.Invoke();
        ResultsScene.Ads.Last.Rewarded!();
        // The next level is stored as soon as the reward arrives, before the advert closes.
        Assert.Equal(5, PlayerPreManager.CurrentLevel);
        Assert.False(first.Skip.GameObject.ActiveSelf);
        ResultsScene.Ads.Last.Closed!();
        first.Host.Frames(3);

        // A different scene object proves that the reload took place.
        Assert.NotSame(first, ResultsScene.Current);
        Assert.True(ResultsScene.Current.Skip.GameObject.ActiveSelf, "the reloaded scene offers the skip again");
        Assert.Equal(5, PlayerPreManager.CurrentLevel);
        Assert.Equal(30, PlayerPreManager.Coins);
        // A skipped level must not count as played, neither in the stored daily count nor in the
        // running one that follows.
        Assert.False(Prefs.HasKey("LevelsPlayedToday"));
        Assert.Equal(0, UIControler.levelPlayedCount);
        Assert.Equal(0, ResultsScene.Ads.Interstitials);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkipThatFailsOrIsClosedEarlyOnlyHidesTheButton(bool closedEarly)
    {
        var s = ResultsScene.Start(level: 4);
        s.Skip.skipButton.OnClick.Invoke();
        var request = ResultsScene.Ads.Last;
        (closedEarly ? request.Closed : request.Failed)!();
        s.Host.Frames(3);
        // The same scene object means nothing was reloaded. Unlike the claim on the win screen,
        // the skip is not offered a second time.
        Assert.Same(s, ResultsScene.Current);
        Assert.False(s.Skip.GameObject.ActiveSelf);
        Assert.Equal(4, PlayerPreManager.CurrentLevel);
        Assert.True(s.Host.Log.Contains(closedEarly ? "Closed" : "Showing rewarded failed"));
    }

    [Fact]
    public void GetCoinsPaysForTheLevelThenCountsDownItsCooldownInWholeSeconds()
    {
        var s = ResultsScene.Start(level: 7, coins: 5);
        var button = s.GetCoins;
        button.bttn.OnClick.Invoke();
        ResultsScene.Ads.Last.Failed!();
        Assert.True(button.bttn.Interactable);
        Assert.True(s.Host.Log.Contains("failed"));

        button.bttn.OnClick.Invoke();
        ResultsScene.Ads.Last.Rewarded!();
        // The balance of 5 grows by 120, the payment at level 7.
        Assert.Equal(125, PlayerPreManager.Coins);
        Assert.False(button.bttn.Interactable);
        s.Host.Frame();
        Assert.True(button.timerPanel.ActiveSelf);
        Assert.Equal("15s", button.timerText.Text);

        // 2.6 s in, 12.4 s are left.
        s.Host.Frames(155);
        // The seconds are rounded to the nearest: 12.4 shows as 12, while the 14.98 left after the
        // first frame showed as 15.
        Assert.Equal("12s", button.timerText.Text);
        Assert.False(button.bttn.Interactable);

        Assert.True(s.Host.RunUntil(() => button.bttn.Interactable, 13));
        // The clock has run since the scene started, so the few frames around the click explain
        // the small margin above 15.
        Assert.InRange(s.Host.Runtime.Clock.GameTime, 15.0, 15.2);
        Assert.False(button.timerPanel.ActiveSelf);
        // The timer is back at its full length, ready for the next cooldown.
        Assert.Equal(15f, button.timer);
    }

    [Fact]
    public void AReloadedSceneStartsTheGetCoinsButtonAfresh()
    {
        var s = ResultsScene.Start();
        s.GetCoins.bttn.OnClick.Invoke();
        ResultsScene.Ads.Last.Rewarded!();
        s.Host.Frames(10);
        var scenes = s.Host.Runtime.Scenes;
        // Reloads while the cooldown is still running, with nearly 15 seconds left.
        scenes.LoadSceneAsync(scenes.ActiveScene.BuildIndex);
        s.Host.Frames(3);
        var again = ResultsScene.Current.GetCoins;
        Assert.NotSame(s.GetCoins, again);
        // The cooldown belongs to the old button and isn't carried into the new scene.
        Assert.True(again.bttn.Interactable);
        Assert.False(again.timerPanel.ActiveSelf);
    }
}
