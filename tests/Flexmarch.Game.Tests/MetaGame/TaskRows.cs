/*
 * Checks what each daily task row shows and pays as its counter moves towards the goal. Build
 * makes a scene with a wallet, a button, a label, a fill image and one row of the type under test,
 * wired together by hand. Progress comes from saved keys, which the tests write in the before
 * action so that the row finds them when it starts. The tests then read the widgets, or claim and
 * read the wallet.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.MetaGame;

/// <summary>The task rows on a hand-built panel with the real wallet.</summary>
public class TaskRows
{
    private sealed class Panel
    {
        public HeadlessHost Host = null!;
        public Button Button = null!;
        public Label Text = null!;
        public Image Fill = null!;
    }

    /// <summary>
    /// The row is created inside the scene builder, so it is null until Load has run; the result is
    /// returned after that and one frame more.
    /// </summary>
    private static (Panel P, T Row) Build<T>(Action? before = null) where T : DailyTaskRow, new()
    {
        var p = new Panel { Host = CoreFixture.NewGame() };
        T? row = null;
        p.Host.AddScene("Game", _ =>
        {
            before?.Invoke();
            new GameObject("CoinsManager").AddComponent<CoinsManager>();
            var canvas = UI.CreateCanvas("UI");
            p.Button = UI.CreateButton("Claim", canvas.Transform, "", new Color(0.2f, 0.7f, 0.4f), Color.White);
            p.Text = p.Button.GetComponentInChildren<Label>()!;
            p.Fill = UI.CreateImage("Fill", canvas.Transform, Color.White);
            // Starts empty, so any amount a test sees was set by the row.
            p.Fill.SetFilled(FillMethod.Horizontal, 0f);
            row = new GameObject("Row").AddComponent<T>();
            row.claimButton = p.Button;
            // Rows name their widgets differently, so the wiring depends on the type. Task2 and
            // Task5 have no case of their own and are wired through PlayTimeTask. A new kind of
            // row needs a case here, or its label stays unset.
            switch (row)
            {
                case Task1 t: t.claimtext = p.Text; break;
                case PlayTimeTask t: t.progressText = p.Text; t.extraFill = p.Fill; break;
                case Task3 t: t.progressText = p.Text; t.extraFill = p.Fill; break;
                case Task4 t: t.progressText = p.Text; t.extraFill = p.Fill; break;
            }
        });
        p.Host.Load("Game");
        p.Host.Frame();
        return (p, row!);
    }

    /// <summary>
    /// Minutes are rounded down: 599.9 seconds is 9.998 minutes and shows 9, while the fill is
    /// 599.9 / 600 = 0.99983. The claim opens at exactly 600.
    /// </summary>
    [Theory]
    [InlineData(0f, "(0/10)", 0f, false)]
    [InlineData(599.9f, "(9/10)", 0.99983f, false)]
    [InlineData(600f, "Claim", 1f, true)]
    public void TenMinutesOfPlayShowsMinutesUntilTheGoalThenClaim(float seconds, string text, float fill, bool claimable)
    {
        var (p, _) = Build<Task2>(() => Prefs.SetFloat("PlayTime", seconds));
        Prefs.SetFloat("PlayTime", seconds); // the timer is not in this scene, so the value holds
        // One more frame lets the row show the value just written.
        p.Host.Frame();
        Assert.Equal(text, p.Text.Text);
        Assert.Equal(fill, p.Fill.FillAmount, 4);
        // The fill is hidden as soon as the row can be claimed, although its amount stays at 1.
        Assert.Equal(!claimable, p.Fill.GameObject.ActiveSelf);
        Assert.Equal(claimable, p.Button.Interactable);
    }

    /// <summary>
    /// A count past the goal is held at a full bar: 14 of 10 still gives 1 and not 1.4.
    /// </summary>
    [Theory]
    [InlineData(9, "(9/10)", 0.9f, false)]
    [InlineData(10, "Claim", 1f, true)]
    [InlineData(14, "Claim", 1f, true)]
    public void TenLevelsShowTheCountThenClaimOnAnOpaqueWhiteButton(int levels, string text, float fill, bool claimable)
    {
        var (p, _) = Build<Task3>(() => Prefs.SetInt(TaskManager.levelsPlayedKey, levels));
        Assert.Equal(text, p.Text.Text);
        Assert.Equal(fill, p.Fill.FillAmount, 4);
        Assert.Equal(claimable, p.Button.Interactable);
        // White is expected exactly when the row can be claimed, so an unfinished row must have
        // some other tint.
        Assert.Equal(claimable, p.Button.TargetGraphic!.Color == Color.White);
    }

    /// <summary>
    /// The goal here is 3, and reaching it swaps the count for the claim text and hides the fill.
    /// </summary>
    [Theory]
    [InlineData(2, "(2/3)", true)]
    [InlineData(3, "Claim", false)]
    public void ThreeFightsShowTheCountWithAVisibleFillUntilTheGoal(int fights, string text, bool fillShown)
    {
        var (p, _) = Build<Task4>(() => Prefs.SetInt(TaskManager.bossFightsKey, fights));
        Assert.Equal(text, p.Text.Text);
        Assert.Equal(fillShown, p.Fill.GameObject.ActiveSelf);
    }

    [Fact]
    public void AClaimPaysTheRowsRewardOncePerDay()
    {
        var (p, row) = Build<Task3>(() =>
        {
            Prefs.SetInt(TaskManager.levelsPlayedKey, 10);
            Prefs.SetInt("Coins", 250);
        });
        row.DailyTask3();
        // 250 coins plus this row's reward of 300.
        Assert.Equal(550, PlayerPreManager.Coins);
        Assert.True(TaskManager.IsTaskCompleted(3));
        Assert.Equal(("Claimed", false, false), (p.Text.Text, p.Button.Interactable, p.Fill.GameObject.ActiveSelf));
        // The claim is saved at once, so the reward and the completed mark do not wait for a later
        // save.
        Assert.False(p.Host.Runtime.Store.IsDirty);

        // A second claim must leave the coins alone, and the extra frames show that a refresh does
        // not bring the claim text back.
        row.DailyTask3();
        p.Host.Frames(2);
        Assert.Equal(550, PlayerPreManager.Coins);
        Assert.True(p.Host.Log.Contains("Daily Task 3 already claimed today!"));
        Assert.Equal("Claimed", p.Text.Text);
    }

    [Fact]
    public void AClaimedRowShowsClaimedAfterASceneLoad()
    {
        // The play time is far past the goal, so this shows that the completed mark wins over a
        // reachable claim.
        var (p, _) = Build<Task5>(() =>
        {
            Prefs.SetInt("DailyTask5", 1);
            Prefs.SetFloat("PlayTime", 2000f);
        });
        Assert.Equal(("Claimed", false, false, 1f), (p.Text.Text, p.Button.Interactable, p.Fill.GameObject.ActiveSelf, p.Fill.FillAmount));
    }

    [Fact]
    public void TheDailyGiftIsClaimableAtOnce()
    {
        var (p, row) = Build<Task1>(() => Prefs.SetInt("Coins", 5));
        Assert.Equal(("Claim", true), (p.Text.Text, p.Button.Interactable));
        Assert.True(row.IsClaimable);
        // Build does not connect the button to the row, so the test adds the listener before
        // clicking: 5 + 100 = 105.
        p.Button.OnClick.AddListener(row.DailyTask1);
        p.Button.OnClick.Invoke();
        Assert.Equal(105, PlayerPreManager.Coins);
        Assert.False(row.IsClaimable);
    }
}
