/*
 * Puts an audio manager and a haptic component into a headless game's running scene, so that tests
 * can read back the sounds and vibrations that course items cause. Add does all the wiring in one
 * pass and is the way to get an instance, since the constructor is private. Tests then ask Heard
 * for the effect names and the simulated device for its vibrations.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.CourseItems;

/// <summary>The scene services the course's items call without testing: the audio service and the vibration service.</summary>
internal sealed class CourseServices
{
    public static readonly string[] EffectNames = { "powerUpCollted", "powerDownCollted", "doorPassed", "hardSlap" };

    private CourseServices(HeadlessHost host, SoundBoard sounds, SimulatedAndroid android, AudioManager audio)
    {
        Host = host;
        Sounds = sounds;
        Android = android;
        Audio = audio;
    }

    public HeadlessHost Host { get; }
    public SoundBoard Sounds { get; }
    public SimulatedAndroid Android { get; }
    public AudioManager Audio { get; }

    /// <summary>Adds the two services to <paramref name="host"/>'s running scene (the statics of earlier games forgotten).</summary>
    public static CourseServices Add(HeadlessHost host)
    {
        // Both resets run before the new components exist, so nothing these set up is wiped again.
        AudioManager.ResetStatics();
        AndroidHaptic.ResetStatics();
        var android = new SimulatedAndroid();
        host.Runtime.Platform.Android = android;
        var sounds = new SoundBoard();
        var go = new GameObject("AudioManager");
        var audio = go.AddComponent<AudioManager>();
        audio.mixer = new AudioMixer();
        audio.musicSource = go.AddComponent<AudioSource>();
        audio.sfxSource = go.AddComponent<AudioSource>();
        var silence = new AudioClip("silence", new float[64]);
        audio.menuMusic = silence;
        audio.gameplayMusic = silence;
        // Tests compare heard sounds with these exact strings, so the odd spellings must stay the
        // same in both places.
        foreach (var name in EffectNames) audio.clips.Add(sounds.Clip(name));
        new GameObject("AndroidHaptic").AddComponent<AndroidHaptic>().isHapticEnabled = true;
        return new CourseServices(host, sounds, android, audio);
    }

    public List<string> Heard() => Sounds.Heard(Host);
}
