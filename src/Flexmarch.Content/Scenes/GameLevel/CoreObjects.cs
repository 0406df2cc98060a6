using Flexmarch.Content.Audio;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The game scene's core: the persistent audio, vibration and advertisement services, the registry guard, the
/// effects service, the flow with its interface hub, and the screen overlay (level badge, settings button,
/// instruction panel, win and lose screens). The flow's references to the player and the course are set by
/// <see cref="Link"/> from what their builders hand back, inside the same build.
/// </summary>
public static class CoreObjects
{
    // One palette and type scale for every screen of the game.
    internal static readonly Color Ink = new(0.11f, 0.12f, 0.20f);
    internal static readonly Color InkSoft = new(0.36f, 0.38f, 0.48f);
    internal static readonly Color Paper = new(0.98f, 0.97f, 0.95f);
    internal static readonly Color Scrim = new(0.05f, 0.06f, 0.14f, 0.62f);
    internal static readonly Color BadgeFill = new(0.11f, 0.12f, 0.20f, 0.78f);
    internal static readonly Color Accent = new(1.00f, 0.56f, 0.16f);
    internal static readonly Color Go = new(0.20f, 0.74f, 0.42f);
    internal static readonly Color Stop = new(0.90f, 0.30f, 0.32f);
    internal static readonly Color White = Color.White;

    internal const float TitleSize = 96f;
    internal const float HeadingSize = 64f;
    internal const float BodySize = 46f;
    internal const float CaptionSize = 34f;
    internal const float CardRadius = 48f;
    internal const float ButtonRadius = 36f;

    /// <summary>Builds the core and hands back the flow, still to be linked to the player and the course.</summary>
    public static GameManager Build(Scene scene)
    {
        _ = scene;
        BuildAudio();
        var haptic = new GameObject("AndroidHaptic").AddComponent<AndroidHaptic>();
        haptic.isHapticEnabled = true;
        MonetisationObjects.BuildAdsService();
        new GameObject("HandleServiceLocator").AddComponent<HandleServiceLocator>();

        var sfxObject = new GameObject("SFX_Controller");
        var sfx = sfxObject.AddComponent<SFX_Controller>();
        sfx.audioSource = sfxObject.AddComponent<AudioSource>();
        sfx.audioSource.PlayOnAwake = false;

        var flowObject = new GameObject("GameManager");
        var audioButtons = flowObject.AddComponent<AudioController>();
        flowObject.AddComponent<SceneManagerScript>();
        var ui = flowObject.AddComponent<UIControler>();
        var flow = flowObject.AddComponent<GameManager>();
        flow.GameUi = ui;

        BuildScreens(flow, ui, audioButtons);
        MonetisationObjects.Build(flow.InstructionUI.Transform, audioButtons);
        StartScreen.Build(flow, ui, audioButtons);
        return flow;
    }

    /// <summary>Points the flow at the runner and the course generator, before anything in the scene wakes.</summary>
    public static void Link(GameManager flow, PlayerParts player, PathGenerator generator)
    {
        flow.playerController = player.Controller;
        flow.playerMovement = player.Movement;
        flow.pathGenerator = generator;
    }

    private static void BuildAudio()
    {
        var go = new GameObject("AudioManager");
        var audio = go.AddComponent<AudioManager>();
        audio.mixer = GameMixer.Create();
        audio.musicSource = go.AddComponent<AudioSource>();
        audio.musicSource.PlayOnAwake = false;
        audio.musicSource.Loop = true;
        audio.musicSource.Volume = 0.55f;
        // A change of music is a cross-fade, and a stop a fade-out, rather than a cut.
        audio.musicSource.FadeSeconds = 0.6f;
        audio.musicSource.OutputGroup = audio.mixer.FindGroup(GameMixer.MusicGroup);
        audio.sfxSource = go.AddComponent<AudioSource>();
        audio.sfxSource.PlayOnAwake = false;
        audio.sfxSource.OutputGroup = audio.mixer.FindGroup(GameMixer.SfxGroup);
        audio.menuMusic = SoundLibrary.MenuMusic;
        audio.gameplayMusic = SoundLibrary.GameplayMusic;
        audio.clips.AddRange(SoundLibrary.Effects);
    }

    private static void BuildScreens(GameManager flow, UIControler ui, AudioController audioButtons)
    {
        var canvas = UI.CreateCanvas("GameUI", sortingOrder: 10);
        var root = canvas.Transform;

        // Level badge, top centre: a caption over the number the flow writes.
        var badge = UI.CreateImage("CurrentLevel", root, BadgeFill, 44f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(300f, 150f));
        var caption = UI.CreateLabel("Caption", badge.Transform, "LEVEL", CaptionSize, Accent);
        caption.Bold = true;
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(280f, 44f));
        var number = UI.CreateLabel("LevelIndexText", badge.Transform, "1", HeadingSize, White);
        number.Bold = true;
        number.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(280f, 80f));
        flow.levelIndexText = number;
        ui.CurrentLevel = badge.GameObject;

        // Settings button, top right: a round button with a gear that turns as the menu opens.
        var settings = UI.CreateButton("Setting", root, "", BadgeFill, White, cornerRadius: 60f);
        settings.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-50f, -70f), new Vector2(120f, 120f));
        StartScreen.BuildGear(settings.Transform, 76f, White, BadgeFill);
        settings.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);
        ui.Setting = settings.GameObject;

        ui.impactStrengthMeter = FightMeters.BuildSceneMeter(root);
        flow.InstructionUI = BuildInstructionPanel(root, audioButtons);
        // The start screen's tap-anywhere panel covers the whole canvas; the gear sits above it so a press on
        // the gear opens the menu instead of starting the run.
        settings.Transform.SetAsLastSibling();
        ShopButton.Build(flow.InstructionUI.Transform, audioButtons);
        ResultScreens.Build(root, ui, audioButtons);
        WalletBar.Build(audioButtons);
    }

    /// <summary>The panel shown before the run; a press anywhere closes it, which is what starts the run, and runs.</summary>
    private static GameObject BuildInstructionPanel(Transform root, AudioController audioButtons)
    {
        var panel = UI.CreateImage("InstructionUI", root, new Color(0f, 0f, 0f, 0f));
        panel.RectTransform.Stretch();
        var go = panel.GameObject;
        go.AddComponent<StartPanelPress>().OnPressed.AddPersistentListener(audioButtons.PlayGameplayMusic);

        var card = UI.CreateImage("Card", panel.Transform, new Color(1f, 1f, 1f, 0.94f), CardRadius);
        card.RaycastTarget = false;
        // Compact, above the upgrade buttons along the bottom edge.
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(860f, 300f));

        var hold = UI.CreateLabel("Hold", card.Transform, "HOLD TO RUN", HeadingSize, Ink);
        hold.Bold = true;
        hold.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(800f, 76f));
        var drag = UI.CreateLabel("Drag", card.Transform, "DRAG TO STEER", HeadingSize, Accent);
        drag.Bold = true;
        drag.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(800f, 76f));

        var pill = UI.CreateImage("TapPill", card.Transform, Ink, 40f);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(440f, 84f));
        pill.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        pill.RectTransform.AnchoredPosition = new Vector2(0f, 72f);
        var tap = UI.CreateLabel("TapToStart", pill.Transform, "TAP TO START", BodySize * 0.85f, White);
        tap.Bold = true;
        tap.RectTransform.Stretch();
        return go;
    }
}
