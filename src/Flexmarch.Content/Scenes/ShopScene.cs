/*
 * Builds the whole shop screen in code: the 3D stage, the two pages over it and the buttons
 * between them. Build runs once per scene load and passes each helper what the earlier steps made:
 * the stand from the stage goes to the athletes page, the scene switcher and audio object go to
 * the buttons, and both finished pages go to the tabs. The helpers only create objects, place them
 * and wire fields and click handlers. What happens afterwards is left to the components they
 * attach, chiefly CharacterShopView, which receives most of the athletes page's widgets. Layout
 * numbers depend on each other across helpers, so moving one element often means checking its
 * neighbours.
 */
using Flexmarch.Content.Player;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes;

/// <summary>
/// The "Shop" scene: the displayed character on a turntable under a warm key light, turning slowly and by drag;
/// his name, the muscle slider that swells him from thin to muscular, the play or unlock button; below, a strip
/// of portrait toggles (lock and price on the ones not owned) with arrows; the coin balance, the athletes and
/// offers tabs, and the way back to the game. Every number of the layout is here.
/// </summary>
public static class ShopScene
{
    private static readonly Color Backdrop = new(0.33f, 0.30f, 0.58f);
    private static readonly Color Floor = new(0.25f, 0.23f, 0.45f);
    private static readonly Color Plinth = new(0.96f, 0.95f, 0.98f);
    private static readonly Color PlinthRing = new(1.00f, 0.56f, 0.16f);
    private static readonly Color Strip = new(0.11f, 0.12f, 0.20f, 0.80f);
    /// <summary>
    /// Backs both the LOCKED banner and the shade over a portrait, and is also handed to LockIcon
    /// as the colour of the padlock's hole, so the three change together.
    /// </summary>
    private static readonly Color LockShade = new(0.08f, 0.08f, 0.14f, 0.62f);

    /// <summary>One portrait cell of the strip and the gap between cells.</summary>
    internal static readonly Vector2 Cell = new(230f, 250f);

    /// <summary>
    /// One step of the strip is a cell plus this gap, 230 + 20 = 250. The grid's spacing and the
    /// width of the scroll window both use it.
    /// </summary>
    internal const float CellGap = 20f;

    public static void Build(Scene scene)
    {
        // The objects below are never handed to the scene explicitly, so the parameter goes
        // unused.
        _ = scene;
        // The stage comes first because the athletes page needs its stand, both as the parent for
        // the preview and as the object a drag turns.
        var stand = BuildStage();

        // Made before the buttons, since each one is given its click sound and its scene change as
        // it is built.
        var services = new GameObject("ShopServices");
        var switcher = services.AddComponent<SceneManagerScript>();
        var audioButtons = services.AddComponent<AudioController>();
        new GameObject("HandleServiceLocator").AddComponent<HandleServiceLocator>();

        var root = UI.CreateCanvas("ShopUI").Transform;
        // The badge is 300 wide and keeps 36 from the right edge. BuildBalance moves the pivot to
        // the middle, so its anchored x ends up at -36 - 150 = -186. The returned wallet is not
        // needed, as it is already wired to its display.
        WalletBar.BuildBalance(root, new Vector2(1f, 1f), new Vector2(-36f, -76f));
        var back = ScreenArt.WideButton("BackButton", root, "BACK", CoreObjects.BadgeFill, new Vector2(220f, 110f), audioButtons);
        back.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -76f), new Vector2(220f, 110f));
        back.OnClick.AddPersistentListener(switcher.LoadGameLevelScene);

        var athletes = BuildAthletesPage(root, stand, switcher, audioButtons);
        var offers = BuildOffersPage(root, audioButtons);
        // Comes last because the tabs need both page objects. Both pages stretch over the same
        // root and neither is hidden here, so which one shows is up to the switcher.
        BuildTabs(root, athletes, offers, audioButtons);
    }

    /// <summary>The turntable under its lights; returns the stand the preview is placed on (the turntable's top).</summary>
    private static Transform BuildStage()
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        // Wide enough that the turntable's rim ends above the name under it.
        camera.FieldOfView = 33f;
        camera.Background = Backdrop;
        // The floor fades into the backdrop far behind the turntable, so no hard horizon cuts the picture.
        camera.FogStart = 12f;
        camera.FogEnd = 34f;
        // The camera stands about 10.6 from the turntable, and the ring's far edge is about 11.5
        // away, just short of the fog's start at 12. Moving the camera back by more than about
        // half a unit means moving the fog too, or the turntable begins to fade.
        cameraObject.Transform.Position = new Vector3(0f, 2.1f, 10.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.44f, 0f));

        var key = new GameObject("Key Light");
        var light = key.AddComponent<Light>();
        light.Intensity = 1.1f;
        light.Color = new Color(1f, 0.96f, 0.9f);
        // Aimed by a direction rather than by angles: down and towards -z, the same way the camera
        // looks from z = 10.5, so the side facing the viewer is lit.
        key.Transform.Rotation = GameMath.LookRotation(new Vector3(-0.45f, -0.7f, -0.55f), Vector3.UnitY);
        var ambient = new GameObject("Ambient Light").AddComponent<Light>();
        ambient.Kind = LightKind.Ambient;
        ambient.Color = new Color(0.56f, 0.55f, 0.68f);

        Primitives.CreateObject("Floor", Primitives.Plane(new Vector2(40f, 40f)), Floor);
        // Both cylinders rest on the floor at y = 0 because each centre is half its height: 0.08
        // for 0.16 and 0.15 for 0.3. The ring is 0.1 wider in radius and lower, so it shows as a
        // rim around the plinth.
        var ring = Primitives.CreateObject("PlinthRing", Primitives.Cylinder(0.85f, 0.16f, 48), PlinthRing);
        ring.Transform.Position = new Vector3(0f, 0.08f, 0f);
        var plinth = Primitives.CreateObject("Plinth", Primitives.Cylinder(0.75f, 0.3f, 48), Plinth);
        plinth.Transform.Position = new Vector3(0f, 0.15f, 0f);
        // An empty object at the plinth's top, y = 0.3; a change to the plinth's height must be
        // repeated here or the character floats or sinks. The plinth and ring are not its
        // children, so turning the stand turns only what is placed on it.
        var stand = new GameObject("PlayerParent");
        stand.Transform.Position = new Vector3(0f, 0.3f, 0f);
        return stand.Transform;
    }

    /// <summary>
    /// Adds the shop view first, then fills its fields as each widget is made, so the view is
    /// complete only once BuildStrip has returned. The page object is returned for the tabs to
    /// switch.
    /// </summary>
    private static GameObject BuildAthletesPage(Transform root, Transform stand, SceneManagerScript switcher, AudioController audioButtons)
    {
        var page = UI.CreateElement("AtheleteWall", root);
        page.Stretch();
        var view = page.GameObject.AddComponent<CharacterShopView>();
        // ShopPortraitBadge looks up its price and ownership key in this same model, through the
        // view.
        view.characterDataModel = CharacterCatalogueContent.For(Runtime.Current);
        view.playerParent = stand;
        view.DisplayAnimator = ShopDisplayController.Create();

        // The preview's drag area: the stand turns by itself, and follows a finger dragged across it.
        var turn = UI.CreateImage("RotateArea", page.Transform, Color.Clear);
        // Spans the full width and from 40% to 86% of the height. The image is clear but stays a
        // raycast target, unlike the decorative images here, because it has to catch the drag.
        turn.RectTransform.StretchBetween(new Vector2(0f, 0.40f), new Vector2(1f, 0.86f));
        var rotate = turn.GameObject.AddComponent<UIRotateOnDrag>();
        rotate.targetToRotate = stand;

        var locked = UI.CreateImage("LockedUI", page.Transform, LockShade, 40f);
        locked.RaycastTarget = false;
        locked.RectTransform.Place(new Vector2(0f, 1f), new Vector2(36f, -360f), new Vector2(300f, 80f));
        var lockIcon = LockIcon(locked.Transform, 44f, CoreObjects.White, LockShade);
        // Puts the icon's centre 50 from the banner's left edge. The padlock's body is 0.8 * 44 =
        // 35 wide and so ends near 68, just before the text starts at 70.
        lockIcon.AnchoredPosition = new Vector2(-100f, 0f);
        var lockedText = UI.CreateLabel("Text", locked.Transform, "LOCKED", CoreObjects.BodySize * 0.8f, CoreObjects.White);
        lockedText.Bold = true;
        lockedText.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 70f);
        view.lockedUI = locked.GameObject;

        var name = UI.CreateLabel("CharacterName", page.Transform, "", CoreObjects.TitleSize, CoreObjects.White);
        name.Bold = true;
        name.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 690f), new Vector2(900f, 110f));
        view.characterNameText = name;

        var thin = UI.CreateLabel("Thin", page.Transform, "THIN", CoreObjects.CaptionSize, CoreObjects.Paper, Alignment.MiddleRight);
        thin.Bold = true;
        thin.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-390f, 602f), new Vector2(160f, 60f));
        var slider = UI.CreateSlider("MuscleBar", page.Transform, new Color(1f, 1f, 1f, 0.25f), CoreObjects.Accent, CoreObjects.White, 30f);
        // The bar runs from -260 to 260 about the middle. THIN ends at -310 and MUSCULAR starts at
        // 300, each aligned towards the bar, so a wider bar needs both captions moved.
        slider.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 590f), new Vector2(520f, 90f));
        slider.Value = 0.5f;
        view.muscleBar = slider;
        var muscular = UI.CreateLabel("Muscular", page.Transform, "MUSCULAR", CoreObjects.CaptionSize, CoreObjects.Paper, Alignment.MiddleLeft);
        muscular.Bold = true;
        muscular.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(390f, 602f), new Vector2(180f, 60f));

        var play = ScreenArt.WideButton("Owned_UI", page.Transform, "PLAY", CoreObjects.Go, new Vector2(520f, 130f), audioButtons);
        play.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(520f, 130f));
        play.OnClick.AddPersistentListener(switcher.LoadGameLevelScene);
        view.Owned_UI = play;

        var buy = ScreenArt.WideButton("Locked_UI", page.Transform, "UNLOCK", CoreObjects.Accent, new Vector2(520f, 130f), audioButtons);
        // Exactly the rectangle of the play button, so only one of the two may show at a time.
        // Neither is hidden here; the view receives both. Keep the two placements equal.
        buy.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(520f, 130f));
        // Fetched before the cost label is added below, so the lookup cannot return that one. The
        // caption moves to the left to leave the right end for the price.
        var buyText = buy.GetComponentInChildren<Label>()!;
        buyText.Alignment = Alignment.MiddleLeft;
        buyText.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 40f);
        var cost = UI.CreateLabel("CharacterCost", buy.Transform, "", CoreObjects.BodySize, CoreObjects.White, Alignment.MiddleRight);
        cost.Bold = true;
        cost.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, right: 40f);
        var coin = ScreenArt.Coin("Coin", buy.Transform, 60f);
        // Clear of a four-digit price, which the label right-aligns against the button's end.
        coin.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-185f, 0f), new Vector2(60f));
        buy.OnClick.AddPersistentListener(view.UnlockDisplayedCharacter);
        view.Locked_UI = buy;
        view.characterCostText = cost;

        BuildStrip(page.Transform, view, audioButtons);
        return page.GameObject;
    }

    /// <summary>The strip of portrait toggles in a clipped scroll view that rests on whole cells, with an arrow at each end.</summary>
    private static void BuildStrip(Transform page, CharacterShopView view, AudioController audioButtons)
    {
        var band = UI.CreateImage("Strip", page, Strip, CoreObjects.CardRadius);
        band.RaycastTarget = false;
        // The band is 1040 wide and the scroll window 750, which leaves 145 at each side. An arrow
        // takes 14 to 104 of that, so it never covers a portrait.
        band.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1040f, 310f));

        var scroll = UI.CreateScrollView("CharacterGrid", band.Transform, Color.Clear);
        // Three cells and three gaps make 750, exactly three steps of 250, so the window shows
        // three whole portraits when the strip rests on a step. The extra 20 in height leaves 10
        // above and below a cell.
        scroll.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(Cell.X * 3f + CellGap * 3f, Cell.Y + 20f));
        scroll.RectTransform.Pivot = new Vector2(0.5f);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // Coasting after a release would compete with the snap for the content's position.
        scroll.Inertia = false;
        // The snap alone brings the strip to rest (never past the first or the last cell), so the view must not pull against it.
        scroll.MovementType = ScrollMovementType.Unrestricted;
        var content = scroll.Content!;
        // Starts as a single cell held at the left middle; the grid's FitContent then sizes it to
        // the toggles placed in it.
        content.Place(new Vector2(0f, 0.5f), Vector2.Zero, Cell);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(CellGap, 0f);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.FitContent = true;
        var snap = scroll.GameObject.AddComponent<GridSnapScroll>();
        snap.scrollRect = scroll;
        snap.content = content;
        snap.grid = grid;

        var left = ScreenArt.WideButton("ScrollLeft", band.Transform, "<", CoreObjects.Accent, new Vector2(90f, 170f), audioButtons);
        left.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(90f, 170f));
        left.OnClick.AddPersistentListener(snap.ScrollLeft);
        var right = ScreenArt.WideButton("ScrollRight", band.Transform, ">", CoreObjects.Accent, new Vector2(90f, 170f), audioButtons);
        right.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(90f, 170f));
        right.OnClick.AddPersistentListener(snap.ScrollRight);

        // The content carries the grid and the toggle group as well, so toggles put under it are
        // laid out in the row and can share one group.
        view.content_CharacterbttonParent = content.Transform;
        view.chracterGroup = content.GameObject.AddComponent<ToggleGroup>();
        view.characterButtonPrefab = BuildToggleTemplate();

        var opening = scroll.GameObject.AddComponent<ShopStripOpening>();
        opening.view = view;
        opening.snap = snap;
    }

    /// <summary>One portrait card: the portrait first (the shop fills it), the bar that marks the one on show, and the lock with the price.</summary>
    private static Toggle BuildToggleTemplate()
    {
        // Lives outside the scene and is destroyed with it, so every load builds a fresh one.
        var template = SceneTemplate.Create("CharacterToggle");
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = Cell;
        var card = template.AddComponent<Image>();
        card.Color = CoreObjects.Paper;
        card.CornerRadius = 30f;
        var toggle = template.AddComponent<Toggle>();
        toggle.TargetGraphic = card;
        // Starts unselected without raising the change event.
        toggle.SetIsOnWithoutNotify(false);

        var portrait = UI.CreateImage("Portrait", template.Transform, Color.White, 22f);
        portrait.RaycastTarget = false;
        // The inset of 26, against 12 on the other sides, keeps a strip of the card free for the
        // selection bar.
        portrait.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, 12f, 26f, 12f, 12f);
        var selected = UI.CreateImage("Selected", template.Transform, CoreObjects.Accent, 7f);
        selected.RaycastTarget = false;
        selected.RectTransform.StretchBetween(new Vector2(0f, 0f), new Vector2(1f, 0f), 28f, 6f, 28f, 0f);
        // Both anchors lie on the bottom edge, so stretching gives the bar no useful height; this
        // sets it to 14. The -56 repeats the two side insets of 28, making it 230 - 56 = 174 wide.
        // It must follow StretchBetween, which would otherwise set the size again.
        selected.RectTransform.SizeDelta = new Vector2(-56f, 14f);
        toggle.Checkmark = selected;

        var lockShade = UI.CreateImage("Lock", template.Transform, LockShade, 22f);
        lockShade.RaycastTarget = false;
        // Same insets as the portrait, so the shade covers it exactly and leaves the selection bar
        // visible. Change both together.
        lockShade.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, 12f, 26f, 12f, 12f);
        var icon = LockIcon(lockShade.Transform, 64f, CoreObjects.White, LockShade);
        // Lifted above the middle to make room for the price pill, which takes 14 to 62 from the
        // shade's bottom edge.
        icon.AnchoredPosition = new Vector2(0f, 24f);
        var pill = UI.CreateImage("PricePill", lockShade.Transform, CoreObjects.BadgeFill, 22f);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(170f, 48f));
        var coin = ScreenArt.Coin("Coin", pill.Transform, 34f);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(34f));
        var price = UI.CreateLabel("Price", pill.Transform, "", CoreObjects.CaptionSize * 0.9f, CoreObjects.White);
        price.Bold = true;
        // The coin takes 10 to 44 of the pill, so the price starts just after it.
        price.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 46f, right: 8f);

        // The badge finds its character by the name of its own object, so a copy of this template
        // must bear the name of the character's template before the badge starts. Without a match
        // it has no key, and the lock stays on with an empty price.
        var badge = template.AddComponent<ShopPortraitBadge>();
        badge.locked = lockShade.GameObject;
        badge.price = price;
        return toggle;
    }

    /// <summary>A padlock: a shackle ring (a disc with the background punched through) over a rounded body.</summary>
    private static RectTransform LockIcon(Transform parent, float size, Color color, Color hole)
    {
        var icon = UI.CreateElement("LockIcon", parent);
        icon.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        // Pivoted at its middle, so callers shift the icon by offsets from the parent's centre.
        // All parts scale with size.
        icon.Pivot = new Vector2(0.5f);
        var shackle = ScreenArt.Circle("Shackle", icon.Transform, color, size * 0.62f);
        shackle.RectTransform.AnchoredPosition = new Vector2(0f, size * 0.16f);
        // Alpha is forced to 1 because the shade is translucent and the shackle would show through
        // the hole. The ring left over is (0.62 - 0.36) / 2 = 0.13 of the size thick, about 8 at
        // size 64.
        var inner = ScreenArt.Circle("Hole", shackle.Transform, new Color(hole.R, hole.G, hole.B, 1f), size * 0.36f);
        _ = inner;
        var body = UI.CreateImage("Body", icon.Transform, color, size * 0.12f);
        body.RaycastTarget = false;
        // The body reaches from -0.42 to 0.14 of the size and the shackle goes down to -0.15, so
        // they overlap. Being added last, the body covers the ring's lower part and leaves an
        // arch.
        body.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, -size * 0.14f), new Vector2(size * 0.8f, size * 0.56f));
        body.RectTransform.Pivot = new Vector2(0.5f);
        return icon;
    }

    /// <summary>The offers page: a video for coins, the same rewarded button as the game's top bar.</summary>
    private static GameObject BuildOffersPage(Transform root, AudioController audioButtons)
    {
        var page = UI.CreateElement("OfferWall", root);
        page.Stretch();
        var card = UI.CreateImage("OfferCard", page.Transform, CoreObjects.Paper, CoreObjects.CardRadius);
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(900f, 560f));
        var title = UI.CreateLabel("Title", card.Transform, "FREE COINS", CoreObjects.HeadingSize, CoreObjects.Ink);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(820f, 90f));
        // The text is fixed, so "every minute" has to be kept in step with WalletBar.Cooldown,
        // which is 60 seconds.
        var line = UI.CreateLabel("Line", card.Transform, "Watch a short video and the coins\nare yours. New ones every minute.", CoreObjects.BodySize * 0.85f, CoreObjects.InkSoft);
        line.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(820f, 140f));
        line.RectTransform.Pivot = new Vector2(0.5f);
        var coin = ScreenArt.Coin("Coin", card.Transform, 120f);
        coin.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-180f, 60f), new Vector2(120f));
        var getCoins = WalletBar.BuildGetCoins(card.Transform, new Vector2(0.5f, 0f), new Vector2(60f, 65f), audioButtons);
        // Widens the button from 196 to 300 about its centre at x = 60, so it spans -90 to 210 and
        // stays 30 clear of the coin, which ends at -120. The caption's font size was worked out
        // for the narrower button, so it still fits.
        getCoins.bttn.RectTransform.SizeDelta = new Vector2(300f, 110f);
        return page.GameObject;
    }

    private static void BuildTabs(Transform root, GameObject athletes, GameObject offers, AudioController audioButtons)
    {
        // The switcher sits on an object of its own under the root, not inside a page it switches.
        var tabs = new GameObject("ShopSwitcher", root);
        var switcher = tabs.AddComponent<ShopSwitcher>();
        var a = ScreenArt.WideButton("AthletesSelection", root, "ATHLETES", CoreObjects.Accent, new Vector2(400f, 110f), audioButtons);
        // Each tab is 400 wide and centred 210 from the middle, which leaves a gap of 20 between
        // them. The top at -220 is 34 below the row of the back button and the balance, which ends
        // at -186.
        a.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-210f, -220f), new Vector2(400f, 110f));
        a.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var o = ScreenArt.WideButton("OffersSelection", root, "OFFERS", CoreObjects.Accent, new Vector2(400f, 110f), audioButtons);
        o.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(210f, -220f), new Vector2(400f, 110f));
        o.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // The tabs carry their colour in their sprites: the switcher tints the chosen one white and the other grey.
        foreach (var tab in new[] { a, o })
        {
            var image = tab.GetComponent<Image>()!;
            image.Sprite = ScreenArt.Solid(CoreObjects.Accent, tab.Name);
            // The image colour multiplies the sprite, so white leaves the accent as it is. With
            // the accent here too, the colour would be applied twice.
            image.Color = CoreObjects.White;
        }
        switcher.AthletesSelection = a;
        switcher.OffersSelection = o;
        switcher.AtheleteWall = athletes;
        switcher.OfferWall = offers;
    }
}
