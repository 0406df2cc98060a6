/*
 * These tests check the reward wheel at two levels: the static angle lookup on its own, and real
 * spins run frame by frame in a scene built by ResultsScene. The spin tests read the wheel's final
 * angle and feed it back through the same lookup, so the reported multiplier and the popped marker
 * are judged against where the wheel really stopped.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Screens;

public class RewardWheelSpin
{
    /// <summary>
    /// The rows sit on both sides of each segment edge, which fall on the half degrees 29.5, 89.5
    /// and so on. Marker 0's segment wraps through zero, from 329.5 up to below 29.5, and
    /// neighbouring segments can share a multiplier.
    /// </summary>
    [Theory]
    [InlineData(0f, 5, 0)]
    [InlineData(29f, 5, 0)]
    [InlineData(29.5f, 2, 1)]
    [InlineData(89f, 2, 1)]
    [InlineData(89.5f, 2, 2)]
    [InlineData(149f, 2, 2)]
    [InlineData(149.5f, 3, 3)]
    [InlineData(209.5f, 3, 4)]
    [InlineData(269.5f, 3, 5)]
    [InlineData(329f, 3, 5)]
    [InlineData(329.5f, 5, 0)]
    [InlineData(330f, 5, 0)]
    [InlineData(331f, 5, 0)]
    [InlineData(359.9f, 5, 0)]
    public void EachEndAngleHasItsMultiplierAndMarker(float z, int multiplier, int marker)
    {
        Assert.Equal(multiplier, RewardWheel.MultiplierAt(z));
        Assert.Equal(marker, RewardWheel.MarkerAt(z));
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 200f)]
    [InlineData(3, 359f)]
    [InlineData(4, 45f)]
    public void ASpinTurnsTheNegativeWayByAtLeastItsExtraTurnsAndPopsTheMarkerItPays(int seed, float startAngle)
    {
        var s = ResultsScene.Start();
        GameRandom.InitState(seed);
        s.Wheel.wheel.EulerAngles = new Vector3(0f, 0f, startAngle);
        var reported = new List<int>();
        s.Wheel.OnSpinComplete += reported.Add;
        s.Wheel.SpinWheel();
        // The second call lands during the spin and must change nothing; a restart or a double
        // report would break the single-entry check on the reported list.
        s.Wheel.SpinWheel();

        float last = s.Wheel.wheel.EulerAngles.Z, turned = 0f;
        while (s.Wheel.isSpinning)
        {
            s.Host.Frame();
            float z = s.Wheel.wheel.EulerAngles.Z;
            // Wraps the change of angle into -180 to 180, so passing zero is not read as a
            // near-full turn: from 10 to 350 gives 880 % 360 - 180 = -20.
            float step = (z - last + 540f) % 360f - 180f;
            Assert.True(step <= 1e-3f, $"the wheel turned the positive way by {step}°");
            turned += step;
            last = z;
            Assert.True(s.Host.Runtime.Clock.GameTime < 5, "the spin outlasted its four seconds");
        }
        Assert.InRange(-turned, 4 * 360f, 5 * 360f + 0.5f);

        float end = s.Wheel.finalZRotation;
        Assert.Equal(RewardWheel.Normalize(s.Wheel.wheel.EulerAngles.Z), end, 0.001f);
        Assert.Equal([RewardWheel.MultiplierAt(end)], reported);
        Assert.True(s.Host.Log.Contains("AndroidHaptic: Success Feedback"));
        var swing = new float[6];
        for (int f = 0; f < 30; f++)
        {
            s.Host.Frame();
            // The largest deviation over 30 frames is kept, because a pop may be back at scale 1
            // by the last frame.
            for (int i = 0; i < 6; i++) swing[i] = MathF.Max(swing[i], MathF.Abs(s.Markers[i].LocalScale.X - 1f));
        }
        int popped = RewardWheel.MarkerAt(end);
        for (int i = 0; i < 6; i++)
        {
            if (i == popped) Assert.True(swing[i] > 0.1f, $"marker {i} of the paying segment did not pop");
            else Assert.Equal(0f, swing[i]);
        }
    }

    [Fact]
    public void AWheelWithFewerMarkersStillReportsItsMultiplier()
    {
        var s = ResultsScene.Start();
        s.Wheel.multiplierTargets = [];
        int? reported = null;
        s.Wheel.OnSpinComplete += m => reported = m;
        s.Wheel.SpinWheel();
        s.UntilStopped();
        Assert.Equal(RewardWheel.MultiplierAt(s.Wheel.finalZRotation), reported);
    }
}
