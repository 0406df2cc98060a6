/*
 * Checks the audio manager, its button facade and the separate effects service by what they leave
 * on their sources and mixer, and in places by the samples that come out of the mix. NewAudio
 * loads a scene made by Build, which wires a manager with two sources, two mixer groups and silent
 * music. Clips of a constant level or a rising ramp make the mixed output readable: the level
 * tells which clip sounds, the ramp also tells its speed. Tests that measure an effect stop the
 * music first.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class AudioService
{
    /// <summary>
    /// A flat waveform gives the same reading wherever playback stands, so the output level alone
    /// identifies the clip.
    /// </summary>
    private static AudioClip Constant(string name, float level, int frames = 44100)
    {
        var samples = new float[frames];
        Array.Fill(samples, level);
        return new AudioClip(name, samples);
    }

    /// <summary>
    /// Both scenes build their own manager, which lets a test load B and see how a second one is
    /// treated while the first is alive.
    /// </summary>
    private static (HeadlessHost Host, AudioManager Audio) NewAudio()
    {
        var host = CoreFixture.NewGame();
        host.AddScene("A", _ => Build());
        host.AddScene("B", _ => Build());
        host.Load("A");
        host.Frame();
        return (host, AudioManager.Instance!);
    }

    /// <summary>
    /// The exposed names MusicVolume and SFXVolume are the ones the tests read back from the mixer.
    /// Each source feeds its own group, so one switch can be checked apart from the other.
    /// </summary>
    private static AudioManager Build()
    {
        var go = new GameObject("AudioManager");
        var audio = go.AddComponent<AudioManager>();
        audio.mixer = new AudioMixer();
        var music = audio.mixer.AddGroup("Music");
        var sfx = audio.mixer.AddGroup("SFX");
        audio.mixer.ExposeParameter("MusicVolume", music);
        audio.mixer.ExposeParameter("SFXVolume", sfx);
        audio.musicSource = go.AddComponent<AudioSource>();
        audio.musicSource.OutputGroup = music;
        audio.sfxSource = go.AddComponent<AudioSource>();
        audio.sfxSource.OutputGroup = sfx;
        audio.menuMusic = Constant("menu", 0f);
        audio.gameplayMusic = Constant("gameplay", 0f);
        return audio;
    }

    /// <summary>
    /// Mixes four stereo frames into eight floats and returns the first sample of the first
    /// channel.
    /// </summary>
    private static float MixLevel(HeadlessHost host)
    {
        var buffer = new float[8];
        host.Runtime.Audio.Mix(buffer, 4, 44100);
        return buffer[0];
    }

    [Fact]
    public void AnEffectIsFoundByExactNameAndTheFirstOfDuplicatesPlays()
    {
        var (host, audio) = NewAudio();
        audio.musicSource.Stop();
        audio.clips.Add(Constant("Slap", 0.9f));
        audio.clips.Add(Constant("slap", 0.5f));
        audio.clips.Add(Constant("slap", 0.25f));

        audio.PlaySFX("slapp");
        Assert.False(audio.sfxSource.IsPlaying);

        audio.PlaySFX("slap");
        Assert.True(audio.sfxSource.IsPlaying);
        // The tolerance accepts 0.3 to 0.7, which leaves out both the differently cased clip at
        // 0.9 and the later duplicate at 0.25.
        Assert.True(Math.Abs(MixLevel(host) - 0.5f) < 0.2f, "the first clip named \"slap\" should sound");
    }

    [Fact]
    public void MusicStartsWithTheServiceAndIsNotRestartedWhileItPlays()
    {
        var (host, audio) = NewAudio();
        Assert.Same(audio.menuMusic, audio.musicSource.Clip);
        Assert.True(audio.musicSource.IsPlaying && audio.musicSource.Loop);

        audio.PlayGameplayMusic();
        host.Advance(0.5);
        float position = audio.musicSource.Time;
        Assert.True(position > 0.3f);
        // Asking for the music that is already playing must leave its position alone; after
        // StopMusic the same request begins again at 0.
        audio.PlayGameplayMusic();
        Assert.Equal(position, audio.musicSource.Time);

        audio.StopMusic();
        audio.PlayGameplayMusic();
        Assert.Equal(0f, audio.musicSource.Time);
        Assert.True(audio.musicSource.IsPlaying);
    }

    [Fact]
    public void TheSwitchesSetTheMixerToZeroOrMinusEightyDecibels()
    {
        var (_, audio) = NewAudio();
        audio.ToggleMusic(false);
        audio.PlayGameplayMusic();
        Assert.True(audio.mixer.GetFloat("MusicVolume", out float music) && music == -80f);
        Assert.True(audio.musicSource.IsPlaying, "switched-off music keeps playing, inaudibly");
        audio.ToggleSFX(false);
        Assert.True(audio.mixer.GetFloat("SFXVolume", out float sfx) && sfx == -80f);
        audio.ToggleMusic(true);
        audio.ToggleSFX(true);
        Assert.True(audio.mixer.GetFloat("MusicVolume", out music) && music == 0f);
        Assert.True(audio.mixer.GetFloat("SFXVolume", out sfx) && sfx == 0f);
    }

    [Fact]
    public void ALaterScenesCopyRemovesItselfAndTheMusicPlaysOn()
    {
        var (host, audio) = NewAudio();
        host.Advance(0.5);
        float position = audio.musicSource.Time;
        // B's builder creates a second manager. The instance, the object count and the log entry
        // together show that the newcomer is the one removed, and the advancing time shows that
        // the music was not restarted.
        host.Load("B");
        host.Frames(2);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Single(GameObject.FindObjectsOfType<AudioManager>());
        Assert.True(audio.musicSource.IsPlaying);
        Assert.True(audio.musicSource.Time > position);
        Assert.Equal(1, host.Log.Count("Destroying duplicate AudioManager"));
    }

    [Fact]
    public void TheButtonFacadeForwardsAndDoesNothingWithoutAService()
    {
        var host = CoreFixture.NewGame();
        var facade = new GameObject("buttons").AddComponent<AudioController>();
        host.Frame();
        facade.PlayButtonClickSound();
        facade.PlayGameplayMusic();
        facade.ToggleMusic(false);
        facade.ToggleSFX(false);
        facade.PlaySFX("gameStart");
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);

        // The facade was created and used while no manager existed, so it must find this one at
        // the time of the call and not keep an earlier empty result.
        var audio = Build();
        audio.clips.Add(Constant("buttonClick", 0.5f));
        facade.PlayButtonClickSound();
        Assert.True(audio.sfxSource.IsPlaying);
        facade.ToggleMusic(false);
        Assert.True(audio.mixer.GetFloat("MusicVolume", out float db) && db == -80f);
    }

    [Fact]
    public void TheEffectsServiceRegistersAndPlaysHandedClips()
    {
        var host = CoreFixture.NewGame();
        var go = new GameObject("sfx");
        var sfx = go.AddComponent<SFX_Controller>();
        sfx.audioSource = go.AddComponent<AudioSource>();
        host.Frame();
        var clip = Constant("pop", 0.3f);
        ServiceLocator.Get<SFX_Controller>().PlayOneShot(clip);
        Assert.True(sfx.audioSource.IsPlaying);
        sfx.PlayClip(clip, loop: true);
        Assert.Same(clip, sfx.audioSource.Clip);
        Assert.True(sfx.audioSource.Loop);
    }

    [Fact]
    public void AQuickRepeatOfAnEffectPlaysSofterAndAtAnotherPitchAndALaterOneAtFullLevel()
    {
        var (host, audio) = NewAudio();
        audio.musicSource.Stop();
        // A short rising ramp: what a one-shot reads at a given output frame tells both its level and its speed.
        var ramp = new float[2205];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = 0.8f * i / ramp.Length;
        audio.clips.Add(new AudioClip("coin", ramp));

        // Mixes frame + 1 stereo frames and reads the first channel of the last one. At 1000 on
        // the unaltered ramp this gives 0.8 * 1000 / 2205, about 0.363; a change of volume or
        // pitch moves the value.
        float At(int frame)
        {
            var buffer = new float[(frame + 1) * 2];
            host.Runtime.Audio.Mix(buffer, frame + 1, 44100);
            return buffer[frame * 2];
        }

        audio.PlaySFX("coin");
        Assert.Equal(0.8f * 1000 / 2205, At(1000), 3);
        host.Advance(0.1); // the first has ended; the next comes within the repeat window
        audio.PlaySFX("coin");
        float repeat = At(1000);
        Assert.NotEqual(0.8f * 1000 / 2205, repeat, 3);
        // The ramp stays below 0.8, so a softened repeat cannot exceed RepeatVolume times that;
        // the lower bound rules out silence.
        Assert.InRange(repeat, 0.1f, AudioManager.RepeatVolume * 0.8f);
        // A full second carries the next play past the repeat window, so the unaltered level of
        // about 0.363 is expected again.
        host.Advance(1.0);
        audio.PlaySFX("coin");
        Assert.Equal(0.8f * 1000 / 2205, At(1000), 3);
    }
}
