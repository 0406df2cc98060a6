/*
 * Checks how CameraRef hands the picture from the primary camera to the shake camera and back, and
 * when CameraShake drives the noise in between. A shake switches the cameras at once, starts the
 * noise after 0.2 seconds and returns to the primary camera at 3.2. The Rig builds this setup for
 * each test, and the tests compare clock readings taken before the shake with those at each
 * change.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Cameras;

public class ShakeCameraSwitch
{
    /// <summary>
    /// A player with both cameras as children. The constructor ends with one frame so that the
    /// components have started before a test calls a shake.
    /// </summary>
    private sealed class Rig
    {
        public Rig()
        {
            Host = new HeadlessHost();
            var player = new GameObject("Player");
            Primary = new GameObject("PrimaryCam", player.Transform).AddComponent<VirtualCamera>();
            var shakeObject = new GameObject("ShakeCam", player.Transform);
            ShakeCam = shakeObject.AddComponent<VirtualCamera>();
            // Equal priorities leave the choice of live camera to which object is active, which is
            // what CameraRef switches.
            ShakeCam.Priority = Primary.Priority;
            Noise = ShakeCam.AddNoise();
            Shake = shakeObject.AddComponent<CameraShake>();
            Ref = player.AddComponent<CameraRef>();
            Ref.primaryCam = Primary;
            Ref.shakeCam = ShakeCam;
            Host.Frame();
        }

        public HeadlessHost Host { get; }
        public VirtualCamera Primary { get; }
        public VirtualCamera ShakeCam { get; }
        public CameraNoise Noise { get; }
        public CameraShake Shake { get; }
        public CameraRef Ref { get; }
        /// <summary>
        /// Both properties need one camera on and the other off, so neither is true while both are
        /// active or both are hidden.
        /// </summary>
        public bool PrimaryLive => Primary.GameObject.ActiveSelf && !ShakeCam.GameObject.ActiveSelf;
        public bool ShakeLive => ShakeCam.GameObject.ActiveSelf && !Primary.GameObject.ActiveSelf;
    }

    [Fact]
    public void ThePrimaryCameraIsLiveFromTheFirstFrame()
    {
        var rig = new Rig();
        Assert.True(rig.PrimaryLive);
        Assert.Same(rig.Primary, rig.Host.Runtime.Cameras.LiveCamera);
    }

    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(true, 2f, 1f)]
    public void AShakeSwitchesToTheShakeCameraShakesAfterAFifthOfASecondAndSwitchesBackAfterThreeMore(bool big, float intensity, float frequency)
    {
        var rig = new Rig();
        double t0 = rig.Host.Runtime.Clock.GameTime;
        if (big) rig.Ref.ShakeEffect();
        else rig.Ref.ShakeEffectSmall();

        Assert.True(rig.Host.Log.Contains("shaking"));
        Assert.True(rig.ShakeLive, "the shake camera should be live at once");
        rig.Host.Frame();
        Assert.Same(rig.ShakeCam, rig.Host.Runtime.Cameras.LiveCamera);
        // The picture has switched but the noise is still silent, because the shaking itself waits
        // for the 0.2 seconds.
        Assert.Equal(0f, rig.Noise.AmplitudeGain);

        Assert.True(rig.Host.RunUntil(() => rig.Shake.shaking, 0.3));
        // The lower bound forgives rounding in the clock, and the upper one leaves a few frames
        // for the change to be noticed.
        Assert.InRange(rig.Host.Runtime.Clock.GameTime - t0, 0.2 - 1e-6, 0.25);
        Assert.Equal(intensity, rig.Noise.AmplitudeGain);
        Assert.Equal(frequency, rig.Noise.FrequencyGain);

        Assert.True(rig.Host.RunUntil(() => rig.PrimaryLive, 3.1));
        Assert.InRange(rig.Host.Runtime.Clock.GameTime - t0, 3.2 - 1e-6, 3.25);
    }

    [Fact]
    public void InSlowMotionTheSwitchAndTheFadeBothRunOnGameTime()
    {
        var rig = new Rig();
        rig.Host.Runtime.Clock.TimeScale = 0.5f;
        double g0 = rig.Host.Runtime.Clock.GameTime, r0 = rig.Host.Runtime.Clock.RealTime;
        rig.Ref.ShakeEffectSmall();

        Assert.True(rig.Host.RunUntil(() => rig.Shake.shaking, 1.0));
        // At half speed each game second takes two real ones: the 0.2 second delay ends at 0.4,
        // the half second fade at 1.4 and the switch back at 6.4.
        Assert.InRange(rig.Host.Runtime.Clock.RealTime - r0, 0.4 - 1e-6, 0.45);
        // Half a game second of fade takes a real second.
        Assert.True(rig.Host.RunUntil(() => !rig.Shake.shaking, 1.2));
        Assert.InRange(rig.Host.Runtime.Clock.RealTime - r0, 1.4 - 1e-6, 1.5);

        Assert.True(rig.Host.RunUntil(() => rig.PrimaryLive, 6.0));
        Assert.InRange(rig.Host.Runtime.Clock.GameTime - g0, 3.2 - 1e-6, 3.25);
        Assert.InRange(rig.Host.Runtime.Clock.RealTime - r0, 6.4 - 1e-6, 6.5);
    }

    [Fact]
    public void OverlappingShakesEachBringThePrimaryCameraBackAtTheirOwnEnd()
    {
        var rig = new Rig();
        double t0 = rig.Host.Runtime.Clock.GameTime;
        rig.Ref.ShakeEffectSmall();
        rig.Host.Advance(1.0);
        rig.Ref.ShakeEffect();

        // The wait runs from 1.0 to 4.0 at most, before the second shake ends at 4.2, so only the
        // end of the first can satisfy it.
        Assert.True(rig.Host.RunUntil(() => rig.PrimaryLive, 3.0));
        Assert.InRange(rig.Host.Runtime.Clock.GameTime - t0, 3.2 - 1e-6, 3.25);

        // The later shake is still waiting; its end switches the same way again.
        rig.Host.Advance(0.5);
        // The shake camera is put back by hand at about 3.7. Otherwise the primary would already
        // be live and the second switch, due at 1.0 + 3.2 = 4.2, could not be seen.
        rig.Ref.shakeCam!.GameObject.SetActive(true);
        rig.Ref.primaryCam!.GameObject.SetActive(false);
        Assert.True(rig.Host.RunUntil(() => rig.PrimaryLive, 1.0));
        Assert.InRange(rig.Host.Runtime.Clock.GameTime - t0, 4.2 - 1e-6, 4.25);
    }
}
