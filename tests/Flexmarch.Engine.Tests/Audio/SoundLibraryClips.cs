/*
 * Checks the sound library's clips as data, then as files and as mixed output. Effects are held to
 * one format and to bounds on length and level, music loops are measured beat by beat, and one
 * effect is encoded to WAV and read back. Levels supplies the peak and RMS behind these checks.
 * The library is made once and shared, so the tests work on the same clip objects.
 */
using Flexmarch.Content.Audio;

namespace Flexmarch.Engine.Tests.Audio;

public class SoundLibraryClips
{
    // Spelt out rather than taken from the constants, so a misspelt constant cannot hide a missing sound.
    public static TheoryData<string> PlayedNames =>
    [
        "gameStart", "buttonClick", "doorPassed", "powerUpCollted", "powerDownCollted", "subBassBboom", "Impact1",
        "FemaleGrunt6", "slapp", "hardSlap", "crowdCheering", "Male_Pain_Scream-004", "Man scream 2", "suspense3",
        "getCoins", "coinDrop", "gameOver", "womenCry",
        "footleftstep", "footrightstep", "jump1", "land", "trampoline", "fallBack", "fallFront", "fallRoll",
        "sidePunch", "kickUp", "forwardKick", "wallRunning", "gruntSound", "hurtSound", "scream", "dialogue1", "dialogue2",
        "brickHit", "brickFalling", "checkpointPop",
    ];

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void EveryEffectTheGamePlaysExistsAndIsCleanlyLevelled(string name)
    {
        var clip = SoundLibrary.Find(name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        // Effects leaves the music out, as the loop test below checks from the other side, so this
        // also shows that the name is filed on the right side.
        Assert.Contains(clip, SoundLibrary.Effects);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(44100, clip.Frequency);
        Assert.InRange(clip.Length, 0.05f, 4f);

        // Levels reports a NaN peak as soon as it meets a sample that is not finite. Checking that
        // first gives a clear message before the range checks.
        var (peak, rms) = Levels(clip.Samples);
        Assert.True(float.IsFinite(peak), $"{name} holds samples that are not numbers");
        Assert.InRange(peak, 0.3f, 0.95f); // audible, with headroom left for overlapping one-shots
        Assert.True(rms > 0.02f, $"{name} is nearly silent (rms {rms})");
        // One-off sounds start and stop at rest, so they never click.
        Assert.InRange(clip.Samples[0], -0.01f, 0.01f);
        Assert.InRange(clip.Samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [InlineData("menuMusic", 96f, 4)]
    [InlineData("gameplayMusic", 120f, 8)]
    public void MusicLoopsAreWholeBarsThatLoopWithoutASeamOrASilentBeat(string name, float bpm, int bars)
    {
        var clip = SoundLibrary.Get(name);
        Assert.DoesNotContain(clip, SoundLibrary.Effects);
        float beat = 60f / bpm;
        // Four beats to a bar: 4 bars at 96 bpm are 16 beats of 0.625 s, or 10 s; 8 bars at 120
        // bpm are 32 beats of 0.5 s, or 16 s.
        Assert.Equal(bars * 4 * beat, clip.Length, 2);

        var s = clip.Samples;
        var (peak, _) = Levels(s);
        Assert.InRange(peak, 0.3f, 0.8f);
        // Across the loop point the wave carries on as smoothly as it does anywhere inside the loop.
        float seam = MathF.Abs(s[0] - s[^1]);
        float steepest = 0f;
        for (int i = 1; i < s.Length; i++) steepest = MathF.Max(steepest, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= steepest, $"the loop point jumps by {seam}, more than any step inside ({steepest})");

        // Counts one sample per frame, so it relies on one-channel music. Truncation keeps the
        // last slice inside the array: at 44100 Hz and 96 bpm a beat is 27562.5 samples, and 16
        // slices of 27562 end 8 samples short of 441000.
        int perBeat = (int)(beat * clip.Frequency);
        for (int b = 0; b < bars * 4; b++)
        {
            var (_, rms) = Levels(s.AsSpan(b * perBeat, perBeat));
            Assert.True(rms > 0.03f, $"beat {b} of {name} is nearly silent");
        }
    }

    [Fact]
    public void TheLibraryIsMadeOnceAndSharedAndGetNamesAMissingClip()
    {
        var first = SoundLibrary.CreateAll();
        Assert.Same(first, SoundLibrary.CreateAll());
        Assert.Same(SoundLibrary.Get("slapp"), SoundLibrary.Get("slapp"));
        // Clips are looked up by name, so two with the same name would leave one out of reach.
        Assert.Equal(first.Count, first.Select(c => c.Name).Distinct().Count());
        Assert.Contains(SoundLibrary.MenuMusic, first);
        // Lookup is case-sensitive. Find answers a missing name with null, while Get throws and
        // quotes the name.
        Assert.Null(SoundLibrary.Find("Slapp"));
        var e = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("nothing"));
        Assert.Contains("\"nothing\"", e.Message);
    }

    [Fact]
    public void AClipRenderedToWavKeepsItsFormatLengthAndLevel()
    {
        var clip = SoundLibrary.Get("getCoins");
        var wav = WavWriter.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The offsets are those of a plain 44-byte PCM header: channels at 22, sample rate at 24,
        // bits per sample at 34 and the data size at 40. An extra chunk before the data would
        // shift them.
        Assert.Equal(1, BitConverter.ToInt16(wav, 22)); // channels
        Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        int dataBytes = BitConverter.ToInt32(wav, 40);
        Assert.Equal(clip.Samples.Length * 2, dataBytes);
        Assert.Equal(44 + dataBytes, wav.Length);

        int peak = 0;
        // The cast to int comes before Abs because Math.Abs on a short throws for -32768, which
        // has no positive counterpart.
        for (int i = 44; i < wav.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(wav, i)));
        var (clipPeak, _) = Levels(clip.Samples);
        // One step either way allows for rounding: a peak of 0.5 scales to 16383.5, so 16382 to
        // 16384 pass.
        Assert.InRange(peak, (int)(clipPeak * short.MaxValue) - 1, (int)(clipPeak * short.MaxValue) + 1);
        Assert.True(peak < short.MaxValue, "the rendered clip clips");
    }

    [Fact]
    public void TheGameMixerSwitchesMusicAndEffectsSeparately()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(44100);
        var mixer = GameMixer.Create();
        Assert.True(mixer.GetFloat("MusicVolume", out float music));
        Assert.True(mixer.GetFloat("SFXVolume", out float sfx));
        Assert.Equal(0f, music);
        Assert.Equal(0f, sfx);

        var musicSource = new GameObject("music").AddComponent<AudioSource>();
        musicSource.OutputGroup = mixer.FindGroup(GameMixer.MusicGroup);
        musicSource.Clip = SoundLibrary.GameplayMusic;
        musicSource.Loop = true;
        musicSource.Play();
        var sfxSource = new GameObject("sfx").AddComponent<AudioSource>();
        sfxSource.OutputGroup = mixer.FindGroup(GameMixer.SfxGroup);

        // The music group goes silent while its source plays on, so whatever the second mix holds
        // comes from the effect alone.
        Assert.True(mixer.SetFloat("MusicVolume", -80f));
        var buffer = new float[2 * 4096];
        host.Runtime.Audio.Mix(buffer, 4096, 44100);
        Assert.All(buffer, s => Assert.Equal(0f, s));

        sfxSource.PlayOneShot(SoundLibrary.Get("hardSlap"));
        host.Runtime.Audio.Mix(buffer, 4096, 44100);
        Assert.True(Levels(buffer).Peak > 0.3f);
        Assert.True(musicSource.IsPlaying);
    }

    /// <summary>
    /// Returns the largest absolute sample and the root mean square. The sum is a double, because
    /// adding many tiny squares to a large float total would lose them.
    /// </summary>
    private static (float Peak, float Rms) Levels(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        double sum = 0;
        foreach (float s in samples)
        {
            if (!float.IsFinite(s)) return (float.NaN, 0f);
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += s * s;
        }
        // Dividing by at least 1 makes an empty span give zeros instead of NaN.
        return (peak, (float)Math.Sqrt(sum / Math.Max(1, samples.Length)));
    }
}
