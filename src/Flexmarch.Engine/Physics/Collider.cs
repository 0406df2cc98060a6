using Jitter2.Collision.Shapes;

namespace Flexmarch.Engine;

/// <summary>
/// A collision shape on an object. A solid collider belongs to the nearest enabled <see cref="Rigidbody"/> on
/// its object or a parent; without one it is static (it never moves under simulation, but moving its
/// transform by code moves it). A trigger is never solid: it only reports overlaps through
/// <c>OnTriggerEnter</c>/<c>OnTriggerExit</c>, and only with colliders where at least one side has a body.
/// A collider takes part while it is enabled and its object is active; switching it off ends its contacts
/// and overlaps, and the matching exit callbacks come in the next fixed step.
/// Size, centre and the trigger switch may change at run time; a child collider's placement relative to its
/// body is taken when it registers (and when one of those settings changes).
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    /// <summary>What the simulation keeps for this collider; a copy starts with its own, empty.</summary>
    [NotCopied] internal readonly ColliderSimulation Sim = new();

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Sim.Registered) Runtime.Current.Physics.Reshape(this, endPairs: true);
        }
    }

    /// <summary>Resistance to sliding, 0 and up (0.6 by default). A body with several colliders uses its first solid one's.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            if (Sim.Registered) Runtime.Current.Physics.ApplyMaterial(this);
        }
    }

    /// <summary>Bounce, 0 (none, the default) to 1 (fully elastic). A body with several colliders uses its first solid one's.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            if (Sim.Registered) Runtime.Current.Physics.ApplyMaterial(this);
        }
    }

    /// <summary>The body this collider moves with: the nearest enabled rigid body on its object or a parent, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Sim.Registered ? Sim.Attached : PhysicsSystem.FindBody(GameObject);

    /// <summary>The world-space box around the collider at its current pose.</summary>
    public Bounds Bounds => Runtime.Current.Physics.BoundsOf(this);

    /// <summary>
    /// The shape at this collider's own origin, scaled by <paramref name="scale"/> (absolute lossy scale), with
    /// the scaled centre and the rotation that carries the shape's long axis (y) onto the collider's axis.
    /// </summary>
    internal abstract RigidBodyShape CreateBaseShape(Vector3 scale, out Vector3 center, out Quaternion axisRotation);

    /// <summary>Rebuilds the shape after a size or centre change.</summary>
    protected void OnShapeChanged()
    {
        if (Sim.Registered) Runtime.Current.Physics.Reshape(this, endPairs: false);
    }

    protected internal override void OnEnable() => Runtime.Current.Physics.RegisterCollider(this);

    protected internal override void OnDisable() => Runtime.Current.Physics.UnregisterCollider(this, endPairs: true);
}
