/*
 * Tests a reward meter whose needle sweeps between −90° and 90° and whose stopping angle picks a
 * multiplier: 2, 5 or 3 in its zones, and 1 in the gap around 22°. NewMeter builds a scene with
 * the dial, its arrow and three zone images; StopAt sets the needle by hand and stops the meter,
 * and Angle reads it back. The tests cover the sweep's timing, the zone edges, the highlighting
 * and the stop the meter makes by itself.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Screens;

public class MultiplierMeter
{
    private static (HeadlessHost Host, RewardMultiplierMeter Meter) NewMeter(int seed = 1)
    {
        var host = CoreFixture.NewGame();
        // Seeded before the scene is built, so that a given seed yields the same random stopping
        // time.
        GameRandom.InitState(seed);
        // Filled in by the scene's builder, so it is only usable once the scene has been loaded.
        RewardMultiplierMeter? meter = null;
        host.AddScene("Meter", _ =>
        {
            var root = UI.CreateCanvas("Canvas").Transform;
            var dial = UI.CreateElement("Dial", root);
            meter = dial.GameObject.AddComponent<RewardMultiplierMeter>();
            meter.arrow = UI.CreateElement("Arrow", dial.Transform).Transform;
            meter.red = UI.CreateImage("Red", dial.Transform, Color.Red);
            meter.green = UI.CreateImage("Green", dial.Transform, Color.Green);
            meter.yellow = UI.CreateImage("Yellow", dial.Transform, Color.Yellow);
        });
        host.Load("Meter");
        host.Frame();
        return (host, meter!);
    }

    private static float Angle(RewardMultiplierMeter m)
    {
        float z = m.arrow.EulerAngles.Z;
        // Brings the angle into the needle's signed range: 270 becomes −90.
        return z > 180f ? z - 360f : z;
    }

    private static void StopAt(RewardMultiplierMeter m, float angle)
    {
        m.arrow.Rotation = GameMath.Euler(new Vector3(0f, 0f, angle));
        m.StopMeter();
    }

    [Fact]
    public void TheNeedleSweepsFromEndToEndInHalfASecondEachWay()
    {
        var (host, m) = NewMeter();
        m.StartMeter();
        // Fifteen frames are a quarter of a second, half a sweep: from −90° to the middle. A sweep
        // averages 6° a frame, so the tolerance of 0.5° would show a single frame too many.
        host.Frames(15);
        Assert.Equal(0f, Angle(m), 0.5f);
        host.Frames(15);
        Assert.Equal(90f, Angle(m), 0.5f);
        Assert.False(m.increasing);
        host.Frames(30);
        Assert.Equal(-90f, Angle(m), 0.5f);
        Assert.True(m.increasing);
    }

    /// <summary>
    /// MultiplierAt gets the exact angle, so 3, 20, 24 and ±90 belong to their zones. The nudge
    /// then sets the needle just inside, 20 becoming 19.99, so that rounding in the rotation can't
    /// carry it over the edge.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 5, 0f)]
    [InlineData(3f, 5, 0.01f)]
    [InlineData(20f, 5, -0.01f)]
    [InlineData(22f, 1, 0f)]
    [InlineData(24f, 3, 0.01f)]
    [InlineData(90f, 3, -0.01f)]
    [InlineData(2.9f, 2, 0f)]
    [InlineData(-90f, 2, 0.01f)]
    public void AStopTurnsTheNeedlesAngleIntoItsZonesMultiplier(float angle, int multiplier, float nudge)
    {
        var (host, m) = NewMeter();
        Assert.Equal(multiplier, m.MultiplierAt(angle));

        // Away from the zones' edges the needle's own angle (read back from its rotation) gives the same.
        StopAt(m, angle + nudge);
        float read = Angle(m);
        Assert.Equal(multiplier, m.rewardMultiplier);
        Assert.True(host.Log.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Final Multiplier: x{0} (Stopped at {1:F2}°)", multiplier, read)));
        host.Frames(10);
        Assert.Equal(read, Angle(m));
    }

    [Fact]
    public void TheStoppedZoneStandsOutAndAStopBetweenZonesLetsItGo()
    {
        var (host, m) = NewMeter();
        StopAt(m, 10f);
        host.Frames(30);
        Assert.Equal(1.15f, m.green.Transform.LocalScale.X, 0.01f);
        Assert.Equal(Color.White, m.green.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), m.red.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), m.yellow.Color);

        // A second stop in the same zone changes nothing on screen.
        StopAt(m, 12f);
        // Checked before another frame runs, when a newly started tween would still be active.
        Assert.False(Tweens.IsTweening(m.green) || Tweens.IsTweening(m.green.Transform));

        StopAt(m, 22f);
        Assert.Equal(1, m.rewardMultiplier);
        host.Frames(30);
        Assert.Equal(1f, m.green.Transform.LocalScale.X, 0.01f);

        // Disabling resets the meter at once; no frame passes before the checks.
        m.Enabled = false;
        Assert.Equal(1f, m.green.Transform.LocalScale.X);
        Assert.Equal(Color.White, m.red.Color);
        Assert.Equal(-90f, Angle(m), 0.01f);
        Assert.Equal(1, m.rewardMultiplier);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AMeterNobodyStopsStopsItselfTwoToFiveSecondsAfterItStarts(int seed)
    {
        var (host, m) = NewMeter(seed);
        Assert.True(host.RunUntil(() => m.isStopped, 6));
        Assert.InRange(host.Runtime.Clock.GameTime, 2.0, 5.05);
        Assert.True(host.Log.Contains("Test Stopped at Random Time! Final Multiplier: x" + m.rewardMultiplier));

        // It stops itself only once.
        m.StartMeter();
        // Six seconds outlast the longest random wait, so a second self-made stop would have shown
        // by now.
        host.Advance(6);
        Assert.False(m.isStopped);
    }
}
