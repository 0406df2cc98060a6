using Flexmarch.Game;
using Flexmarch.Game.Tests.Player;

namespace Flexmarch.Game.Tests.CourseItems;

/// <summary>
/// The real runner (the player tests' fixture, with a recording animation driver) plus what the gates and the
/// wall reach on him: a camera rig with a primary and a shake camera, and the scene's audio and vibration
/// services. The run is started and the runner stands at the origin, placed by hand by the tests.
/// </summary>
internal sealed class RunnerRig
{
    public RunnerRig(float muscleSize)
    {
        Player = new PlayerFixture(muscleSize, recordAnimation: true);
        Services = CourseServices.Add(Host);
        var shakeObject = new GameObject("ShakeCam", Player.Player.Transform);
        var shakeCam = shakeObject.AddComponent<VirtualCamera>();
        shakeCam.AddNoise();
        shakeObject.AddComponent<CameraShake>();
        Cameras = Player.Player.AddComponent<CameraRef>();
        Cameras.primaryCam = Player.Camera;
        Cameras.shakeCam = shakeCam;
        Host.Frame();
        Player.StartRun();
    }

    public PlayerFixture Player { get; }
    public CourseServices Services { get; }
    public CameraRef Cameras { get; }
    public HeadlessHost Host => Player.Host;
    public PlayerMovement Movement => Player.Movement;
    public RecordingAnimation Animation => Player.Recorder!;
    public Transform Runner => Player.Player.Transform;

    public double GameTime => Host.Runtime.Clock.GameTime;
    public double RealTime => Host.Runtime.Clock.RealTime;

    /// <summary>Places the runner and runs frames until a physics step has seen him there (at most a few).</summary>
    public void MoveRunner(Vector3 position)
    {
        Runner.Position = position;
        Host.Frame();
    }
}
