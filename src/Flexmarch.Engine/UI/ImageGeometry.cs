namespace Flexmarch.Engine;

/// <summary>
/// The outlines an <see cref="Image"/> covers, in the element's own space, for hosts to draw as triangle fans
/// (every outline is star-shaped about its first point or its centre, as each method says).
/// </summary>
public static class ImageGeometry
{
    /// <summary>Largest point count <see cref="RadialFill"/> writes for a rectangle sweep.</summary>
    public const int MaxRadialRectPoints = 7;

    /// <summary>
    /// The part of <paramref name="rect"/> a sprite covers: the whole rectangle, or with
    /// <see cref="Image.PreserveAspect"/> the largest centred rectangle of the sprite's aspect ratio.
    /// </summary>
    public static Rect ContentRect(Image image, Rect rect)
    {
        if (!image.PreserveAspect || image.Sprite is not { Width: > 0, Height: > 0 } tex || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        float aspect = tex.Width / (float)tex.Height;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        var c = rect.Center;
        return new Rect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }

    /// <summary>The covered part of a horizontal or vertical fill; a radial method gives the whole rectangle.</summary>
    public static Rect LinearFill(Rect rect, FillMethod method, float amount, int origin)
    {
        amount = GameMath.Clamp01(amount);
        bool fromFar = (origin & 1) == 1;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    float w = rect.Width * amount;
                    return new Rect(fromFar ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
                }
            case FillMethod.Vertical:
                {
                    float h = rect.Height * amount;
                    return new Rect(rect.X, fromFar ? rect.YMax - h : rect.Y, rect.Width, h);
                }
            default:
                return rect;
        }
    }

    /// <summary>
    /// A radial fill's outline: the centre first, then the edge points along the sweep. For a rectangle the sweep
    /// runs over the rectangle's edge (angles measured as if the rectangle were square, so a quarter ends exactly
    /// at an edge's middle and an eighth at a corner); with <paramref name="elliptic"/> over the inscribed
    /// ellipse in steps of at most 360 / <paramref name="ellipseSegments"/> degrees. Returns the number of points
    /// written (0 for an empty fill).
    /// </summary>
    public static int RadialFill(Rect rect, float amount, int origin, bool clockwise, Span<Vector2> points, bool elliptic = false, int ellipseSegments = 64)
    {
        amount = GameMath.Clamp01(amount);
        if (amount <= 0f) return 0;
        var c = rect.Center;
        var half = rect.Size * 0.5f;
        float start = StartAngle(origin);
        float sweep = amount * 360f * (clockwise ? -1f : 1f);
        int n = 0;
        points[n++] = c;
        if (elliptic)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(amount * Math.Max(3, ellipseSegments)));
            if (points.Length < steps + 2) throw new ArgumentException("Not enough room for the outline.", nameof(points));
            for (int i = 0; i <= steps; i++)
            {
                float a = (start + sweep * i / steps) * GameMath.Deg2Rad;
                points[n++] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * half;
            }
            return n;
        }
        if (points.Length < MaxRadialRectPoints) throw new ArgumentException("Not enough room for the outline.", nameof(points));
        points[n++] = c + OnSquare(start) * half;
        // Corners sit at 45° + k·90°; add each one the sweep passes, in sweep order.
        float end = start + sweep;
        if (clockwise)
        {
            float k = MathF.Floor((start - 45f) / 90f);
            for (float corner = 45f + k * 90f; corner > end; corner -= 90f)
                if (corner < start) points[n++] = c + OnSquare(corner) * half;
        }
        else
        {
            float k = MathF.Ceiling((start - 45f) / 90f);
            for (float corner = 45f + k * 90f; corner < end; corner += 90f)
                if (corner > start) points[n++] = c + OnSquare(corner) * half;
        }
        points[n++] = c + OnSquare(end) * half;
        return n;
    }

    /// <summary>
    /// A rectangle with rounded corners as a convex outline, counter-clockwise from the lower left corner's arc;
    /// the radius is limited to half the shorter side. Returns the number of points written (4 for a zero radius).
    /// </summary>
    public static int RoundedRect(Rect rect, float radius, int segmentsPerCorner, Span<Vector2> points)
    {
        radius = MathF.Min(MathF.Max(radius, 0f), MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0.01f || segmentsPerCorner < 1)
        {
            points[0] = rect.Min;
            points[1] = new Vector2(rect.XMax, rect.Y);
            points[2] = rect.Max;
            points[3] = new Vector2(rect.X, rect.YMax);
            return 4;
        }
        int per = segmentsPerCorner + 1;
        if (points.Length < per * 4) throw new ArgumentException("Not enough room for the outline.", nameof(points));
        int n = 0;
        Span<Vector2> centres = stackalloc Vector2[4];
        centres[0] = new Vector2(rect.X + radius, rect.Y + radius);
        centres[1] = new Vector2(rect.XMax - radius, rect.Y + radius);
        centres[2] = new Vector2(rect.XMax - radius, rect.YMax - radius);
        centres[3] = new Vector2(rect.X + radius, rect.YMax - radius);
        for (int corner = 0; corner < 4; corner++)
        {
            float a0 = 180f + corner * 90f;
            for (int i = 0; i <= segmentsPerCorner; i++)
            {
                float a = (a0 + 90f * i / segmentsPerCorner) * GameMath.Deg2Rad;
                points[n++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return n;
    }

    private static float StartAngle(int origin) => (((origin % 4) + 4) % 4) switch
    {
        0 => -90f,
        1 => 0f,
        2 => 90f,
        _ => 180f,
    };

    /// <summary>The point of the square [-1, 1]² in the direction of <paramref name="degrees"/>.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        float a = degrees * GameMath.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }
}
