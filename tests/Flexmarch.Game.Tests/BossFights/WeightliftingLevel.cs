/*
 * Plays the weightlifting fight inside a whole level, once with taps and once on the passive drift
 * alone. Both tests start level 2 through FightLevel, run to the fight and wait for isLifting,
 * which turns true when the lift begins and false when the weight is thrown. The tapped run also
 * follows the weight from the hand into flight and checks the payout, while the untapped run times
 * the lift.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>Level 2 ends on the lifting platform: played from the start line to the win screen.</summary>
public class WeightliftingLevel
{
    [Fact]
    public void TapsLiftTheBarOverheadAndTheWeightLeavesTheHandHalfASecondAfterTheThrow()
    {
        var host = FightLevel.Start(2, "LiftLevelTapped");
        var fight = FightLevel.RunToTheFight<Weightlifting>(host);
        var body = GameObject.FindWithTag("Player")!.GetComponent<Rigidbody>()!;
        Assert.True(host.RunUntil(() => fight.isLifting, 5), "the lift should start once he is over the bar");
        Assert.False(body.IsKinematic);
        Assert.False(FightLevel.Flow.playerMovement.CanMove);
        Assert.True(host.RunUntil(() => fight.playerController!.GetCurrentAnimatorStateInfo(0).IsName("Pull"), 1));
        host.Frame();

        var hand = fight.playerHand!;
        Assert.Equal("mixamorig:RightHand", hand.Name);
        Assert.True(hand.IsChildOf(FightLevel.Flow.playerController.GetPlayerMesh()!.Transform), "the weight should go into the lifter's own hand");
        var weight = fight.weights!;
        // The weight hangs under the hand and is kinematic, so it moves with the animated arm
        // instead of falling.
        Assert.Same(hand, weight.Parent);
        Assert.True(weight.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(fight.meter!.GameObject.ActiveSelf);

        // The ten second limit keeps the loop from running forever if the lift never ends; the
        // range check after it then fails on a value below ThrowAt.
        float start = Time.GameTime;
        while (fight.isLifting && Time.GameTime - start < 10f) FightLevel.Tap(host, upFrames: 8);
        Assert.InRange(fight.liftValue, Weightlifting.ThrowAt, 1f);
        Assert.False(fight.meter.GameObject.ActiveSelf);

        // Thrown: still in the hand for half a second, then flying off towards the runner's side.
        host.Advance(0.45);
        // The two checks, at 0.45 and 0.55 seconds, close in on the release from both sides.
        Assert.Same(hand, weight.Parent);
        host.Advance(0.1);
        Assert.Null(weight.Parent);
        float z = weight.Position.Z;
        host.Advance(0.3);
        Assert.True(weight.Position.Z < z - 0.5f, "the weight should fly back down the hall");

        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 3.1));
        Assert.Equal(3, PlayerPreManager.CurrentLevel);
        // Ten coins for each level number plus 100, so level 2 pays 120.
        Assert.Equal(2 * 10 + 100, FightLevel.Flow.coinsEarnedinCurrentLevel);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void WithoutTapsTheLiftStillReachesTheTopAndTheLevelIsComplete()
    {
        var host = FightLevel.Start(2, "LiftLevelUntapped");
        var fight = FightLevel.RunToTheFight<Weightlifting>(host);
        Assert.True(host.RunUntil(() => fight.isLifting, 5));
        float started = Time.GameTime;
        Assert.True(host.RunUntil(() => !fight.isLifting, 40));
        // At the default drift of 0.03 a second the target gains about 0.95 to 0.98 in this time,
        // which is what a lift without taps needs.
        Assert.InRange(Time.GameTime - started, 31.8f, 32.8f);
        // This wait starts as soon as the lift ends, whereas the tapped run has already advanced
        // 0.85 seconds before its own, so the limit is longer here.
        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 3.6));
        Assert.Equal(3, PlayerPreManager.CurrentLevel);
    }
}
