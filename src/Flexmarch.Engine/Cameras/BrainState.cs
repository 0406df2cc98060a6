namespace Flexmarch.Engine;

/// <summary>
/// The run-time state of one <see cref="CameraBrain"/>: the live camera, the blend under way and the camera it
/// drives, gathered so copies never carry it.
/// </summary>
internal sealed class BrainState
{
    public VirtualCamera? Live;
    public bool HasShown;
    public bool Blending;
    public float BlendElapsed;
    public float BlendDuration;
    public CameraState BlendFrom;
    public VirtualCamera? BlendFromCamera;
    public Vector3 BlendFromOffset;
    public Quaternion BlendFromTurn = Quaternion.Identity;
    public Camera? Camera;
}
