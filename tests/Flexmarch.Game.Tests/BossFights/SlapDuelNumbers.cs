using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>The slap duel's numbers: the starting health by level, both damage ranges and the remap.</summary>
public class SlapDuelNumbers
{
    [Theory]
    [InlineData(37.5f, 0, 100)] // nothing stored yet
    [InlineData(37.5f, 1, 100)]
    [InlineData(37.5f, 2, 138)] // 37.5 rounds to the even 38
    [InlineData(36.5f, 3, 136)] // 36.5 rounds to the even 36
    [InlineData(37.5f, 4, 176)]
    [InlineData(37.5f, 5, 176)]
    [InlineData(100f, 9, 500)]
    public void BothFightersStartWithTheRoundedMuscleSizeTimesHalfTheLevelPlusAHundred(float muscle, int level, int health)
        => Assert.Equal(health, SlapCompetition.StartingHealth(muscle, level));

    [Theory]
    [InlineData(100, 1, 20, 50, 35)] // 50.5 rounds to 50
    [InlineData(100, 5, 21, 52, 36)] // the strength upgrade widens it; 52.5 → 52, 36.5 → 36
    [InlineData(10, 1, 2, 6, 4)] // a weak player hits softly
    [InlineData(0, 1, 0, 0, 0)]
    public void ThePlayersMeterRunsFromAFifthToAHalfOfHisHealthAndStrength(int health, int strength, int min, int max, int average)
        => Assert.Equal((min, max, average), SlapCompetition.PlayerSlapRange(health, strength));

    [Theory]
    [InlineData(100, 1, 10, 40)]
    [InlineData(100, 5, 10, 42)]
    [InlineData(10, 1, 1, 4)] // the boss's range follows the player's health, not his own
    public void TheBossHitsForATenthToTwoFifthsOfThePlayersHealthAndStrength(int health, int strength, int min, int max)
        => Assert.Equal((min, max), SlapCompetition.BossSlapRange(health, strength));

    [Theory]
    [InlineData(138, 0, 100, 138)]
    [InlineData(50, 0, 30, 15)]
    [InlineData(25, 0, 10, 2)] // 2.5 rounds to the even 2
    [InlineData(50, 10, 20, 15)]
    public void RemapMapsZeroToAHundredOntoTheNewRange(int value, int min, int max, int expected)
        => Assert.Equal(expected, SlapCompetition.RemapInt(value, min, max));
}
