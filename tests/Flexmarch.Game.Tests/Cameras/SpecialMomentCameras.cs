using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.Cameras;

/// <summary>
/// The real camera through each special moment of the course, frame by frame: every switch of virtual camera is
/// one smooth move, never a cut or a leap, measured against the runner's own motion (he is tweened quickly at
/// times, and a camera that keeps up with him is not jumping).
/// </summary>
public class SpecialMomentCameras
{
    // At 60 frames a second: 0.5 units a frame is 30 units a second faster than the runner himself.
    private const float MaxLeap = 0.5f;
    private const float MaxTurnDegrees = 2.5f;

    public static TheoryData<string, int, int, float> Moments => new()
    {
        { "rope swing", 14, 0, 0f },
        { "brick wall bounce", 2, 0, 0f },
        { "brick wall break-through", 2, 60, 0f },
        { "hole pass", 3, 0, -1.5f },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void EachSpecialMomentIsOneSmoothCameraMove(string moment, int segment, int muscle, float lane)
    {
        var host = CourseRun.NewRun("CameraLevel", [0, segment, 1]);
        var player = GameObject.FindWithTag("Player")!;
        var muscles = player.GetComponent<IMuscleSystem>()!;
        CourseRun.StartRunning(host);

        var camera = Camera.Main!.Transform;
        var lastCamera = camera.Position;
        var lastRunner = player.Transform.Position;
        var lastForward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        var switches = new HashSet<string>();
        float x = 540f, worstLeap = 0f, worstTurn = 0f;
        string worstAt = "";
        for (int frame = 0; frame < 60 * 40 && player.Transform.Position.Z < 135f; frame++)
        {
            // Keep the size the moment wants until the segment begins, and steer into the lane it wants.
            if (player.Transform.Position.Z < 45f) muscles.ModifyMuscleSize(muscle - (int)muscles.GetCurrentMuscleSize());
            x = Math.Clamp(x + Math.Sign(lane - player.Transform.Position.X) * 3f, 300f, 780f);
            host.Pointer(true, x, 1400);
            host.Frame();

            var forward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
            float leap = Vector3.Distance(camera.Position - lastCamera, player.Transform.Position - lastRunner);
            float turn = MathF.Acos(Math.Clamp(Vector3.Dot(forward, lastForward), -1f, 1f)) * 180f / MathF.PI;
            switches.Add(host.Runtime.Cameras.LiveCamera?.Name ?? "");
            if (leap > worstLeap)
            {
                worstLeap = leap;
                worstAt = $"z = {player.Transform.Position.Z:0.0} on {host.Runtime.Cameras.LiveCamera?.Name}";
            }
            worstTurn = MathF.Max(worstTurn, turn);
            lastCamera = camera.Position;
            lastRunner = player.Transform.Position;
            lastForward = forward;
        }
        host.Pointer(false, x, 1400);

        Assert.True(switches.Count > 1, $"the {moment} should switch to its own camera");
        Assert.True(worstLeap <= MaxLeap, $"in the {moment} the camera leapt {worstLeap:0.00} units in a frame ({worstAt})");
        Assert.True(worstTurn <= MaxTurnDegrees, $"in the {moment} the camera turned {worstTurn:0.0}° in a frame");
    }
}
