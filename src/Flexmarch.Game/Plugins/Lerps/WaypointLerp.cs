namespace Flexmarch.Game;

/// <summary>
/// Sends the object along a path of waypoints: the value 0 is the first point, 1 the last, with the points evenly
/// shared out over the value whatever the distances between them. With <see cref="faceDirection"/>, the object's
/// chosen <see cref="axis"/> points along the leg it is on.
/// </summary>
public class WaypointLerp : Lerp
{
    public bool faceDirection;
    public Axis axis;

    /// <summary>When set, the waypoints are in its local space (moving it moves the path); otherwise they are world points.</summary>
    public Transform? parentTransform;

    public List<Vector3>? localWaypoints = new();

    // The world points, rebuilt every frame into a reused buffer.
    [NotCopied] private Vector3[] _points = Array.Empty<Vector3>();

    public override void LerpUpdate()
    {
        if (localWaypoints is null || localWaypoints.Count < 2) return;
        int n = BuildWorldPoints();
        PathPoint(n, lerpValue, out var a, out var b, out var position);
        objectToLerp!.Position = position;

        var d = b - a;
        d = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        if (faceDirection && d.LengthSquared() > 0.001f)
            objectToLerp.Rotation = GameMath.LookRotation(d, Vector3.UnitY) * AxisToForward(axis);

        base.LerpUpdate();
    }

    /// <summary>The path point at the current <see cref="Lerp.lerpValue"/>, whatever <paramref name="t"/> is; the zero vector for fewer than two points.</summary>
    public override Vector3 GetNormalized(float t)
    {
        if (localWaypoints is null || localWaypoints.Count < 2) return Vector3.Zero;
        int n = BuildWorldPoints();
        PathPoint(n, lerpValue, out _, out _, out var position);
        return position;
    }

    private int BuildWorldPoints()
    {
        var list = localWaypoints!;
        int n = list.Count;
        if (_points.Length < n) _points = new Vector3[n];
        if (parentTransform is not null)
        {
            var m = parentTransform.LocalToWorldMatrix;
            for (int i = 0; i < n; i++) _points[i] = Vector3.Transform(list[i], m);
        }
        else
        {
            for (int i = 0; i < n; i++) _points[i] = list[i];
        }
        return n;
    }

    private void PathPoint(int n, float v, out Vector3 a, out Vector3 b, out Vector3 position)
    {
        float s = v * (n - 1);
        float floor = MathF.Floor(s);
        int i = floor < -1f ? -1 : floor > n ? n : (int)floor;
        a = _points[Math.Clamp(i, 0, n - 1)];
        b = _points[Math.Clamp(i + 1, 0, n - 1)];
        float f = GameMath.Clamp01(s - floor);
        position = a + (b - a) * f;
    }

    // The turn that brings the chosen axis onto forward, so that after the look rotation that axis runs along the path.
    private static Quaternion AxisToForward(Axis axis) => axis switch
    {
        Axis.Right => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f),
        Axis.Up => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
