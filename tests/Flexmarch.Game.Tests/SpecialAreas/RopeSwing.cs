/*
 * Sends the fixture's runner into a rope swing area and checks the grab, the flight, the landing,
 * the sounds and a second pass. Course builds the same scene for each test; the test then holds
 * the run input and steps the host until an event shows. Two things overlap after the grab: the
 * state machine goes back to walking as soon as the runner leaves the volume, while the Swing
 * object runs on until about 2.24 real seconds after entry. Swing therefore has to be fetched
 * while RopeSwingState is still current.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Player;

namespace Flexmarch.Game.Tests.SpecialAreas;

public class RopeSwing
{
    private sealed class Course
    {
        /// <summary>
        /// Lays the course along z: area at 4, bar and grab point at 6, landing point at 14, past
        /// the volume. The grab point is turned 8 degrees so that its rotation can be told from the
        /// identity the runner is reset to elsewhere. The references are assigned before the first
        /// frame, and the run starts after it.
        /// </summary>
        public Course()
        {
            F = new PlayerFixture(recordAnimation: true);
            Area = AreaVolumes.Add<RopeSwingArea>(new Vector3(0f, 1f, 4f), new Vector3(6f, 4f, 3f));
            Bar = new GameObject("Bar", Area.Transform).Transform;
            Bar.Position = new Vector3(0f, 4f, 6f);
            Grab = new GameObject("GrabPoint", Bar).Transform;
            Grab.Position = new Vector3(0.5f, 0.5f, 6f);
            Grab.EulerAngles = new Vector3(0f, 8f, 0f);
            Landing = new GameObject("LandingPoint", Area.Transform).Transform;
            Landing.Position = new Vector3(1f, 0f, 14f);
            var cameraObject = new GameObject("RopeCamera", Area.Transform);
            Area.RopeCamera = cameraObject.AddComponent<VirtualCamera>();
            cameraObject.SetActive(false);
            Area.Bar = Bar;
            Area.RopeGrabPoint = Grab;
            Area.LandingPoint = Landing;
            F.Host.Frame();
            F.StartRun();
        }

        public PlayerFixture F { get; }
        public RopeSwingArea Area { get; }
        public Transform Bar { get; }
        public Transform Grab { get; }
        public Transform Landing { get; }
        /// <summary>
        /// The visible character, not the player object. The swing hangs it under the bar and later
        /// gives it back to the player object, so its parent tells which phase is on.
        /// </summary>
        public Transform Model => F.Character.Transform;
        public bool CameraOn => Area.RopeCamera!.GameObject.ActiveSelf;
    }

    [Fact]
    public void TheSwingGrabsTheBarFliesToTheLandingPointAndLeavesTheRunnerFacingTheGrabPointsWay()
    {
        var c = new Course();
        var f = c.F;
        f.Hold();
        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is RopeSwingState, 2.0));
        double entered = f.Host.Runtime.Clock.RealTime;
        Assert.True(c.CameraOn);
        Assert.False(f.Movement.CanMove);
        Assert.True(f.Host.Log.Contains("Entered Rope Swing State"));
        Assert.True(f.Host.Log.Contains("grabbing rope"));
        Assert.Equal(1, f.Recorder!.Count("RopeSwing"));
        // Kept here because CurrentState is a WalkState before the swing has finished.
        var swing = ((RopeSwingState)f.StateMachine.CurrentState!).Swing!;

        f.Host.Advance(0.2);
        Assert.Same(c.Bar, c.Model.Parent);
        Assert.True(f.Host.Log.Contains("leaving rope"));

        // The flight takes him out of the volume: the area hands him back to walking while the tweens still move him.
        Assert.True(f.Host.RunUntil(() => c.Area.isExit, 2.0));
        Assert.IsType<WalkState>(f.StateMachine.CurrentState);
        Assert.False(c.CameraOn);
        Assert.True(f.Host.Log.Contains("CalleddFromhere"));
        Assert.True(swing.IsRunning);

        Assert.True(f.Host.RunUntil(() => !swing.IsRunning, 2.5));
        // The lower bound forgives rounding only; the upper one allows two frames of 1/60 s, so
        // the swing must end between 2.24 and about 2.273 seconds after entry.
        Assert.InRange(f.Host.Runtime.Clock.RealTime - entered, 2.24 - 1e-6, 2.24 + 2.0 / 60.0);
        f.Release();
        f.Host.Frame();

        Assert.Equal(c.Landing.Position.X, f.Position.X, 3);
        Assert.Equal(c.Landing.Position.Z, f.Position.Z, 3);
        Assert.Same(f.Player.Transform, c.Model.Parent);
        Assert.True(c.Model.LocalPosition.Length() < 1e-3f, "the model should sit at the player object's origin");
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(c.Grab.Rotation, f.Player.Transform.Rotation)) > 0.99999f,
            "the player object should keep the grab point's rotation");

        // He runs on along the grab point's forward axis (the steering keeps the lane's x, so only its z shows).
        var start = f.Position;
        f.Hold(); // one frame
        f.Host.Frames(10);
        // Eleven frames: one from Hold and ten from Frames. The forward axis is 8 degrees off z,
        // so z grows by cos 8° ≈ 0.990 of the distance run.
        Assert.Equal(start.Z + c.Grab.Forward.Z * f.Movement._forwardSpeed * 11f / 60f, f.Position.Z, 3);
    }

    [Fact]
    public void TheSwingStingsOnEntryLandsItsSoundAfterAbout1Point14SecondsAndEndsOnTheRealClockInSlowMotion()
    {
        var c = new Course();
        var f = c.F;
        AudioManager.ResetStatics(); // an audio service kept by an earlier test's game must not answer here
        var audioObject = new GameObject("AudioManager");
        var audio = audioObject.AddComponent<AudioManager>();
        audio.mixer = new AudioMixer();
        audio.musicSource = audioObject.AddComponent<AudioSource>();
        audio.sfxSource = audioObject.AddComponent<AudioSource>();
        audio.clips.Add(new AudioClip("suspense3", new float[4410]));
        c.Model.GetComponent<CharacterRef>()!.land = new AudioClip("land", new float[44100]);
        var modelVoice = c.Model.GetComponent<AudioSource>()!;
        f.Host.Frame();
        Assert.Same(audio, AudioManager.Instance);

        // At half speed, a swing timed by the game clock would need 4.48 real seconds instead of
        // 2.24 and miss the ranges below.
        f.Host.Runtime.Clock.TimeScale = 0.5f;
        f.Hold();
        Assert.True(f.Host.RunUntil(() => f.StateMachine.CurrentState is RopeSwingState, 4.0));
        double entered = f.Host.Runtime.Clock.RealTime;
        var swing = ((RopeSwingState)f.StateMachine.CurrentState!).Swing!;
        Assert.True(audio.sfxSource.IsPlaying, "entering the swing should play the suspense sting");
        // Silent at entry, so the wait below can only end on a sound that starts during the swing.
        Assert.False(modelVoice.IsPlaying);

        // The waits count real seconds, so slowing the game does not stretch the swing's timeline.
        Assert.True(f.Host.RunUntil(() => modelVoice.IsPlaying, 2.0), "the landing sound should play");
        Assert.InRange(f.Host.Runtime.Clock.RealTime - entered, 1.14 - 1e-6, 1.14 + 2.0 / 60.0);
        Assert.True(f.Host.RunUntil(() => !swing.IsRunning, 2.0));
        Assert.InRange(f.Host.Runtime.Clock.RealTime - entered, 2.24 - 1e-6, 2.24 + 2.0 / 60.0);
        Assert.Same(f.Player.Transform, c.Model.Parent);
    }

    [Fact]
    public void ASecondPassStartsNoSwingButLeavingStillSwitchesToWalkingAndTheCameraOff()
    {
        var c = new Course();
        var f = c.F;
        f.Hold();
        Assert.True(f.Host.RunUntil(() => c.Area.isExit, 3.0));
        // isExit is already set in mid-flight; 2.5 more seconds outlast the 2.24 second swing, so
        // nothing still moves the runner when he is put back.
        f.Host.Advance(2.5);
        f.Release();
        f.Host.Frame();

        AreaVolumes.PutRunnerAt(f, new Vector3(0f, 0f, 0f));
        // The landing left him with the grab point's 8 degree turn, which is undone for a straight
        // second run.
        f.Player.Transform.Rotation = Quaternion.Identity;
        f.Host.Frame();
        var walk = f.StateMachine.CurrentState;
        // Switched on by hand, so that the area switching it off on exit can be seen. Log and
        // triggers are emptied so the checks below read the second pass alone.
        c.Area.RopeCamera!.GameObject.SetActive(true);
        f.Host.Log.Clear();
        f.Recorder!.Triggers.Clear();

        f.Hold();
        Assert.True(f.Host.RunUntil(() => f.Position.Z > 4f, 2.0));
        Assert.Same(walk, f.StateMachine.CurrentState);
        Assert.False(f.Host.Log.Contains("Entered Rope Swing State"));
        Assert.Empty(f.Recorder.Triggers);

        Assert.True(f.Host.RunUntil(() => f.Host.Log.Contains("CalleddFromhere"), 2.0));
        // He was walking already, so only a different WalkState instance proves that the exit made
        // a switch.
        Assert.NotSame(walk, f.StateMachine.CurrentState);
        Assert.IsType<WalkState>(f.StateMachine.CurrentState);
        Assert.False(c.CameraOn);
        Assert.True(f.Movement.CanMove);
    }
}
