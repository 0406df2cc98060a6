namespace Flexmarch.Engine;

/// <summary>
/// Procedural meshes, centred on the origin with their long axis along y, outward normals and counter-clockwise
/// triangles seen from outside (in the engine's left-handed frame the host mirrors consistently).
/// </summary>
public static class Primitives
{
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2f;
        var b = new MeshBuilder("Box");
        // Each face: normal, then two in-plane axes u and v with u × v = normal.
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        return b.Build();
    }

    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v, Vector3 h)
    {
        var c = n * h;
        var du = u * h;
        var dv = v * h;
        int i0 = b.Vertex(c - du - dv, n, new Vector2(0, 1));
        int i1 = b.Vertex(c + du - dv, n, new Vector2(1, 1));
        int i2 = b.Vertex(c + du + dv, n, new Vector2(1, 0));
        int i3 = b.Vertex(c - du + dv, n, new Vector2(0, 0));
        b.Quad(i0, i1, i2, i3, n);
    }

    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        var b = new MeshBuilder("Sphere");
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        Grid(b, segments, rings);
        return b.Build();
    }

    /// <summary>A capsule of total <paramref name="height"/> (caps included) along y.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24)
    {
        var b = new MeshBuilder("Capsule");
        float half = MathF.Max(0f, height / 2f - radius);
        int capRings = Math.Max(4, segments / 4);
        int rings = capRings * 2 + 1;
        for (int r = 0; r <= rings; r++)
        {
            // Top hemisphere rings, then one straight band, then the bottom hemisphere.
            float phi;
            float offset;
            if (r <= capRings) { phi = MathF.PI / 2f * r / capRings; offset = half; }
            else { phi = MathF.PI / 2f + MathF.PI / 2f * (r - capRings - 1) / capRings; offset = -half; }
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * radius + new Vector3(0, offset, 0), n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        Grid(b, segments, rings);
        return b.Build();
    }

    public static Mesh Cylinder(float radius, float height, int segments = 24) => Frustum("Cylinder", radius, radius, height, segments);

    public static Mesh Cone(float radius, float height, int segments = 24) => Frustum("Cone", radius, 0f, height, segments);

    /// <summary>A truncated cone from <paramref name="bottomRadius"/> at −height/2 to <paramref name="topRadius"/> at +height/2, capped.</summary>
    public static Mesh Frustum(string name, float bottomRadius, float topRadius, float height, int segments = 24)
    {
        var b = new MeshBuilder(name);
        float h = height / 2f;
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        int start = b.Count;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            b.Vertex(dir * bottomRadius + new Vector3(0, -h, 0), n, new Vector2((float)s / segments, 1));
            b.Vertex(dir * topRadius + new Vector3(0, h, 0), n, new Vector2((float)s / segments, 0));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = start + s * 2;
            b.Quad(a, a + 2, a + 3, a + 1, Vector3.Zero);
        }
        Cap(b, bottomRadius, -h, -Vector3.UnitY, segments);
        if (topRadius > 0f) Cap(b, topRadius, h, Vector3.UnitY, segments);
        return b.Build();
    }

    private static void Cap(MeshBuilder b, float radius, float y, Vector3 n, int segments)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.Count;
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var p = new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius);
            b.Vertex(p, n, new Vector2(0.5f + MathF.Cos(theta) / 2f, 0.5f + MathF.Sin(theta) / 2f));
        }
        for (int s = 0; s < segments; s++) b.Triangle(centre, first + s, first + s + 1, n);
    }

    /// <summary>A flat rectangle in the x-z plane facing +y.</summary>
    public static Mesh Plane(Vector2 size)
    {
        var b = new MeshBuilder("Plane");
        var h = new Vector3(size.X / 2f, 0, size.Y / 2f);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, new Vector3(h.X, 0, h.Z));
        return b.Build();
    }

    /// <summary>A box with its edges rounded by <paramref name="radius"/> (clamped to half the smallest side).</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int cornerSegments = 4)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f);
        if (radius <= 1e-4f) return Box(size);
        // A sphere split into octants and pushed out to the inner box: smooth edges and corners.
        var inner = size / 2f - new Vector3(radius);
        int segments = cornerSegments * 4;
        int rings = cornerSegments * 2;
        var b = new MeshBuilder("RoundedBox");
        for (int r = 0; r <= rings + 1; r++)
        {
            int rr = r <= cornerSegments ? r : r - 1;
            float phi = MathF.PI * rr / rings;
            float sy = r <= cornerSegments ? 1f : -1f;
            for (int s = 0; s <= segments + 3; s++)
            {
                int quadrant = s / (cornerSegments + 1);
                int ss = s - quadrant;
                float theta = 2f * MathF.PI * Math.Min(ss, segments) / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                float sx = quadrant is 0 or 3 ? 1f : -1f;
                float sz = quadrant is 0 or 1 ? 1f : -1f;
                var corner = new Vector3(inner.X * sx, inner.Y * sy, inner.Z * sz);
                b.Vertex(corner + n * radius, n, new Vector2((float)s / (segments + 3), (float)r / (rings + 1)));
            }
        }
        Grid(b, segments + 3, rings + 1);
        // The grid does not wrap round: close the +x side between the last column and the first, then fan the
        // flat top and bottom faces that the first and last rings outline.
        int stride = segments + 4;
        for (int r = 0; r <= rings; r++)
        {
            int a = r * stride + stride - 1, bq = r * stride, c = (r + 1) * stride + stride - 1, d = (r + 1) * stride;
            b.Triangle(a, bq, c, Vector3.Zero);
            b.Triangle(bq, d, c, Vector3.Zero);
        }
        int top = b.Vertex(new Vector3(0, size.Y / 2f, 0), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int bottom = b.Vertex(new Vector3(0, -size.Y / 2f, 0), -Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int last = (rings + 1) * stride;
        for (int s = 0; s < stride; s++)
        {
            int next = (s + 1) % stride;
            b.Triangle(top, s, next, Vector3.UnitY);
            b.Triangle(bottom, last + s, last + next, -Vector3.UnitY);
        }
        return b.Build();
    }

    private static void Grid(MeshBuilder b, int segments, int rings)
    {
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * stride + s;
                int c = a + stride;
                // Rings run top to bottom and segments turn from +x toward +z: this order faces outward.
                b.Triangle(a, a + 1, c, Vector3.Zero);
                b.Triangle(a + 1, c + 1, c, Vector3.Zero);
            }
        }
    }

    /// <summary>An object with a mesh filter, a mesh renderer and a material of its own.</summary>
    public static GameObject CreateObject(string name, Mesh mesh, Color color, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        return go;
    }
}
