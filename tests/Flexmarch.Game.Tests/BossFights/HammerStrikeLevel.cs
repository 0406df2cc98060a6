using Flexmarch.Content.Course;
using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>
/// A real level ending in the hammer strike: the runner crosses one segment and the finish line, the character
/// walks to the machine and swings, the slow motion opens the meter, a scripted tap stops it, the pointer climbs
/// the open bars and rests, and the level is won with the score paid on top of the level's reward.
/// </summary>
public class HammerStrikeLevel
{
    internal static HeadlessHost NewHammerLevel(int distanceLevel = 1, int strengthLevel = 1)
    {
        return CourseRun.NewRun("HammerLevel", [0], generator =>
        {
            int index = -1;
            for (int i = 0; i < BossFightRotation.Order.Count; i++)
                if (BossFightRotation.Order[i].Fight == "Hammering") index = i;
            var fight = CourseLibrary.Current.BossFights[index];
            generator.bossFightPrefabs = [fight, fight, fight];
            PlayerPreManager.Distance_Level = distanceLevel;
            PlayerPreManager.PlayerMuscle_Level = strengthLevel;
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void TheTapFreezesTheMeterThePointerRestsUpTheOpenBarsAndTheScoreIsPaid(int distanceLevel)
    {
        var host = NewHammerLevel(distanceLevel);
        CourseRun.StartRunning(host);
        var flow = ServiceLocator.Get<GameManager>();
        var fight = Assert.IsType<Hammering>(flow.pathGenerator.GetBossSegment());
        var machine = fight.arcadeHammer!;
        var meter = machine.impactStrengthMeter!;
        int coinsBefore = PlayerPreManager.Coins;

        host.Pointer(true, 540, 1400);
        Assert.True(host.RunUntil(() => meter.GameObject.ActiveSelf, 40), "the slow motion should show the meter");
        host.Pointer(false, 540, 1400);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Hammering.SlowMotion, fight.hammerPlayerController!.Speed);
        int muscle = (int)GameObject.FindWithTag("Player")!.GetComponent<IMuscleSystem>()!.GetCurrentMuscleSize();
        Assert.Equal(muscle + 50 + 155, meter.maxStrength);
        Assert.Equal((int)((muscle + 205) * 0.3f), meter.minStrength);
        // The hammer is in his grip and fading in.
        Assert.True(fight.hammer!.ActiveSelf);
        Assert.InRange(fight.hammerMaterial!.GetFloat("_Cutoff"), 0.01f, 0.99f);

        host.Advance(0.35);
        int shown = meter.impactStrength;
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        host.Frames(2);
        Assert.False(meter.GameObject.ActiveSelf);
        Assert.Equal(1f, fight.hammerPlayerController.Speed);

        Assert.True(host.RunUntil(() => flow.GameUi.levelCompletionUI.ActiveSelf, 40), "the strike should end in the win screen");
        Assert.Equal(shown, machine.LastStrength);
        Assert.Equal(0f, fight.hammerMaterial.GetFloat("_Cutoff"));
        float height = machine.pointer!.Position.Y - machine.extraBarStartPos!.Position.Y;
        if (distanceLevel == 1)
            Assert.True(height < HammerSet.BarHeight, $"bar 2's barrier should hold the pointer in bar 1, it rose {height}");
        else
            Assert.True(height > 1f, $"an open column lets the pointer climb, it rose {height}");
        int score = (int)machine.Score;
        Assert.True(score > 0);
        Assert.Equal(coinsBefore + score + 1 * 10 + 100, PlayerPreManager.Coins);
        Assert.Equal(GameMath.RoundToInt(machine.Score).ToString("00"), machine.scoreText!.Text);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
