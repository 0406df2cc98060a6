using Jitter2;
using Jitter2.Dynamics.Constraints;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine;

/// <summary>
/// A hinge: the two bodies share the anchor and turn only about <see cref="Axis"/> (local to this object),
/// within <see cref="Limits"/> (degrees from the built pose) when <see cref="UseLimits"/> is set.
/// </summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private JointLimits _limits = new(-90f, 90f);

    [NotCopied] private JHinge? _hinge;

    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Rebuild(); }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Rebuild(); }
    }

    /// <summary>The allowed range in degrees, from -180 to 180.</summary>
    public JointLimits Limits
    {
        get => _limits;
        set { _limits = value; Rebuild(); }
    }

    internal override void Build(World world, JRigidBody self, JRigidBody other, Vector3 anchorWorld)
    {
        var axis = _axis.LengthSquared() > 1e-12f ? Vector3.Normalize(Transform.TransformDirection(_axis)) : Vector3.UnitX;
        var limit = _useLimits
            ? AngularLimit.FromDegree(Math.Clamp(_limits.Min, -180f, 180f), Math.Clamp(_limits.Max, -180f, 180f))
            : AngularLimit.Full;
        _hinge = new JHinge(world, self, other, anchorWorld.ToJ(), axis.ToJ(), limit, JointDrive.None);
    }

    internal override void Demolish(World world)
    {
        if (_hinge is null) return;
        foreach (var c in _hinge.Constraints)
            if (c.IsValid) world.Remove(c);
        _hinge = null;
    }
}
