namespace Flexmarch.Engine;

/// <summary>
/// A camera placement the real camera can show. While it is enabled on an active object it competes for the
/// <see cref="CameraBrain"/>: the highest <see cref="Priority"/> wins, the most recently enabled one on a tie.
/// <para>Every frame after LateUpdate the camera system moves this object to <see cref="Follow"/> plus
/// <see cref="FollowOffset"/> (damped per axis) and turns it towards <see cref="LookAt"/>; without a target the
/// object keeps the placement game code gives it. The noise stage shakes only what is shown
/// (<see cref="State"/>), never the object's transform.</para>
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static int _nextSeed;

    /// <summary>Higher wins the real camera. Changes take effect the next frame.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees that the real camera takes while this camera is live.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>What the camera moves with; null (or destroyed) leaves the camera where it is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>What the camera turns to face; null (or destroyed) leaves its rotation as it is.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Where the camera sits relative to <see cref="Follow"/>, in the axes of <see cref="FollowSpace"/> (world units, no scale).</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 3f, -6f);

    /// <summary>Whether <see cref="FollowOffset"/> and <see cref="Damping"/> are in world axes or the target's own axes.</summary>
    public FollowSpace FollowSpace { get; set; } = FollowSpace.World;

    /// <summary>
    /// Per axis, roughly the seconds the camera takes to close a gap to its follow position (it closes about 98 %
    /// of it in that time); 0 on an axis follows rigidly. Negative values count as 0.
    /// </summary>
    public Vector3 Damping { get; set; } = new(1f, 1f, 1f);

    /// <summary>Like <see cref="Damping"/>, for turning towards <see cref="LookAt"/>; 0 (the default) turns at once.</summary>
    public float LookAtDamping { get; set; }

    /// <summary>The noise stage, or null when this camera has none (see <see cref="AddNoise"/>).</summary>
    public CameraNoise? Noise { get; set; }

    /// <summary>What this camera shows this frame: its placement with the noise applied and its field of view.</summary>
    public CameraState State { get; private set; }

    [NotCopied] internal readonly CameraPlacement Placement = new();


    /// <summary>Gives this camera a noise stage (gains 0 and 1) or returns the one it has.</summary>
    public CameraNoise AddNoise()
    {
        if (Noise is null)
        {
            Noise = new CameraNoise();
            Noise.SetSeed(NextSeed());
        }
        return Noise;
    }

    /// <summary>Removes the noise stage; the camera then reports that it has none.</summary>
    public void RemoveNoise() => Noise = null;

    /// <summary>Forgets the damped placement so the next update lands exactly on the targets.</summary>
    public void SnapToTargets() => Placement.HasPlacement = false;

    protected internal override void Awake()
    {
        // Copies made by Instantiate share the template's seed until they get their own.
        Noise?.SetSeed(NextSeed());
        State = new CameraState(Transform.Position, Transform.Rotation, FieldOfView);
    }

    protected internal override void OnEnable()
    {
        Placement.HasPlacement = false;
        Runtime.Current.Cameras.Register(this);
    }

    protected internal override void OnDisable() => Runtime.Current.Cameras.Unregister(this);

    /// <summary>One frame of following, looking and noise; <paramref name="deltaTime"/> in seconds.</summary>
    internal void UpdateState(float deltaTime)
    {
        var t = Transform;
        bool first = !Placement.HasPlacement;
        var position = t.Position;
        var rotation = t.Rotation;

        var follow = Follow;
        if (EngineObject.IsAlive(follow))
        {
            var frame = FollowSpace == FollowSpace.Target ? follow.Rotation : Quaternion.Identity;
            var desired = follow.Position + Vector3.Transform(FollowOffset, frame);
            position = first ? desired : Damp(Placement.Position, desired, frame, Damping, deltaTime);
            t.Position = position;
        }

        var lookAt = LookAt;
        if (EngineObject.IsAlive(lookAt))
        {
            var dir = lookAt.Position - position;
            if (dir.LengthSquared() > 1e-10f)
            {
                var desired = GameMath.LookRotation(dir, Vector3.UnitY);
                rotation = first || LookAtDamping <= 0f
                    ? desired
                    : Quaternion.Normalize(Quaternion.Slerp(Placement.HasPlacement ? Placement.Rotation : rotation, desired, DampFactor(LookAtDamping, deltaTime)));
                t.Rotation = rotation;
            }
        }

        Placement.Position = position;
        Placement.Rotation = rotation;
        Placement.HasPlacement = true;

        var noise = Noise;
        if (noise is not null)
        {
            noise.Advance(deltaTime);
            var shownPosition = position + Vector3.Transform(noise.PositionOffset, rotation);
            var shownRotation = rotation * GameMath.Euler(noise.RotationOffset);
            State = new CameraState(shownPosition, Quaternion.Normalize(shownRotation), FieldOfView);
        }
        else
        {
            State = new CameraState(position, rotation, FieldOfView);
        }
    }

    private static Vector3 Damp(Vector3 current, Vector3 desired, Quaternion frame, Vector3 damping, float deltaTime)
    {
        // The gap is damped in the offset's own axes, so "forward" damping stays forward when the target turns.
        var inverse = Quaternion.Conjugate(frame);
        var gap = Vector3.Transform(desired - current, inverse);
        var kept = new Vector3(
            gap.X * (1f - DampFactor(damping.X, deltaTime)),
            gap.Y * (1f - DampFactor(damping.Y, deltaTime)),
            gap.Z * (1f - DampFactor(damping.Z, deltaTime)));
        return desired - Vector3.Transform(kept, frame);
    }

    // Share of the remaining gap closed this frame: exponential, so the result does not depend on the frame rate.
    private static float DampFactor(float seconds, float deltaTime)
    {
        if (seconds <= 0f) return 1f;
        if (deltaTime <= 0f) return 0f;
        return 1f - MathF.Exp(-4f * deltaTime / seconds);
    }

    private static float NextSeed() => (Interlocked.Increment(ref _nextSeed) % 64) * 3.71f;
}
