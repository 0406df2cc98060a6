using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The game scene's top bar, drawn over every screen: the coin balance (the wallet with its display, where the
/// coin shower lands) at the top left, and the rewarded get-coins button with its countdown beside the
/// settings button. A designer finds the button's reward and cooldown here.
/// </summary>
public static class WalletBar
{
    /// <summary>Coins a get-coins video pays at level 0; each level adds <see cref="CoinsPerLevel"/>.</summary>
    public const int MinCoin = 50;

    public const int CoinsPerLevel = 10;

    /// <summary>Seconds of game time the get-coins button stays off after paying.</summary>
    public const float Cooldown = 60f;

    public static void Build(AudioController audioButtons)
    {
        var canvas = UI.CreateCanvas("TopBar", sortingOrder: 20);
        var root = canvas.Transform;
        BuildBalance(root, new Vector2(0f, 1f), new Vector2(36f, -76f));
        BuildGetCoins(root, new Vector2(1f, 1f), new Vector2(-182f, -76f), audioButtons);
    }

    /// <summary>
    /// The wallet with its display: the balance badge placed at <paramref name="anchor"/> (its pivot too) and
    /// <paramref name="position"/>, where the coins of a shower land, and the shower's spawn point and coin.
    /// </summary>
    public static CoinsManager BuildBalance(Transform root, Vector2 anchor, Vector2 position)
    {
        var walletObject = new GameObject("CoinsManager");
        var wallet = walletObject.AddComponent<CoinsManager>();
        var display = walletObject.AddComponent<CoinsAnimation>();
        wallet.coinsAnimation = display;

        // The balance badge: the pulses scale it, so the label sits directly in it at the same scale.
        var badge = UI.CreateImage("CoinsBadge", root, CoreObjects.BadgeFill, 55f);
        badge.RaycastTarget = false;
        var badgeSize = new Vector2(300f, 110f);
        badge.RectTransform.Place(anchor, position, badgeSize);
        // The pulses grow the badge about its middle, so at 1.2 it spills a little on every side instead of
        // running a fifth of its width into the level badge beside it.
        badge.RectTransform.Pivot = new Vector2(0.5f);
        badge.RectTransform.AnchoredPosition = position + (new Vector2(0.5f) - anchor) * badgeSize;
        var icon = ScreenArt.Coin("CoinIcon", badge.Transform, 86f);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(86f));
        var balance = UI.CreateLabel("CoinsText", badge.Transform, "0", CoreObjects.HeadingSize * 0.9f, CoreObjects.White);
        balance.Bold = true;
        balance.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 100f, right: 16f);
        display.coinsText = balance;
        display.finalPosition = icon.Transform;

        // Coins of the shower rise from the middle of the screen, over the win screen's wheel.
        var spawn = UI.CreateElement("CoinSpawn", root);
        spawn.Place(new Vector2(0.5f), new Vector2(0f, 100f), new Vector2(10f));
        display.spawnPosition = spawn.Transform;
        var coin = SceneTemplate.Create("FlyingCoin");
        var coinRect = coin.AddComponent<RectTransform>();
        coinRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(80f));
        var face = coin.AddComponent<Image>();
        face.Color = ScreenArt.GoldDeep;
        face.CornerRadius = 40f;
        face.RaycastTarget = false;
        var inner = ScreenArt.Circle("Face", coin.Transform, ScreenArt.Gold, 64f);
        ScreenArt.Circle("Glint", inner.Transform, ScreenArt.GoldLight, 24f).RectTransform.AnchoredPosition = new Vector2(-11f, 11f);
        display.coinPrefab = coin;
        return wallet;
    }

    private const float GetCoinsWidth = 196f;
    private const float GetCoinsCaptionLeft = 68f;
    private const float GetCoinsCaptionRight = 8f;

    /// <summary>
    /// The get-coins caption's font size: the body size while the reward fits beside the video icon, smaller once
    /// it grows a digit (from level 6 the reward has three), so it never runs into the icon. A bold digit is about
    /// 0.7 of the size wide, the plus sign 0.84.
    /// </summary>
    internal static float GetCoinsCaptionSize(string caption)
    {
        float room = GetCoinsWidth - GetCoinsCaptionLeft - GetCoinsCaptionRight;
        float ems = 0.84f + 0.7f * Math.Max(caption.Length - 1, 0);
        return Math.Min(CoreObjects.BodySize, room / ems);
    }

    /// <summary>The rewarded get-coins button with its countdown panel, placed at <paramref name="anchor"/> and <paramref name="position"/>.</summary>
    public static GetCoinsButton BuildGetCoins(Transform root, Vector2 anchor, Vector2 position, AudioController audioButtons)
    {
        int reward = MinCoin + PlayerPreManager.CurrentLevel * CoinsPerLevel;
        var button = UI.CreateButton("GetCoinsButton", root, "", CoreObjects.Go, CoreObjects.White, CoreObjects.BodySize, 55f);
        button.RectTransform.Place(anchor, position, new Vector2(GetCoinsWidth, 110f));
        var caption = button.GetComponentInChildren<Label>()!;
        caption.Text = "+" + reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        caption.Bold = true;
        caption.WordWrap = false;
        caption.FontSize = GetCoinsCaptionSize(caption.Text);
        caption.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: GetCoinsCaptionLeft, right: GetCoinsCaptionRight);
        var video = ScreenArt.VideoBadge(button.Transform, CoreObjects.Go, 40f);
        video.AnchoredPosition = new Vector2(14f, 0f);
        button.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);

        var panel = UI.CreateImage("TimerPanel", button.Transform, new Color(0.11f, 0.12f, 0.20f, 1f), 55f);
        panel.RaycastTarget = false;
        panel.RectTransform.Stretch();
        var timer = UI.CreateLabel("TimerText", panel.Transform, "", CoreObjects.BodySize, CoreObjects.White);
        timer.Bold = true;
        timer.RectTransform.Stretch();
        panel.GameObject.SetActive(false);

        var getCoins = button.GameObject.AddComponent<GetCoinsButton>();
        getCoins.minCoin = MinCoin;
        getCoins.addCoinsLevel = CoinsPerLevel;
        getCoins.cooldown = Cooldown;
        getCoins.bttn = button;
        getCoins.timerText = timer;
        getCoins.timerPanel = panel.GameObject;
        return getCoins;
    }
}
