/*
 * Mixes real sample buffers and inspects them for jumps when a source is stopped, swapped or
 * restarted. Each test attaches an output at the shared rate, plays a clip, pulls some frames,
 * makes the change and pulls again, so consecutive buffers form one continuous signal. Sine clips
 * reveal clicks by their largest step, while constant clips make fade levels directly readable.
 */
using static Flexmarch.Engine.Tests.Audio.AudioTestClips;

namespace Flexmarch.Engine.Tests.Audio;

public class ClickFreeChanges
{
    private const int Rate = 44100;

    private static AudioClip Sine(string name, float hz, float amplitude, float seconds = 2f)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return new AudioClip(name, s, 1, Rate);
    }

    private static float[] Left(HeadlessHost host, int frames) => Pull(host, frames, Rate);

    /// <summary>
    /// The first step compared is the seam between the two buffers, where a change made between
    /// pulls would show its jump.
    /// </summary>
    private static float LargestStep(float[] before, float[] after)
    {
        float largest = MathF.Abs(after[0] - before[^1]);
        for (int i = 1; i < after.Length; i++) largest = MathF.Max(largest, MathF.Abs(after[i] - after[i - 1]));
        return largest;
    }

    // A 440 Hz sine at 0.5 moves at most 0.5 · 2π · 440 / 44100 ≈ 0.031 per sample: a step far above that is a click.
    private const float SmoothStep = 0.045f;

    public static TheoryData<string> Changes => ["stop", "swap", "restart", "stop one-shots"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void StoppingOrSwappingASoundMidWaveRampsInsteadOfStepping(string change)
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(Rate);
        var source = Source();
        var tone = Sine("tone", 440f, 0.5f);
        if (change == "stop one-shots") source.PlayOneShot(tone);
        else
        {
            source.Clip = tone;
            source.Play();
        }
        // Stop a quarter of a cycle in, where the wave is at its height.
        var before = Left(host, Rate / 440 / 4 + Rate / 440 * 20);
        // The integer divisions give 25 + 2000 = 2025 frames; the last sample lies about 0.19 of a
        // cycle past a whole number of cycles, at roughly 0.47. Cutting from there to zero would
        // far exceed SmoothStep.
        Assert.InRange(MathF.Abs(before[^1]), 0.45f, 0.5f);

        switch (change)
        {
            case "stop":
            case "stop one-shots":
                source.Stop();
                Assert.False(source.IsPlaying);
                break;
            case "swap":
                source.Clip = Sine("other", 660f, 0.3f);
                source.Play();
                break;
            case "restart":
                source.Play();
                break;
        }
        var after = Left(host, Rate / 10);
        float step = LargestStep(before, after);
        Assert.True(step < SmoothStep, $"the {change} stepped the wave by {step:0.000}, a click");

        int fadeFrames = (int)(AudioSource.DefaultFadeSeconds * Rate);
        if (change.StartsWith("stop", StringComparison.Ordinal))
        {
            Assert.Contains(after.Take(fadeFrames / 2), s => MathF.Abs(s) > 0.1f); // a ramp, not a cut
            // One extra frame is allowed for the fade length being truncated to whole frames.
            Assert.All(after.Skip(fadeFrames + 1), s => Assert.Equal(0f, s));
        }
        else
        {
            Assert.True(source.IsPlaying);
            // The threshold lies below both peaks, 0.3 for the swapped tone and 0.5 for the
            // restarted one.
            Assert.Contains(after.Skip(fadeFrames * 2), s => MathF.Abs(s) > 0.25f); // the new sound is at full level
        }
    }

    [Fact]
    public void ALongFadeCrossFadesOneLoopIntoTheNext()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(Rate);
        var music = Source("music");
        music.FadeSeconds = 0.6f;
        music.Loop = true;
        music.Clip = Constant("menu", 0.4f, Rate, Rate);
        music.Play();
        Assert.Equal(0.4f, Left(host, 100)[50], 5); // a first start is not faded in

        music.Clip = Constant("gameplay", 0.2f, Rate, Rate);
        music.Play();
        var fade = Left(host, Rate);
        Assert.Equal(0.4f, fade[0], 2);
        // 0.3 s is the midpoint of the 0.6 s fade: 0.2 from the old loop plus 0.1 from the new.
        Assert.Equal(0.3f, fade[(int)(0.3f * Rate)], 2); // half of each
        Assert.Equal(0.2f, fade[(int)(0.7f * Rate)], 5);
        for (int i = 1; i < fade.Length; i++) Assert.True(fade[i] <= fade[i - 1] + 1e-6f, "the cross-fade should glide, not jump");

        // Stopping the music fades it out over the same time; it no longer counts as playing.
        music.Stop();
        Assert.False(music.IsPlaying);
        var tail = Left(host, Rate);
        // Halfway through the fade-out, half of 0.2 is left; by 0.61 s the tail is over.
        Assert.Equal(0.1f, tail[(int)(0.3f * Rate)], 2);
        Assert.Equal(0f, tail[(int)(0.61f * Rate)]);
    }

    [Fact]
    public void AFadingTailFollowsItsSourcesGroupAndAZeroFadeCuts()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(Rate);
        var mixer = new AudioMixer();
        var sfx = mixer.AddGroup("SFX");
        var source = Source();
        source.OutputGroup = sfx;
        source.FadeSeconds = 0.5f;
        source.Clip = Constant("hum", 0.5f, Rate, Rate);
        source.Play();
        Left(host, 10);
        source.Stop();
        mixer.Master.VolumeDb = -80f; // switched off while the tail still sounds
        // These 1000 frames last about 0.023 s, well inside the 0.5 s fade, so the silence comes
        // from the master volume, not from the tail ending.
        Assert.All(Left(host, 1000), s => Assert.Equal(0f, s));

        // The tail must be used up before the master is turned back on, or it would be heard in
        // the zero-fade check.
        Left(host, Rate / 2); // the first tail has run out
        mixer.Master.VolumeDb = 0f;
        source.FadeSeconds = 0f;
        source.Play();
        Left(host, 10);
        source.Stop();
        // With no fade, the very first frame after Stop is already silent.
        Assert.Equal(0f, Left(host, 10)[0]);
    }
}
