/*
 * Checks how decibel levels, volumes and mutes turn into output samples. The clips hold one
 * constant value, so each expected sample is a plain product of clip value, source volume and
 * gains. The output runs at 1000 Hz, and every Pull moves playback on by the frames it takes, so
 * the order of the pulls matters.
 */
using static Flexmarch.Engine.Tests.Audio.AudioTestClips;

namespace Flexmarch.Engine.Tests.Audio;

public class MixerLevels
{
    /// <summary>
    /// Gain is 10^(dB/20): -20 dB gives 0.1 and 6.0206 dB gives 2. From -80 dB down the gain is
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void AnExposedParameterInDecibelsScalesTheSourcesOutput(float db, float expectedGain)
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(1000);
        var mixer = new AudioMixer("Game");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeParameter("SFXVolume", sfx);
        var source = Source();
        source.OutputGroup = sfx;
        source.Volume = 0.8f;
        source.Clip = Constant("hum", 0.25f, 1000);

        Assert.True(mixer.SetFloat("SFXVolume", db));
        Assert.True(mixer.GetFloat("SFXVolume", out float read));
        // A level below the minimum is accepted but held at the minimum, so -200 reads back as
        // MinimumDb.
        Assert.Equal(Math.Max(db, AudioMixer.MinimumDb), read, 4);

        source.Play();
        var left = Pull(host, 10);
        Assert.Equal(0.25f * 0.8f * expectedGain, left[5], 4);

        // A one-shot on the same source adds its own scale on top.
        source.Stop();
        source.PlayOneShot(Constant("blip", 0.25f, 1000), 0.5f);
        left = Pull(host, 10);
        Assert.Equal(0.25f * 0.8f * 0.5f * expectedGain, left[5], 4);
    }

    [Fact]
    public void GroupsMultiplyWithTheirParentsAndUnknownParametersAreRefused()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(1000);
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        mixer.ExposeParameter("MusicVolume", music);
        var source = Source();
        source.OutputGroup = music;
        source.Clip = Constant("music", 0.5f, 1000);
        source.Loop = true;
        source.Play();

        // The group's gain is multiplied by its parent's: 0.5 from the clip, halved by Master,
        // gives 0.25.
        mixer.Master.VolumeDb = -6.0206f;
        Assert.Equal(0.25f, Pull(host, 4)[2], 4);

        Assert.False(mixer.SetFloat("musicVolume", -80f)); // names are case-sensitive
        Assert.False(mixer.SetFloat("MusicVolume", float.NaN));
        Assert.False(mixer.GetFloat("Nope", out _));
        // An unchanged level shows that the refused calls left no trace.
        Assert.Equal(0.25f, Pull(host, 4)[2], 4);

        // Off at −80 dB: silent while it plays on; back on at 0 dB.
        Assert.True(mixer.SetFloat("MusicVolume", -80f));
        Assert.Equal(0f, Pull(host, 4)[2]);
        Assert.True(source.IsPlaying);
        Assert.True(mixer.SetFloat("MusicVolume", 0f));
        Assert.Equal(0.25f, Pull(host, 4)[2], 4);
        Assert.Same(music, mixer.FindGroup("Music"));
    }

    [Fact]
    public void MutesAndTheMixClampSilenceOrLimitTheOutput()
    {
        var host = new HeadlessHost();
        var audio = host.Runtime.Audio;
        audio.AttachOutput(1000);
        var a = Source("a");
        var b = Source("b");
        a.Clip = Constant("loud", 0.75f, 1000);
        b.Clip = Constant("loud", 0.75f, 1000);
        a.Play();
        b.Play();
        Assert.Equal(AudioSystem.LimiterCeiling, Pull(host, 4)[1], 5); // 1.5 held at the ceiling

        a.Mute = true;
        Pull(host, 300); // the limiter's gain recovers
        Assert.Equal(0.75f, Pull(host, 4)[1], 5);
        audio.Mute = true;
        Assert.Equal(0f, Pull(host, 4)[1]);
        audio.Mute = false;
        audio.Volume = 0.5f;
        Assert.Equal(0.375f, Pull(host, 4)[1], 5);

        // Muted sources still move on: after the clip's second has passed it has ended.
        Pull(host, 700);
        // The pulls add up to 4 + 300 + 4 + 4 + 4 + 700 = 1016 frames, just past the 1000 in each
        // clip, so both end only if the muted frames counted too.
        Assert.False(a.IsPlaying);
        Assert.False(b.IsPlaying);
    }
}
