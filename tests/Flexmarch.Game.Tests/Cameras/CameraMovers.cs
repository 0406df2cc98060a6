/*
 * Checks the two components that steer cameras: UpdateVirtualCamera, which looks up the active
 * character's hips each frame and hands them to the virtual camera, and OrbitCamera, which circles
 * a target. Each test builds a small scene on a fresh HeadlessHost and steps it by whole frames.
 * For the hips search the log serves as the counter, since each frame without hips adds one
 * message.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Cameras;

public class CameraMovers
{
    private const string HipsMissing = "mixamorig:Hips not found in the scene!";

    [Fact]
    public void WithoutAVirtualCameraItReportsOnceThenStillSearchesEveryFrameWithoutSettingAnything()
    {
        var host = new HeadlessHost();
        var mover = new GameObject("NoCamera").AddComponent<UpdateVirtualCamera>();
        host.Frame();

        Assert.True(host.Log.Contains("VirtualCamera component is missing on NoCamera", LogLevel.Error));
        Assert.Equal(1, host.Log.Count(HipsMissing)); // the first frame's Update search; the start step stopped early
        host.Frames(3);
        // One failed search in the first frame and three more make four, so the missing camera
        // does not stop the search.
        Assert.Equal(4, host.Log.Count(HipsMissing));

        var hips = new GameObject("mixamorig:Hips");
        host.Frame();
        // The target is stored even though there is no camera to receive it, and the missing
        // camera is not reported a second time.
        Assert.Same(hips.Transform, mover.targetTransform);
        Assert.Null(mover.virtualCamera);
        Assert.Equal(1, host.Log.Count("VirtualCamera component is missing on NoCamera"));
    }

    [Fact]
    public void ItFollowsAndLooksAtTheHipsOfWhicheverCharacterIsActiveNow()
    {
        var host = new HeadlessHost();
        var first = new GameObject("First");
        var firstHips = new GameObject("mixamorig:Hips", first.Transform);
        var cam = new GameObject("CharacterCam").AddComponent<VirtualCamera>();
        // The camera is added before the mover because the mover expects to find it on its own
        // object when it starts.
        cam.GameObject.AddComponent<UpdateVirtualCamera>();
        host.Frame();
        Assert.Same(firstHips.Transform, cam.Follow);
        Assert.Same(firstHips.Transform, cam.LookAt);

        // The character is swapped at run time: the old one is hidden and a new one placed.
        first.SetActive(false);
        // Both hips share one name, so only the hidden parent keeps the search from returning the
        // old ones.
        var secondHips = new GameObject("mixamorig:Hips", new GameObject("Second").Transform);
        host.Frame();
        Assert.Same(secondHips.Transform, cam.Follow);
        Assert.Same(secondHips.Transform, cam.LookAt);
        Assert.Equal(0, host.Log.Count(HipsMissing));

        // With no character at all the last target stays and the search complains each frame.
        secondHips.SetActive(false);
        host.Frames(2);
        Assert.Same(secondHips.Transform, cam.Follow);
        // The count stood at 0 before the hips were hidden, so two frames give exactly two
        // messages.
        Assert.Equal(2, host.Log.Count(HipsMissing));
    }

    [Fact]
    public void OrbitWithoutATargetLeavesTheCameraWhereItIs()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Orbit");
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        go.Transform.EulerAngles = new Vector3(10f, 30f, 0f);
        var rotation = go.Transform.Rotation;
        var orbit = go.AddComponent<OrbitCamera>();
        host.Frames(30);

        Assert.Equal(new Vector3(1f, 2f, 3f), go.Transform.Position);
        Assert.Equal(rotation, go.Transform.Rotation);
        // The pitch reads -20 here, not the camera's own 10; the next test, which has a target,
        // takes it over from the camera.
        Assert.Equal(-20f, orbit.y);
    }

    [Fact]
    public void OrbitCirclesTheTargetAtItsDistanceStartingFromTheCamerasOwnAngles()
    {
        var host = new HeadlessHost();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 1f, 10f);
        var go = new GameObject("Orbit");
        go.Transform.EulerAngles = new Vector3(25f, 90f, 0f);
        var orbit = go.AddComponent<OrbitCamera>();
        // Target, distance and speed are set before the first frame, so all 60 frames already
        // orbit with them.
        orbit.target = target.Transform;
        orbit.distance = 4f;
        orbit.rotationSpeed = 30f;
        host.Frames(60);

        Assert.Equal(25f, orbit.y, 3);
        // Here x is the yaw and y the pitch. Sixty frames at 60 a second make one second, so 30
        // degrees a second turn the yaw from 90 to 120 while the pitch stays at 25.
        Assert.Equal(90f + 30f * 60f / 60f, orbit.x, 2);
        var offset = go.Transform.Position - target.Transform.Position;
        Assert.Equal(4f, offset.Length(), 3);
        // The camera faces the target: its forward axis points from it to the target.
        var toTarget = Vector3.Normalize(-offset);
        // Both vectors have length 1, so a dot product above 0.9999 allows an error of less than
        // one degree.
        Assert.True(Vector3.Dot(go.Transform.Forward, toTarget) > 0.9999f, "the orbiting camera should face its target");
        Assert.Equal(25f, go.Transform.EulerAngles.X, 2);
        Assert.Equal(120f, go.Transform.EulerAngles.Y, 2);
    }
}
