/*
 * Follows playback on an AudioSource from start to end: one-shots beside the main clip, pitch and
 * clip rate, stopping, pausing and the limit on voices. Most tests attach a 1000 Hz output and
 * move playback on by pulling frames, so ends can be checked to the exact frame and each pull
 * builds on those before it. With no output attached, the host's real time carries playback
 * instead.
 */
using static Flexmarch.Engine.Tests.Audio.AudioTestClips;

namespace Flexmarch.Engine.Tests.Audio;

public class SourcePlayback
{
    [Fact]
    public void OneShotsOverlapAndEachEndsOnItsOwn()
    {
        var host = new HeadlessHost();
        var audio = host.Runtime.Audio;
        audio.AttachOutput(1000);
        var source = Source();
        var blip = Constant("blip", 0.25f, 100);

        source.PlayOneShot(blip);
        Assert.True(source.IsPlaying);
        var first = Pull(host, 50);
        Assert.Equal(0.25f, first[49]);

        source.PlayOneShot(blip);
        source.PlayOneShot(blip, 0.5f);
        // The first one-shot is only 50 frames into its 100, so it still counts beside the two new
        // ones.
        Assert.Equal(3, audio.ActiveOneShots);
        var overlap = Pull(host, 60);
        Assert.Equal(0.25f + 0.25f + 0.125f, overlap[10], 5);
        Assert.Equal(0.25f + 0.125f, overlap[55], 5); // the first one ended after its 100 frames

        Pull(host, 39);
        // The later two have now played 60 + 39 = 99 of their 100 frames, so the next single frame
        // ends both.
        Assert.Equal(2, audio.ActiveOneShots);
        Pull(host, 1);
        Assert.Equal(0, audio.ActiveOneShots);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.ActiveSources);
    }

    [Fact]
    public void OneShotsDoNotInterruptTheClipAndStopEndsBoth()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(1000);
        var source = Source();
        source.Clip = Constant("music", 0.5f, 40);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant("blip", 0.25f, 1000));
        var mixed = Pull(host, 100);
        // The looping clip and the one-shot add up: 0.5 + 0.25.
        Assert.Equal(0.75f, mixed[0], 5);
        Assert.Equal(0.75f, mixed[99], 5); // the clip looped past its 40 frames

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Runtime.Audio.ActiveOneShots);
        Assert.Equal(0f, Pull(host, 10)[5]);
    }

    [Fact]
    public void PitchResamplesAndTheClipsOwnRateIsHonoured()
    {
        var host = new HeadlessHost();
        host.Runtime.Audio.AttachOutput(1000);
        var source = Source();
        source.Clip = Ramp("ramp", 100);

        source.Pitch = 2f;
        source.Play();
        var fast = Pull(host, 60);
        // The ramp's frame n holds n/100. At pitch 2, output frame 10 reads clip frame 20.
        Assert.Equal(20f / 100f, fast[10], 5);
        Assert.False(source.IsPlaying); // 100 frames at double speed last 50 output frames
        Assert.Equal(0f, fast[55]);
        Pull(host, 300); // the ramp's top passed the limiter's ceiling: let its gain recover

        // Each output frame now moves half a clip frame. Output frame 3 lands at 1.5, and
        // interpolating between 0.01 and 0.02 gives 0.015.
        source.Pitch = 0.5f;
        source.Play();
        var slow = Pull(host, 21);
        Assert.Equal(0.10f, slow[20], 5); // output frame 20 reads clip frame 10
        Assert.Equal(0.015f, slow[3], 5); // frame 3 falls between clip frames 1 and 2

        // A 500 Hz clip on a 1000 Hz output lasts twice as many output frames.
        source.Pitch = 1f;
        source.Clip = Ramp("slow ramp", 100, frequency: 500);
        source.Play();
        // 100 frames at 500 Hz fill 200 output frames, so the clip still plays after 199 and is
        // over after 201.
        Pull(host, 199);
        Assert.True(source.IsPlaying);
        Pull(host, 2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayingWithoutAClipDoesNothingAndSilently()
    {
        var host = new HeadlessHost();
        var source = Source();
        source.Play();
        source.PlayOneShot(null);
        // Neither call threw, and the log stays empty too: a missing clip is ignored without a
        // warning.
        Assert.False(source.IsPlaying);
        Assert.Empty(host.Log.Entries);

        // Changing the clip stops the one that played; disabling stops everything.
        source.Clip = Constant("a", 0.1f, 100000);
        source.Play();
        source.Clip = Constant("b", 0.1f, 100000);
        // Assigning a clip does not start it, so Play has to be called again below.
        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOneShot(source.Clip);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Runtime.Audio.ActiveOneShots);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWhenTheSourceIsEnabled()
    {
        var host = new HeadlessHost();
        var go = new GameObject("music");
        // The object is switched off first so that the source is not enabled before it has a clip.
        // Activating it then enables the source and starts playback.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Constant("loop", 0.1f, 1000);
        Assert.False(source.IsPlaying);
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        host.Frame();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void WithoutABackendPlaybackFollowsRealTimeAndHoldsWhileTheAppIsPaused()
    {
        var host = new HeadlessHost();
        var source = Source();
        // 22050 frames at 44100 Hz last 0.5 s. The 0.4 s before the pause and the 0.15 s after it
        // make 0.55 s, enough to end the clip, while the paused second must not count.
        source.Clip = Constant("half second", 0.1f, 22050, frequency: 44100);
        host.Runtime.Clock.TimeScale = 0f; // audio runs on real time
        source.Play();
        host.Advance(0.4);
        Assert.True(source.IsPlaying);

        host.Runtime.SetPaused(true);
        host.Advance(1.0);
        Assert.True(source.IsPlaying);
        var buffer = new float[20];
        host.Runtime.Audio.AttachOutput(44100);
        host.Runtime.Audio.Mix(buffer, 10, 44100);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        // With the output gone, the host's time drives playback again, which the last step relies
        // on.
        host.Runtime.Audio.DetachOutput();

        host.Runtime.SetPaused(false);
        host.Advance(0.15);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AFullVoicePoolReplacesTheOldestOneShot()
    {
        var host = new HeadlessHost();
        var audio = host.Runtime.Audio;
        audio.AttachOutput(1000);
        var first = Source("first");
        var others = Source("others");
        var clip = Constant("blip", 0.001f, 1000);
        first.PlayOneShot(clip);
        // Together with the first source's one-shot this asks for one voice more than the pool
        // holds. The last request takes the oldest voice, the only one that first had, so the
        // count stays at the limit.
        for (int i = 0; i < AudioSystem.MaxOneShots; i++) others.PlayOneShot(clip);
        Assert.Equal(AudioSystem.MaxOneShots, audio.ActiveOneShots);
        Assert.False(first.IsPlaying);
        Assert.True(others.IsPlaying);
    }
}
