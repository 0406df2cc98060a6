/*
 * Runs a virtual camera frame by frame in a headless host to check how it is placed, damped and
 * shaken, then samples the Perlin noise function directly. Following writes to the camera object's
 * own Transform, while shake appears in the camera's State and leaves the Transform alone.
 * Settings and target moves take effect at the next frame, so the tests change them first, run the
 * host, then read the result.
 */
namespace Flexmarch.Engine.Tests.Cameras;

public class VirtualCameraFollowAndNoise
{
    [Fact]
    public void RigidFollowAndLookAtPlaceTheCameraObjectItself()
    {
        var host = new HeadlessHost();
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(0, 0, 10);
        var cam = new GameObject("vcam").AddComponent<VirtualCamera>();
        cam.Follow = target.Transform;
        cam.LookAt = target.Transform;
        cam.FollowOffset = new Vector3(0, 3, -4);
        // Without damping the whole offset applies in one frame, so the result is exact: (0, 0,
        // 10) + (0, 3, -4) = (0, 3, 6).
        cam.Damping = Vector3.Zero;
        host.Frame();
        Assert.Equal(new Vector3(0, 3, 6), cam.Transform.Position);
        var forward = cam.Transform.Forward;
        // From (0, 3, 6) to the target at (0, 0, 10) is (0, -3, 4), of length 5. Comparing the
        // distance between unit vectors with zero leaves room for rounding.
        Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(new Vector3(0, -3, 4)), forward), 4);

        // In the target's frame the offset swings round with the target.
        cam.FollowSpace = FollowSpace.Target;
        target.Transform.Rotation = GameMath.Euler(0, 90, 0);
        host.Frame();
        // A yaw of 90 degrees turns the offset's -4 on z into -4 on x, giving (0, 0, 10) + (-4, 3,
        // 0).
        Assert.Equal(0f, Vector3.Distance(new Vector3(-4, 3, 10), cam.Transform.Position), 4);
    }

    [Fact]
    public void DampingLagsBehindThenSettlesAndAnUnsetTargetLeavesTheCameraInPlace()
    {
        var host = new HeadlessHost();
        var target = new GameObject("target");
        var cam = new GameObject("vcam").AddComponent<VirtualCamera>();
        cam.Follow = target.Transform;
        cam.FollowOffset = Vector3.Zero;
        // Damping works per axis, so x follows at once while z lags, and one move of the target
        // tests both.
        cam.Damping = new Vector3(0f, 0f, 0.5f);
        host.Frame(); // first placement lands exactly

        target.Transform.Position = new Vector3(2, 0, 2);
        host.Frame();
        Assert.Equal(2f, cam.Transform.Position.X, 5); // no damping on x
        Assert.InRange(cam.Transform.Position.Z, 0.05f, 0.5f);

        host.Advance(0.5);
        Assert.InRange(cam.Transform.Position.Z, 1.9f, 2f);

        cam.Follow = null;
        target.Transform.Position = new Vector3(50, 50, 50);
        host.Frames(5);
        // The target is now at 50 on every axis, so any pull left after clearing Follow would
        // break this range at once.
        Assert.InRange(cam.Transform.Position.Z, 1.9f, 2f);
        Assert.Equal(2f, cam.Transform.Position.X, 5);

        // A destroyed target acts like none.
        cam.Follow = target.Transform;
        // Follow still holds the reference, and no frame runs between setting it and the
        // destruction, so the camera never sees the target alive at 50.
        EngineObject.DestroyImmediate(target);
        host.Frames(2);
        Assert.InRange(cam.Transform.Position.Z, 1.9f, 2.1f);
    }

    [Fact]
    public void NoiseGainsScaleTheShakeAndZeroGainGivesNone()
    {
        var host = new HeadlessHost();
        var cam = new GameObject("vcam").AddComponent<VirtualCamera>();
        Assert.Null(cam.Noise);
        var noise = cam.AddNoise();
        // Adding noise twice returns the existing stage, so gains already set on it survive a
        // second call.
        Assert.Same(noise, cam.AddNoise());
        Assert.Equal(0f, noise.AmplitudeGain);

        foreach (float phase in new[] { 0.3f, 1.7f, 5.45f })
        {
            noise.AmplitudeGain = 1f;
            noise.Sample(phase);
            var p1 = noise.PositionOffset;
            var r1 = noise.RotationOffset;
            Assert.NotEqual(Vector3.Zero, p1);
            noise.AmplitudeGain = 2f;
            // Sampling the same phase again isolates the gain: with the noise path unchanged,
            // twice the gain must give twice the offset.
            noise.Sample(phase);
            Assert.Equal(0f, Vector3.Distance(p1 * 2f, noise.PositionOffset), 5);
            Assert.Equal(0f, Vector3.Distance(r1 * 2f, noise.RotationOffset), 4);
            noise.AmplitudeGain = 0f;
            noise.Sample(phase);
            Assert.Equal(Vector3.Zero, noise.PositionOffset);
            Assert.Equal(Vector3.Zero, noise.RotationOffset);
        }

        // Running: the shown placement shakes, the camera object does not; gain 0 shows the object exactly.
        cam.Transform.Position = new Vector3(1, 2, 3);
        noise.AmplitudeGain = 1f;
        float furthest = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Frame();
            furthest = MathF.Max(furthest, Vector3.Distance(cam.State.Position, cam.Transform.Position));
            Assert.Equal(new Vector3(1, 2, 3), cam.Transform.Position);
        }
        // The lower bound proves that there was a shake at all; at gain 1 the length of
        // PositionAmplitude is the furthest it may reach.
        Assert.InRange(furthest, 0.01f, noise.PositionAmplitude.Length());

        noise.AmplitudeGain = 0f;
        host.Frame();
        Assert.Equal(cam.Transform.Position, cam.State.Position);
        Assert.Equal(cam.Transform.Rotation, cam.State.Rotation);

        // Frequency gain speeds the noise along its path.
        float before = noise.Phase;
        noise.FrequencyGain = 2f;
        host.Frame();
        // A frame lasts 1/60 second, so the phase advances by gain × frequency / 60.
        Assert.Equal(2f * noise.Frequency / 60f, noise.Phase - before, 4);
    }

    [Fact]
    public void PerlinNoiseIsSmoothBoundedAndRepeatable()
    {
        float min = 1f, max = 0f, sum = 0f, biggestStep = 0f;
        int n = 0;
        float prev = Perlin.Noise(-50f, 3.3f);
        // Steps of 0.01 over 100 units give about 10,000 samples, enough for the extremes and the
        // mean to be meaningful.
        for (float x = -50f; x < 50f; x += 0.01f)
        {
            float v = Perlin.Noise(x, 3.3f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            sum += v;
            n++;
            biggestStep = MathF.Max(biggestStep, MathF.Abs(v - prev));
            prev = v;
        }
        Assert.InRange(min, 0f, 0.25f);
        Assert.InRange(max, 0.75f, 1f);
        Assert.InRange(sum / n, 0.45f, 0.55f);
        Assert.True(biggestStep < 0.05f, $"noise jumped by {biggestStep} over a step of 0.01");
        // Gradient noise vanishes at whole coordinates, which is the middle of the 0 to 1 range.
        Assert.Equal(0.5f, Perlin.Noise(4f, 7f));
        Assert.Equal(Perlin.Noise(1.234f, 5.678f), Perlin.Noise(1.234f, 5.678f));
        // The pattern repeats after 256 units. Both 1.25 and 257.25 are exact as floats, so the
        // shift loses no fraction.
        Assert.Equal(Perlin.Noise(1.25f, 0.5f), Perlin.Noise(1.25f + 256f, 0.5f), 4);
    }
}
