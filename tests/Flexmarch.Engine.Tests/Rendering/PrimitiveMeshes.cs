/*
 * Checks generated meshes by comparing their signed volume with the one geometry predicts. The
 * shape table feeds the theory, which sums the volume from the triangles and then checks that
 * normals pair with vertices and that indices stay in range.
 */
namespace Flexmarch.Engine.Tests.Rendering;

public class PrimitiveMeshes
{
    /// <summary>Signed volume by the divergence theorem: right only for a closed mesh wound outward.</summary>
    private static float Volume(Mesh m)
    {
        double v = 0;
        // Three indices make one triangle. Each adds the signed volume of the tetrahedron it forms
        // with the origin, so reversing the winding of the 2 × 3 × 4 box would give -24, not 24.
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var a = m.Vertices[m.Indices[i]];
            var b = m.Vertices[m.Indices[i + 1]];
            var c = m.Vertices[m.Indices[i + 2]];
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return (float)v;
    }

    public static IEnumerable<object[]> Shapes()
    {
        yield return new object[] { "box", Primitives.Box(new Vector3(2, 3, 4)), 24f };
        yield return new object[] { "sphere", Primitives.Sphere(1f, 48, 32), 4f / 3f * MathF.PI };
        // The 3 is the height from tip to tip: the straight part is 3 - 2 × 0.5 = 2 long, and the
        // two caps make one sphere.
        yield return new object[] { "capsule", Primitives.Capsule(0.5f, 3f, 48), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f };
        yield return new object[] { "cylinder", Primitives.Cylinder(1f, 2f, 64), MathF.PI * 2f };
        yield return new object[] { "cone", Primitives.Cone(1f, 3f, 64), MathF.PI };
        // With a radius near zero the rounding must vanish and leave a plain 2 × 2 × 2 box.
        yield return new object[] { "rounded box", Primitives.RoundedBox(new Vector3(2, 2, 2), 0.0001f), 8f };
        // Inner box, face slabs, quarter-round edges and eighth-sphere corners of a 2 × 3 × 4 box rounded by 0.5.
        yield return new object[] { "rounded box", Primitives.RoundedBox(new Vector3(2, 3, 4), 0.5f, 8), 6f + 11f + MathF.PI * 0.25f * 6f + 4f / 3f * MathF.PI * 0.125f };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesAreClosedAndWoundOutward(string name, Mesh mesh, float expectedVolume)
    {
        float v = Volume(mesh);
        // Flat facets enclose less than the curve they follow: a 64-sided prism inside a cylinder
        // loses about 0.16%, well within the 3% allowed.
        Assert.True(MathF.Abs(v - expectedVolume) < expectedVolume * 0.03f, $"{name}: volume {v}, expected about {expectedVolume}");
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
    }
}
