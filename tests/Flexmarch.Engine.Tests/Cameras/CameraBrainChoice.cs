/*
 * Checks which virtual camera the brain picks and what the real camera shows as a result. The
 * highest priority wins, the latest enabled breaks a tie, and cameras that are switched off do not
 * count. The choice is made as a frame runs, so each change is followed by a host frame before the
 * result is read.
 */
namespace Flexmarch.Engine.Tests.Cameras;

public class CameraBrainChoice
{
    /// <summary>
    /// The camera is enabled as it is added, so the order of these calls is also the order that
    /// settles ties.
    /// </summary>
    private static VirtualCamera MakeCamera(string name, int priority, Vector3 position, float fov = 60f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = priority;
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// A blend time of zero makes switches immediate, so the new position can be checked after a
    /// single frame.
    /// </summary>
    private static (CameraBrain Brain, Camera Camera) MakeBrain(float blend = 0f)
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlend = blend;
        return (brain, camera);
    }

    [Fact]
    public void HighestPriorityWinsAndTheMostRecentlyEnabledBreaksTies()
    {
        var host = new HeadlessHost();
        var (brain, camera) = MakeBrain();
        var low = MakeCamera("low", 5, new Vector3(1, 0, 0));
        var high = MakeCamera("high", 20, new Vector3(2, 0, 0));
        var tieA = MakeCamera("tieA", 20, new Vector3(3, 0, 0));
        host.Frame();
        // Both high and tieA have priority 20, and tieA was enabled last.
        Assert.Same(tieA, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(3, 0, 0), camera.Transform.Position);

        // Re-enabling the older camera of the tie makes it the most recent one.
        high.GameObject.SetActive(false);
        high.GameObject.SetActive(true);
        host.Frame();
        Assert.Same(high, brain.ActiveVirtualCamera);

        // Switching the winners off falls back to what is left; a priority change counts the next frame.
        high.Enabled = false;
        tieA.GameObject.SetActive(false);
        host.Frame();
        Assert.Same(low, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(1, 0, 0), camera.Transform.Position);

        high.Enabled = true;
        high.Priority = 1;
        host.Frame();
        // Although high was enabled last, its priority of 1 loses to 5: recency only decides
        // between equals.
        Assert.Same(low, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void WithoutALiveCameraTheRealCameraStaysWhereItIs()
    {
        var host = new HeadlessHost();
        var (brain, camera) = MakeBrain();
        camera.Transform.Position = new Vector3(7, 8, 9);
        camera.FieldOfView = 50f;
        host.Frames(3);
        // With nothing to follow, the brain leaves the position and field of view set by hand
        // untouched.
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(7, 8, 9), camera.Transform.Position);
        Assert.Equal(50f, camera.FieldOfView);

        var only = MakeCamera("only", 10, new Vector3(1, 2, 3), fov: 35f);
        host.Frame();
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
        Assert.Equal(35f, camera.FieldOfView);

        // Losing the last camera keeps the last view rather than resetting it.
        only.GameObject.SetActive(false);
        host.Frame();
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position);
    }
}
