/*
 * Holds a capsule's dimensions in local units and turns them into the physics library's shape.
 * Each setter stores its value, then calls OnShapeChanged, which rebuilds the shape only while the
 * collider is registered. CreateBaseShape combines the stored values with the scale and hands back
 * centre and axis rotation separately.
 */
using Jitter2.Collision.Shapes;

namespace Flexmarch.Engine;

/// <summary>
/// A capsule collider: <see cref="Height"/> is the full length including both rounded ends (never less than
/// twice the radius), along the local axis <see cref="Direction"/> (0 = x, 1 = y, 2 = z), around <see cref="Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float Height
    {
        get => _height;
        set { _height = Math.Abs(value); OnShapeChanged(); }
    }

    /// <summary>The long axis: 0 = x, 1 = y, 2 = z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            // Checked before the assignment, so a rejected value leaves the old direction and
            // shape in place.
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Direction is 0 (x), 1 (y) or 2 (z).");
            _direction = value;
            OnShapeChanged();
        }
    }

    internal override RigidBodyShape CreateBaseShape(Vector3 scale, out Vector3 center, out Quaternion axisRotation)
    {
        center = _center * scale;
        float along, across;
        switch (_direction)
        {
            case 0:
                // The cross-section must stay round, so the larger sideways scale wins: scale (2,
                // 1, 3) gives along 2, across 3.
                along = scale.X; across = Math.Max(scale.Y, scale.Z);
                // A quarter turn about z that carries the shape's y axis onto +x.
                axisRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
                break;
            case 2:
                along = scale.Z; across = Math.Max(scale.X, scale.Y);
                axisRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
                break;
            default:
                along = scale.Y; across = Math.Max(scale.X, scale.Z);
                axisRotation = Quaternion.Identity;
                break;
        }
        float r = Math.Max(_radius * across, 1e-3f);
        // Removes both end caps to get the straight part: the defaults at scale 1 give 2 - 2 * 0.5
        // = 1. Too small a height gives 0, a sphere.
        float length = Math.Max(_height * along - 2 * r, 0f);
        return new CapsuleShape(r, length);
    }
}
