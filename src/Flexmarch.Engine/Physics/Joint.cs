using Jitter2;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine;

/// <summary>
/// Holds this object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> (or to the world when that is
/// null) at <see cref="Anchor"/>, a point in this object's local space. The joint is built in the fixed step
/// after both bodies are in the simulation, from their poses at that moment; the two joined bodies do not
/// collide with each other unless <see cref="EnableCollision"/> is set.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private bool _enableCollision;

    /// <summary>What the simulation keeps for this joint; a copy starts with its own, empty.</summary>
    [NotCopied] internal readonly JointSimulation Sim = new();

    /// <summary>The body held to; null holds this body to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Rebuild(); }
    }

    /// <summary>The joint's point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Rebuild(); }
    }

    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; Rebuild(); }
    }

    /// <summary>Creates the library constraints between the two bodies at their current poses.</summary>
    internal abstract void Build(World world, JRigidBody self, JRigidBody other, Vector3 anchorWorld);

    /// <summary>Removes the library constraints that <see cref="Build"/> made, where they still exist.</summary>
    internal abstract void Demolish(World world);

    /// <summary>Rebuilds the joint in the next fixed step after a setting changed.</summary>
    protected void Rebuild()
    {
        if (Sim.Registered) Runtime.Current.Physics.InvalidateJoint(this);
    }

    protected internal override void OnEnable() => Runtime.Current.Physics.RegisterJoint(this);

    protected internal override void OnDisable() => Runtime.Current.Physics.UnregisterJoint(this);
}
