using Flexmarch.Content.Audio;
using static Flexmarch.Engine.Tests.Audio.AudioTestClips;

namespace Flexmarch.Engine.Tests.Audio;

public class MixHeadroom
{
    private const int Rate = 44100;

    private static AudioClip Sine(string name, float hz, float amplitude, float seconds = 1f)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return new AudioClip(name, s, 1, Rate);
    }

    private static float[] PullStereo(HeadlessHost host, int frames)
    {
        var buffer = new float[frames * 2];
        host.Runtime.Audio.Mix(buffer, frames, Rate);
        return buffer;
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        float max = 0f;
        foreach (float x in s) max = MathF.Max(max, MathF.Abs(x));
        return max;
    }

    [Fact]
    public void TenLoudEffectsAtOnceStayUnderTheCeilingAndStillSoundLoud()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(Rate);
        var mixer = GameMixer.Create();
        var sfx = mixer.FindGroup(GameMixer.SfxGroup);
        // The loudest moments of the fights and the course, all struck in the same frame.
        string[] names =
        [
            "subBassBboom", "Impact1", "hardSlap", "slapp", "crowdCheering", "brickFalling", "brickHit", "fallBack",
            "Man scream 2", "gameOver",
        ];
        for (int i = 0; i < names.Length; i++)
        {
            var source = Source(names[i]);
            source.OutputGroup = sfx;
            source.PlayOneShot(SoundLibrary.Get(names[i]));
        }
        Assert.Equal(10, host.Runtime.Audio.ActiveOneShots);

        var mix = PullStereo(host, Rate * 3);
        float peak = Peak(mix);
        Assert.True(peak <= AudioSystem.LimiterCeiling + 1e-6f, $"the mix peaked at {20f * MathF.Log10(peak):0.00} dBFS, over the ceiling");
        Assert.True(peak > AudioSystem.LimiterCeiling * 0.97f, "ten effects at once should reach the ceiling, not be turned down below it");
        Assert.All(mix, s => Assert.True(float.IsFinite(s)));
    }

    [Fact]
    public void TheLimiterHoldsADeepBoomSteadyAndLetsQuietSoundPassOnceItRecovers()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(Rate);
        var boom = Source("boom");
        boom.PlayOneShot(Sine("boom", 40f, 1f, 0.5f));
        boom.PlayOneShot(Sine("boom", 40f, 0.8f, 0.5f));

        var loud = PullStereo(host, Rate / 2);
        Assert.True(Peak(loud) <= AudioSystem.LimiterCeiling + 1e-6f);
        // Held across the boom's cycles rather than pumping with each: after the first peak the waveform keeps
        // its height from cycle to cycle (a pumping limiter lets every other peak through louder).
        var cyclePeaks = new float[10];
        int cycle = Rate / 40;
        for (int c = 0; c < cyclePeaks.Length; c++) cyclePeaks[c] = Peak(loud.AsSpan((2 + c) * cycle * 2, cycle * 2));
        Assert.InRange(cyclePeaks.Max() - cyclePeaks.Min(), 0f, 0.02f);

        // A quiet sound after the boom comes through unchanged once the gain is back.
        PullStereo(host, Rate / 2);
        Assert.Equal(1f, host.Runtime.Audio.LimiterGain);
        boom.PlayOneShot(Constant("hum", 0.25f, 4410, Rate));
        Assert.Equal(0.25f, PullStereo(host, 100)[50], 5);
    }
}
