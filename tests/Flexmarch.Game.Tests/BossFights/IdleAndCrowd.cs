/*
 * Checks two things that keep a fight scene alive: the boss's idle drift, which steers the
 * animator's "Blend" value through a cycle of states, and the crowd member that plays one clip
 * after another. The helpers Boss and Fan build a bare object with the component under test and
 * return before any frame has run, so a test can still change fields first. Most tests then step
 * the host; the tolerance test calls Drift by hand to control the exact time. The last test checks
 * the shipped crowd clips against what the crowd component relies on.
 */
using Flexmarch.Content.BossFights;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>A boss's idle drift and its triggers; a crowd member picking clips.</summary>
public class IdleAndCrowd
{
    private static (HeadlessHost Host, BossAnimationControler Drift, Animator Animator) Boss()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Boss");
        var animator = go.AddComponent<Animator>();
        animator.Controller = FightControllers.CreateBossIdle();
        var drift = go.AddComponent<BossAnimationControler>();
        drift.animator = animator;
        return (host, drift, animator);
    }

    [Fact]
    public void TheDriftPicksATargetClosesOnItHoldsTwoSecondsReturnsToZeroAndPicksAgain()
    {
        var (host, drift, animator) = Boss();
        host.Frame();
        Assert.Equal(BossAnimationControler.State.GoingToTarget, drift.currentState);
        // Saved now, because the target is replaced when the cycle starts over.
        float first = drift.targetBlendValue;
        Assert.InRange(first, 0f, 1f);

        // Records each state once on entry. The loop ends when the fourth is seen, or after 720
        // frames, so a stuck drift fails the comparison below instead of hanging the test.
        var seen = new List<BossAnimationControler.State> { drift.currentState };
        for (int i = 0; i < 60 * 12 && seen.Count < 4; i++)
        {
            host.Frame();
            // The animator must receive the new blend in the same frame in which the drift
            // computes it.
            Assert.Equal(drift.blendValue, animator.GetFloat("Blend"));
            if (drift.currentState != seen[^1])
            {
                if (drift.currentState == BossAnimationControler.State.Holding)
                    Assert.True(MathF.Abs(drift.blendValue - first) < 0.01f, "it should hold only once the target is reached");
                seen.Add(drift.currentState);
            }
        }
        Assert.Equal(
            [BossAnimationControler.State.GoingToTarget, BossAnimationControler.State.Holding, BossAnimationControler.State.ReturningToZero, BossAnimationControler.State.GoingToTarget],
            seen);
        // The loop stopped on the very frame the new cycle began, so the blend is still near zero
        // although the next target is already chosen.
        Assert.True(MathF.Abs(drift.blendValue) < 0.01f);
        Assert.NotEqual(first, drift.targetBlendValue);
    }

    [Fact]
    public void ATargetBelowTheToleranceIsHeldAtOnceAndTheHoldLastsTwoSeconds()
    {
        // The host runs no frames here; time passes only through the Drift calls, each a sixtieth
        // of a second.
        var (_, drift, _) = Boss();
        drift.currentState = BossAnimationControler.State.GoingToTarget;
        // 0.005 is within the 0.01 tolerance of the resting blend, so a single step is enough to
        // count as arrived.
        drift.targetBlendValue = 0.005f;
        drift.Drift(1f / 60f);
        Assert.Equal(BossAnimationControler.State.Holding, drift.currentState);
        // 119 steps are about 1.98 s, just short of the two-second hold. The two steps further
        // down bring it to 121, which leaves room for rounding in the summed sixtieths.
        for (int i = 0; i < 119; i++) drift.Drift(1f / 60f);
        Assert.Equal(BossAnimationControler.State.Holding, drift.currentState);
        drift.Drift(1f / 60f);
        drift.Drift(1f / 60f);
        Assert.Equal(BossAnimationControler.State.ReturningToZero, drift.currentState);
        // The blend is still within the tolerance of zero, so the return is over in one step.
        drift.Drift(1f / 60f);
        Assert.Equal(BossAnimationControler.State.GoingToTarget, drift.currentState);
    }

    [Fact]
    public void DyingFiresItsTriggerStopsTheDriftAndLeavesTheBlendWhereItWas()
    {
        var (host, drift, animator) = Boss();
        host.Frames(30);
        float blend = animator.GetFloat("Blend");
        drift.TriggerSlap();
        // Read before another frame runs, since a transition may use up the trigger.
        Assert.True(animator.GetBool("Slap"));
        drift.TriggerSlapReaction();
        Assert.True(animator.GetBool("SlapReaction"));
        drift.TriggerDying();
        Assert.True(animator.GetBool("Dying"));
        Assert.False(drift.Enabled);
        // With the component disabled, thirty more frames must not write to "Blend".
        host.Frames(30);
        Assert.Equal(blend, animator.GetFloat("Blend"));
        Assert.True(drift.GetAnimationLength() > 0f);

        // Without an animator the triggers do nothing, and dying keeps the drift on.
        drift.Enabled = true;
        drift.animator = null;
        drift.TriggerSlap();
        drift.TriggerDying();
        Assert.True(drift.Enabled);
        Assert.Equal(0f, drift.GetAnimationLength());
    }

    /// <summary>
    /// The clips move a child called "Body", so the fan gets one. The idle clip is handed to the
    /// fan only and is not added to the player unless it is also in the list. Without a player the
    /// returned Player is null despite its type, so callers must check withPlayer before using it.
    /// </summary>
    private static (HeadlessHost Host, Animation Player, AudienceController Fan) Fan(AnimationClip[] clips, AnimationClip? idle, bool withPlayer = true)
    {
        var host = new HeadlessHost();
        var go = new GameObject("Fan");
        new GameObject("Body", go.Transform);
        Animation? player = null;
        if (withPlayer)
        {
            player = go.AddComponent<Animation>();
            foreach (var clip in clips) player.AddClip(clip, clip.Name);
        }
        var fan = go.AddComponent<AudienceController>();
        fan.clips = clips;
        fan.idleClip = idle;
        return (host, player!, fan);
    }

    /// <summary>
    /// Moves "Body" up by one unit over the clip's length; the path has to match the child that Fan
    /// creates.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop = false)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.SetPosition("Body", 0f, Vector3.Zero);
        clip.SetPosition("Body", length, Vector3.UnitY);
        return clip;
    }

    [Fact]
    public void AFanStartsAClipAtOnceAndPicksAnotherWheneverTheLastOneHasEnded()
    {
        var clips = new[] { Clip("Idle", 0.5f), Clip("Cheer", 0.5f), Clip("Clap", 0.5f) };
        var (host, player, _) = Fan(clips, clips[0]);
        host.Frame();
        Assert.True(player.IsPlayingAny);
        var played = new HashSet<string>();
        int stillFrames = 0;
        // At 60 frames a second this is 20 s, about forty clips of half a second, ample for all
        // three to turn up.
        for (int i = 0; i < 60 * 20; i++)
        {
            host.Frame();
            // A clip that ends in a frame's animation step is followed in the next frame's update.
            stillFrames = player.IsPlayingAny ? 0 : stillFrames + 1;
            Assert.True(stillFrames <= 1, "a fan should never stand still");
            foreach (var clip in clips)
                if (player.IsPlaying(clip.Name)) played.Add(clip.Name);
        }
        Assert.Equal(3, played.Count);
    }

    [Fact]
    public void AFanWhoseClipLoopsKeepsIt()
    {
        var loop = Clip("Idle", 0.5f, loop: true);
        var (host, player, _) = Fan([loop], loop);
        // Ten times the clip's length: a looping clip never ends, so the fan never gets to pick
        // again.
        host.Frames(60 * 5);
        Assert.True(player.IsPlaying("Idle"));
        Assert.Equal(1f, player["Idle"]!.Weight);
    }

    /// <summary>
    /// Each case takes away exactly one of the three things the fan needs.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    public void AFanMissingHisPlayerHisClipsOrHisIdleClipSaysSoOnceAndStaysStill(bool withPlayer, int clipCount, bool withIdle)
    {
        // A count of zero gives an empty array, not null.
        var clips = new[] { Clip("Cheer", 0.5f) }[..clipCount];
        var idle = withIdle ? Clip("Idle", 0.5f) : null;
        var (host, player, _) = Fan(clips, idle, withPlayer);
        host.Frames(120);
        // One entry after 120 frames shows that the message is not repeated every frame.
        Assert.Equal(1, host.Log.Count("Animation component or clips are missing!"));
        if (withPlayer) Assert.False(player.IsPlayingAny);
    }

    [Fact]
    public void TheShippedFansCarryTheirRepertoireWithTheIdleClipAmongIt()
    {
        _ = new HeadlessHost();
        var clips = FightCrowd.Clips;
        Assert.Equal(FightCrowd.IdleClipName, clips[0].Name);
        // A looping clip would never end, and the fan would be stuck on it for good.
        Assert.All(clips, c => Assert.False(c.IsLooping));
        // Clips are added to a player under their names, so each name must be unique.
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
    }
}
