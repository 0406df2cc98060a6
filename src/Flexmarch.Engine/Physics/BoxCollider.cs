using Jitter2.Collision.Shapes;

namespace Flexmarch.Engine;

/// <summary>A box collider: <see cref="Size"/> is the full edge lengths in the object's local units, centred on <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; OnShapeChanged(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); OnShapeChanged(); }
    }

    internal override RigidBodyShape CreateBaseShape(Vector3 scale, out Vector3 center, out Quaternion axisRotation)
    {
        center = _center * scale;
        axisRotation = Quaternion.Identity;
        var s = Vector3.Max(_size * scale, new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
