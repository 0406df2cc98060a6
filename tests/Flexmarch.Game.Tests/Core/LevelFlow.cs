/*
 * Follows a level from the instruction panel through start, pause, win or loss to the reloaded
 * scene, using the hand-built FlowScene. Tests take the scene through a function, since a reload
 * builds a new one, and step the host to let the flow act. Level and coins live in stored
 * preferences, which carry over from one scene to the next, so they are set before the first frame
 * and read back after the result panel.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class LevelFlow
{
    [Fact]
    public void TheRunWaitsForTheInstructionPanelThenStartsInOrder()
    {
        var (host, scene, _) = FlowScene.NewGame();
        host.Frames(10);
        var s = scene();
        Assert.Equal("1", s.LevelLabel.Text);
        Assert.False(s.Manager.isGameRunning);
        Assert.Null(s.Fight.Received);
        Assert.Equal(0, s.Manager.coinsEarnedinCurrentLevel);
        Assert.Equal(Screen.NeverSleep, Screen.SleepTimeout);

        s.Instruction.SetActive(false);
        host.Frames(2);
        Assert.True(s.Manager.isGameRunning);
        // Exactly one write, opening movement, made while the run was not yet marked as running;
        // the fight's snapshot then shows both done by the time it gets the player.
        Assert.Equal([(true, false)], s.Movement.Writes);
        Assert.Same(s.Player, s.Fight.Received);
        Assert.True(s.Fight.MovementOpen && s.Fight.GameRunning, "the lock opens and the run is marked before the fight is handed the player");
        Assert.True(s.Fight.StartSoundPlaying, "\"gameStart\" sounds before the fight is handed the player");
    }

    [Fact]
    public void AnAlreadyClosedPanelStartsTheRunAtTheFirstCheck()
    {
        var (host, scene, _) = FlowScene.NewGame(instructionOpen: false);
        host.Frames(2);
        Assert.True(scene().Manager.isGameRunning);
    }

    [Fact]
    public void PauseHoldsThePlayerAndResumeReopensOnlyARunningGame()
    {
        var (host, scene, _) = FlowScene.NewGame();
        host.Frame();
        var s = scene();
        // Before the run has started, resuming must not touch the lock, or the player could move
        // behind the open instruction panel.
        s.Manager.ResumeGame();
        Assert.Empty(s.Movement.Writes);

        s.Instruction.SetActive(false);
        host.Frames(2);
        s.Manager.PauseGame();
        Assert.False(s.Movement.CanMove);
        s.Manager.ResumeGame();
        Assert.True(s.Movement.CanMove);
    }

    /// <summary>
    /// The reward is 100 plus 10 per level, with the level held between 1 and 99,999. Level -5
    /// counts as 1, paying 110 and moving on to 2; int.MaxValue counts as 99,999, paying 1,000,090
    /// and staying there. In the last row int.MaxValue - 50 plus 130 would overflow, so the balance
    /// stops at int.MaxValue.
    /// </summary>
    [Theory]
    // stored level, stored coins → reward, coins after, level after
    [InlineData(99_999, 1, 1_000_090, 1_000_091, 99_999)]
    [InlineData(int.MaxValue, 1, 1_000_090, 1_000_091, 99_999)]
    [InlineData(-5, 1, 110, 111, 2)]
    [InlineData(3, int.MaxValue - 50, 130, int.MaxValue, 4)]
    public void AWinAtTheEdgesOfTheNumbersNeverWrapsRound(int level, int coins, int reward, int coinsAfter, int levelAfter)
    {
        var (host, scene, _) = FlowScene.NewGame();
        PlayerPreManager.CurrentLevel = level;
        PlayerPreManager.Coins = coins;
        host.Frame();
        scene().Manager.LevelCompletePanel();
        Assert.Equal(reward, scene().Manager.coinsEarnedinCurrentLevel);
        Assert.Equal(coinsAfter, PlayerPreManager.Coins);
        Assert.Equal(levelAfter, PlayerPreManager.CurrentLevel);
    }

    [Theory]
    [InlineData(1, 110)]
    [InlineData(7, 170)]
    public void AWinPaysTheLevelRewardAdvancesTheLevelAndSavesIt(int level, int reward)
    {
        var (host, scene, _) = FlowScene.NewGame();
        PlayerPreManager.CurrentLevel = level;
        host.Frame();
        var s = scene();
        s.Manager.LevelCompletePanel();

        Assert.Equal(reward, s.Manager.coinsEarnedinCurrentLevel);
        // A fresh store starts with one coin, which is why level 1 ends with 111 and level 7 with
        // 171.
        Assert.Equal(1 + reward, PlayerPreManager.Coins);
        Assert.Equal(level + 1, PlayerPreManager.CurrentLevel);
        Assert.Equal(1, Prefs.GetInt("LevelsPlayedToday"));
        Assert.False(host.Runtime.Store.IsDirty, "the daily-task count saves the new level and balance");
        Assert.True(s.Win.ActiveSelf);
        Assert.False(s.Settings.ActiveSelf);
        Assert.False(s.LevelLabel.GameObject.ActiveSelf);
        Assert.False(s.Lose.ActiveSelf);
    }

    [Fact]
    public void ALossShowsTheLoseScreenAndChangesNothingElse()
    {
        var (host, scene, _) = FlowScene.NewGame();
        host.Frame();
        var s = scene();
        s.Manager.LevelFailedPanel();
        Assert.True(s.Lose.ActiveSelf);
        Assert.False(s.Win.ActiveSelf);
        Assert.False(s.Settings.ActiveSelf);
        Assert.False(s.LevelLabel.GameObject.ActiveSelf);
        Assert.Equal(1, PlayerPreManager.CurrentLevel);
        Assert.Equal(1, PlayerPreManager.Coins);
        Assert.Equal(0, s.Manager.coinsEarnedinCurrentLevel);
    }

    [Fact]
    public void AWinWithoutAWalletStopsBeforeTheLevelAdvances()
    {
        // Must be set before NewGame, because the scene is built there. The finally block restores
        // it even when an assertion fails, as later scenes read the same static.
        FlowScene.WithWallet = false;
        try
        {
            var (host, scene, _) = FlowScene.NewGame();
            host.Frame();
            // The missing wallet is met before the level is advanced or the win panel shown, so
            // the failure leaves the stored level at 1.
            var e = Assert.Throws<InvalidOperationException>(() => scene().Manager.LevelCompletePanel());
            Assert.Equal("Service CoinsManager not found!", e.Message);
            Assert.Equal(1, PlayerPreManager.CurrentLevel);
            Assert.False(scene().Win.ActiveSelf);
        }
        finally
        {
            FlowScene.WithWallet = true;
        }
    }

    [Fact]
    public void EachLoadLaysTheCurrentLevelsTrackAndARetryLaysTheSameOneAgain()
    {
        var (host, scene, ads) = FlowScene.NewGame();
        host.Frame();
        Assert.Equal("S0 S1", scene().Track);

        var lost = scene();
        lost.Manager.LevelFailedPanel();
        // This first reload goes through without any advertisement being answered, and level 1 is
        // laid again because a loss leaves the stored level alone.
        lost.Ui.ReloadScene();
        host.Frames(3);
        Assert.NotSame(lost, scene());
        Assert.Equal("S0 S1", scene().Track);

        scene().Manager.LevelCompletePanel();
        scene().Ui.ReloadScene();
        // The second reload waits on an interstitial, so the scene changes only after its closed
        // callback is invoked. Level 2 then lays row [1, 1, 0].
        ads.Requests[0].Closed!();
        host.Frames(3);
        Assert.Equal("S1 S1 S0", scene().Track);
    }

    [Fact]
    public void AfterAWinTheReloadedSceneShowsTheNextLevel()
    {
        var (host, scene, _) = FlowScene.NewGame();
        host.Frame();
        var first = scene();
        first.Manager.LevelCompletePanel();
        // As the first reload of this game it needs no advertisement answer, so three frames are
        // enough for the new scene to appear.
        first.Ui.ReloadScene();
        host.Frames(3);
        Assert.NotSame(first, scene());
        Assert.Equal("2", scene().LevelLabel.Text);
        // The locator must now give the new scene's manager, not the one from the scene that was
        // left.
        Assert.Same(scene().Manager, ServiceLocator.Get<GameManager>());
    }
}
