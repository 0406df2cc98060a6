using Flexmarch.Content.Audio;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Audio;

/// <summary>Level 1 played headlessly with the mix pulled as the desktop's backend pulls it.</summary>
public class RenderedLevelMix
{
    private const float Seconds = 30f;

    private static MixRecording Render(bool musicOn, bool effectsOn)
        => LevelMixRecorder.Record(CoreFixture.NewGame(), level: 1, Seconds, musicOn, effectsOn);

    [Fact]
    public void WithEffectsOffTheLevelHoldsOnlyTheMusic()
    {
        // Both switches off: nothing may sound, so no source bypasses the two groups.
        var silent = Render(musicOn: false, effectsOn: false);
        Assert.True(silent.Peak == 0f, $"with music and effects off the level still peaks at {silent.PeakDb:0.0} dBFS");

        // Effects off: the music alone, never louder than the loop at the music's volume.
        var musicOnly = Render(musicOn: true, effectsOn: false);
        float loop = MixRecording.Of(SoundLibrary.GameplayMusic).Peak;
        float volume = AudioManager.Instance!.musicSource.Volume;
        Assert.InRange(musicOnly.Peak, 0.5f * loop * volume, loop * volume + 1e-4f);

        var effectsOnly = Render(musicOn: false, effectsOn: true);
        Assert.True(effectsOnly.LoudestDb > -30f, $"the run's effects should be heard (loudest {effectsOnly.LoudestDb:0.0} dBFS)");
    }

    [Fact]
    public void TheFullMixStaysUnderTheLimitersCeiling()
    {
        var mix = Render(musicOn: true, effectsOn: true);
        Assert.True(mix.Peak <= AudioSystem.LimiterCeiling + 1e-4f, $"the level peaks at {mix.PeakDb:0.00} dBFS");
        Assert.Equal(0, mix.ClampedSamples);
        Assert.InRange(mix.LoudestDb, -20f, -6f);
    }
}
