/*
 * Instantiates a template holding a camera, a follow target and a noise stage, and checks that the
 * copy is independent of its source. The copied references must lead into the new tree, a change
 * to the copy's noise must not reach the template, and after a frame the copy alone is registered
 * and live.
 */
namespace Flexmarch.Engine.Tests.Cameras;

public class VirtualCameraCopies
{
    [Fact]
    public void ACopiedCameraGetsItsOwnNoiseStageAndTargetsInsideItsTree()
    {
        var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("fight");
        var hips = new GameObject("mixamorig:Hips", template.Transform);
        var camObject = new GameObject("cam", template.Transform);
        var cam = camObject.AddComponent<VirtualCamera>();
        cam.Priority = 30;
        // The target is a sibling inside the template, so instantiating has to redirect this
        // reference to the copy's own hips.
        cam.Follow = hips.Transform;
        cam.AddNoise().AmplitudeGain = 0.5f;

        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var copied = copy.GetComponentInChildren<VirtualCamera>()!;
        Assert.NotSame(cam.Noise, copied.Noise);
        Assert.Equal(0.5f, copied.Noise!.AmplitudeGain);
        Assert.Same(copy.Transform.Find("mixamorig:Hips"), copied.Follow);

        // Shaking the copy leaves the template still, and only the copy competes for the brain.
        copied.Noise.AmplitudeGain = 2f;
        Assert.Equal(0.5f, cam.Noise!.AmplitudeGain);
        host.Frame();
        Assert.Same(copied, host.Runtime.Cameras.LiveCamera);
        Assert.Single(host.Runtime.Cameras.VirtualCameras);
    }
}
