using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>The power meter's needle, its lagging number, the stop and the restart on activation; the dial gauge's needle.</summary>
public class PowerMeter
{
    private sealed class Rig
    {
        public Rig(double frameTime = 0.125)
        {
            Host = new HeadlessHost { FrameTime = frameTime };
            var root = new GameObject("Meter");
            root.SetActive(false);
            Arrow = new GameObject("Arrow", root.Transform).Transform;
            Text = new GameObject("Number", root.Transform).AddComponent<Label>();
            Meter = root.AddComponent<ImpactStrengthMeter>();
            Meter.arrow = Arrow;
            Meter.impactStrengthText = Text;
        }

        public HeadlessHost Host { get; }
        public Transform Arrow { get; }
        public Label Text { get; }
        public ImpactStrengthMeter Meter { get; }

        public void Show(bool on) => Meter.GameObject.SetActive(on);
    }

    /// <summary>The needle's angle about z in degrees, read from where its x axis points.</summary>
    private static float AngleOf(Transform t) => MathF.Atan2(t.Right.Y, t.Right.X) * GameMath.Rad2Deg;

    [Fact]
    public void WithTheDefaultsTheNeedleSweepsFromMinusNinetyToNinetyInHalfASecondAndBack()
    {
        var rig = new Rig();
        rig.Show(true);
        Assert.Equal(-90f, AngleOf(rig.Arrow), 3);
        float[] expected = [-45f, 0f, 45f, 90f, 45f, 0f, -45f, -90f, -45f];
        foreach (float angle in expected)
        {
            rig.Host.Frame();
            Assert.Equal(angle, AngleOf(rig.Arrow), 3);
        }
    }

    [Fact]
    public void TheNumberReadsZeroUntilTheFirstRefreshThenLagsTheNeedleAndTheStopReturnsWhatIsShown()
    {
        var rig = new Rig();
        rig.Meter.updateInterval = 0.25f;
        rig.Meter.minStrength = 30;
        rig.Meter.maxStrength = 90;
        rig.Show(true);
        Assert.Equal("0", rig.Text.Text);

        // 0.125 s in, the needle is half-way up but no refresh is due: the number and the stop give 0, not the minimum.
        rig.Host.Frame();
        Assert.Equal("0", rig.Text.Text);
        Assert.Equal(0, rig.Meter.impactStrength);

        // The refresh at 0.25 s finds the needle at the top of its travel.
        rig.Host.Frame();
        Assert.Equal("90", rig.Text.Text);

        // A frame later the needle points at 60, but the number still shows the last refresh.
        rig.Host.Frame();
        Assert.Equal(60, ImpactStrengthMeter.StrengthAt(rig.Meter.t, 30, 90));
        Assert.Equal(90, rig.Meter.StopMeter());

        // Stopped, nothing moves any more.
        float angle = AngleOf(rig.Arrow);
        rig.Host.Frames(6);
        Assert.Equal(angle, AngleOf(rig.Arrow));
        Assert.Equal("90", rig.Text.Text);
        Assert.Equal(90, rig.Meter.impactStrength);
    }

    [Fact]
    public void AStopBeforeTheFirstRefreshGivesZero()
    {
        var rig = new Rig(1.0 / 60.0);
        rig.Meter.minStrength = 40;
        rig.Show(true);
        rig.Host.Frames(3);
        Assert.Equal(0, rig.Meter.StopMeter());
    }

    [Fact]
    public void ShowingAStoppedMeterAgainRestartsItWhileHiddenItStandsStill()
    {
        var rig = new Rig();
        rig.Show(true);
        rig.Host.Frames(3);
        rig.Meter.StopMeter();
        rig.Show(false);
        rig.Host.Frames(4);
        Assert.True(rig.Meter.isStopped, "hiding the meter must not reset it");

        rig.Show(true);
        Assert.False(rig.Meter.isStopped);
        Assert.True(rig.Meter.increasing);
        Assert.Equal(0f, rig.Meter.t);
        Assert.Equal(0, rig.Meter.impactStrength);
        Assert.Equal("0", rig.Text.Text);
        Assert.Equal(-90f, AngleOf(rig.Arrow), 3);
        rig.Host.Frame();
        Assert.Equal(-45f, AngleOf(rig.Arrow), 3);
    }

    [Fact]
    public void ALongFrameStopsThePhaseAtTheEndAndTurnsOnce()
    {
        var rig = new Rig(0.2);
        rig.Show(true);
        rig.Host.Frames(3);
        // 0.6 s at speed 2 would be past the end; the phase stops at 1 and the needle turns back.
        Assert.Equal(1f, rig.Meter.t);
        Assert.False(rig.Meter.increasing);
    }

    [Theory]
    [InlineData(0f, 0, 100, 0)]
    [InlineData(1f, 0, 100, 0)]
    [InlineData(0.5f, 0, 100, 100)]
    [InlineData(0.25f, 20, 60, 40)]
    [InlineData(0.75f, 20, 60, 40)]
    [InlineData(0.25f, 0, 5, 2)] // 2.5 rounds to the even 2
    [InlineData(0.25f, 0, 7, 4)] // 3.5 rounds to the even 4
    [InlineData(0.5f, 80, 20, 20)] // a minimum above the maximum turns the scale upside down
    [InlineData(0f, 80, 20, 80)]
    public void TheStrengthRunsFromTheMinimumAtTheEndsToTheMaximumInTheMiddle(float phase, int min, int max, int expected)
        => Assert.Equal(expected, ImpactStrengthMeter.StrengthAt(phase, min, max));

    [Theory]
    [InlineData(-0.5f, 90f)]
    [InlineData(0f, 90f)]
    [InlineData(0.25f, 45f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, -90f)]
    [InlineData(3f, -90f)]
    public void TheDialGaugeShowsItsValueClampedBetweenItsTwoAngles(float value, float angle)
    {
        _ = new HeadlessHost();
        var gauge = new GameObject("Gauge").AddComponent<LerpMeter>();
        gauge.meterHandle = new GameObject("Handle", gauge.Transform).Transform;
        gauge.minHandleValue = 90f;
        gauge.maxHandleValue = -90f;
        gauge.Lerp(value);
        Assert.Equal(angle, AngleOf(gauge.meterHandle), 3);
    }
}
