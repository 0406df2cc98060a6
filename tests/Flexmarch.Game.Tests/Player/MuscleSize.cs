/*
 * Checks how a change of muscle size is limited, doubled by the anabolic zone, and shown by the
 * body's morph and the fill bar. Each test builds its own PlayerFixture and lets at least one
 * frame pass before it acts through Muscles or Character. It then reads back the stored size, the
 * morph weight or the bar's fill. Time moves only when the test runs the host, so nothing here
 * waits on a real clock.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class MuscleSize
{
    [Theory]
    // start, maximum, anabolic zone, change → size
    [InlineData(1f, 100f, false, -5, 1f)]
    [InlineData(98f, 100f, false, 5, 100f)]
    [InlineData(58f, 60f, false, 10, 60f)]
    [InlineData(20f, 100f, true, -5, 10f)]   // the zone doubles losses too
    [InlineData(20f, 100f, true, 5, 30f)]
    [InlineData(50f, 120f, false, 80, 100f)] // never above 100, whatever the maximum
    public void ChangesStayWithinOneAndTheLimits(float start, float max, bool zone, int change, float expected)
    {
        var f = new PlayerFixture(start, max);
        f.Host.Frame();
        if (zone) f.Muscles.ActivateAnabolicZone(5f);
        // No frame runs between opening the zone and this change, so the zone is still on: 20 with
        // -5 loses 10 and ends at 10. Without the zone, 98 with 5 would be 103 and stops at 100.
        f.Muscles.ModifyMuscleSize(change);
        Assert.Equal(expected, f.Muscles.GetCurrentMuscleSize());
    }

    [Fact]
    public void AChangeSwellsTheMorphFortyPointsBeyondTheNewSizeAndSettlesThreeTenthsLater()
    {
        var f = new PlayerFixture(1f);
        f.Host.Advance(0.5);
        Assert.Equal(1f, f.MorphWeight, 3);

        f.Muscles.ModifyMuscleSize(-5);
        float peak = 0f;
        for (int i = 0; i < 24; i++) // 0.2 s
        {
            f.Host.Frame();
            peak = MathF.Max(peak, f.MorphWeight);
        }
        // The size is already at its floor of 1, so -5 leaves it there, yet the body still swells:
        // 1 + 40 = 41.
        Assert.Equal(41f, peak, 1);
        f.Host.Advance(0.15);
        Assert.Equal(1f, f.MorphWeight, 3);
    }

    [Fact]
    public void OverlappingSwellsSettleAtTheLastSize()
    {
        var f = new PlayerFixture(10f);
        f.Host.Advance(0.5);
        f.Muscles.ModifyMuscleSize(10);
        f.Host.Advance(0.1);
        // The second change arrives while the first swell is still under way. The resting weight
        // must be 10 + 10 + 10 = 30, not the 20 the first swell was heading for.
        f.Muscles.ModifyMuscleSize(10);
        f.Host.Advance(0.5);
        Assert.Equal(30f, f.MorphWeight, 3);
    }

    [Fact]
    public void TheBarKeepsTheScenesFillUntilTheFirstChangeThenEasesToTheNewShare()
    {
        var f = new PlayerFixture(98f);
        f.Host.Advance(0.5);
        Assert.Equal(0.3f, f.Bar.FillAmount, 4);
        Assert.Equal(98f, f.MorphWeight, 3); // the set-up swelled the body to the scene's size

        f.Muscles.ModifyMuscleSize(5);
        f.Host.Advance(0.8);
        Assert.Equal(1f, f.Bar.FillAmount, 3);
    }

    [Fact]
    public void TheZoneEndsAfterItsGameTimeAndTheFirstOfTwoOverlappingZonesEndsBoth()
    {
        var f = new PlayerFixture(50f);
        f.Host.Frame();
        f.Host.Runtime.Clock.TimeScale = 0.5f;
        f.Muscles.ActivateAnabolicZone(1f);
        f.Host.Advance(1.5); // 0.75 s of game time
        Assert.Equal(2f, f.Muscles.muscleMultiplier);
        f.Muscles.ActivateAnabolicZone(3f);
        f.Host.Advance(1.0); // 1.25 s of game time: the first zone is over
        // The second zone began at 0.75 s of game time and would last until 3.75 s by itself, but
        // the first zone's end at 1 s has already put the shared multiplier back to 1.
        Assert.Equal(1f, f.Muscles.muscleMultiplier);
        f.Muscles.ModifyMuscleSize(-5);
        Assert.Equal(45f, f.Muscles.GetCurrentMuscleSize());
    }

    [Fact]
    public void TheRawMorphIsSetAtOnceWithoutASwell()
    {
        var f = new PlayerFixture(10f);
        f.Host.Advance(0.5);
        f.Character.HandleBlendshapeRaw(50f);
        // Read before any frame runs, so the weight must have been written inside the call itself.
        Assert.Equal(50f, f.MorphWeight);
        f.Host.Advance(0.5);
        Assert.Equal(50f, f.MorphWeight);
    }
}
