/*
 * Checks how the brain moves the real camera from one virtual camera to another over a timed
 * blend, including blends that are interrupted or whose ends move. Each test first runs a frame
 * with only the lower-priority camera active, so the brain settles on it, and then activates the
 * higher-priority one to start the blend. A host frame is 1/60 s, so frame counts stand for blend
 * time.
 */
namespace Flexmarch.Engine.Tests.Cameras;

public class CameraBlends
{
    /// <summary>
    /// Makes a virtual camera that looks straight ahead. With active false it is left out of the
    /// choice, whatever its priority, until a test switches its object on.
    /// </summary>
    private static VirtualCamera MakeCamera(string name, int priority, Vector3 position, float fov, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.Identity;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = priority;
        cam.FieldOfView = fov;
        go.SetActive(active);
        return cam;
    }

    [Fact]
    public void ASwitchEasesInAndOutAndPassesTheMidpointAtHalfTime()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlend = 1f;
        MakeCamera("A", 10, Vector3.Zero, 40f);
        var b = MakeCamera("B", 20, new Vector3(10, 0, 0), 80f, active: false);
        b.Transform.Rotation = GameMath.Euler(0, 90, 0);

        host.Frame();
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        // The first camera is taken at once, with no blend from the real camera's earlier view.
        Assert.False(brain.IsBlending);

        b.GameObject.SetActive(true);
        host.Frame();
        Assert.True(brain.IsBlending);
        float early = camera.Transform.Position.X;
        // Ease in: the first 1/60 s of a 1 s blend covers far less than 1/60 of the way.
        Assert.InRange(early, 0.0001f, 10f / 60f * 0.5f);

        host.Frames(29); // 30 frames = 0.5 s into the blend
        // Halfway, every value is the mean of both ends: x between 0 and 10, field of view between
        // 40 and 80, and 45 of the 90 degrees turned.
        Assert.Equal(5f, camera.Transform.Position.X, 2);
        Assert.Equal(60f, camera.FieldOfView, 1);
        Assert.Equal(45f, GameMath.Angle(Quaternion.Identity, camera.Transform.Rotation), 1);
        Assert.True(brain.IsBlending);

        // This makes 61 frames, one past the 1 s blend. The view must then match B exactly, which
        // is why the position and field of view have no tolerance.
        host.Frames(31);
        Assert.False(brain.IsBlending);
        Assert.Same(b, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(10, 0, 0), camera.Transform.Position);
        Assert.Equal(80f, camera.FieldOfView);
    }

    [Fact]
    public void SwitchingBackMidBlendStartsFromTheBlendedViewWithoutAJump()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlend = 1f;
        MakeCamera("A", 10, Vector3.Zero, 60f);
        var b = MakeCamera("B", 20, new Vector3(10, 0, 0), 60f, active: false);
        host.Frame();
        b.GameObject.SetActive(true);
        host.Frames(30);
        float before = camera.Transform.Position.X;

        // With B off, A wins again and a new blend starts halfway through the old one.
        b.GameObject.SetActive(false);
        host.Frame();
        float after = camera.Transform.Position.X;
        Assert.True(brain.IsBlending);
        // A negative difference would mean the view still moved towards B, and one above 0.05
        // would be a visible jump.
        Assert.InRange(before - after, 0f, 0.05f);

        host.Frames(60);
        Assert.Equal(0f, camera.Transform.Position.X, 4);
    }

    [Fact]
    public void ABlendFollowsAMovingTargetCamera()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlend = 0.5f;
        MakeCamera("A", 10, Vector3.Zero, 60f);
        var target = new GameObject("runner");
        var b = MakeCamera("B", 20, Vector3.Zero, 60f, active: false);
        b.Follow = target.Transform;
        b.FollowOffset = new Vector3(0, 0, -4);
        // Without damping B sits exactly at the target plus its offset, so the final position can
        // be computed.
        b.Damping = Vector3.Zero;
        host.Frame();

        b.GameObject.SetActive(true);
        // 40 frames last about 0.67 s against a blend of 0.5 s, so the target moves during the
        // blend and for some frames after it.
        for (int i = 0; i < 40; i++)
        {
            target.Transform.Position += new Vector3(0, 0, 0.1f);
            host.Frame();
        }
        Assert.False(brain.IsBlending);
        Assert.Equal(target.Transform.Position.Z - 4f, camera.Transform.Position.Z, 4);
    }

    [Fact]
    public void ABlendOutOfACameraRidingOnAMovingObjectCarriesItsStartAlong()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlend = 0.5f;
        var runner = new GameObject("runner");
        var riding = MakeCamera("riding", 10, Vector3.Zero, 60f);
        // The parent is set without keeping the world position, so the local offset alone places
        // the camera 6 units behind the runner.
        riding.Transform.SetParent(runner.Transform, false);
        riding.Transform.LocalPosition = new Vector3(0f, 3f, -6f);
        var still = MakeCamera("still", 20, new Vector3(0f, 3f, -6f), 60f, active: false);
        host.Frame();

        // The runner and the camera on him move on 1 unit a frame; the new camera waits where he was.
        still.GameObject.SetActive(true);
        var shown = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            runner.Transform.Position += new Vector3(0f, 0f, 1f);
            host.Frame();
            shown.Add(camera.Transform.Position.Z);
        }
        // Halfway through the blend the view sits between where the riding camera is now and the still one,
        // not between the still one and where the riding camera was at the switch.
        float ridingZ = riding.Transform.Position.Z;
        // Index 14 is the 15th frame, 0.25 s into the 0.5 s blend. The riding camera is then at -6
        // + 15 = 9, and halfway to the still one at -6 is 1.5, less 1 of slack. A start left
        // behind at the switch would show -6.
        Assert.True(shown[14] > (-6f + (-6f + 15f)) / 2f - 1f, $"the blend's start stayed behind at the switch (z {shown[14]:0.0})");
        Assert.False(brain.IsBlending);
        Assert.Equal(-6f, camera.Transform.Position.Z, 4);
        // The riding camera ends at 30 - 6 = 24, so the view at -6 has let go of it.
        Assert.True(ridingZ > 20f);
    }
}
