namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// What one camera can show this frame: the six planes of its view (taken from the view-projection matrix, in
/// the engine's row-vector convention with OpenGL's clip range) and, when fog is on, the distance past which a
/// surface is wholly fog. Tests world boxes, so a renderer is kept whenever any part of it might show.
/// </summary>
internal struct ViewVolume
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;
    private Vector3 _eye;
    private float _fogEndSquared;

    /// <summary>
    /// Builds the volume of <paramref name="viewProjection"/> (world to clip, row vectors); past
    /// <paramref name="fogEnd"/> from <paramref name="eye"/> nothing shows (infinity: no fog).
    /// </summary>
    public static ViewVolume From(in Matrix4x4 viewProjection, Vector3 eye, float fogEnd)
    {
        var m = viewProjection;
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewVolume
        {
            _left = c3 + c0,
            _right = c3 - c0,
            _bottom = c3 + c1,
            _top = c3 - c1,
            _near = c3 + c2,
            _far = c3 - c2,
            _eye = eye,
            _fogEndSquared = float.IsPositiveInfinity(fogEnd) ? float.PositiveInfinity : fogEnd * fogEnd,
        };
    }

    /// <summary>Whether any of the world box from <paramref name="min"/> to <paramref name="max"/> may be seen.</summary>
    public readonly bool MaySee(Vector3 min, Vector3 max)
    {
        var centre = (min + max) * 0.5f;
        var extent = (max - min) * 0.5f;
        if (Outside(_left, centre, extent) || Outside(_right, centre, extent) || Outside(_bottom, centre, extent)
            || Outside(_top, centre, extent) || Outside(_near, centre, extent) || Outside(_far, centre, extent))
            return false;
        // The nearest point of the box: if even that lies in full fog, so does all of it.
        var nearest = Vector3.Clamp(_eye, min, max);
        return Vector3.DistanceSquared(nearest, _eye) <= _fogEndSquared;
    }

    private static bool Outside(Vector4 plane, Vector3 centre, Vector3 extent)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = MathF.Abs(n.X) * extent.X + MathF.Abs(n.Y) * extent.Y + MathF.Abs(n.Z) * extent.Z;
        return Vector3.Dot(n, centre) + plane.W + reach < 0f;
    }

    /// <summary>The world box of a local box placed by <paramref name="m"/> (row vectors).</summary>
    public static void WorldBox(in Matrix4x4 m, Vector3 min, Vector3 max, out Vector3 wmin, out Vector3 wmax)
    {
        var c = Vector3.Transform((min + max) * 0.5f, m);
        var e = (max - min) * 0.5f;
        var w = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        wmin = c - w;
        wmax = c + w;
    }
}
