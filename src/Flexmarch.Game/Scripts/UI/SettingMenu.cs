namespace Flexmarch.Game;

/// <summary>
/// The settings screen: music, sound effects and vibration switches stored as "Music", "SFX" and "Haptics"
/// (1 on, 0 off; missing counts as on, anything but 1 as off). Once, before its first frame, it loads them and
/// applies them to the mixer and the vibration switch; every change is written, saved and applied at once. Each
/// switch shows its state by its colour (green on, red off) and its knob (the toggle's second child) at x 40 or −40.
/// </summary>
public class SettingMenu : Behaviour
{
    public const string MusicKey = "Music";
    public const string SfxKey = "SFX";
    public const string HapticsKey = "Haptics";

    public static readonly Color OnColor = new(0f, 1f, 0f, 1f);
    public static readonly Color OffColor = new(1f, 0f, 0f, 1f);
    public static readonly Vector2 OnKnob = new(40f, 0f);
    public static readonly Vector2 OffKnob = new(-40f, 0f);

    public bool isMusicOn;
    public bool isSoundOn;
    public bool isHapticsOn;

    public Toggle soundToggle = null!;
    public Toggle musicToggle = null!;
    public Toggle hapticsToggle = null!;

    private Action<bool>? _onSound;
    private Action<bool>? _onMusic;
    private Action<bool>? _onHaptics;

    protected override void Start() => LoadSettings();

    private void LoadSettings()
    {
        isMusicOn = Prefs.GetInt(MusicKey, 1) == 1;
        isSoundOn = Prefs.GetInt(SfxKey, 1) == 1;
        isHapticsOn = Prefs.GetInt(HapticsKey, 1) == 1;
        if (AudioManager.Instance is { } audio)
        {
            audio.ToggleMusic(isMusicOn);
            audio.ToggleSFX(isSoundOn);
        }
        if (AndroidHaptic.Instance is { } haptic) haptic.isHapticEnabled = isHapticsOn;

        musicToggle.OnValueChanged.RemoveAllListeners();
        soundToggle.OnValueChanged.RemoveAllListeners();
        hapticsToggle.OnValueChanged.RemoveAllListeners();
        musicToggle.IsOn = isMusicOn;
        soundToggle.IsOn = isSoundOn;
        hapticsToggle.IsOn = isHapticsOn;
        SetToggleVisual(musicToggle, isMusicOn);
        SetToggleVisual(soundToggle, isSoundOn);
        SetToggleVisual(hapticsToggle, isHapticsOn);

        _onSound ??= ToggleSoundFX;
        _onMusic ??= ToggleMusic;
        _onHaptics ??= ToggleHaptics;
        soundToggle.OnValueChanged.AddListener(_onSound);
        musicToggle.OnValueChanged.AddListener(_onMusic);
        hapticsToggle.OnValueChanged.AddListener(_onHaptics);
    }

    public void ToggleMusic(bool b)
    {
        isMusicOn = b;
        Store(MusicKey, b);
        if (AudioManager.Instance is not { } audio) return;
        audio.ToggleMusic(b);
        AnimateToggle(musicToggle, b);
    }

    private void ToggleSoundFX(bool b)
    {
        isSoundOn = b;
        Store(SfxKey, b);
        if (AudioManager.Instance is not { } audio) return;
        audio.ToggleSFX(b);
        AnimateToggle(soundToggle, b);
    }

    public void ToggleHaptics(bool b)
    {
        isHapticsOn = b;
        Store(HapticsKey, b);
        if (AndroidHaptic.Instance is { } haptic) haptic.isHapticEnabled = b;
        AnimateToggle(hapticsToggle, b);
    }

    /// <summary>Quits the game (the quit moment saves everything first).</summary>
    public void ExitGame() => Application.Quit();

    private static void Store(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
    }

    private static void SetToggleVisual(Toggle toggle, bool isOn)
    {
        if (toggle.GetComponent<Image>() is { } image) image.Color = isOn ? OnColor : OffColor;
        var knob = Knob(toggle);
        Tweens.Kill(knob);
        knob.AnchoredPosition = isOn ? OnKnob : OffKnob;
    }

    private static void AnimateToggle(Toggle toggle, bool isOn)
    {
        if (toggle.GetComponent<Image>() is { } image) image.Color = isOn ? OnColor : OffColor;
        var knob = Knob(toggle);
        Tweens.Kill(knob);
        knob.AnchorMove(isOn ? OnKnob : OffKnob, 0.3f).SetEase(Ease.OutBack);
    }

    private static RectTransform Knob(Toggle toggle) => toggle.Transform.GetChild(1).GetComponent<RectTransform>()!;
}
