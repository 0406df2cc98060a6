/*
 * Checks that the rotation and the path generator agree on a level's fight.
 * BossFightRotation.SlotsFor picks the fights for the scene's slots and PathGenerator.BossIndex
 * picks the slot, so a change to either alone can bring up the wrong fight.
 */
using Flexmarch.Content.Course;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

/// <summary>Which fight each level ends in: every fight within the first levels, whatever level the scene was built at.</summary>
public class FightRotation
{
    private static BossFightBase[] Fights(int count)
    {
        // The templates are created under a fresh host, so it has to exist first.
        _ = new HeadlessHost();
        var fights = new BossFightBase[count];
        for (int i = 0; i < count; i++) fights[i] = GameObject.CreateTemplate("F" + i).AddComponent<RecordingFight>();
        return fights;
    }

    /// <summary>The fight the generator places for <paramref name="level"/> in a scene built at that level.</summary>
    private static BossFightBase PlayedAt(int level, BossFightBase[] fights)
        => BossFightRotation.SlotsFor(level, fights)[PathGenerator.BossIndex(level, 3)];

    [Fact]
    public void LevelsOneToFiveMeetEveryFightInOrderAndTheNextFiveMeetThemAgain()
    {
        var fights = Fights(5);
        for (int level = 1; level <= 10; level++)
            Assert.Same(fights[(level - 1) % 5], PlayedAt(level, fights));
        // The rotation wraps both ways: level 31 gives 30 % 5 = 0, the first fight, and level 0
        // falls back to the last.
        Assert.Same(fights[0], PlayedAt(31, fights));
        Assert.Same(fights[4], PlayedAt(0, fights));
    }

    [Fact]
    public void EveryLevelOfABlockFindsItsOwnFightInTheSlotsBuiltForAnyOtherLevelOfThatBlock()
    {
        var fights = Fights(5);
        for (int built = -2; built <= 40; built++)
        {
            var slots = BossFightRotation.SlotsFor(built, fights);
            // First level of the block of three holding built. Adding 3 corrects C#'s negative
            // remainders: 5 gives 4, and 0 gives -1 + 3 = 2, so -2.
            int first = built - (((built - 1) % 3) + 3) % 3;
            for (int level = first; level < first + 3; level++)
                Assert.Same(fights[BossFightRotation.FightIndex(level, 5)], slots[PathGenerator.BossIndex(level, 3)]);
        }
    }

    [Fact]
    public void TheShippedOrderHoldsFiveDifferentFightsAndTheFirstTenLevelsMeetThemAll()
    {
        var names = BossFightRotation.Order.Select(o => o.Fight).ToArray();
        Assert.Equal(["ArmWrestling", "Weightlifting", "Hammering", "SlapCompetition", "Throw_a_Guy"], names);
        var met = Enumerable.Range(1, 10).Select(l => names[BossFightRotation.FightIndex(l, names.Length)]).Distinct().Count();
        Assert.Equal(5, met);
    }
}
