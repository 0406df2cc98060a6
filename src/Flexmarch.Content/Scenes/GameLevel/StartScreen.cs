/*
 * Builds the start screen's interface in code and wires it to the game. Build is the entry point:
 * it runs once the instruction screen, the settings button and the win screen exist, and hands
 * their transforms to the private builders. Each builder creates elements, adds behaviour
 * components and fills in their fields, so the work after building is done by those components and
 * by click listeners. The task panel, the settings and the pick-up notices get canvases of their
 * own, while the buttons and the hand hang under the start screen. Children created later are
 * drawn over earlier ones, so the order of creation matters throughout.
 */
using Flexmarch.Game;
using static Flexmarch.Content.Scenes.GameLevel.CoreObjects;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// What the start screen offers around the instruction card: the daily tasks (a button with a badge and the task
/// panel), the two upgrade buttons along the bottom, the settings menu behind the gear, the hand that hints the
/// swipe, and the effects that invite a tap. Also the play timer, the pick-up notices of the run, the confetti
/// burst of the win screen and the biceps pose when strength is bought.
/// </summary>
public static class StartScreen
{
    internal static readonly Color Coin = new(1.00f, 0.78f, 0.16f);
    internal static readonly Color Strength = new(0.93f, 0.42f, 0.16f);
    internal static readonly Color Distance = new(0.18f, 0.50f, 0.90f);
    /// <summary>
    /// A little darker than RowFill (0.86 against 0.94 in red), so an empty progress bar still
    /// shows on its row.
    /// </summary>
    internal static readonly Color Track = new(0.86f, 0.87f, 0.91f);
    internal static readonly Color RowFill = new(0.94f, 0.95f, 0.97f);

    /// <summary>Price of reaching each level (entry n is level n; 0 and 1 are never charged): levels 1 to 20.</summary>
    public static readonly int[] UpgradePrices = BuildPrices(PlayerPreManager.MaxDistanceLevel);

    /// <summary>
    /// Needs flow.InstructionUI, ui.Setting and ui.levelCompletionUI to be present already, because
    /// the builders attach children and components to them. Calling it twice would build everything
    /// twice, as nothing here looks for earlier copies.
    /// </summary>
    public static void Build(GameManager flow, UIControler ui, AudioController audioButtons)
    {
        // The timer gets an object of its own rather than a place under the start screen, so
        // hiding that screen does not switch it off.
        new GameObject("TaskTimer").AddComponent<TaskTimer>();
        var start = flow.InstructionUI.Transform;
        // The panel comes before its button, because the button needs both results: the rows for
        // its badge and the action that opens the panel.
        var rows = BuildTaskPanel(audioButtons, out var openTasks);
        BuildTasksButton(start, rows, openTasks, audioButtons);
        BuildUpgrades(start, audioButtons);
        BuildHand(start);
        // The pill is looked up by its path below the start screen and is optional: if the card or
        // the pill has another name, the breathing effect is simply left out.
        if (start.Find("Card/TapPill") is { } pill)
            pill.GameObject.AddComponent<BreathingUiEffect>().buttonTransform = pill;
        BuildSettings(ui.Setting, flow, audioButtons);
        BuildPickupNotices();
        BuildWinConfetti(ui.levelCompletionUI.Transform);
        // Requested is null when the variable is unset or empty, so a normal run gets no such
        // object. The component finds buttons and switches by object name, which makes the names
        // given in this class part of what a script relies on.
        if (ScriptedPress.Requested is { } names) new GameObject("ScriptedPress").AddComponent<ScriptedPress>().names = names;
    }

    /// <summary>
    /// Returns an array indexed directly by level, hence the top + 1 entries. With top = 20 the
    /// indices run from 0 to 20.
    /// </summary>
    private static int[] BuildPrices(int top)
    {
        var prices = new int[top + 1];
        // Starts at 2, leaving entries 0 and 1 at zero. The linear part adds 100 a level and the
        // square part makes later steps steeper: level 2 costs 200, level 3 costs 300 + 25 = 325,
        // level 4 costs 400 + 100 = 500 and level 20 costs 2000 + 25 · 18 · 18 = 10100.
        for (int n = 2; n <= top; n++) prices[n] = 100 * n + 25 * (n - 2) * (n - 2);
        return prices;
    }

    // ---- Tasks -------------------------------------------------------------------------------------------------

    private static void BuildTasksButton(Transform start, DailyTaskRow[] rows, Action open, AudioController audioButtons)
    {
        var button = UI.CreateButton("TasksButton", start, "TASKS", BadgeFill, White, 28f, 60f);
        button.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -215f), new Vector2(120f, 120f));
        button.GetComponentInChildren<Label>()!.Bold = true;
        button.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);
        // The panel's opening is passed in as an action, so the button needs no reference to the
        // panel itself.
        button.OnClick.AddPersistentListener(open);

        var badge = UI.CreateImage("Badge", button.Transform, Stop, 24f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(8f, 8f), new Vector2(48f, 48f));
        var mark = UI.CreateLabel("Mark", badge.Transform, "!", 34f, White);
        mark.Bold = true;
        mark.RectTransform.Stretch();
        badge.GameObject.AddComponent<BreathingEffect>();
        // The watcher sits on the button and not on the badge it is handed, so the badge object
        // can be switched off without taking the watcher with it.
        var watcher = button.GameObject.AddComponent<TasksBadge>();
        watcher.rows = rows;
        watcher.badge = badge.GameObject;
    }

    /// <summary>
    /// Builds the panel with its five rows and leaves it hidden. The rows are returned for the
    /// badge, and the out action is the way to show the panel.
    /// </summary>
    private static DailyTaskRow[] BuildTaskPanel(AudioController audioButtons, out Action open)
    {
        // Sorting order 20 puts the panel above the pick-up notices, whose canvas has 15. The
        // settings canvas uses 20 as well.
        var canvas = UI.CreateCanvas("TasksUI", sortingOrder: 20);
        var panel = UI.CreateImage("TaskPanel", canvas.Transform, Scrim);
        panel.RectTransform.Stretch();
        var card = UI.CreateImage("Card", panel.Transform, Paper, CardRadius);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(960f, 1320f));
        card.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        card.GameObject.AddComponent<PopUPEffect>();

        var title = UI.CreateLabel("Title", card.Transform, "DAILY TASKS", HeadingSize, Ink);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 80f));
        var line = UI.CreateLabel("Line", card.Transform, "New tasks every day.", CaptionSize, InkSoft);
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -118f), new Vector2(700f, 50f));

        var go = panel.GameObject;
        var close = CloseButton(card.Transform, audioButtons);
        // Hides the panel object, not the canvas, which is the same object the open action shows
        // again. The rows keep their components and state in between.
        close.OnClick.AddPersistentListener(() => go.SetActive(false));

        // The length here, the entries in texts, the loop's limit and the cases of the switch
        // below must agree; a sixth task needs a change in all four. The order matters too, since
        // index i picks both the caption and the task type.
        var rows = new DailyTaskRow[5];
        (string Title, string Reward)[] texts =
        [
            ("Daily gift", "+100"),
            ("Play for 10 minutes", "+100"),
            ("Finish 10 levels", "+300"),
            ("Fight 3 bosses", "+500"),
            ("Play for 30 minutes", "+1000"),
        ];
        for (int i = 0; i < 5; i++)
        {
            // The reward is caption text only and is not passed to the row component, so changing
            // it here changes what the player reads and not what a claim pays.
            var (rowTitle, reward) = texts[i];
            var bg = UI.CreateImage("Task" + (i + 1), card.Transform, RowFill, 32f);
            // Rows are 218 apart and 196 high, which leaves a gap of 22. Offsets run from -200 for
            // the first row to -200 - 4 · 218 = -1072 for the fifth.
            bg.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -200f - i * 218f), new Vector2(880f, 196f));
            var name = UI.CreateLabel("Title", bg.Transform, rowTitle, BodySize * 0.9f, Ink, Alignment.MiddleLeft);
            name.Bold = true;
            name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -26f), new Vector2(520f, 60f));
            var coin = UI.CreateImage("Coin", bg.Transform, Coin, 20f);
            coin.RaycastTarget = false;
            coin.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -100f), new Vector2(40f, 40f));
            var pay = UI.CreateLabel("Reward", bg.Transform, reward, CaptionSize, InkSoft, Alignment.MiddleLeft);
            pay.Bold = true;
            pay.RectTransform.Place(new Vector2(0f, 1f), new Vector2(88f, -96f), new Vector2(200f, 48f));

            // The green lives in the button's tints over a white image: the ten-levels row turns its image opaque
            // white once claimable, which must not wash the button out under its white text.
            var claim = UI.CreateButton("Claim", bg.Transform, "Claim", White, White, CaptionSize, ButtonRadius);
            claim.NormalColor = Go;
            // Multiplying scales red, green and blue to 78 percent and leaves alpha as it is, so
            // the pressed button darkens without turning see-through.
            claim.PressedColor = Go * new Color(0.78f, 0.78f, 0.78f, 1f);
            // Waiting and claimed rows: a muted grey-green, dark enough for the white progress text.
            claim.DisabledColor = new Color(0.47f, 0.56f, 0.52f, 1f);
            claim.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(270f, 116f));
            claim.RectTransform.Pivot = new Vector2(1f, 0.5f);
            // The button's own caption doubles as the row's status text: the first row receives it
            // as claimtext, the others as progressText.
            var text = claim.GetComponentInChildren<Label>()!;
            text.Bold = true;
            claim.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);

            // Stays null for the daily gift, which has no progress to show. Rows 1 to 4 set it
            // below, which is what allows the fill! in their cases of the switch.
            Image? fill = null;
            if (i > 0)
            {
                // Track and fill are siblings with the same place and size, so the fill covers the
                // track exactly at full progress. As neither is the other's child, hiding one
                // leaves the other visible, and TrackFollowsFill is therefore given both.
                var track = UI.CreateImage("Track", bg.Transform, Track, 12f);
                track.RaycastTarget = false;
                track.RectTransform.Place(new Vector2(0f, 0f), new Vector2(300f, 38f), new Vector2(260f, 24f));
                fill = UI.CreateImage("Fill", bg.Transform, Accent, 12f);
                fill.RaycastTarget = false;
                fill.RectTransform.Place(new Vector2(0f, 0f), new Vector2(300f, 38f), new Vector2(260f, 24f));
                fill.SetFilled(FillMethod.Horizontal, 0f);
                var follow = bg.GameObject.AddComponent<TrackFollowsFill>();
                follow.track = track.GameObject;
                follow.fill = fill.GameObject;
            }

            // Each case names the component type, the fields it needs and the method its button
            // calls. The last case serves i = 4 alone, since the loop ends there.
            rows[i] = i switch
            {
                0 => Row<Task1>(bg, claim, t => { t.claimtext = text; }, t => t.DailyTask1),
                1 => Row<Task2>(bg, claim, t => { t.progressText = text; t.extraFill = fill!; }, t => t.DailyTask2),
                2 => Row<Task3>(bg, claim, t => { t.progressText = text; t.extraFill = fill!; }, t => t.DailyTask3),
                3 => Row<Task4>(bg, claim, t => { t.progressText = text; t.extraFill = fill!; }, t => t.DailyTask4),
                _ => Row<Task5>(bg, claim, t => { t.progressText = text; t.extraFill = fill!; }, t => t.DailyTask5),
            };
        }

        // Hidden only now, after all rows have been added and linked under an active panel.
        go.SetActive(false);
        open = () => go.SetActive(true);
        return rows;
    }

    /// <summary>
    /// Adds the task component to the row's background and connects it. The two delegates cover
    /// what differs between task types: link fills the type's own fields, and claimOperation picks
    /// the method to run on a click.
    /// </summary>
    private static T Row<T>(Image bg, Button claim, Action<T> link, Func<T, Action> claimOperation) where T : DailyTaskRow, new()
    {
        // The component's fields are still unset while AddComponent runs; claimButton and the
        // linked ones follow directly after it.
        var row = bg.GameObject.AddComponent<T>();
        row.claimButton = claim;
        link(row);
        // claimOperation is called once, here, and yields a delegate bound to this row. It is
        // registered after the click sound that the panel builder added.
        claim.OnClick.AddPersistentListener(claimOperation(row));
        return row;
    }

    // ---- Upgrades ----------------------------------------------------------------------------------------------

    private static void BuildUpgrades(Transform start, AudioController audioButtons)
    {
        // The buttons are 430 wide with their centres at -228 and 228, so their inner edges lie 13
        // either side of the middle, a gap of 26.
        var strength = Upgrade(start, "StrengthUpgrade", "STRENGTH", "PlayerMuscle_Level", Strength, -228f, audioButtons);
        Upgrade(start, "DistanceUpgrade", "DISTANCE", "Distance_Level", Distance, 228f, audioButtons);

        // A separate object outside the start screen, so the pose component does not depend on
        // that screen staying active.
        var biceps = new GameObject("BicepsPose").AddComponent<BicepsMuscleUpgradeAniamtion>();
        strength.OnUpgraded.AddPersistentListener(() =>
        {
            // The animator is looked up on the first strength upgrade, not while the screen is
            // being built. Once found it is kept; if the player, its mesh or the animator is
            // missing, the field stays null and the next upgrade searches again.
            biceps.BicepsANimator ??= GameObject.FindObjectOfType<PlayerController>()?.GetPlayerMesh()?.animator;
            biceps.TriggerBicepsPoseAnimatio();
        });
    }

    /// <summary>
    /// Builds one upgrade button and returns its Upgradable, so the caller can listen for
    /// purchases. The key becomes upgradableName and must differ between the buttons to keep their
    /// levels apart.
    /// </summary>
    private static Upgradable Upgrade(Transform start, string name, string title, string key, Color color, float x, AudioController audioButtons)
    {
        var button = UI.CreateButton(name, start, "", color, White, BodySize, ButtonRadius);
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(x, 40f), new Vector2(430f, 230f));
        button.RectTransform.Pivot = new Vector2(0.5f, 0f);
        // Clips the shine, whose element is 420 high on a button of 230 and travels past both
        // sides.
        button.GameObject.AddComponent<RectMask>();
        button.GameObject.AddComponent<ButtonClickScale>();
        button.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);

        // The sweep straightens its element after every pass, so the slant sits on a stripe inside it.
        var shine = UI.CreateElement("Shine", button.Transform);
        shine.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 420f));
        shine.Pivot = new Vector2(0.5f, 0.5f);
        var stripe = UI.CreateImage("Stripe", shine.Transform, new Color(1f, 1f, 1f, 0.28f), 0f);
        stripe.RaycastTarget = false;
        stripe.RectTransform.Stretch();
        stripe.Transform.LocalRotation = GameMath.Euler(new Vector3(0f, 0f, -24f));
        var shineEffect = button.GameObject.AddComponent<ShineEffect>();
        shineEffect.uiElement = shine;
        // Half the button's width is 215, so at -300 and 300 the centre of the stripe is 85 beyond
        // the edge. The shine was created before the labels and so passes beneath them.
        shineEffect.startPoint = new Vector2(-300f, 0f);
        shineEffect.endPoint = new Vector2(300f, 0f);

        var heading = UI.CreateLabel("Title", button.Transform, title, CaptionSize, White);
        heading.Bold = true;
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(400f, 48f));
        var lv = UI.CreateLabel("Lv", button.Transform, "LV", CaptionSize * 0.8f, new Color(1f, 1f, 1f, 0.8f), Alignment.MiddleRight);
        lv.Bold = true;
        lv.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-56f, -74f), new Vector2(100f, 70f));
        // "LV" is right-aligned and ends 6 left of the middle, while the number is left-aligned
        // and starts 6 right of it. A second digit therefore extends to the right without moving
        // "LV".
        var level = UI.CreateLabel("Level", button.Transform, "1", HeadingSize, White, Alignment.MiddleLeft);
        level.Bold = true;
        level.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(66f, -70f), new Vector2(120f, 76f));

        var pill = UI.CreateImage("Price", button.Transform, new Color(0f, 0f, 0f, 0.28f), 30f);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 64f));
        var coin = UI.CreateImage("Coin", pill.Transform, Coin, 20f);
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(40f, 40f));
        var price = UI.CreateLabel("PriceText", pill.Transform, "0", CaptionSize, White);
        price.Bold = true;
        price.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 56f);

        var arrow = UI.CreateImage("UpgradePopup", button.Transform, Go, 22f);
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(64f, 44f));
        var up = UI.CreateLabel("Text", arrow.Transform, "UP", 26f, White);
        up.Bold = true;
        up.RectTransform.Stretch();

        var upgrade = button.GameObject.AddComponent<Upgradable>();
        upgrade.text = level;
        upgrade.priceText = price;
        upgrade.upgradePopup = arrow.GameObject;
        // A spread copy, so each button owns its array and a change to one cannot reach the shared
        // table or the other button.
        upgrade.upgradePrices = [.. UpgradePrices];
        upgrade.upgradableName = key;
        return upgrade;
    }

    // ---- Hand hint ---------------------------------------------------------------------------------------------

    private const float HandHeight = 840f;

    // The hand's pieces around the touch point (0, 0): a pointing finger whose tip touches the ring, the palm with
    // three folded fingers below it and the thumb at its side. Centre, size, corner radius, turn in degrees.
    private static readonly (string Name, Vector2 At, Vector2 Size, float Radius, float Turn)[] HandPieces =
    [
        ("Finger", new Vector2(0f, -52f), new Vector2(34f, 104f), 17f, 0f),
        ("Knuckle1", new Vector2(24f, -100f), new Vector2(30f, 44f), 15f, 0f),
        ("Knuckle2", new Vector2(50f, -106f), new Vector2(30f, 40f), 15f, 0f),
        ("Knuckle3", new Vector2(74f, -114f), new Vector2(26f, 34f), 13f, 0f),
        ("Palm", new Vector2(30f, -146f), new Vector2(100f, 96f), 36f, 0f),
        ("Thumb", new Vector2(-26f, -136f), new Vector2(30f, 72f), 15f, 40f),
    ];

    /// <summary>
    /// Assembles the hand from HandPieces around the touch point at the element's centre, so moving
    /// that one element moves the ring and all pieces together.
    /// </summary>
    private static void BuildHand(Transform start)
    {
        var hand = UI.CreateElement("HandCursor", start);
        hand.Place(new Vector2(0.5f, 0f), new Vector2(0f, HandHeight), new Vector2(92f, 92f));
        hand.Pivot = new Vector2(0.5f, 0.5f);
        var ring = UI.CreateImage("Ring", hand.Transform, new Color(1f, 1f, 1f, 0.35f), 42f);
        ring.RaycastTarget = false;
        ring.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
        ring.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // Every outline first and every fill over them, so the pieces merge into one white hand with a dark edge.
        foreach (var (layer, color, grow) in new[] { ("Edge", new Color(0.11f, 0.12f, 0.20f, 0.85f), 8f), ("", White, 0f) })
            foreach (var (name, at, size, radius, turn) in HandPieces)
            {
                // For the edge layer grow is 8: the size gains 8 and the radius 4, leaving a rim
                // of 4 on every side. The finger goes from 34 × 104 with radius 17 to 42 × 112
                // with radius 21. In the fill layer grow is 0 and the pieces keep their listed
                // size.
                var piece = UI.CreateImage(name + layer, hand.Transform, color, radius + grow / 2f);
                piece.RaycastTarget = false;
                piece.RectTransform.Place(new Vector2(0.5f, 0.5f), at, size + new Vector2(grow, grow));
                piece.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
                if (turn != 0f) piece.Transform.LocalRotation = GameMath.Euler(new Vector3(0f, 0f, turn));
            }
        var move = start.GameObject.AddComponent<HandCursorMovement>();
        move.uiElement = hand;
        // Both ends use the height at which the hand was placed, so the path between them is
        // level.
        move.startPoint = new Vector2(-240f, HandHeight);
        move.endPoint = new Vector2(240f, HandHeight);
    }

    // ---- Settings ----------------------------------------------------------------------------------------------

    /// <summary>A gear: a toothed wheel with a hole; returns the wheel, which turns.</summary>
    public static RectTransform BuildGear(Transform parent, float size, Color color, Color hole)
    {
        // BuildSettings finds the wheel by the name "Gear" directly under the settings button, so
        // a gear meant for that button must keep this name and parent.
        var wheel = UI.CreateElement("Gear", parent);
        wheel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        wheel.Pivot = new Vector2(0.5f, 0.5f);
        // Four bars through the centre make eight teeth around a smaller wheel.
        for (int i = 0; i < 4; i++)
        {
            // A bar as long as the wheel sticks out on both sides, giving two teeth each at 0, 45,
            // 90 and 135 degrees. With size 100 the teeth reach 50 from the centre and the body
            // 33, so 17 of each tooth shows.
            var tooth = UI.CreateImage("Tooth", wheel.Transform, color, size * 0.04f);
            tooth.RaycastTarget = false;
            tooth.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.2f, size));
            tooth.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            tooth.Transform.LocalRotation = GameMath.Euler(new Vector3(0f, 0f, i * 45f));
        }
        var body = UI.CreateImage("Body", wheel.Transform, color, size * 0.33f);
        body.RaycastTarget = false;
        body.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.66f, size * 0.66f));
        body.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // The hole is a disc painted over the body and not a real opening, so its colour has to
        // match whatever lies behind the gear.
        var centre = UI.CreateImage("Hole", wheel.Transform, hole, size * 0.17f);
        centre.RaycastTarget = false;
        centre.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.34f, size * 0.34f));
        centre.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        return wheel;
    }

    /// <summary>
    /// Expects settingButton to carry a Button and to have a direct child "Gear" with a
    /// RectTransform. Without them the build fails with a null reference.
    /// </summary>
    private static void BuildSettings(GameObject settingButton, GameManager flow, AudioController audioButtons)
    {
        var canvas = UI.CreateCanvas("SettingsUI", sortingOrder: 20);
        // The menu component sits on the canvas, which stays active while the panel below it is
        // hidden.
        var menu = canvas.GameObject.AddComponent<SettingMenu>();
        var panel = UI.CreateImage("SettingsPanel", canvas.Transform, Scrim);
        panel.RectTransform.Stretch();
        var card = UI.CreateImage("Card", panel.Transform, Paper, CardRadius);
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(860f, 960f));
        card.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        card.GameObject.AddComponent<PopUPEffect>();

        var title = UI.CreateLabel("Title", card.Transform, "SETTINGS", HeadingSize, Ink);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(600f, 80f));

        menu.musicToggle = Switch(card.Transform, "MUSIC", 0);
        menu.soundToggle = Switch(card.Transform, "SOUND", 1);
        menu.hapticsToggle = Switch(card.Transform, "VIBRATION", 2);

        var quit = UI.CreateButton("QuitButton", card.Transform, "QUIT GAME", Stop, White, BodySize, ButtonRadius);
        quit.GetComponentInChildren<Label>()!.Bold = true;
        quit.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 130f));
        quit.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);
        quit.OnClick.AddPersistentListener(menu.ExitGame);

        var gear = settingButton.AddComponent<SettingGearEffect>();
        gear.gearTransform = settingButton.Transform.Find("Gear")!.GetComponent<RectTransform>()!;
        var go = panel.GameObject;
        // Opening and closing mirror each other: panel, gear, then pause or resume. The close
        // button is the one place here that resumes the game, so another way of hiding the panel
        // must call ResumeGame too.
        settingButton.GetComponent<Button>()!.OnClick.AddPersistentListener(() =>
        {
            go.SetActive(true);
            gear.OpenSettings();
            flow.PauseGame();
        });
        var close = CloseButton(card.Transform, audioButtons);
        close.OnClick.AddPersistentListener(() =>
        {
            go.SetActive(false);
            gear.CloseSettings();
            flow.ResumeGame();
        });
        go.SetActive(false);
    }

    /// <summary>A settings row: its name and a switch whose second child is the knob.</summary>
    private static Toggle Switch(Transform card, string name, int row)
    {
        var label = UI.CreateLabel(name, card.Transform, name, BodySize, Ink, Alignment.MiddleLeft);
        label.Bold = true;
        label.RectTransform.Place(new Vector2(0f, 1f), new Vector2(80f, -190f - row * 170f), new Vector2(420f, 100f));

        // The track carries the Toggle and stays the one target for presses, as the gloss and knob
        // above it ignore them. Its name, such as "SOUNDSwitch", is what a scripted press looks
        // for.
        var track = UI.CreateImage(name + "Switch", card.Transform, SettingMenu.OnColor, 46f);
        track.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-80f, -194f - row * 170f), new Vector2(200f, 92f));
        // Must be created before the knob: children are counted in order of creation, and the knob
        // has to come second.
        var gloss = UI.CreateImage("Gloss", track.Transform, new Color(1f, 1f, 1f, 0.18f), 40f);
        gloss.RaycastTarget = false;
        gloss.RectTransform.Stretch(8f);
        var knob = UI.CreateImage("Knob", track.Transform, White, 38f);
        knob.RaycastTarget = false;
        // Colour and knob start in the "on" look, but no value is set on the toggle here.
        knob.RectTransform.Place(new Vector2(0.5f, 0.5f), SettingMenu.OnKnob, new Vector2(76f, 76f));
        knob.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        return toggle;
    }

    /// <summary>
    /// Shared by the task and settings panels. It adds the click sound alone; each caller registers
    /// what closing means for its panel.
    /// </summary>
    private static Button CloseButton(Transform card, AudioController audioButtons)
    {
        var close = UI.CreateButton("Close", card, "\u2715", Ink, White, 52f, 50f);
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(100f, 100f));
        close.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);
        return close;
    }

    // ---- During the run and after it --------------------------------------------------------------------------

    private static void BuildPickupNotices()
    {
        // A canvas of its own keeps the notices visible after the start screen closes and the run
        // begins.
        var canvas = UI.CreateCanvas("PickupNoticesUI", sortingOrder: 15);
        var area = UI.CreateElement("Notices", canvas.Transform);
        area.Place(new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(560f, 400f));
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        // The cells are as wide as the area, and each takes 78 + 8 = 86 of height. Four notices
        // need 336 of the area's 400; a fifth would reach 422.
        grid.CellSize = new Vector2(560f, 78f);
        grid.Spacing = new Vector2(0f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = Alignment.UpperCenter;

        // The template is given no size because the grid sizes each notice placed in it. The
        // corner radius of 39 is half the cell height of 78 and gives round ends, so the two must
        // change together.
        var template = SceneTemplate.Create("Notice");
        template.AddComponent<RectTransform>();
        template.AddComponent<CanvasGroup>();
        var pill = template.AddComponent<Image>();
        pill.Color = BadgeFill;
        pill.CornerRadius = 39f;
        pill.RaycastTarget = false;
        var label = UI.CreateLabel("Text", template.Transform, "", BodySize * 0.85f, White);
        label.Bold = true;
        label.RectTransform.Stretch();

        var notices = canvas.GameObject.AddComponent<CollectibleNotificationUI>();
        notices.notificationPrefab = template;
        notices.notificationParent = area.Transform;
        canvas.GameObject.AddComponent<PickupNotices>().notices = notices;
    }

    private static void BuildWinConfetti(Transform winScreen)
    {
        // Created after the win screen's existing content and stretched over it, so the confetti
        // falls in front.
        var layer = UI.CreateElement("ConfettiBurst", winScreen);
        layer.Stretch();
        var template = SceneTemplate.Create("ConfettiPiece");
        // No layout group arranges the confetti, so unlike the notice template this one must bring
        // its own size. Turning off its raycast target keeps flying pieces from catching presses
        // meant for the win screen's buttons.
        template.AddComponent<RectTransform>().SizeDelta = new Vector2(70f, 70f);
        template.AddComponent<Image>().RaycastTarget = false;
        var burst = winScreen.GameObject.AddComponent<UIConfetti>();
        burst.confettiParent = layer.Transform;
        burst.confettiPrefab = template;
        burst.confettiSprites = ConfettiSprites.All;
    }
}
