namespace Flexmarch.Game;

/// <summary>
/// Circles its object around <see cref="target"/> at <see cref="distance"/>, turning at
/// <see cref="rotationSpeed"/> degrees per second of game time at a fixed pitch. Without a target it does nothing.
/// </summary>
public class OrbitCamera : Behaviour
{
    /// <summary>What the camera circles.</summary>
    public Transform? target;

    /// <summary>Distance from the target, in world units.</summary>
    public float distance = 5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float rotationSpeed = 20f;

    /// <summary>Pitch in degrees; replaced by the object's own pitch before the first frame when a target is set.</summary>
    public float y = -20f;

    /// <summary>Current yaw in degrees.</summary>
    [NotCopied] public float x;

    protected override void Start()
    {
        if (!EngineObject.IsAlive(target)) return;
        var euler = Transform.EulerAngles;
        y = euler.X;
        x = euler.Y;
    }

    protected override void LateUpdate()
    {
        if (!EngineObject.IsAlive(target)) return;
        x += rotationSpeed * Time.DeltaTime;
        var rotation = GameMath.Euler(y, x, 0f);
        Transform.Rotation = rotation;
        Transform.Position = target.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
    }
}
