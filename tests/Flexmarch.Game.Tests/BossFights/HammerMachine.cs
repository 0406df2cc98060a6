/*
 * Tests the strength tester of the hammer fight: which bars the distance upgrade opens, how strong
 * a blow can be, and how the pointer's height becomes a score. Placed sets the upgrade level, puts
 * a copy of the template into a new game and returns that copy's machine. Tests then move the
 * pointer by hand or strike with Hit, and wait on the host until the machine settles.
 */
using Flexmarch.Content.Course;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>The strength tester on the real hammer template placed in an empty scene.</summary>
public class HammerMachine
{
    private static (HeadlessHost host, ArcadeHammer machine) Placed(int distanceLevel)
    {
        var host = CoreFixture.NewGame();
        // The level has to be set before the template is placed, because the bars open or stay
        // shut according to it.
        PlayerPreManager.Distance_Level = distanceLevel;
        var fight = (Hammering)EngineObject.Instantiate(HammerSet.Build(), new Vector3(0f, 0f, 80f), Quaternion.Identity);
        // The wait grows with the highest level, which leaves at least a frame for each bar before
        // a test counts them.
        host.Frames(PlayerPreManager.MaxDistanceLevel + 2);
        return (host, fight.arcadeHammer!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(20)]
    public void TheDistanceUpgradeOpensTheLowestBarsAndOnlyTheirLampsWait(int level)
    {
        var (_, machine) = Placed(level);
        var bars = machine.extraBars;
        Assert.Equal(20, bars.Count);
        for (int i = 0; i < bars.Count; i++)
        {
            // Bars are numbered from 1 and the list from 0: at level 7, indexes 0 to 6 are open
            // with their lamps active, and 7 to 19 keep the barrier.
            Assert.Equal(i + 1, bars[i].level);
            bool open = i + 1 <= level;
            Assert.Equal(open, bars[i].isUnlocked);
            Assert.Equal(!open, bars[i].barrier!.ActiveSelf);
            Assert.All(bars[i].collisionEvents, m => Assert.Equal(open, m.GameObject.ActiveSelf));
        }
        Assert.Equal("Top Bar(Clone)", bars[19].GameObject.Name);
        Assert.Equal("00", machine.scoreText!.Text);
    }

    /// <summary>
    /// The results fit 155 * strength + whole muscle + 50: for 2 and 37.9 that is 310 + 37 + 50 =
    /// 397, where rounding the muscle would give 398. The last column is 30 percent, cut to a whole
    /// number: 119.1 becomes 119.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 206, 61)]
    [InlineData(20, 100f, 3250, 975)]
    [InlineData(2, 37.9f, 397, 119)]
    public void TheMeterGrowsBy155AStrengthLevelAndByEachWholePointOfMuscle(int strength, float muscle, int max, int min)
    {
        Assert.Equal(max, ArcadeHammer.MaxStrength(strength, muscle));
        Assert.Equal(min, (int)(ArcadeHammer.MaxStrength(strength, muscle) * 0.3f));
    }

    [Fact]
    public void TheLabelRoundsWhileThePayoutTruncates()
    {
        var (host, machine) = Placed(20);
        var pointer = machine.pointer!;
        // A height of 1.239 is worth 123.9 points, which the label shows as 124 and the payout
        // cuts to 123.
        pointer.Position += new Vector3(0f, 1.239f, 0f);
        pointer.Velocity = Vector3.Zero;
        host.Frame();
        Assert.Equal("124", machine.scoreText!.Text);
        // The payout arrives later through the callback; -1 means not paid yet, as 0 could be a
        // real score.
        int paid = -1;
        machine.GetScore(score => paid = score);
        Assert.True(host.RunUntil(() => paid >= 0, 5));
        Assert.Equal(123, paid);
    }

    [Fact]
    public void TheHardestBlowRingsTheBellAndStaysAtTheTop()
    {
        var (host, machine) = Placed(20);
        var meter = machine.impactStrengthMeter!;
        meter.GameObject.SetActive(true);
        // With both ends equal the meter can read only 3250, so the moment of the blow does not
        // matter.
        meter.minStrength = meter.maxStrength = ArcadeHammer.MaxStrength(20, 100f);
        host.Advance(0.2);
        machine.Hit();
        Assert.Equal(3250, machine.LastStrength);
        // The pointer is also at rest before it rises, so the score condition keeps the wait from
        // ending at once.
        Assert.True(host.RunUntil(() => machine.pointer!.Velocity == Vector3.Zero && machine.Score > 1f, 15));
        float top = machine.extraBars[19].Transform.Position.Y + HammerSet.BarHeight;
        var p = machine.pointer!.Position;
        Assert.InRange(p.Y, top - 0.6f, top + 0.05f);
        host.Advance(2.0);
        // Exact equality: after two more seconds the pointer must not have slipped at all.
        Assert.Equal(p, machine.pointer.Position);
        // Every lamp the pointer passed is lit.
        Assert.All(machine.extraBars, b => Assert.All(b.collisionEvents, m => Assert.True(m.check!.Enabled, $"bar {b.level}")));
    }
}
