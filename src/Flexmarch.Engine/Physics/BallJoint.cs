using Jitter2;
using Jitter2.Dynamics.Constraints;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine;

/// <summary>
/// A ball-and-socket joint: the two bodies share the anchor point and turn freely about it, except that the
/// tilt of <see cref="Axis"/> (local to this object) away from its built direction may be limited to
/// <see cref="SwingLimit"/> degrees (180 or more: no limit), and the twist about it to <see cref="TwistLimits"/>.
/// </summary>
public sealed class BallJoint : Joint
{
    private Vector3 _axis = Vector3.UnitY;
    private float _swingLimit = 180f;
    private JointLimits? _twistLimits;

    [NotCopied] private Constraint? _socket;
    [NotCopied] private Constraint? _cone;
    [NotCopied] private Constraint? _twist;

    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Rebuild(); }
    }

    /// <summary>The largest tilt of the axis in degrees; 180 or more leaves the swing free.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set { _swingLimit = value; Rebuild(); }
    }

    /// <summary>The twist range about the axis in degrees, or null for free twist.</summary>
    public JointLimits? TwistLimits
    {
        get => _twistLimits;
        set { _twistLimits = value; Rebuild(); }
    }

    internal override void Build(World world, JRigidBody self, JRigidBody other, Vector3 anchorWorld)
    {
        var socket = world.CreateConstraint<BallSocket>(self, other);
        socket.Initialize(anchorWorld.ToJ());
        _socket = socket;
        var axis = _axis.LengthSquared() > 1e-12f ? Vector3.Normalize(Transform.TransformDirection(_axis)) : Vector3.UnitY;
        if (_swingLimit is > 0f and < 180f)
        {
            var cone = world.CreateConstraint<ConeLimit>(self, other);
            cone.Initialize(axis.ToJ(), AngularLimit.FromDegree(0f, _swingLimit));
            _cone = cone;
        }
        if (_twistLimits is { } twist)
        {
            var t = world.CreateConstraint<TwistAngle>(self, other);
            t.Initialize(axis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(twist.Min, twist.Max));
            _twist = t;
        }
    }

    internal override void Demolish(World world)
    {
        Remove(world, ref _socket);
        Remove(world, ref _cone);
        Remove(world, ref _twist);
    }

    private static void Remove(World world, ref Constraint? constraint)
    {
        if (constraint is { IsValid: true }) world.Remove(constraint);
        constraint = null;
    }
}
