namespace Flexmarch.Content.SpecialAreas;

/// <summary>
/// Makes an area's own virtual camera travel with the runner while it is live: it takes him as its follow target
/// at a fixed offset and looks at his camera aim. The area is scenery placed before the runner exists, so the
/// target is found when the camera is switched on. A camera that stayed where the area put it would fall behind
/// a fast move and then have to leap to catch up when it hands back to the runner's own camera.
/// </summary>
public class RunnerTrackingCamera : Behaviour
{
    /// <summary>Where the camera rides relative to the runner, in world axes.</summary>
    public Vector3 offset = new(2.2f, 4.6f, -6.2f);

    /// <summary>Seconds to close a gap to that place, per axis; small, so it keeps up without jitter.</summary>
    public Vector3 damping = new(0.25f, 0.25f, 0.15f);

    protected override void OnEnable()
    {
        var camera = GetComponent<VirtualCamera>();
        var runner = GameObject.FindWithTag("Player");
        if (camera is null || runner is null) return;
        camera.Follow = runner.Transform;
        camera.LookAt = runner.Transform.Find("CameraAim") ?? runner.Transform;
        camera.FollowOffset = offset;
        camera.FollowSpace = FollowSpace.World;
        camera.Damping = damping;
        camera.SnapToTargets();
    }
}
