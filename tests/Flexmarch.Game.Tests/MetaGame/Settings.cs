/*
 * Checks that the settings menu's three switches agree with the saved keys, the mixer volumes, the
 * haptics flag and their own look. Open builds a small scene with the audio manager, haptics and
 * menu, and returns them in a Menu record once a frame has run. Tests then flip a toggle and read
 * the effects through Db and Looks. State left by one Open is forgotten by the next, except what a
 * store on disk keeps.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.MetaGame;

public class SettingsMenu
{
    /// <summary>
    /// The fields are filled while the scene is being built, so they hold null until Open has
    /// loaded it.
    /// </summary>
    private sealed class Menu
    {
        public HeadlessHost Host = null!;
        public SettingMenu Settings = null!;
        public AudioMixer Mixer = null!;
    }

    /// <summary>
    /// The before action runs ahead of the components, so they start up with the keys it writes.
    /// With a store given, the host is built on it and made current again after NewGame has cleared
    /// the statics.
    /// </summary>
    private static Menu Open(Action? before = null, KeyValueStore? store = null)
    {
        var m = new Menu { Host = store is null ? CoreFixture.NewGame() : new HeadlessHost(store) };
        if (store is not null)
        {
            CoreFixture.NewGame();
            m.Host.Runtime.MakeCurrent();
        }
        m.Host.Runtime.Scenes.Register("Game", _ =>
        {
            before?.Invoke();
            var audioObject = new GameObject("AudioManager");
            var audio = audioObject.AddComponent<AudioManager>();
            audio.mixer = Content.Audio.GameMixer.Create();
            audio.musicSource = audioObject.AddComponent<AudioSource>();
            audio.sfxSource = audioObject.AddComponent<AudioSource>();
            // Both tracks share one short silent clip, because the tests look at volumes and not
            // at sound.
            audio.menuMusic = audio.gameplayMusic = new AudioClip("m", new float[100]);
            m.Mixer = audio.mixer;
            new GameObject("AndroidHaptic").AddComponent<AndroidHaptic>();
            var canvas = UI.CreateCanvas("UI");
            m.Settings = canvas.GameObject.AddComponent<SettingMenu>();
            m.Settings.musicToggle = Switch(canvas.Transform, "Music");
            m.Settings.soundToggle = Switch(canvas.Transform, "Sound");
            m.Settings.hapticsToggle = Switch(canvas.Transform, "Haptics");
        });
        m.Host.Load("Game");
        m.Host.Frame();
        return m;
    }

    /// <summary>
    /// The order of the children matters: Gloss is child 0 and Knob is child 1, which is the index
    /// Looks reads.
    /// </summary>
    private static Toggle Switch(Transform parent, string name)
    {
        var track = UI.CreateImage(name, parent, Color.Black);
        UI.CreateElement("Gloss", track.Transform);
        UI.CreateElement("Knob", track.Transform);
        return track.GameObject.AddComponent<Toggle>();
    }

    /// <summary>
    /// A parameter the mixer does not know gives NaN, which equals no expected volume and so fails
    /// the assertion.
    /// </summary>
    private static float Db(Menu m, string parameter) => m.Mixer.GetFloat(parameter, out float v) ? v : float.NaN;

    private static (Color, Vector2) Looks(Toggle t) => (t.GetComponent<Image>()!.Color, t.Transform.GetChild(1).GetComponent<RectTransform>()!.AnchoredPosition);

    [Fact]
    public void AFirstStartShowsEverythingOnAndWritesNoKey()
    {
        var m = Open();
        Assert.True(m.Settings.musicToggle.IsOn && m.Settings.soundToggle.IsOn && m.Settings.hapticsToggle.IsOn);
        Assert.Equal((0f, 0f), (Db(m, "MusicVolume"), Db(m, "SFXVolume")));
        Assert.True(AndroidHaptic.Instance!.isHapticEnabled);
        Assert.Equal((SettingMenu.OnColor, SettingMenu.OnKnob), Looks(m.Settings.musicToggle));
        // Defaults are shown without being stored, so a missing key still means that the player
        // has not chosen.
        Assert.False(Prefs.HasKey("Music") || Prefs.HasKey("SFX") || Prefs.HasKey("Haptics"));
    }

    [Fact]
    public void AStoredValueOtherThanOneReadsAsOff()
    {
        // Only 1 counts as on. A stored 2 is read as off, and the volume, colour and knob all
        // follow that reading.
        var m = Open(() => Prefs.SetInt("Music", 2));
        Assert.False(m.Settings.isMusicOn);
        Assert.Equal(AudioMixer.MinimumDb, Db(m, "MusicVolume"));
        Assert.Equal((SettingMenu.OffColor, SettingMenu.OffKnob), Looks(m.Settings.musicToggle));
    }

    [Fact]
    public void EachSwitchWritesSavesAndAppliesOnceAndTurnsBackOn()
    {
        var m = Open();
        m.Settings.soundToggle.IsOn = false;
        // The default of -1 separates a written 0 from a missing key, and a store that is not
        // dirty shows that the switch saved at once.
        Assert.Equal((0, false), (Prefs.GetInt("SFX", -1), m.Host.Runtime.Store.IsDirty));
        Assert.Equal(-80f, Db(m, "SFXVolume"));
        // The music volume is read as well, to show that the sound switch leaves it alone.
        Assert.Equal(0f, Db(m, "MusicVolume"));
        Assert.Equal(SettingMenu.OffColor, Looks(m.Settings.soundToggle).Item1);
        // The colour has already changed by now, while the knob is given 0.4 seconds to reach its
        // place.
        m.Host.Advance(0.4);
        Assert.Equal(SettingMenu.OffKnob, Looks(m.Settings.soundToggle).Item2);

        m.Settings.soundToggle.IsOn = true;
        Assert.Equal((1, 0f), (Prefs.GetInt("SFX"), Db(m, "SFXVolume")));
        m.Settings.musicToggle.IsOn = false;
        Assert.Equal(-80f, Db(m, "MusicVolume"));
    }

    [Fact]
    public void VibrationSwitchedOffStaysOffAfterARestart()
    {
        var folder = Directory.CreateTempSubdirectory("flexmarch-settings-").FullName;
        try
        {
            var m = Open(store: new KeyValueStore(folder));
            m.Settings.hapticsToggle.IsOn = false;
            Assert.False(AndroidHaptic.Instance!.isHapticEnabled);

            // A new store on the same folder acts as the restart: the statics are cleared, so the
            // off state can come only from disk.
            var again = Open(store: new KeyValueStore(folder));
            Assert.False(again.Settings.hapticsToggle.IsOn);
            Assert.False(AndroidHaptic.Instance!.isHapticEnabled);
            // Asks for a vibration while haptics are off; the simulated device must have recorded
            // none.
            AndroidHaptic.Instance.CoinCollectedHaptic();
            Assert.Null(((SimulatedAndroid)again.Host.Runtime.Platform.Android).LastVibration);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void QuittingAsksTheHostToCloseAfterTheFrame()
    {
        var m = Open();
        // The request flag is read straight after the call, before another frame runs.
        m.Settings.ExitGame();
        Assert.True(m.Host.Runtime.App.QuitRequested);
    }
}
