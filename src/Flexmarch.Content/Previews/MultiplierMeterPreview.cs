using System.Globalization;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.Previews;

/// <summary>
/// Preview scene "MultiplierMeter": the swinging multiplier meter on a card, its half-dial painted with the zones
/// its bands give (x2 red from −90° to 3°, x5 green from 3° to 20°, a bare gap to 24°, x3 yellow to 90°), a stop
/// and a restart button, and the last result. Left alone it stops itself after 2 to 5 s.
/// </summary>
public sealed class MultiplierMeterPreview : Behaviour
{
    private const float Radius = 380f;

    private static readonly Color Red = new(0.92f, 0.30f, 0.32f);
    private static readonly Color Green = new(0.24f, 0.78f, 0.46f);
    private static readonly Color Yellow = new(1.00f, 0.80f, 0.18f);

    public RewardMultiplierMeter meter = null!;
    public Label result = null!;

    private int _shown = -1;

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = new Color(0.16f, 0.18f, 0.30f);
        var root = UI.CreateCanvas("MeterUI").Transform;

        var card = UI.CreateImage("Card", root, CoreObjects.Paper, CoreObjects.CardRadius);
        card.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, 80f), new Vector2(960f, 1100f));
        card.RectTransform.Pivot = new Vector2(0.5f);
        var title = UI.CreateLabel("Title", card.Transform, "STOP THE NEEDLE", CoreObjects.HeadingSize, CoreObjects.Ink);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(900f, 90f));

        // The zones in the needle's own angles: it points up at 0° and turns anticlockwise for positive angles,
        // so a needle angle a points at 90° + a on the dial.
        var dial = UI.CreateElement("Dial", card.Transform);
        dial.Place(new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(10f));
        dial.Pivot = new Vector2(0.5f);
        ScreenArt.Wedge("DialBack", dial.Transform, CoreObjects.InkSoft, Radius + 24f, 180f, 90f);
        var red = Zone(dial.Transform, "Red", Red, -90f, 3f);
        var green = Zone(dial.Transform, "Green", Green, 3f, 20f);
        var yellow = Zone(dial.Transform, "Yellow", Yellow, 24f, 90f);
        ZoneLabel(dial.Transform, "x2", -45f);
        ZoneLabel(dial.Transform, "x5", 11.5f);
        ZoneLabel(dial.Transform, "x3", 57f);

        var needle = UI.CreateImage("Arrow", dial.Transform, CoreObjects.Ink, 8f);
        needle.RaycastTarget = false;
        needle.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(18f, Radius - 10f));
        needle.RectTransform.Pivot = new Vector2(0.5f, 0f);
        ScreenArt.Circle("Hub", dial.Transform, CoreObjects.Ink, 70f);

        var meterObject = new GameObject("RewardMultiplierMeter", card.Transform);
        var meter = meterObject.AddComponent<RewardMultiplierMeter>();
        meter.arrow = needle.Transform;
        meter.red = red;
        meter.green = green;
        meter.yellow = yellow;

        var result = UI.CreateLabel("Result", card.Transform, "", CoreObjects.TitleSize, CoreObjects.Ink);
        result.Bold = true;
        result.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(600f, 120f));

        var audio = meterObject.AddComponent<AudioController>();
        var stop = ScreenArt.WideButton("StopButton", card.Transform, "STOP", CoreObjects.Go, new Vector2(380f, 130f), audio);
        stop.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-210f, 120f), new Vector2(380f, 130f));
        stop.OnClick.AddPersistentListener(meter.StopMeter);
        var again = ScreenArt.WideButton("AgainButton", card.Transform, "AGAIN", CoreObjects.Accent, new Vector2(380f, 130f), audio);
        again.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(210f, 120f), new Vector2(380f, 130f));
        again.OnClick.AddPersistentListener(meter.StartMeter);

        var preview = meterObject.AddComponent<MultiplierMeterPreview>();
        preview.meter = meter;
        preview.result = result;
    }

    // The zone's colour lives in its sprite, so the meter's white tint shows it as painted and grey dims it.
    private static Image Zone(Transform dial, string name, Color color, float from, float to)
    {
        var zone = ScreenArt.Wedge(name, dial, Color.White, Radius, to - from, 90f + (from + to) * 0.5f);
        zone.Sprite = ScreenArt.Solid(color, name);
        return zone;
    }

    private static void ZoneLabel(Transform dial, string text, float angle)
    {
        float a = (90f + angle) * GameMath.Deg2Rad;
        var label = UI.CreateLabel(text, dial, text, CoreObjects.HeadingSize, CoreObjects.White);
        label.Bold = true;
        label.RectTransform.Place(new Vector2(0.5f), new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius * 0.72f, new Vector2(120f, 60f));
        label.RectTransform.Pivot = new Vector2(0.5f);
        label.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    protected override void Update()
    {
        int shown = meter.isStopped ? meter.rewardMultiplier : 0;
        if (shown == _shown) return;
        _shown = shown;
        result.Text = shown == 0 ? "..." : "x" + shown.ToString(CultureInfo.InvariantCulture);
    }
}
