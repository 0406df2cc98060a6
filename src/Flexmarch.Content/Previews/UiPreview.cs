/*
 * Fills a scene with a small 3D backdrop and one canvas of sample widgets, laid out in code at
 * fixed coordinates. Build makes the backdrop, then the top bar and the panel; BuildPanel stacks
 * its sections by giving each builder a y offset measured down from the panel's top. What happens
 * afterwards comes from listeners attached here to the switch, the slider and two buttons, and
 * from the spinner, camera switcher and meters components, the last two of which get their
 * references here. BuildMeters returns the ring so that WireButtons can animate it, and
 * WireButtons finds its buttons by name, so it has to run after BuildButtons.
 */
namespace Flexmarch.Content.Previews;

using UI = Flexmarch.Engine.UI;

/// <summary>
/// Preview scene "UiPreview" (selectable with --scene UiPreview): a panel with every interface widget over a
/// small 3D backdrop seen through two virtual cameras that swap every two seconds with a blend, one shaking.
/// </summary>
public static class UiPreview
{
    private static readonly Color Sky = Color.FromHex("#8EC9F5");
    private static readonly Color Panel = Color.FromHex("#1B1F3BEE");
    private static readonly Color Card = Color.FromHex("#2A3060");
    private static readonly Color Track = Color.FromHex("#3A4178");
    private static readonly Color Text = Color.FromHex("#F8F9FA");
    private static readonly Color Muted = Color.FromHex("#A9B1D6");
    private static readonly Color Green = Color.FromHex("#3DDC84");
    private static readonly Color Orange = Color.FromHex("#FF9F1C");
    private static readonly Color Pink = Color.FromHex("#FF4D6D");
    private static readonly Color Blue = Color.FromHex("#4CC9F0");
    private static readonly Color Yellow = Color.FromHex("#FFD166");
    private static readonly Color Purple = Color.FromHex("#9B5DE5");

    /// <summary>
    /// A price of 0 marks an athlete as owned: BuildTile then writes OWNED in green instead of a
    /// number. The order here is the order of the tiles, and the first one starts selected.
    /// </summary>
    private static readonly (string Name, int Price, Color Tint)[] Athletes =
    {
        ("Rocky", 0, Orange), ("Luna", 250, Pink), ("Titan", 500, Blue), ("Nova", 750, Yellow),
        ("Blaze", 1000, Pink), ("Atlas", 1500, Green), ("Iris", 2000, Purple), ("Bolt", 2500, Yellow),
        ("Hulk", 3000, Green), ("Vega", 4000, Blue), ("Max", 5000, Orange), ("Zen", 6000, Purple),
    };

    public static void Build(Scene scene)
    {
        _ = scene;
        BuildBackdrop();
        var canvas = UI.CreateCanvas("Canvas");
        BuildTopBar(canvas.Transform);
        BuildPanel(canvas.Transform);
    }

    private static void BuildBackdrop()
    {
        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 0.75f;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var ambient = new GameObject("Ambient Light").AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new Color(0.52f, 0.54f, 0.62f);

        var ground = Primitives.CreateObject("Ground", Primitives.Plane(new Vector2(200f, 200f)), Color.FromHex("#6BBF8A"));
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var plinth = Primitives.CreateObject("Plinth", Primitives.Cylinder(2.2f, 0.5f, 40), Color.FromHex("#E8E8F0"));
        // The plinth is 0.5 high and centred at −0.25, so it stands on the ground at −0.5 and its
        // top is at 0.
        plinth.Transform.Position = new Vector3(0f, -0.25f, 0f);
        var hero = Primitives.CreateObject("Hero", Primitives.Box(new Vector3(1.4f, 1.4f, 1.4f)), Pink);
        // The cube's lower face is at 0.4, which leaves a gap above the plinth for it to turn in.
        hero.Transform.Position = new Vector3(0f, 1.1f, 0f);
        hero.AddComponent<UiPreviewSpinner>();
        var ring = new (Vector3 At, Mesh Mesh, Color Tint)[]
        {
            (new Vector3(-3.5f, 0.5f, 1.5f), Primitives.Sphere(0.8f), Blue),
            (new Vector3(3.4f, 0.6f, 1.0f), Primitives.Box(new Vector3(1.2f, 1.2f, 1.2f)), Yellow),
            (new Vector3(-2.2f, 0.7f, -2.8f), Primitives.Capsule(0.45f, 1.8f), Green),
            (new Vector3(2.6f, 0.5f, -2.6f), Primitives.Cone(0.8f, 1.6f), Purple),
            (new Vector3(0.2f, 0.4f, 4.2f), Primitives.Cylinder(0.7f, 1.0f), Orange),
        };
        foreach (var (at, mesh, tint) in ring)
        {
            var go = Primitives.CreateObject("Prop", mesh, tint);
            go.Transform.Position = at;
        }

        // The panel covers the lower part of the screen, so both cameras aim below the scene to lift it up.
        var aim = new GameObject("Aim");
        aim.Transform.Position = new Vector3(0f, -4.5f, 0f);

        var camera = new GameObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.Background = Sky;
        cam.FieldOfView = 60f;
        // The scene has one real camera, which this component steers from the virtual ones. The
        // blend of 1 s has to stay shorter than the two seconds between swaps, or a swap would
        // begin before the last had settled.
        camera.AddComponent<CameraBrain>().DefaultBlend = 1f;

        var wide = new GameObject("Wide Camera");
        wide.Transform.Position = new Vector3(-7f, 6.5f, -11f);
        var wideCam = wide.AddComponent<VirtualCamera>();
        wideCam.LookAt = aim.Transform;
        // One above the other camera's 10, so the wide view is the one that shows first.
        wideCam.Priority = 11;
        wideCam.FieldOfView = 62f;

        var close = new GameObject("Shaky Camera");
        close.Transform.Position = new Vector3(5.5f, 4f, -8f);
        var closeCam = close.AddComponent<VirtualCamera>();
        closeCam.LookAt = aim.Transform;
        closeCam.Priority = 10;
        closeCam.FieldOfView = 55f;
        // Only this camera gets noise, so the shake fades in and out with the blend and shows the
        // difference between the two.
        var noise = closeCam.AddNoise();
        noise.AmplitudeGain = 1.5f;
        noise.FrequencyGain = 1f;

        var switcher = camera.AddComponent<UiPreviewCameraSwitcher>();
        switcher.First = wideCam;
        switcher.Second = closeCam;
    }

    private static void BuildTopBar(Transform canvas)
    {
        var bar = UI.CreateImage("Top Bar", canvas, Color.FromHex("#1B1F3BCC"), 36f);
        bar.RectTransform.StretchBetween(new Vector2(0f, 1f), new Vector2(1f, 1f), left: 40f, right: 40f);
        bar.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width but share one height, so −80 means 40 less on each
        // side while 120 is the full height.
        bar.RectTransform.SizeDelta = new Vector2(-80f, 120f);
        // This is measured from the pivot, set to the top edge above, so the bar hangs 40 below
        // the top of the screen.
        bar.RectTransform.AnchoredPosition = new Vector2(0f, -40f);

        var level = UI.CreateLabel("Level", bar.Transform, "LEVEL 7", 52f, Text, Alignment.MiddleLeft);
        level.Bold = true;
        level.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 40f);

        var coins = UI.CreateImage("Coins", bar.Transform, Color.FromHex("#0E1130"), 40f);
        coins.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(280f, 80f));
        var coin = UI.CreateImage("Coin", coins.Transform, Yellow, 40f);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(56f, 56f));
        var amount = UI.CreateLabel("Amount", coins.Transform, "12,480", 44f, Yellow, Alignment.MiddleRight);
        // The coin ends at 12 + 56 = 68, so a left margin of 80 keeps the right-aligned amount
        // clear of it.
        amount.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 80f, right: 28f);
    }

    private static void BuildPanel(Transform canvas)
    {
        var panel = UI.CreateImage("Panel", canvas, Panel, 48f);
        panel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1000f, 1330f));
        var root = panel.Transform;

        var title = UI.CreateLabel("Title", root, "INTERFACE PREVIEW", 58f, Text);
        title.Bold = true;
        Top(title.RectTransform, 28f, 920f, 70f);

        // The offsets are worked out by hand, with content starting 46 below its heading. The
        // meters, for instance, start at 606 and are 230 high, ending at 836, and the next heading
        // is at 860. The shop ends at 1306 of the panel's 1330, so making one section taller means
        // moving all those below it and enlarging the panel.
        BuildButtons(root, 120f);
        Section(root, "DIFFICULTY", 250f);
        BuildToggleGroup(root, 296f);
        Section(root, "SETTINGS", 400f);
        BuildSwitchAndSlider(root, 446f);
        Section(root, "METERS", 560f);
        var ringPop = BuildMeters(root, 606f);
        Section(root, "SHOP", 860f);
        BuildShop(root, 906f);
        WireButtons(root, ringPop);
    }

    /// <summary>Places an element by its top edge, <paramref name="y"/> below the parent's top, centred.</summary>
    private static RectTransform Top(RectTransform rt, float y, float width, float height, float x = 0f)
        => rt.Place(new Vector2(0.5f, 1f), new Vector2(x, -y), new Vector2(width, height));

    /// <summary>
    /// The caption also serves as the object's name. The label is 40 high, which fits in the 46
    /// that BuildPanel leaves before the content.
    /// </summary>
    private static void Section(Transform parent, string text, float y)
    {
        var label = UI.CreateLabel(text, parent, text, 34f, Muted, Alignment.MiddleLeft);
        Top(label.RectTransform, y, 900f, 40f);
    }

    private static void BuildButtons(Transform parent, float y)
    {
        var play = UI.CreateButton("Play", parent, "PLAY", Green, Color.FromHex("#0B3D22"), 46f, 30f);
        // Buttons 290 wide at −310, 0 and 310 leave gaps of 20 between them.
        Top(play.RectTransform, y, 290f, 104f, -310f);
        play.GetComponentInChildren<Label>()!.Bold = true;
        // WireButtons looks this button up by the name "Shop", although its caption is SPIN. The
        // shop's scroll view later joins the same panel under that name too, so the button has to
        // remain the earlier child.
        var shop = UI.CreateButton("Shop", parent, "SPIN", Orange, Color.FromHex("#4A2A00"), 46f, 30f);
        Top(shop.RectTransform, y, 290f, 104f);
        shop.GetComponentInChildren<Label>()!.Bold = true;
        var locked = UI.CreateButton("Locked", parent, "LOCKED", Muted, Color.FromHex("#2A3060"), 42f, 30f);
        Top(locked.RectTransform, y, 290f, 104f, 310f);
        locked.Interactable = false;
    }

    private static void BuildToggleGroup(Transform parent, float y)
    {
        var row = UI.CreateElement("Difficulty", parent);
        Top(row, y, 920f, 84f);
        var group = row.GameObject.AddComponent<ToggleGroup>();
        string[] names = { "Easy", "Normal", "Hard" };
        for (int i = 0; i < names.Length; i++)
        {
            var toggle = UI.CreateToggle(names[i], row.Transform, names[i], Track, Yellow, Text, group, 40f);
            // Gives x = −310, 0 and 310; at 270 wide the toggles are 40 apart and stay inside the
            // row's 920.
            toggle.RectTransform.Place(new Vector2(0.5f), new Vector2(-310f + i * 310f, 0f), new Vector2(270f, 80f));
            // This is the image on the toggle itself, the card behind the whole option; the box
            // with the checkmark is a separate child.
            toggle.GetComponent<Image>()!.Color = Card;
            toggle.GetComponent<Image>()!.CornerRadius = 24f;
            ((Image)toggle.Checkmark!).CornerRadius = 12f;
        }
        // Each toggle joined the group switched on, so the last one won; pick the middle one.
        row.Transform.GetChild(1).GetComponent<Toggle>()!.IsOn = true;
        // Give each row a little inner margin so the box does not touch the card's edge.
        for (int i = 0; i < row.Transform.ChildCount; i++)
        {
            // "Background" and "Label" are the children that UI.CreateToggle makes, so this loop
            // depends on their names. The label's left edge moves to 100 to make room for the
            // shifted box.
            var box = row.Transform.GetChild(i).Find("Background")!.GetComponent<RectTransform>()!;
            box.AnchoredPosition = new Vector2(14f, 0f);
            box.Transform.Parent!.Find("Label")!.GetComponent<RectTransform>()!.OffsetMin = new Vector2(100f, 0f);
        }
    }

    private static void BuildSwitchAndSlider(Transform parent, float y)
    {
        // A settings switch: a pill whose knob slides and whose colour follows the state.
        var row = UI.CreateImage("Vibration", parent, Card, 24f);
        Top(row.RectTransform, y, 340f, 84f, -290f);
        var text = UI.CreateLabel("Label", row.Transform, "Vibrate", 38f, Text, Alignment.MiddleLeft);
        text.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 28f);
        var pill = UI.CreateImage("Switch", row.Transform, Green, 28f);
        pill.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(112f, 56f));
        var knob = UI.CreateImage("Knob", pill.Transform, Color.White, 24f);
        knob.RaycastTarget = false;
        // The knob is drawn in its "on" place and the pill starts green, because the listener
        // below runs only on a change. At ±28 the 48-wide knob stops 4 short of either end of the
        // 112-wide pill.
        knob.RectTransform.Place(new Vector2(0.5f), new Vector2(28f, 0f), new Vector2(48f, 48f));
        // The toggle sits on the row and not on the pill, so a tap anywhere on the row, its text
        // included, flips the switch.
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = row;
        toggle.OnValueChanged.AddListener(on =>
        {
            // A quick second tap would otherwise leave two slides pulling the knob in opposite
            // directions.
            Tweens.Kill(knob.RectTransform);
            knob.RectTransform.AnchorMove(new Vector2(on ? 28f : -28f, 0f), 0.3f).SetEase(Ease.OutBack);
            pill.ColorTo(on ? Green : Track, 0.2f);
        });

        var slider = UI.CreateSlider("Muscle", parent, Track, Blue, Color.White, 26f);
        Top(slider.RectTransform, y, 460f, 84f, 160f);
        // Set before the listener is attached, so the label is not updated by it; the "65" written
        // below has to match this value.
        slider.Value = 0.65f;
        var value = UI.CreateLabel("Value", parent, "65", 40f, Blue, Alignment.MiddleRight);
        Top(value.RectTransform, y, 100f, 84f, 430f);
        value.Bold = true;
        slider.WholeNumbers = false;
        // Shows the fraction as a whole percentage: 0.654 gives 65.
        slider.OnValueChanged.AddListener(v => value.Text = GameMath.RoundToInt(v * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Builds the card with two bars, an upright gauge and a ring, and hands the images to
    /// UiPreviewMeters. It returns the ring's back, the parent of the fill, hole and number, so
    /// that scaling or turning it carries the whole ring along.
    /// </summary>
    private static RectTransform BuildMeters(Transform parent, float y)
    {
        var card = UI.CreateImage("Meters", parent, Card, 32f);
        Top(card.RectTransform, y, 920f, 230f);
        var c = card.Transform;

        var hpLabel = UI.CreateLabel("HP", c, "HEALTH", 30f, Muted, Alignment.MiddleLeft);
        hpLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -22f), new Vector2(200f, 36f));
        var hpValue = UI.CreateLabel("HP Value", c, "100%", 30f, Text, Alignment.MiddleRight);
        hpValue.RectTransform.Place(new Vector2(0f, 1f), new Vector2(436f, -22f), new Vector2(200f, 36f));
        var hpBack = UI.CreateImage("HP Back", c, Track, 20f);
        hpBack.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -64f), new Vector2(600f, 40f));
        var hp = UI.CreateImage("HP Fill", hpBack.Transform, Green, 20f);
        hp.RectTransform.Stretch();
        // The fill is stretched over the whole track and SetFilled shows only part of it, so its
        // value can change without its rectangle being resized.
        hp.SetFilled(FillMethod.Horizontal, 0.8f);

        var enLabel = UI.CreateLabel("Energy", c, "ENERGY", 30f, Muted, Alignment.MiddleLeft);
        enLabel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -124f), new Vector2(200f, 36f));
        var enBack = UI.CreateImage("Energy Back", c, Track, 20f);
        enBack.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -166f), new Vector2(600f, 40f));
        var energy = UI.CreateImage("Energy Fill", enBack.Transform, Orange, 20f);
        energy.RectTransform.Stretch();
        energy.SetFilled(FillMethod.Horizontal, 0.5f);

        var gaugeBack = UI.CreateImage("Gauge Back", c, Track, 18f);
        gaugeBack.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(676f, 0f), new Vector2(36f, 186f));
        var gauge = UI.CreateImage("Gauge Fill", gaugeBack.Transform, Yellow, 18f);
        gauge.RectTransform.Stretch();
        gauge.SetFilled(FillMethod.Vertical, 0.5f);

        // A ring: a radial sweep on a circle with the card's colour punched out of its middle.
        var ringBack = UI.CreateImage("Ring Back", c, Track, 100f);
        ringBack.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(186f, 186f));
        var ring = UI.CreateImage("Ring Fill", ringBack.Transform, Pink, 100f);
        ring.RectTransform.Stretch();
        ring.SetFilled(FillMethod.Radial360, 0.3f, origin: 2);
        var hole = UI.CreateImage("Ring Hole", ringBack.Transform, Card, 100f);
        // An inset of 24 on a disc of 186 leaves a hole of 138 and a band 24 thick. The hole is
        // added after the fill so that it covers it, and before the number so that the number
        // stays visible.
        hole.RectTransform.Stretch(24f);
        var ringText = UI.CreateLabel("Ring Value", ringBack.Transform, "30%", 40f, Text);
        ringText.Bold = true;
        ringText.RectTransform.Stretch();

        // Its fields are filled right after it is added, before its first frame.
        var meters = card.GameObject.AddComponent<UiPreviewMeters>();
        meters.Health = hp;
        meters.HealthText = hpValue;
        meters.Energy = energy;
        meters.Gauge = gauge;
        meters.Ring = ring;
        meters.RingText = ringText;
        return ringBack.RectTransform;
    }

    private static void BuildShop(Transform parent, float y)
    {
        var scroll = UI.CreateScrollView("Shop", parent, Color.FromHex("#12152E"), 32f, inset: 20f);
        Top(scroll.RectTransform, y, 920f, 400f);
        scroll.Horizontal = false;
        var content = scroll.Content!;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        // Three cells of 280 and two gaps of 20 make 880, exactly the scroll view's 920 less its
        // inset of 20 on both sides. A wider cell or another column would not fit.
        grid.CellSize = new Vector2(280f, 180f);
        grid.Spacing = new Vector2(20f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = Alignment.UpperCenter;
        // Lets the content grow with its rows: twelve tiles make four rows, 4 × 180 + 3 × 20 = 780
        // high, more than twice the 360 visible, and that excess is what can be scrolled.
        grid.FitContent = true;
        var group = content.GameObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < Athletes.Length; i++) BuildTile(content.Transform, group, Athletes[i], i == 0);
    }

    /// <summary>
    /// Builds one shop tile. The clear root takes its size from the grid and carries the toggle,
    /// while everything visible is a child placed relative to it.
    /// </summary>
    private static void BuildTile(Transform content, ToggleGroup group, (string Name, int Price, Color Tint) athlete, bool selected)
    {
        var tile = UI.CreateImage(athlete.Name, content, Color.Clear);
        var outline = UI.CreateImage("Selected", tile.Transform, Yellow, 30f);
        outline.RaycastTarget = false;
        outline.RectTransform.Stretch();
        var card = UI.CreateImage("Card", tile.Transform, Card, 26f);
        // The card covers all but the outer 5 of the yellow outline beneath it, so a selected tile
        // shows a thin frame.
        card.RectTransform.Stretch(5f);
        var avatar = UI.CreateImage("Avatar", card.Transform, athlete.Tint, 50f);
        avatar.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(22f, 12f), new Vector2(96f, 96f));
        var face = UI.CreateImage("Face", avatar.Transform, Color.White.WithAlpha(0.85f), 10f);
        face.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, 6f), new Vector2(44f, 20f));
        var name = UI.CreateLabel("Name", card.Transform, athlete.Name, 36f, Text, Alignment.MiddleLeft);
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(132f, -30f), new Vector2(140f, 44f));
        // "N0" groups the thousands, so 1500 reads 1,500 whatever the machine's language.
        var price = UI.CreateLabel("Price", card.Transform, athlete.Price == 0 ? "OWNED" : athlete.Price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), 30f,
            athlete.Price == 0 ? Green : Yellow, Alignment.MiddleLeft);
        price.RectTransform.Place(new Vector2(0f, 0f), new Vector2(132f, 30f), new Vector2(140f, 40f));
        var toggle = tile.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = card;
        // The outline acts as the checkmark, so the toggle shows and hides the frame by itself.
        toggle.Checkmark = outline;
        // Set before the toggle joins the group, so that only the first tile enters it switched
        // on. Joining while on would move the selection along to each new tile and leave it on the
        // last.
        toggle.IsOn = selected;
        toggle.Group = group;
    }

    private static void WireButtons(Transform panel, RectTransform ringPop)
    {
        var play = panel.Find("Play")!.GetComponent<Button>()!;
        play.OnClick.AddListener(() =>
        {
            // Completing the running punch brings the button back to its resting scale first.
            // Without it, fast taps would start each punch from a half-scaled button, which could
            // end up at the wrong size.
            Tweens.Kill(play.Transform, complete: true);
            play.Transform.PunchScale(new Vector3(0.12f, 0.12f, 0f), 0.3f, 6, 0.5f);
        });
        var spin = panel.Find("Shop")!.GetComponent<Button>()!;
        spin.OnClick.AddListener(() =>
        {
            // Pop the ring in, and give it a turn for good measure.
            Tweens.Kill(ringPop.Transform, complete: true);
            // The pop grows from nothing to 1, and OutBack carries it slightly past full size
            // before it settles. Any earlier pop was completed above, so each tap starts from the
            // same state.
            ringPop.Transform.LocalScale = Vector3.Zero;
            ringPop.Scale(1f, 0.45f).SetEase(Ease.OutBack);
            // A turn of 360° ends where it began, so the mode has to allow full turns; going the
            // shortest way would not move the ring at all. It lasts as long as the pop, so both
            // end together.
            ringPop.Transform.LocalRotate(new Vector3(0f, 0f, 360f), 0.45f, RotateMode.FastBeyond360);
        });
    }
}
