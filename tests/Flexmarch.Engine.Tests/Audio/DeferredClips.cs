/*
 * Covers clips built from a name and a recipe that renders their samples on first use. Checking
 * readiness or reading the name leaves the recipe unrun; asking for sample data, or mixing the
 * clip, runs it.
 */
namespace Flexmarch.Engine.Tests.Audio;

public class DeferredClips
{
    [Fact]
    public void ASoundMadeOnFirstUseIsMadeOnceAndReadsLikeAnyOther()
    {
        int made = 0;
        var clip = new AudioClip("beep", () =>
        {
            Interlocked.Increment(ref made);
            return new AudioClip("beep", new float[4410 * 2], channels: 2, frequency: 22050);
        });
        // These three checks must come before anything that needs samples, since reading Frames
        // below starts the rendering.
        Assert.False(clip.IsReady);
        Assert.Equal("beep", clip.Name);
        Assert.Equal(0, made);

        // Many threads asking at once wait for the one rendering.
        Parallel.For(0, 16, _ => Assert.Equal(4410, clip.Frames));
        Assert.Equal(1, made);
        Assert.True(clip.IsReady);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        // 4410 frames at 22050 Hz last 0.2 s.
        Assert.Equal(0.2f, clip.Length, 5);
        clip.Prepare();
        Assert.Equal(1, made);
    }

    [Fact]
    public void ASourcePlaysADeferredClipAsItWouldAReadyOne()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(44100);
        var clip = new AudioClip("tone", () => new AudioClip("tone", Enumerable.Repeat(0.5f, 4410).ToArray()));
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        var output = new float[256 * 2];
        host.Runtime.Audio.Mix(output, 256, 44100);
        Assert.True(clip.IsReady);
        Assert.Contains(output, s => s > 0.1f);
    }

    [Fact]
    public void ARecipeThatMakesAnotherSoundIsRefused()
    {
        var clip = new AudioClip("jump", () => new AudioClip("land", new float[10]));
        // The recipe runs only when Samples is read, so the mismatch between "jump" and "land"
        // surfaces here and not in the constructor.
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("\"jump\"", e.Message);
    }
}
