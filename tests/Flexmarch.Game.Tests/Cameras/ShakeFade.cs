/*
 * Checks how a camera shake drives the gain of a virtual camera's noise stage from the call to
 * Shake until the time runs out. Most tests take a started camera from ShakeCamera, call Shake,
 * then step the headless host frame by frame and compare the gain with a countdown in steps of Dt.
 * The gain is written at once by Shake and then again by each frame of the fade, so assertions
 * made before and after a Frame call test different things. The last two tests build their own
 * objects to cover a missing noise stage and a copied template.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Cameras;

public class ShakeFade
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// The noise stage is in place before the shake component is added, and one frame runs before
    /// the parts are handed out, so tests begin with components that have already been through a
    /// frame.
    /// </summary>
    private static (HeadlessHost host, CameraShake shake, CameraNoise noise) ShakeCamera()
    {
        var host = new HeadlessHost();
        var go = new GameObject("ShakeCam");
        var cam = go.AddComponent<VirtualCamera>();
        var noise = cam.AddNoise();
        var shake = go.AddComponent<CameraShake>();
        host.Frame();
        return (host, shake, noise);
    }

    [Theory]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.5f)]
    public void GainStartsAtTheIntensityThenHoldsTheSmallerOfRemainingTimeAndIntensityDownToZero(float intensity, float duration, float frequency)
    {
        var (host, shake, noise) = ShakeCamera();

        shake.Shake(intensity, duration, frequency);
        Assert.Equal(intensity, noise.AmplitudeGain);
        Assert.Equal(frequency, noise.FrequencyGain);
        Assert.True(shake.shaking);

        float remaining = duration;
        int frames = 0;
        while (shake.shakeDuration > 0f)
        {
            host.Frame();
            frames++;
            remaining -= Dt;
            // For intensity 2 and duration 1 the first frame expects min(0.983, 2) = 0.983, a
            // sudden drop from 2; for intensity 1 and duration 0.5 it expects 0.483. The lower
            // clamp covers a remainder that falls just below zero on the last step.
            float expected = Math.Clamp(Math.Min(remaining, intensity), 0f, intensity);
            Assert.True(Math.Abs(noise.AmplitudeGain - expected) < 1e-4f,
                $"frame {frames}: gain {noise.AmplitudeGain}, expected {expected}");
            Assert.True(shake.shaking, "the shake ended before its time ran out");
        }
        // One second is 60 steps and half a second 30; the extra frame is allowed because repeated
        // float subtraction can leave a tiny positive remainder after the last whole step.
        Assert.InRange(frames, (int)MathF.Round(duration / Dt), (int)MathF.Round(duration / Dt) + 1);
        Assert.True(noise.AmplitudeGain < 1e-4f, "the gain should have reached 0 with the time");

        host.Frame();
        Assert.Equal(0f, noise.AmplitudeGain);
        Assert.False(shake.shaking, "the shake should clear on the frame after its time ran out");
        Assert.Equal(frequency, noise.FrequencyGain);
    }

    [Fact]
    public void TheBigShakeDropsFromTwoToAboutOneOnItsFirstFrame()
    {
        var (host, shake, noise) = ShakeCamera();
        shake.Shake(2f, 1f, 1f);
        host.Frame();
        Assert.Equal(1f - Dt, noise.AmplitudeGain, 4);
    }

    [Fact]
    public void ShakeAfterAFinishedShakeShowsTheStoredIntensityForOneFrameOnly()
    {
        var (host, shake, noise) = ShakeCamera();
        shake.Shake(1f, 0.5f, 0.5f);
        host.Advance(0.6);
        Assert.False(shake.shaking);

        shake.Shake();
        Assert.True(shake.shaking);
        Assert.Equal(1f, noise.AmplitudeGain);
        Assert.Equal(0.5f, noise.FrequencyGain);

        // Shake without arguments adds no time, so the first step after it finds none left and
        // clears both gain and flag.
        host.Frame();
        Assert.Equal(0f, noise.AmplitudeGain);
        Assert.False(shake.shaking);
    }

    [Fact]
    public void StopShakeDuringAFadeSilencesOnlyUntilTheFadesNextStep()
    {
        var (host, shake, noise) = ShakeCamera();
        shake.Shake(1f, 1f, 1f);
        host.Frames(30);
        float remaining = shake.shakeDuration;

        shake.StopShake();
        Assert.Equal(0f, noise.AmplitudeGain);
        Assert.True(shake.shaking);
        Assert.Equal(remaining, shake.shakeDuration);

        // StopShake zeroed the gain but left shakeDuration alone, so this step counts on from
        // about 0.5 and writes about 0.483.
        host.Frame();
        Assert.Equal(remaining - Dt, noise.AmplitudeGain, 4);
    }

    [Fact]
    public void AZeroIntensityShakeKeepsTheGainAtZeroRatherThanNotANumber()
    {
        var (host, shake, noise) = ShakeCamera();
        shake.Shake(0f, 0.05f, 1f);
        // 0.05 seconds is three frames, so six cover the fade, its end and the frames after it.
        for (int i = 0; i < 6; i++)
        {
            host.Frame();
            Assert.Equal(0f, noise.AmplitudeGain);
        }
        Assert.False(shake.shaking);
    }

    [Fact]
    public void ACameraWithoutANoiseStageReportsItOnceAndPicksUpOneAddedLater()
    {
        var host = new HeadlessHost();
        var go = new GameObject("PlainCam");
        var cam = go.AddComponent<VirtualCamera>();
        var shake = go.AddComponent<CameraShake>();
        host.Frame();

        shake.Shake(1f, 0.5f, 1f);
        host.Frames(3);
        shake.Shake();
        int errors = 0;
        foreach (var e in host.Log.Entries) if (e.Level == LogLevel.Error) errors++;
        Assert.Equal(1, errors);

        // No frame runs between adding the stage and shaking, so the stage has to be looked up
        // within the Shake call itself.
        var noise = cam.AddNoise();
        shake.Shake(1f, 0.5f, 1f);
        Assert.Equal(1f, noise.AmplitudeGain);
    }

    [Fact]
    public void ACopiedShakeDrivesTheCopysOwnNoiseStage()
    {
        var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("ShakeCamTemplate");
        template.AddComponent<VirtualCamera>().AddNoise();
        template.AddComponent<CameraShake>();

        var copy = EngineObject.Instantiate(template);
        host.Frame();
        var shake = copy.GetComponent<CameraShake>()!;
        var noise = copy.GetComponent<VirtualCamera>()!.Noise!;

        shake.Shake(1.5f, 1f, 2f);
        // The copy must hold its own stage; a reference still pointing at the template's would
        // move the wrong gain, which the last assertion checks is still 0.
        Assert.Same(noise, shake.noise);
        Assert.Equal(1.5f, noise.AmplitudeGain);
        Assert.Equal(0f, template.GetComponent<VirtualCamera>()!.Noise!.AmplitudeGain);
    }
}
