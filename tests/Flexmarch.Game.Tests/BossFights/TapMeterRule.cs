using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>The tap fights' per-frame rule: taps push the target, the drift pulls it, the value follows clamped.</summary>
public class TapMeterRule
{
    private const float Frame = 1f / 64f;

    private static T Fight<T>() where T : TapBossFight, new()
    {
        _ = new HeadlessHost();
        return new GameObject("Fight").AddComponent<T>();
    }

    [Fact]
    public void TheArmWrestleStartsEvenAndTheWeightOnTheFloorWithOppositeDrifts()
    {
        var arm = Fight<ArmWrestling>();
        Assert.Equal((0.5f, 0.5f, -0.03f, 0.1f, 0.5f), (arm.fightValue, arm.targetValue, arm.passiveIncreaseRate, arm.clickIncreaseAmount, arm.lerpDuration));
        var lift = new GameObject("Lift").AddComponent<Weightlifting>();
        Assert.Equal((0f, 0f, 0.03f, 0.1f, 0.5f), (lift.liftValue, lift.targetValue, lift.passiveIncreaseRate, lift.clickIncreaseAmount, lift.lerpDuration));
    }

    [Fact]
    public void TheFifthTapOfARapidStreakAddsOnePointOneAndTheTenthTwoPointOne()
    {
        var fight = Fight<ArmWrestling>();
        fight.passiveIncreaseRate = 0f;
        var gains = new List<float>();
        for (int tap = 1; tap <= 10; tap++)
        {
            float before = fight.targetValue;
            fight.StepTapMeter(1f + tap * 0.125f, Frame, tap: true);
            gains.Add(fight.targetValue - before);
        }
        float[] expected = [0.1f, 0.1f, 0.1f, 0.1f, 1.1f, 1.1f, 1.1f, 1.1f, 1.1f, 2.1f];
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], gains[i], 4);
        Assert.Equal(10, fight.tapCount);
    }

    [Theory]
    [InlineData(0.25f, 2)] // closer than the half second: the streak goes on
    [InlineData(0.5f, 1)] // exactly the interval: a new streak
    [InlineData(0.75f, 1)]
    public void ATapAtLeastTheIntervalAfterTheLastOneStartsANewStreak(float gap, int streak)
    {
        var fight = Fight<Weightlifting>();
        fight.StepTapMeter(2f, Frame, tap: true);
        fight.StepTapMeter(2f + gap, Frame, tap: true);
        Assert.Equal(streak, fight.tapCount);
    }

    [Fact]
    public void TheValueStandsStillInTheFrameOfATapCatchesUpOverHalfASecondAndStaysWithinZeroAndOne()
    {
        var fight = Fight<Weightlifting>();
        fight.passiveIncreaseRate = 0f;
        // Five quick taps: the target runs to 1.5 while the value has barely moved.
        float now = 1f;
        for (int tap = 0; tap < 5; tap++)
        {
            now += 0.125f;
            float before = fight.liftValue;
            fight.StepTapMeter(now, Frame, tap: true);
            Assert.Equal(before, fight.liftValue);
        }
        Assert.Equal(1.5f, fight.targetValue, 4);
        Assert.True(fight.liftValue < 0.5f, "the value should lag far behind the target during a streak");

        // A quarter second after the last tap the value has closed part of the gap; half a second after it, all of it but clamped.
        fight.StepTapMeter(now + 0.25f, Frame, tap: false);
        Assert.InRange(fight.liftValue, 0.5f, 0.99f);
        fight.StepTapMeter(now + 0.5f, Frame, tap: false);
        Assert.Equal(1f, fight.liftValue);
        Assert.Equal(1.5f, fight.targetValue, 4);
    }

    [Fact]
    public void WithoutTapsTheBossPushesTheArmDownAndTheWeightCreepsUp()
    {
        var arm = Fight<ArmWrestling>();
        var lift = new GameObject("Lift").AddComponent<Weightlifting>();
        float now = 0f;
        for (int i = 0; i < 64 * 10; i++)
        {
            now += Frame;
            arm.StepTapMeter(now, Frame, tap: false);
            lift.StepTapMeter(now, Frame, tap: false);
        }
        Assert.Equal(0.2f, arm.fightValue, 3);
        Assert.Equal(0.3f, lift.liftValue, 3);
        // The target is not clamped: it keeps sinking past the end while the value stops at 0.
        for (int i = 0; i < 64 * 10; i++)
        {
            now += Frame;
            arm.StepTapMeter(now, Frame, tap: false);
        }
        Assert.Equal(0f, arm.fightValue);
        Assert.Equal(-0.1f, arm.targetValue, 3);
    }
}
