using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>Level 1 ends at the arm-wrestling table: played from the start line to the win screen.</summary>
public class ArmWrestlingLevel
{
    [Fact]
    public void FastTapsWinTheArmWrestleAndTheLevelIsCompleteThreeSecondsLater()
    {
        var host = FightLevel.Start(1, "ArmLevelWon");
        var fight = FightLevel.RunToTheFight<ArmWrestling>(host);

        // Taps while he walks to the table count for nothing.
        for (int i = 0; i < 6; i++) FightLevel.Tap(host);
        Assert.False(fight.fightStarted);
        Assert.Equal(0.5f, fight.fightValue);
        Assert.True(host.RunUntil(() => fight.fightStarted, 5), "the fight should start once both are at the table");

        var character = FightLevel.Flow.playerController.GetPlayerMesh()!;
        Assert.Same(fight.Transform, character.Transform.Parent);
        Assert.Equal(fight.playerTransform!.Position, character.Transform.Position);
        Assert.False(FightLevel.Flow.playerMovement.CanMove);
        Assert.True(fight.meter!.GameObject.ActiveSelf);
        Assert.True(fight.fightCamera!.GameObject.ActiveInHierarchy);

        // A steady stream of taps, a tenth of a second apart, pins the boss's arm.
        int taps = 0;
        while (fight.fightStarted && taps < 40)
        {
            FightLevel.Tap(host, upFrames: 5);
            taps++;
        }
        Assert.True(fight.Won, $"{taps} quick taps should win the arm wrestle");
        Assert.Equal(1, host.Log.Count("Won"));
        Assert.False(fight.meter.GameObject.ActiveSelf);
        Assert.True(fight.playerController!.GetBool("ArmWrestling"));

        host.Advance(2.9);
        Assert.False(FightLevel.WinScreenShown);
        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 0.5));
        Assert.Equal(2, PlayerPreManager.CurrentLevel);
        Assert.Equal(1 * 10 + 100, FightLevel.Flow.coinsEarnedinCurrentLevel);
        Assert.True(fight.playerController.GetCurrentAnimatorStateInfo(0).IsName("Celebrate"));
        Assert.True(fight.bossController!.GetCurrentAnimatorStateInfo(0).IsName("Cry"));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void WithoutTapsTheBossWinsInAboutSeventeenSecondsAndTheLevelIsStillComplete()
    {
        var host = FightLevel.Start(1, "ArmLevelLost");
        var fight = FightLevel.RunToTheFight<ArmWrestling>(host);
        Assert.True(host.RunUntil(() => fight.fightStarted, 5));
        float started = Time.GameTime;

        Assert.True(host.RunUntil(() => !fight.fightStarted, 30));
        Assert.InRange(Time.GameTime - started, 16.2f, 17.2f);
        Assert.False(fight.Won);
        Assert.Equal(0f, fight.fightValue);
        Assert.Equal(1, host.Log.Count("Lost"));

        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 3.2));
        Assert.Equal(2, PlayerPreManager.CurrentLevel);
        Assert.Equal(110, FightLevel.Flow.coinsEarnedinCurrentLevel);
        Assert.True(fight.playerController!.GetCurrentAnimatorStateInfo(0).IsName("Cry"));
        Assert.True(fight.bossController!.GetCurrentAnimatorStateInfo(0).IsName("Celebrate"));
    }
}
