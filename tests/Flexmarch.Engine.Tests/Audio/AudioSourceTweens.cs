/*
 * Checks that pitch and volume tweens run to their end values, and that killing by source stops a
 * running one.
 */
using static Flexmarch.Engine.Tests.Audio.AudioTestClips;

namespace Flexmarch.Engine.Tests.Audio;

public class AudioSourceTweens
{
    [Fact]
    public void PitchAndVolumeTweensReachTheirEndsAndDieWithTheSourceAsTarget()
    {
        var host = new HeadlessHost();
        var source = Source();
        AudioTweens.Pitch(source, 0.4f, 0.5f).SetEase(Ease.Linear);
        AudioTweens.Volume(source, 0.25f, 0.5f).SetEase(Ease.Linear);
        host.Frames(15);
        // A quarter second is half the tween: pitch 1 to 0.4 gives 0.7, volume 1 to 0.25 gives
        // 0.625.
        Assert.InRange(source.Pitch, 0.65f, 0.75f);
        Assert.InRange(source.Volume, 0.58f, 0.67f);
        host.Advance(0.5);
        Assert.Equal(0.4f, source.Pitch, 4);
        Assert.Equal(0.25f, source.Volume, 4);

        AudioTweens.Pitch(source, 1f, 0.5f);
        host.Frames(3);
        // The finished tweens no longer count, so one is killed.
        Assert.Equal(1, Tweens.Kill(source));
        float held = source.Pitch;
        host.Frames(30);
        Assert.Equal(held, source.Pitch);
    }
}
