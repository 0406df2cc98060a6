using Flexmarch.Content.Course;
using Flexmarch.Content.CourseItems;

namespace Flexmarch.Game.Tests.Course;

/// <summary>The shipped level table introduces the course one idea at a time.</summary>
public class FirstLevelsTeach
{
    [Fact]
    public void EachEarlyLevelShowsSomethingNewAndEverySegmentIsMetByLevelFifteen()
    {
        var levels = LevelTableFile.Load().levelData;
        Assert.NotEqual(levels[1].data[0], levels[2].data[0]); // levels 1 and 2 open on different segments

        var met = new HashSet<int>();
        for (int level = 1; level <= 5; level++)
        {
            var row = levels[level].data;
            Assert.True(row.Any(s => !met.Contains(s)), $"level {level} brings no segment the player has not met");
            met.UnionWith(row);
        }
        // The first level teaches growing and a wall that wants size: no hole yet.
        Assert.DoesNotContain(levels[1].data, s => s < SegmentItems.All.Count && SegmentItems.All[s].Any(i => i.Kind == ItemKind.Hole));

        for (int level = 6; level <= 15 && level < levels.Count; level++) met.UnionWith(levels[level].data);
        for (int segment = 0; segment < SegmentDesigns.All.Count; segment++)
            Assert.True(met.Contains(segment), $"segment S{segment:00} first appears after level 15");
    }
}
