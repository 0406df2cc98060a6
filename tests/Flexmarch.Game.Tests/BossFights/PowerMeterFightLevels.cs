using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>
/// Levels 3 and 5 of the real rotation end in the hammer strike and the throw: run from the start line, stop the
/// meter with a tap, and the win screen comes with the fight's own coins paid on top of the level's reward. The
/// hammer's slow motion and fade-in are timed on the same real level.
/// </summary>
public class PowerMeterFightLevels
{
    [Fact]
    public void Level3EndsInTheHammerStrikeAndPaysTheScoreOnTopOfTheReward()
    {
        var host = FightLevel.Start(3, "HammerRotationLevel");
        int coinsBefore = PlayerPreManager.Coins;
        var fight = FightLevel.RunToTheFight<Hammering>(host);
        var meter = fight.arcadeHammer!.impactStrengthMeter!;
        Assert.True(host.RunUntil(() => meter.GameObject.ActiveSelf, 40), "the swing's slow motion should show the meter");
        host.Advance(0.45);
        int shown = meter.impactStrength;
        Assert.True(shown > 0);
        FightLevel.Tap(host);
        Assert.False(meter.GameObject.ActiveSelf);
        Assert.Equal(shown, meter.impactStrength);

        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 40), "the strike should end in the win screen");
        Assert.Equal(shown, fight.arcadeHammer.LastStrength);
        int score = (int)fight.arcadeHammer.Score;
        Assert.True(score > 0, "the blow should lift the pointer");
        Assert.Equal(coinsBefore + score + 3 * 10 + 100, PlayerPreManager.Coins);
        Assert.Equal(4, PlayerPreManager.CurrentLevel);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Level5EndsInTheThrowAndPaysFiveCoinsAWholeUnitOnTopOfTheReward()
    {
        var host = FightLevel.Start(5, "ThrowRotationLevel");
        int coinsBefore = PlayerPreManager.Coins;
        var fight = FightLevel.RunToTheFight<Throw_a_Guy>(host);
        var meter = fight.meter!;
        Assert.True(host.RunUntil(() => meter.GameObject.ActiveSelf, 40), "the punch's slow motion should show the meter");
        host.Advance(0.45);
        int shown = meter.impactStrength;
        FightLevel.Tap(host);
        Assert.False(meter.GameObject.ActiveSelf);

        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 40), "the throw should end in the win screen");
        Assert.Equal(shown, fight.LastStrength);
        var hips = fight.enemyRigidbody!.rbs[0].Position;
        int distance = (int)Vector3.Distance(fight.generateBlocks!.extensionStartPos!.Position, hips);
        Assert.True(distance >= 1, $"the guy should be knocked down the track, he lies at {hips}");
        Assert.Equal(coinsBefore + 5 * distance + 5 * 10 + 100, PlayerPreManager.Coins);
        Assert.Equal(6, PlayerPreManager.CurrentLevel);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>Seconds into the machine animator's state at normal speed, the clock the swing is timed on.</summary>
    private static float StateTime(Hammering fight)
    {
        var state = fight.hammerPlayerController!.GetCurrentAnimatorStateInfo(0);
        return state.NormalizedTime * state.Length;
    }

    [Fact]
    public void TheSwingSlowsAt1point3AndWithoutATapTheWindowClosesAt1point65WithTheNumberThenShown()
    {
        var host = FightLevel.Start(3, "HammerNoTapLevel");
        var fight = FightLevel.RunToTheFight<Hammering>(host);
        var machine = fight.arcadeHammer!;
        var meter = machine.impactStrengthMeter!;
        var character = FightLevel.Flow.playerController.GetPlayerMesh()!.animator!;

        // The hammer appears as the swing starts and fades in over 2 s: its cut-off falls from 1 to 0, eased.
        Assert.True(host.RunUntil(() => fight.hammer!.ActiveSelf, 40));
        Assert.Same(FightLevel.Flow.playerController.GetPlayerMesh()!.HammerPose, fight.hammer!.Transform.Parent);
        var material = fight.hammerMaterial!;
        // Set to 1 as he takes it; the fade's first step has run in the same frame.
        Assert.InRange(material.GetFloat("_Cutoff"), 0.97f, 1f);
        double shownAt = Time.GameTimeAsDouble - Time.DeltaTime;
        host.Advance(1.0);
        // Half-way through an ease-out fade a quarter is left.
        Assert.InRange(material.GetFloat("_Cutoff"), 0.2f, 0.3f);
        Assert.True(host.RunUntil(() => material.GetFloat("_Cutoff") == 0f, 1.5));
        Assert.InRange(Time.GameTimeAsDouble - shownAt, 1.95, 2.05);

        // The slow motion starts 1.3 s into the swing (the waits look once a frame); only the two animators slow down.
        Assert.True(host.RunUntil(() => meter.GameObject.ActiveSelf, 5));
        float slowedAt = StateTime(fight);
        Assert.InRange(slowedAt, 1.3f, 1.35f);
        Assert.Equal(Hammering.SlowMotion, fight.hammerPlayerController!.Speed);
        Assert.Equal(Hammering.SlowMotion, character.Speed);
        Assert.Equal(1f, Time.TimeScale);

        // No tap: the window lasts what is left to 1.65 s at a twentieth of the speed, 7 s at most.
        double opened = Time.GameTimeAsDouble;
        int shown = -1;
        Assert.True(host.RunUntil(() =>
        {
            if (meter.GameObject.ActiveSelf) shown = meter.impactStrength;
            Assert.Equal(1f, Time.TimeScale);
            return !meter.GameObject.ActiveSelf;
        }, 10));
        double window = (1.65 - slowedAt) / Hammering.SlowMotion;
        Assert.InRange(Time.GameTimeAsDouble - opened, window - 0.1, Math.Min(window + 0.1, 7.05));
        Assert.InRange(StateTime(fight), 1.65f, 1.7f);
        Assert.Equal(1f, fight.hammerPlayerController.Speed);
        Assert.Equal(1f, character.Speed);
        // Frozen: the number on display when the meter went away is the one the blow uses at 1.75 s.
        Assert.Equal(shown, meter.impactStrength);
        Assert.True(host.RunUntil(() => machine.LastStrength >= 0, 1));
        Assert.InRange(StateTime(fight), 1.75f, 1.8f);
        Assert.Equal(shown, machine.LastStrength);
        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 30));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void ATapBeforeTheMetersFirstRefreshStrikesWithNothingAndPaysOnlyTheReward()
    {
        var host = FightLevel.Start(3, "HammerZeroLevel");
        int coinsBefore = PlayerPreManager.Coins;
        var fight = FightLevel.RunToTheFight<Hammering>(host);
        var machine = fight.arcadeHammer!;
        Assert.True(host.RunUntil(() => machine.impactStrengthMeter!.GameObject.ActiveSelf, 40));
        FightLevel.Tap(host);
        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 40));
        Assert.Equal(0, machine.LastStrength);
        Assert.Equal(0f, machine.Score);
        Assert.Equal("00", machine.scoreText!.Text);
        Assert.Equal(coinsBefore + 3 * 10 + 100, PlayerPreManager.Coins);
    }
}
