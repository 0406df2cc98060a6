/*
 * Plays the arm wrestle inside the real game scene, once won by tapping and once lost by doing
 * nothing, and checks the pose of both characters. FightLevel starts the level and runs the player
 * over the finish line; the fight itself starts only later, when both are at the table, so each
 * test waits for fightStarted. The fight value begins at 0.5 and goes to 1 for a win or 0 for a
 * loss. Either result leads to the win screen and the next level.
 */
using Flexmarch.Content.BossFights;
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
        // The character now hangs under the fight and stands exactly on its player mark, with
        // course movement switched off, so the fight alone places him.
        Assert.Same(fight.Transform, character.Transform.Parent);
        Assert.Equal(fight.playerTransform!.Position, character.Transform.Position);
        Assert.False(FightLevel.Flow.playerMovement.CanMove);
        Assert.True(fight.meter!.GameObject.ActiveSelf);
        Assert.True(fight.fightCamera!.GameObject.ActiveInHierarchy);

        // A steady stream of taps, a tenth of a second apart, pins the boss's arm.
        int taps = 0;
        // One frame down and five up make six frames a tap. The cap of 40 ends the loop if the
        // taps never win, so the test fails with a message instead of hanging.
        while (fight.fightStarted && taps < 40)
        {
            FightLevel.Tap(host, upFrames: 5);
            taps++;
        }
        Assert.True(fight.Won, $"{taps} quick taps should win the arm wrestle");
        Assert.Equal(1, host.Log.Count("Won"));
        Assert.False(fight.meter.GameObject.ActiveSelf);
        Assert.True(fight.playerController!.GetBool("ArmWrestling"));

        // The two waits bracket the three second delay: no screen at 2.9 seconds, but shown by
        // 3.4.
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

        // Falling from 0.5 to 0 in about 16.7 seconds is a loss of roughly 0.03 a second; a change
        // to that rate moves the window below.
        Assert.True(host.RunUntil(() => !fight.fightStarted, 30));
        Assert.InRange(Time.GameTime - started, 16.2f, 17.2f);
        Assert.False(fight.Won);
        Assert.Equal(0f, fight.fightValue);
        Assert.Equal(1, host.Log.Count("Lost"));

        Assert.True(host.RunUntil(() => FightLevel.WinScreenShown, 3.2));
        Assert.Equal(2, PlayerPreManager.CurrentLevel);
        // The same 1 * 10 + 100 coins as for a win: losing the fight does not lower the reward.
        Assert.Equal(110, FightLevel.Flow.coinsEarnedinCurrentLevel);
        Assert.True(fight.playerController!.GetCurrentAnimatorStateInfo(0).IsName("Cry"));
        Assert.True(fight.bossController!.GetCurrentAnimatorStateInfo(0).IsName("Celebrate"));
    }
    /// <summary>
    /// The offset is in the hand's own space, so the point turns with the wrist as the arm goes
    /// down.
    /// </summary>
    private static Vector3 Grip(Transform character)
    {
        // A hand's breadth past the wrist, where the fingers close round the other hand.
        var hand = character.FindDeep("mixamorig:RightHand")!;
        return hand.TransformPoint(new Vector3(0f, -0.08f, 0f));
    }

    [Fact]
    public void BothForearmsStandOnTheTableWithTheHandsClaspedOverItFromLostToWon()
    {
        var host = FightLevel.Start(1, "ArmLevelClasp");
        var fight = FightLevel.RunToTheFight<ArmWrestling>(host);
        Assert.True(host.RunUntil(() => fight.fightStarted, 5));
        // The test poses the characters itself from here, so the fight is first marked as not
        // running.
        fight.fightStarted = false;
        var runner = FightLevel.Flow.playerController.GetPlayerMesh()!.Transform;
        var boss = fight.bossController!.Transform;
        // Taken through the fight's transform, because the fight stands somewhere along the course
        // and the elbows are compared in world space.
        float tableTop = fight.Transform.TransformPoint(new Vector3(0f, ArmWrestlingSet.TableTop, 0f)).Y;

        foreach (float value in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
        {
            fight.MoveAnimationToFrame(ArmWrestling.FightState, value);
            // The bones are read only after a frame has applied the new pose.
            host.Frame();
            Vector3 runnerGrip = Grip(runner), bossGrip = Grip(boss);
            Assert.True(Vector3.Distance(runnerGrip, bossGrip) < 0.08f,
                $"at {value} the hands should be clasped, not {runnerGrip} and {bossGrip}");
            foreach (var (who, character) in new[] { ("runner", runner), ("boss", boss) })
            {
                var elbow = character.FindDeep("mixamorig:RightForeArm")!.Position;
                Assert.InRange(elbow.Y - tableTop, 0f, 0.1f);
                Assert.InRange(elbow.X, -0.06f, 0.06f);
                // The forearms stand upright only in the even position; towards 0 and 1 they lean
                // over, so these checks would not hold there.
                if (value != 0.5f) continue;
                var wrist = character.FindDeep("mixamorig:RightHand")!.Position;
                var head = character.FindDeep("mixamorig:Head")!.Position;
                Assert.True(wrist.Y - elbow.Y > 0.2f, $"the {who}'s forearm should stand up from the table");
                Assert.True(Grip(character).Y < head.Y, $"the {who}'s hand should stay under his face");
            }
            // The hands meet between the two elbows, over the table's middle.
            float runnerElbow = runner.FindDeep("mixamorig:RightForeArm")!.Position.Z;
            float bossElbow = boss.FindDeep("mixamorig:RightForeArm")!.Position.Z;
            // The runner's elbow is the lower bound, so this also requires him to sit on the side
            // with the smaller Z.
            Assert.InRange((runnerGrip.Z + bossGrip.Z) / 2f, runnerElbow, bossElbow);
        }
    }
}
