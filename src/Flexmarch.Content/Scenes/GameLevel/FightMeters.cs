using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The boss fights' gauges as interface trees: the power meter (a half-dial of coloured zones, strongest in the
/// green at the top, a swinging needle and the strength as a big number) and the tap gauge (a half-dial from
/// red on the left, the boss winning, to green on the right, with a needle showing the struggle). The game
/// scene holds one power meter for the slap duel; each fight template builds the gauges it shows.
/// </summary>
public static class FightMeters
{
    /// <summary>Radius of the dial in interface units.</summary>
    public const float DialRadius = 260f;

    /// <summary>Size of a gauge's plate in interface units.</summary>
    public static readonly Vector2 PlateSize = new(760f, 600f);

    // Height of the dial's centre above the plate's bottom edge.
    private const float DialCentre = 240f;

    private static readonly Color Plate = new(0.09f, 0.10f, 0.17f);
    private static readonly Color Rim = new(1f, 1f, 1f, 0.16f);
    private static readonly Color ZoneLow = Color.FromHex("#E5484D");
    private static readonly Color ZoneMid = Color.FromHex("#F5A524");
    private static readonly Color ZoneHigh = Color.FromHex("#FFD93D");
    private static readonly Color ZoneTop = Color.FromHex("#3DDC84");
    private static readonly Color Needle = Color.FromHex("#FFFFFF");

    /// <summary>
    /// The game scene's power meter, lower middle of the screen, inactive until a fight shows it (showing it
    /// starts the needle). Returned is its <see cref="ImpactStrengthMeter"/>, for <c>UIControler.impactStrengthMeter</c>.
    /// </summary>
    public static ImpactStrengthMeter BuildSceneMeter(Transform canvasRoot)
    {
        var meter = BuildPowerMeter(canvasRoot, "ImpactStrengthMeter");
        // Low and a little smaller, leaving the middle of the screen to the duel between the card and the meter.
        meter.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), PlateSize);
        meter.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        return meter;
    }

    /// <summary>A power meter under <paramref name="parent"/> (centred; place it with its rectangle), inactive.</summary>
    public static ImpactStrengthMeter BuildPowerMeter(Transform parent, string name = "ImpactStrengthMeter")
    {
        var plate = BuildPlate(parent, name, "POWER");
        var dial = DialArea(plate.Transform);
        // Widest zone first; each narrower one is centred on the top, where the needle hits hardest.
        Zone(dial, "ZoneLow", ZoneLow, 0.5f, 0f);
        Zone(dial, "ZoneMid", ZoneMid, 0.32f, -(90f - 0.32f * 180f));
        Zone(dial, "ZoneHigh", ZoneHigh, 0.18f, -(90f - 0.18f * 180f));
        Zone(dial, "ZoneTop", ZoneTop, 0.07f, -(90f - 0.07f * 180f));
        Hole(dial);
        var arrow = NeedleOn(dial);

        var number = UI.CreateLabel("ImpactStrengthText", plate.Transform, "0", 120f, CoreObjects.White);
        number.Bold = true;
        number.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 76f), new Vector2(400f, 130f));
        var hint = UI.CreateLabel("Hint", plate.Transform, "TAP TO STRIKE!", CoreObjects.CaptionSize, CoreObjects.Accent);
        hint.Bold = true;
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(600f, 46f));

        var meter = plate.GameObject.AddComponent<ImpactStrengthMeter>();
        meter.arrow = arrow;
        meter.impactStrengthText = number;
        meter.minAngle = 90f;
        meter.maxAngle = -90f;
        plate.GameObject.SetActive(false);
        return meter;
    }

    /// <summary>
    /// The tap gauge under <paramref name="parent"/>, inactive: the needle points left at 0 (lost) and right at
    /// 1 (won). <paramref name="caption"/> names the fight's struggle.
    /// </summary>
    public static LerpMeter BuildTapGauge(Transform parent, string caption, string name = "TapGauge")
    {
        var plate = BuildPlate(parent, name, caption);
        // Low and a little smaller than the power meter: the struggle above it is what the player watches.
        plate.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 70f), PlateSize);
        plate.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var dial = DialArea(plate.Transform);
        // Every zone sweeps from the left: green under all, then yellow, then red over the losing end.
        Zone(dial, "ZoneWin", ZoneTop, 0.5f, 0f);
        Zone(dial, "ZoneEven", ZoneHigh, 0.34f, 0f);
        Zone(dial, "ZoneHard", ZoneMid, 0.22f, 0f);
        Zone(dial, "ZoneLose", ZoneLow, 0.1f, 0f);
        Hole(dial);
        var handle = NeedleOn(dial);

        var tap = UI.CreateLabel("TapHint", plate.Transform, "TAP! TAP! TAP!", CoreObjects.HeadingSize, CoreObjects.White);
        tap.Bold = true;
        tap.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(700f, 90f));

        var gauge = plate.GameObject.AddComponent<LerpMeter>();
        gauge.meterHandle = handle;
        gauge.minHandleValue = 90f;
        gauge.maxHandleValue = -90f;
        gauge.Lerp(0.5f);
        plate.GameObject.SetActive(false);
        return gauge;
    }

    private static Image BuildPlate(Transform parent, string name, string caption)
    {
        var plate = UI.CreateImage(name, parent, Plate, CoreObjects.CardRadius);
        plate.RaycastTarget = false;
        plate.RectTransform.SizeDelta = PlateSize;
        var title = UI.CreateLabel("Caption", plate.Transform, caption, CoreObjects.BodySize, CoreObjects.Accent);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(700f, 60f));
        return plate;
    }

    /// <summary>A square whose centre is the dial's pivot, low in the plate so the half-dial fills its upper part.</summary>
    private static Transform DialArea(Transform plate)
    {
        var area = UI.CreateElement("Dial", plate);
        area.Place(new Vector2(0.5f, 0f), new Vector2(0f, DialCentre - DialRadius), new Vector2(2f * DialRadius, 2f * DialRadius));
        var rim = UI.CreateImage("Rim", area.Transform, Rim, DialRadius + 14f);
        rim.RaycastTarget = false;
        rim.SetFilled(FillMethod.Radial360, 0.5f, 3);
        rim.RectTransform.Stretch(-14f);
        return area.Transform;
    }

    /// <summary>A band of the dial: a half-dial sweep of <paramref name="share"/> from the left, turned by <paramref name="turn"/> degrees.</summary>
    private static void Zone(Transform dial, string name, Color color, float share, float turn)
    {
        var zone = UI.CreateImage(name, dial, color, DialRadius);
        zone.RaycastTarget = false;
        zone.SetFilled(FillMethod.Radial360, share, 3);
        zone.RectTransform.Stretch();
        zone.RectTransform.Pivot = new Vector2(0.5f);
        zone.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
    }

    /// <summary>The middle of the dial in the plate's colour, leaving the zones as a ring.</summary>
    private static void Hole(Transform dial)
    {
        const float inset = 78f;
        var hole = UI.CreateImage("Hole", dial, Plate, DialRadius - inset);
        hole.RaycastTarget = false;
        hole.SetFilled(FillMethod.Radial360, 0.5f, 3);
        hole.RectTransform.Stretch(inset);
        // Tick marks across the inner edge of the zones, every 22.5°.
        for (int i = 0; i <= 8; i++)
        {
            var spoke = UI.CreateElement("Tick", dial);
            spoke.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6f, DialRadius - inset + 22f));
            spoke.Pivot = new Vector2(0.5f, 0f);
            spoke.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f - i * 22.5f);
            var mark = UI.CreateImage("Mark", spoke.Transform, new Color(1f, 1f, 1f, 0.7f), 3f);
            mark.RaycastTarget = false;
            mark.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(6f, 36f));
        }
    }

    /// <summary>The needle, pivoting on the dial's centre and pointing up at angle 0, with a hub over its foot.</summary>
    private static Transform NeedleOn(Transform dial)
    {
        var needle = UI.CreateImage("Needle", dial, Needle, 7f);
        needle.RaycastTarget = false;
        needle.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14f, DialRadius - 12f));
        needle.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var tip = UI.CreateImage("Tip", needle.Transform, CoreObjects.Accent, 10f);
        tip.RaycastTarget = false;
        tip.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(20f, 60f));
        var hub = UI.CreateImage("Hub", dial, CoreObjects.White, 34f);
        hub.RaycastTarget = false;
        hub.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(68f, 68f));
        hub.RectTransform.Pivot = new Vector2(0.5f);
        var dot = UI.CreateImage("HubDot", hub.Transform, CoreObjects.Accent, 16f);
        dot.RaycastTarget = false;
        dot.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(32f, 32f));
        dot.RectTransform.Pivot = new Vector2(0.5f);
        return needle.Transform;
    }

    private static RectTransform RectTransform(this Component c) => c.GetComponent<RectTransform>()!;
}
