using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine;

/// <summary>
/// Puts an object under simulation. A dynamic body is moved by gravity, forces and contacts, and its pose is
/// written to the transform after every fixed step; moving its transform by code places the body there (its
/// velocity is kept; in a frame of several steps a short move is shared out over them). A kinematic body
/// follows its transform: it travels to wherever code has put the transform over the fixed steps of the frame
/// in which code moved it, pushing dynamic bodies on the way. Switching <see cref="IsKinematic"/> off hands the
/// body to the simulation at its current transform pose, at rest.
/// A body at rest goes to sleep after about a second and then reads exactly zero velocity; any force, impulse,
/// velocity or pose given from code wakes it and starts that second again.
/// Collider children without a body of their own belong to this body.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;

    /// <summary>What the simulation keeps for this body; a copy starts with its own, empty.</summary>
    [NotCopied] internal readonly BodySimulation Sim = new();

    /// <summary>Mass in kilograms, above 0 (1 by default).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be above zero.");
            _mass = value;
            if (Sim.Body is not null) UpdateMass();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Sim.Body is not null) Sim.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Kinematic bodies follow their transform and are not moved by forces or contacts. Switchable at any time.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Sim.Body is not null) Runtime.Current.Physics.SwitchKinematic(this);
        }
    }

    /// <summary>Linear drag per second, 0 and up: each step velocity shrinks by 1 / (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = Math.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag per second (0.05 by default), used like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>World axes frozen against simulated motion; code may still move the transform along them.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Sim.Body is not null) Sim.Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>Velocity in units per second; exactly zero while the body sleeps and for kinematic bodies.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (Sim.Body is null) return Sim.VelocityBeforeBody;
            if (_isKinematic || !Sim.Body.IsActive) return Vector3.Zero;
            return Sim.Body.Velocity.ToNumerics();
        }
        set
        {
            if (Sim.Body is null) { Sim.VelocityBeforeBody = value; return; }
            if (_isKinematic) return;
            Sim.Body.Velocity = value.ToJ();
            if (value != Vector3.Zero) BodyWake.Nudge(Sim.Body);
        }
    }

    /// <summary>Angular velocity in radians per second about world axes; zero while asleep and for kinematic bodies.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            if (Sim.Body is null) return Sim.AngularVelocityBeforeBody;
            if (_isKinematic || !Sim.Body.IsActive) return Vector3.Zero;
            return Sim.Body.AngularVelocity.ToNumerics();
        }
        set
        {
            if (Sim.Body is null) { Sim.AngularVelocityBeforeBody = value; return; }
            if (_isKinematic) return;
            Sim.Body.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) BodyWake.Nudge(Sim.Body);
        }
    }

    /// <summary>The simulated world position (the transform's while the body is not registered). Setting it places body and transform at once.</summary>
    public Vector3 Position
    {
        get => Sim.Body is null ? Transform.Position : Sim.Body.Position.ToNumerics();
        set
        {
            Transform.Position = value;
            if (Sim.Body is null) return;
            Sim.Body.Position = value.ToJ();
            BodyWake.Nudge(Sim.Body);
            Sim.SyncedStamp = Transform.WorldStamp;
            Sim.PlacementStepsLeft = 0;
        }
    }

    /// <summary>The simulated world rotation. Setting it turns body and transform at once.</summary>
    public Quaternion Rotation
    {
        get => Sim.Body is null ? Transform.Rotation : Sim.Body.Orientation.ToNumerics();
        set
        {
            Transform.Rotation = value;
            if (Sim.Body is null) return;
            Sim.Body.Orientation = Quaternion.Normalize(value).ToJ();
            BodyWake.Nudge(Sim.Body);
            Sim.SyncedStamp = Transform.WorldStamp;
        }
    }

    /// <summary>True while the simulation has put the body to sleep.</summary>
    public bool IsSleeping => Sim.Body is not null && !Sim.Body.IsActive;

    /// <summary>Wakes the body at the start of the next fixed step, with its rest timer started again.</summary>
    public void WakeUp()
    {
        if (Sim.Body is not null) BodyWake.Nudge(Sim.Body);
    }

    /// <summary>Puts the body (and whatever rests with it) to sleep at the start of the next fixed step.</summary>
    public void Sleep() => Sim.Body?.SetActivationState(false);

    /// <summary>
    /// Moves towards <paramref name="position"/>: a kinematic body travels there during the next fixed step
    /// (pushing what is in the way); a dynamic body is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic || Sim.Body is null) Transform.Position = position;
        else Position = position;
    }

    /// <summary>Turns towards <paramref name="rotation"/>, as <see cref="MovePosition"/> moves.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic || Sim.Body is null) Transform.Rotation = rotation;
        else Rotation = rotation;
    }

    /// <summary>
    /// Adds a force at the centre. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/> act
    /// over the next fixed step; <see cref="ForceMode.Impulse"/> and <see cref="ForceMode.VelocityChange"/>
    /// change the velocity at once. Ignored for kinematic bodies and bodies not in the simulation.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Sim.Body is null || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                Sim.PendingForce += force;
                Runtime.Current.Physics.MarkBusy(this);
                break;
            case ForceMode.Acceleration:
                Sim.PendingForce += force * _mass;
                Runtime.Current.Physics.MarkBusy(this);
                break;
            case ForceMode.Impulse:
                ApplyImpulse(force);
                break;
            case ForceMode.VelocityChange:
                ApplyImpulse(force * _mass);
                break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a torque about world axes, in the same modes as <see cref="AddForce(Vector3, ForceMode)"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Sim.Body is null || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                Sim.PendingTorque += torque;
                Runtime.Current.Physics.MarkBusy(this);
                break;
            case ForceMode.Acceleration:
                Sim.PendingTorque += torque * _mass;
                Runtime.Current.Physics.MarkBusy(this);
                break;
            case ForceMode.Impulse:
                ApplyAngularImpulse(torque);
                break;
            case ForceMode.VelocityChange:
                ApplyAngularImpulse(torque * _mass);
                break;
        }
    }

    /// <summary>Adds a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (Sim.Body is null || _isKinematic) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Sim.Body.Position.ToNumerics(), force), mode);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> (lowered by <paramref name="upwardsModifier"/>,
    /// which lifts the push): full <paramref name="explosionForce"/> at the centre, falling linearly to zero at
    /// <paramref name="explosionRadius"/>; a radius of 0 or less means no fall-off. Acts at the body's centre.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Sim.Body is null || _isKinematic) return;
        var origin = explosionPosition - new Vector3(0, upwardsModifier, 0);
        var offset = Sim.Body.Position.ToNumerics() - origin;
        float distance = offset.Length();
        if (explosionRadius > 0 && distance > explosionRadius) return;
        var direction = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        float falloff = explosionRadius > 0 ? 1f - distance / explosionRadius : 1f;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    private void ApplyImpulse(Vector3 impulse)
    {
        var j = impulse.ToJ();
        Sim.Body!.ApplyImpulse(j, true);
        BodyWake.Nudge(Sim.Body);
    }

    private void ApplyAngularImpulse(Vector3 angularImpulse)
    {
        var body = Sim.Body!;
        var j = angularImpulse.ToJ();
        body.AngularVelocity += Jitter2.LinearMath.JVector.Transform(j, body.Data.InverseInertiaWorld);
        BodyWake.Nudge(body);
    }

    internal void UpdateMass()
    {
        if (Sim.Body is null || _isKinematic) return;
        Sim.Body.SetMassInertia(_mass);
    }

    internal void ApplyDamping()
    {
        if (Sim.Body is null) return;
        float dt = Runtime.CurrentOrNull?.Clock.FixedDeltaTime ?? 1f / 60f;
        // The library's own small angular damping stays as a floor: it helps jointed bodies settle.
        Sim.Body.Damping = (DampingPerStep(_drag, dt), Math.Max(DampingPerStep(_angularDrag, dt), 0.005f));
    }

    private static float DampingPerStep(float drag, float dt) => Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f);

    /// <summary>Velocities given before the body entered the simulation, handed to it on entry.</summary>
    internal void TakeInitialVelocities(out Vector3 velocity, out Vector3 angularVelocity)
    {
        velocity = Sim.VelocityBeforeBody;
        angularVelocity = Sim.AngularVelocityBeforeBody;
        Sim.VelocityBeforeBody = Vector3.Zero;
        Sim.AngularVelocityBeforeBody = Vector3.Zero;
    }

    internal static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    protected internal override void OnEnable() => Runtime.Current.Physics.RegisterBody(this);

    protected internal override void OnDisable() => Runtime.Current.Physics.UnregisterBody(this);
}
