using Jitter2.Collision.Shapes;

namespace Flexmarch.Engine;

/// <summary>A sphere collider of <see cref="Radius"/> local units (scaled by the largest axis of the object's scale) around <see cref="Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; OnShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = Math.Abs(value); OnShapeChanged(); }
    }

    internal override RigidBodyShape CreateBaseShape(Vector3 scale, out Vector3 center, out Quaternion axisRotation)
    {
        center = _center * scale;
        axisRotation = Quaternion.Identity;
        float s = Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        return new SphereShape(Math.Max(_radius * s, 1e-3f));
    }
}
