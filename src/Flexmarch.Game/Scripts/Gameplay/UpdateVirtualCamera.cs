namespace Flexmarch.Game;

/// <summary>
/// Makes the virtual camera on its own object follow and look at the hip bone of whatever character is in the
/// scene. The character is placed (and may be replaced) at run time, so the scene is searched for the bone by
/// name every frame.
/// </summary>
public class UpdateVirtualCamera : Behaviour
{
    private const string HipsName = "mixamorig:Hips";

    /// <summary>The virtual camera on the same object, taken before the first frame.</summary>
    public VirtualCamera? virtualCamera;

    /// <summary>The hip bone found by the last search.</summary>
    public Transform? targetTransform;

    protected override void Start()
    {
        virtualCamera = GetComponent<VirtualCamera>();
        if (virtualCamera is null)
        {
            Log.Error("VirtualCamera component is missing on " + GameObject.Name);
            return;
        }
        FindHipsTarget();
    }

    protected override void Update() => FindHipsTarget();

    /// <summary>Searches the scene for an active "mixamorig:Hips" and points the camera at it.</summary>
    public void FindHipsTarget()
    {
        var hips = GameObject.Find(HipsName);
        if (hips is null)
        {
            Log.Error("mixamorig:Hips not found in the scene!");
            return;
        }
        targetTransform = hips.Transform;
        SetLookAt();
        SetFollow();
    }

    /// <summary>Makes <see cref="targetTransform"/> the camera's look-at target, when both are set.</summary>
    public void SetLookAt()
    {
        if (virtualCamera is not null && targetTransform is not null) virtualCamera.LookAt = targetTransform;
    }

    /// <summary>Makes <see cref="targetTransform"/> the camera's follow target, when both are set.</summary>
    public void SetFollow()
    {
        if (virtualCamera is not null && targetTransform is not null) virtualCamera.Follow = targetTransform;
    }
}
