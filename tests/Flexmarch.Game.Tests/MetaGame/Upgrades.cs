/*
 * Covers buying upgrade levels with coins, the texts on the upgrade button and the limits of the
 * muscle bar. Open builds a scene with a wallet, haptics and one Upgradable whose prices and key
 * the test chooses, and Click raises its button's event. A purchase touches the saved level, the
 * coins, the two labels and the upgrade event, so the tests compare these together.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.MetaGame;

public class Upgrades
{
    private sealed class Shop
    {
        public HeadlessHost Host = null!;
        public Upgradable Button = null!;
        /// <summary>
        /// Counts the upgrade events, so a test can tell a purchase from a refused click.
        /// </summary>
        public int Upgraded;
    }

    /// <summary>
    /// The key chooses which saved level the button sells. The before action runs first, so coins
    /// and levels are in the store when the components start.
    /// </summary>
    private static Shop Open(int[] prices, string key = "PlayerMuscle_Level", Action? before = null)
    {
        var s = new Shop { Host = CoreFixture.NewGame() };
        s.Host.AddScene("Game", _ =>
        {
            before?.Invoke();
            new GameObject("CoinsManager").AddComponent<CoinsManager>();
            new GameObject("AndroidHaptic").AddComponent<AndroidHaptic>();
            var canvas = UI.CreateCanvas("UI");
            var b = UI.CreateButton("Upgrade", canvas.Transform, "", Color.Black, Color.White);
            s.Button = b.GameObject.AddComponent<Upgradable>();
            s.Button.text = UI.CreateLabel("Level", b.Transform, "", 40f, Color.White);
            s.Button.priceText = UI.CreateLabel("Price", b.Transform, "", 40f, Color.White);
            s.Button.upgradePopup = new GameObject("Popup", b.Transform);
            // Entry n is the price of reaching level n. Levels start at 1, so entries 0 and 1 are
            // not charged, and the top level is the length minus one.
            s.Button.upgradePrices = [.. prices];
            s.Button.upgradableName = key;
            s.Button.OnUpgraded.AddListener(() => s.Upgraded++);
        });
        s.Host.Load("Game");
        s.Host.Frame();
        return s;
    }

    /// <summary>
    /// Raises the event directly rather than through a pointer, so the listeners run even when the
    /// button is not interactable.
    /// </summary>
    private static void Click(Shop s) => s.Button.Button.OnClick.Invoke();

    [Fact]
    public void LevelsAreBoughtUntilMaxxAndTheFightsReadThem()
    {
        // Five entries make level 4 the top. The three purchases cost 100 + 200 + 300, which
        // leaves 400 of the 1000 coins.
        var s = Open([0, 0, 100, 200, 300], before: () => Prefs.SetInt("Coins", 1000));
        Assert.Equal(("1", "100"), (s.Button.text.Text, s.Button.priceText.Text));
        Click(s);
        Assert.Equal(("2", "200", 900), (s.Button.text.Text, s.Button.priceText.Text, PlayerPreManager.Coins));
        Assert.Equal(2, PlayerPreManager.PlayerMuscle_Level);
        Assert.False(s.Host.Runtime.Store.IsDirty, "the bought level is saved with the coins it cost");
        Click(s);
        Click(s);
        Assert.Equal(("4", "Maxx", 400, 4), (s.Button.text.Text, s.Button.priceText.Text, PlayerPreManager.Coins, PlayerPreManager.PlayerMuscle_Level));
        Assert.False(s.Button.Button.Interactable);
        Assert.False(s.Button.upgradePopup!.ActiveSelf);
        Assert.Equal(3, s.Upgraded);
        // Two levels sounded the success; reaching the top did not.
        Assert.Equal(2, s.Host.Log.Count("AndroidHaptic: Success Feedback"));

        // The click still reaches the component at the top level, so the refusal has to come from
        // its own check and not from the disabled button.
        Click(s);
        Assert.Equal(400, PlayerPreManager.Coins);
    }

    [Fact]
    public void WantOfCoinsChangesNothing()
    {
        // 99 coins against a price of 100 is the nearest miss.
        var s = Open([0, 0, 100, 200], key: "Distance_Level", before: () => Prefs.SetInt("Coins", 99));
        Click(s);
        Assert.Equal((99, 1, "1", "100"), (PlayerPreManager.Coins, PlayerPreManager.Distance_Level, s.Button.text.Text, s.Button.priceText.Text));
        Assert.Equal(0, s.Upgraded);
    }

    /// <summary>
    /// Two entries make level 1 the top already. A stored 7 above the top level of 2 is shown as it
    /// is, not cut down to 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0 }, 1, "1")]
    [InlineData(new[] { 0, 0, 100 }, 7, "7")]
    public void AShortListOrAStoredLevelAtTheTopShowsMaxxFromTheStart(int[] prices, int stored, string shown)
    {
        var s = Open(prices, before: () => Prefs.SetInt("PlayerMuscle_Level", stored));
        Assert.Equal((shown, "Maxx", false), (s.Button.text.Text, s.Button.priceText.Text, s.Button.Button.Interactable));
    }

    [Fact]
    public void TheGameSceneSellsTwentyLevelsOfEachUpgrade()
    {
        // With entry 0 included, 21 prices end at level 20, which must match the highest distance
        // level.
        Assert.Equal(21, Content.Scenes.GameLevel.StartScreen.UpgradePrices.Length);
        Assert.Equal(20, PlayerPreManager.MaxDistanceLevel);
    }

    [Fact]
    public void AMuscleBarStaysBetweenZeroAndItsMaximum()
    {
        CoreFixture.NewGame();
        var canvas = UI.CreateCanvas("UI");
        var bar = new GameObject("Bar").AddComponent<MuscleBar>();
        bar.muscleSlider = UI.CreateSlider("Slider", canvas.Transform, Color.Black, Color.White, Color.White);
        // The slider holds a share of the maximum of 100, so 25 gives 0.25. Adding 500 then stops
        // at 100, and taking 1000 stops at 0.
        bar.AddMuscle(25);
        Assert.Equal(0.25f, bar.muscleSlider.Value, 4);
        bar.AddMuscle(500);
        Assert.Equal(100, bar.currentMuscle);
        bar.ReduceMuscle(1000);
        Assert.Equal((0, 0f), (bar.currentMuscle, bar.muscleSlider.Value));
    }
}
