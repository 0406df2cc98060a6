using Flexmarch.Game.Tests.Core;
using Flexmarch.Soak;

namespace Flexmarch.Game.Tests.Robustness;

/// <summary>
/// A slice of the long soak (tools/Flexmarch.Soak): the real game scene played with seeded random input round
/// levels 1 to 3, through NEXT, RETRY and the interstitials, with no error line, no exception and nothing growing
/// from one round to the next; and the same seed playing the same game, frame for frame.
/// </summary>
public class SoakSlice
{
    private static SoakReport Play(int seed, int first, int last, int reloads)
    {
        var host = CoreFixture.NewGame();
        return new SoakRun(new SoakSettings { Seed = seed, FirstLevel = first, LastLevel = last, Reloads = reloads }, host).Run();
    }

    [Fact]
    public void ThreeRoundsOfTheFirstLevelsPlayCleanlyAndHoldNothingMore()
    {
        var report = Play(seed: 3, first: 1, last: 3, reloads: 12);
        Assert.True(report.Failures.Count == 0, string.Join("\n", report.Failures));
        Assert.Equal(12, report.Reloads);
        Assert.True(report.Samples.Count >= 3, report.Summary());
        Assert.Equal([1, 2, 3], report.Outcomes.Select(o => o.Level).Distinct().Order());
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGameFrameForFrame()
    {
        var first = Play(seed: 11, first: 28, last: 30, reloads: 2);
        var second = Play(seed: 11, first: 28, last: 30, reloads: 2);
        Assert.Equal(first.Outcomes, second.Outcomes);
        Assert.Equal(first.Trace, second.Trace);
        Assert.NotEqual(first.Trace, Play(seed: 12, first: 28, last: 30, reloads: 2).Trace);
    }
}
