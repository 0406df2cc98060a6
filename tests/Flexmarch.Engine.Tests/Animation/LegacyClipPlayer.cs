/*
 * Drives the clip-based Animation component through play, cross-fade and natural end, reading both
 * its playing flags and the bone it moves. A second test asks for a clip that was never added.
 */
namespace Flexmarch.Engine.Tests.Animation;

public sealed class LegacyClipPlayer
{
    [Fact]
    public void PlayCrossFadeAndIsPlaying()
    {
        var f = new AnimationFixture();
        var player = f.Root.AddComponent<global::Flexmarch.Engine.Animation>();
        player.AddClip(AnimationFixture.Hold("Idle", 0f, 1f, loop: true), "Idle");
        player.AddClip(AnimationFixture.Hold("Cheer", 4f, 1f, loop: false), "Cheer");
        Assert.False(player.IsPlayingAny);

        Assert.True(player.Play("Idle"));
        f.Host.Advance(2.0);
        Assert.True(player.IsPlaying("Idle"), "a looping clip plays until stopped");

        player.CrossFade("Cheer", 0.5f);
        // Halfway through the 0.5 s fade both clips weigh about half, so the bone sits near (0 +
        // 4) / 2 = 2.
        f.Host.Advance(0.25);
        Assert.True(player.IsPlaying("Idle"));
        Assert.True(player.IsPlaying("Cheer"));
        Assert.InRange(f.BoneX, 1.7f, 2.3f);
        f.Host.Advance(0.3);
        Assert.False(player.IsPlaying("Idle"), "the faded-out clip stops");
        Assert.Equal(4f, f.BoneX, 3);

        // Cheer has already run 0.55 s, so 0.6 s more takes it past its 1 s end.
        f.Host.Advance(0.6);
        Assert.False(player.IsPlayingAny, "a clip that does not loop stops at its end");
        Assert.Equal(4f, f.BoneX, 3);
    }

    [Fact]
    public void UnknownClipWarnsOnce()
    {
        var f = new AnimationFixture();
        var player = f.Root.AddComponent<global::Flexmarch.Engine.Animation>();
        Assert.False(player.CrossFade("Wave", 0.5f));
        Assert.False(player.Play("Wave"));
        // Two failed requests for the same name leave a single log entry.
        Assert.Single(f.Host.Log.Entries, e => e.Message.Contains("Wave"));
    }
}
