using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The win and lose screens. The win screen holds the reward wheel (six segments: x5, x2, x2, x3, x3, x3), its
/// pointer at the top, the bonus on offer with its claim button and the next-level button (the start screen's
/// builder adds the confetti burst); the lose screen holds the retry and the rewarded level skip. Both start
/// hidden; the interface hub shows them.
/// </summary>
public static class ResultScreens
{
    /// <summary>The wheel's segments in turning order; index k is marker k of the wheel.</summary>
    internal static readonly (string Text, Color Color)[] Segments =
    [
        ("x5", new Color(0.93f, 0.27f, 0.47f)),
        ("x2", new Color(0.25f, 0.58f, 0.96f)),
        ("x2", new Color(0.17f, 0.43f, 0.82f)),
        ("x3", new Color(0.24f, 0.78f, 0.46f)),
        ("x3", new Color(0.15f, 0.60f, 0.35f)),
        ("x3", new Color(0.24f, 0.78f, 0.46f)),
    ];

    internal const float WheelDiameter = 760f;

    // An end angle z (anticlockwise turn) puts the wheel's own direction 90° − z under the pointer. Segment k takes
    // the end angles above 29 + 60 (k − 1) up to 29 + 60 k, so it is drawn over 61 − 60 k to 121 − 60 k.
    private static float SegmentCentre(int k) => 91f - 60f * k;

    public static void Build(Transform root, UIControler ui, AudioController audioButtons)
    {
        ui.levelCompletionUI = BuildWinScreen(root, ui, audioButtons);
        ui.levelLostUI = BuildLoseScreen(root, ui, audioButtons);
    }

    private static GameObject BuildWinScreen(Transform root, UIControler ui, AudioController audioButtons)
    {
        var screen = UI.CreateImage("LevelComplete", root, CoreObjects.Scrim);
        screen.RectTransform.Stretch();
        var panel = screen.GameObject.AddComponent<LevelWonPanel>();

        var ribbon = UI.CreateImage("Ribbon", screen.Transform, CoreObjects.Go, CoreObjects.CardRadius);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(860f, 150f));
        var title = UI.CreateLabel("Title", ribbon.Transform, "LEVEL COMPLETE!", CoreObjects.TitleSize * 0.78f, CoreObjects.White);
        title.Bold = true;
        title.RectTransform.Stretch();

        // The wheel sits a little above the middle so its rim clears the bonus caption below it.
        panel.adRewardMultiplier = BuildWheel(screen.Transform, new Vector2(0f, 70f));

        // The bonus on offer: a caption, a coin and the amount the wheel's stop writes.
        var amount = UI.CreateLabel("RewardAmount", screen.Transform, "0", CoreObjects.TitleSize, CoreObjects.White, Alignment.MiddleLeft);
        amount.Bold = true;
        amount.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(60f, -450f), new Vector2(330f, 110f));
        amount.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var coin = ScreenArt.Coin("Coin", amount.Transform, 92f);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-112f, 0f), new Vector2(92f));
        var bonus = UI.CreateLabel("Caption", amount.Transform, "BONUS", CoreObjects.CaptionSize, CoreObjects.Accent, Alignment.MiddleLeft);
        bonus.Bold = true;
        bonus.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 36f), new Vector2(300f, 44f));
        panel.rewardAmountText = amount;

        var claim = ScreenArt.WideButton("ClaimButton", screen.Transform, "CLAIM", CoreObjects.Go, new Vector2(640f, 150f), audioButtons, rewarded: true);
        claim.RectTransform.AnchoredPosition = new Vector2(0f, -600f);
        panel.cliamButton = claim;

        var next = ScreenArt.WideButton("NextButton", screen.Transform, "NEXT LEVEL", CoreObjects.BadgeFill, new Vector2(460f, 110f), audioButtons);
        next.RectTransform.AnchoredPosition = new Vector2(0f, -760f);
        next.OnClick.AddPersistentListener(ui.ReloadScene);
        panel.nextLevelButton = next;

        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>The wheel with its rim, segments, dividers, labels (the markers that pop), hub and the fixed pointer.</summary>
    private static RewardWheel BuildWheel(Transform parent, Vector2 centre)
    {
        float r = WheelDiameter * 0.5f;
        var shadow = ScreenArt.Circle("WheelShadow", parent, new Color(0f, 0f, 0f, 0.28f), WheelDiameter + 56f);
        shadow.RectTransform.AnchoredPosition = centre + new Vector2(0f, -14f);
        var rim = ScreenArt.Circle("WheelRim", parent, CoreObjects.Paper, WheelDiameter + 40f);
        rim.RectTransform.AnchoredPosition = centre;

        var disc = UI.CreateElement("Wheel", parent);
        disc.Place(new Vector2(0.5f), centre, new Vector2(WheelDiameter));
        disc.Pivot = new Vector2(0.5f);
        var wheel = disc.GameObject.AddComponent<RewardWheel>();
        wheel.wheel = disc.Transform;
        var markers = new Transform[Segments.Length];
        for (int k = 0; k < Segments.Length; k++)
        {
            var segment = ScreenArt.Wedge("Segment" + k, disc.Transform, Segments[k].Color, r, 60f, SegmentCentre(k));
            _ = segment;
        }
        for (int k = 0; k < Segments.Length; k++)
        {
            // Dividers lie on the segments' edges, which are 30° either side of each centre.
            var divider = UI.CreateImage("Divider" + k, disc.Transform, CoreObjects.Paper, 4f);
            divider.RaycastTarget = false;
            divider.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(r, 10f));
            divider.RectTransform.Pivot = new Vector2(0f, 0.5f);
            divider.Transform.LocalEulerAngles = new Vector3(0f, 0f, SegmentCentre(k) - 30f);
        }
        for (int k = 0; k < Segments.Length; k++)
        {
            float a = SegmentCentre(k) * GameMath.Deg2Rad;
            var label = UI.CreateLabel("Marker" + k, disc.Transform, Segments[k].Text, CoreObjects.TitleSize * 0.9f, CoreObjects.White);
            label.Bold = true;
            label.RectTransform.Place(new Vector2(0.5f), new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.64f, new Vector2(200f, 110f));
            label.RectTransform.Pivot = new Vector2(0.5f);
            // Upright when its segment is under the pointer.
            label.Transform.LocalEulerAngles = new Vector3(0f, 0f, SegmentCentre(k) - 90f);
            markers[k] = label.Transform;
        }
        wheel.multiplierTargets = markers;
        var hub = ScreenArt.Circle("Hub", disc.Transform, CoreObjects.Paper, 150f);
        ScreenArt.Circle("HubCap", hub.Transform, CoreObjects.Accent, 96f);

        // The pointer: a wedge standing on the rim, its point reaching into the segment that pays.
        var pointerShadow = ScreenArt.Wedge("PointerShadow", parent, new Color(0f, 0f, 0f, 0.3f), 120f, 40f, 90f);
        pointerShadow.RectTransform.AnchoredPosition = centre + new Vector2(4f, r - 42f);
        var pointer = ScreenArt.Wedge("Pointer", parent, CoreObjects.Accent, 116f, 36f, 90f);
        pointer.RectTransform.AnchoredPosition = centre + new Vector2(0f, r - 36f);
        return wheel;
    }

    private static GameObject BuildLoseScreen(Transform root, UIControler ui, AudioController audioButtons)
    {
        var screen = UI.CreateImage("LevelFailed", root, CoreObjects.Scrim);
        screen.RectTransform.Stretch();
        screen.GameObject.AddComponent<LevelLostPanel>();

        var card = UI.CreateImage("Card", screen.Transform, CoreObjects.Paper, CoreObjects.CardRadius);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(880f, 640f));
        card.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var ribbon = UI.CreateImage("Ribbon", card.Transform, CoreObjects.Stop, CoreObjects.CardRadius);
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(880f, 190f));
        var heading = UI.CreateLabel("Title", ribbon.Transform, "LEVEL FAILED", CoreObjects.TitleSize * 0.8f, CoreObjects.White);
        heading.Bold = true;
        heading.RectTransform.Stretch();
        var line = UI.CreateLabel("Line", card.Transform, "Shake it off and try again.", CoreObjects.BodySize, CoreObjects.InkSoft);
        line.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(800f, 120f));
        line.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        line.GameObject.AddComponent<LoseReason>();

        var retry = ScreenArt.WideButton("RetryButton", card.Transform, "RETRY", CoreObjects.Stop, new Vector2(480f, 140f), audioButtons);
        retry.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(480f, 140f));
        retry.OnClick.AddPersistentListener(ui.ReloadScene);

        var skip = ScreenArt.WideButton("SkipLevelButton", screen.Transform, "SKIP LEVEL", CoreObjects.Accent, new Vector2(560f, 130f), audioButtons, rewarded: true);
        skip.RectTransform.AnchoredPosition = new Vector2(0f, -330f);
        skip.GameObject.AddComponent<LevelSkipButton>();

        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }
}
