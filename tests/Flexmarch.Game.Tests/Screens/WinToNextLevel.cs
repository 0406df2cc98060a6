using Flexmarch.Content.Course;
using Flexmarch.Game;
using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.Screens;

/// <summary>The real game scene from the finish line through the win screen's wheel and claim to the next level, with the coins watched at each step.</summary>
public class WinToNextLevel
{
    private const string SceneName = "ScreensLevel";

    private static void Tap(HeadlessHost host, Component element) => Pointing.Tap(host, element);

    private static Label Balance() => GameObject.Find("CoinsText")!.GetComponent<Label>()!;

    [Fact]
    public void FromTheFinishLineThroughTheSpinAndTheClaimToTheNextLevel()
    {
        var host = CourseRun.NewRun(SceneName, [0, 1], generator =>
            generator.bossFightPrefabs = [BossStandInSets.Build(0), BossStandInSets.Build(1), BossStandInSets.Build(2)]);
        var flow = ServiceLocator.Get<GameManager>();
        Assert.Equal("1", Balance().Text);
        CourseRun.StartRunning(host);

        // Run straight down the short course to the fight's finish line.
        host.Pointer(true, 540, 1400);
        Assert.True(host.RunUntil(() => flow.GameUi.levelCompletionUI.ActiveSelf, 60), "the level was never won");
        host.Pointer(false, 540, 1400);
        Assert.Equal(111, PlayerPreManager.Coins);
        Assert.Equal(2, PlayerPreManager.CurrentLevel);
        Assert.NotNull(GameObject.Find("FlyingCoin(Clone)"));

        // The shower lands and the balance counts up to the level reward while the wheel turns.
        var panel = flow.GameUi.levelCompletionUI.GetComponent<LevelWonPanel>()!;
        var wheel = panel.adRewardMultiplier;
        host.Advance(2.5);
        Assert.True(wheel.isSpinning);
        Assert.Equal("111", Balance().Text);
        Assert.Null(GameObject.Find("FlyingCoin(Clone)"));
        Assert.False(panel.cliamButton.GameObject.ActiveSelf);

        Assert.True(host.RunUntil(() => !wheel.isSpinning, 5));
        host.Frame();
        int m = RewardWheel.MultiplierAt(wheel.finalZRotation);
        // The segment drawn under the pointer is the one that pays: its label stands highest on the screen.
        Transform top = wheel.multiplierTargets[0];
        foreach (var marker in wheel.multiplierTargets)
            if (marker.Position.Y > top.Position.Y) top = marker;
        Assert.Equal("x" + m, top.GameObject.GetComponent<Label>()!.Text);
        int bonus = 110 * (m - 1);
        Assert.Equal(bonus.ToString(), panel.rewardAmountText.Text);
        Assert.True(panel.cliamButton.GameObject.ActiveSelf && panel.nextLevelButton.GameObject.ActiveSelf);

        // Claim: the video plays to its reward, then the player closes it.
        Tap(host, panel.cliamButton);
        Assert.True(host.RunUntil(() => GameObject.FindObjectOfType<SimulatedAdView>() is { RewardGranted: true, CanClose: true }, 60), "the video never paid");
        Assert.Equal(111 + bonus, PlayerPreManager.Coins);
        var video = GameObject.FindObjectOfType<SimulatedAdView>()!;
        Tap(host, video.CloseButton);
        host.Advance(1);
        Assert.False(panel.cliamButton.GameObject.ActiveSelf);
        Assert.Equal((111 + bonus).ToString(), Balance().Text);

        // Next: the scene reloads on level 2 with the balance kept.
        Tap(host, panel.nextLevelButton);
        host.Frames(5);
        var next = ServiceLocator.Get<GameManager>();
        Assert.NotSame(flow, next);
        Assert.Equal("2", next.levelIndexText.Text);
        Assert.False(next.GameUi.levelCompletionUI.ActiveSelf);
        Assert.Equal((111 + bonus).ToString(), Balance().Text);
        Assert.Equal(111 + bonus, PlayerPreManager.Coins);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
