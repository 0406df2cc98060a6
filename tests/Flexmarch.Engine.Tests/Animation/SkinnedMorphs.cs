namespace Flexmarch.Engine.Tests.Animation;

public sealed class SkinnedMorphs
{
    /// <summary>Two vertices: one on bone 0 at the origin, one on bone 1 one unit up; the "Muscle" morph pushes both +x by 0.1.</summary>
    private static (SkinnedMeshRenderer Renderer, Transform Lower, Transform Upper) TwoBoneBody()
    {
        var root = new GameObject("Body");
        var lower = new GameObject("Lower", root.Transform).Transform;
        var upper = new GameObject("Upper", lower.Transform).Transform;
        upper.LocalPosition = new Vector3(0, 1, 0);
        var mesh = new Mesh("Two")
        {
            Vertices = new[] { Vector3.Zero, new Vector3(0, 1, 0), new Vector3(0, 0.5f, 0) },
            Normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
            Indices = new[] { 0, 1, 2 },
        };
        var skin = new MeshSkin(
            new[] { BoneWeight.Single(0), BoneWeight.Single(1), new BoneWeight(0, 0.5f, 1, 0.5f) },
            new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0) });
        skin.AddBlendShape(new BlendShape("Muscle", new[] { new Vector3(0.1f, 0, 0), new Vector3(0.1f, 0, 0), Vector3.Zero }));
        var r = root.AddComponent<SkinnedMeshRenderer>();
        r.SharedMesh = mesh;
        r.Skin = skin;
        r.Bones = new[] { lower, upper };
        r.RootBone = lower;
        return (r, lower, upper);
    }

    // What the frame's skinning phase does for each enabled skinned renderer.
    private static Mesh Deformed(SkinnedMeshRenderer r)
    {
        r.UpdateDeformedMesh();
        return r.DrawMesh!;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 0.05f)]
    [InlineData(100f, 0.1f)]
    [InlineData(140f, 0.14f)]
    public void MorphWeightMovesVerticesLinearlyAndBeyondFull(float weight, float x)
    {
        _ = new HeadlessHost();
        var (r, _, _) = TwoBoneBody();
        int muscle = r.GetBlendShapeIndex("Muscle");
        Assert.Equal(0, muscle);
        r.SetBlendShapeWeight(muscle, weight);
        Assert.Equal(weight, r.GetBlendShapeWeight(muscle));
        var mesh = Deformed(r);
        Assert.True(mesh.IsDynamic);
        Assert.Equal(x, mesh.Vertices[0].X, 5);
        Assert.Equal(x, mesh.Vertices[1].X, 5);
        Assert.Equal(0f, mesh.Vertices[2].X, 5);
    }

    [Fact]
    public void BonesCarryTheirVerticesAndTheMeshChangesOnlyWhenPosed()
    {
        _ = new HeadlessHost();
        var (r, lower, upper) = TwoBoneBody();
        var mesh = Deformed(r);
        int version = mesh.Version;
        Assert.Same(mesh, r.DrawMesh);
        Assert.Equal(version, mesh.Version);

        // Moving the whole character does not re-skin.
        r.Transform.Position = new Vector3(5, 0, 0);
        r.UpdateDeformedMesh();
        Assert.Equal(version, mesh.Version);

        // Bending the upper bone about its own joint leaves the vertex on that joint in place.
        upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        upper.LocalPosition = new Vector3(0, 1, 0);
        r.UpdateDeformedMesh();
        Assert.NotEqual(version, mesh.Version);
        AssertNear(new Vector3(0, 1, 0), mesh.Vertices[1]);
        Assert.Equal(0f, mesh.Vertices[0].Length(), 5);

        lower.LocalPosition = new Vector3(0, 2, 0);
        r.UpdateDeformedMesh();
        Assert.Equal(2f, mesh.Vertices[0].Y, 5);
        // Half on the lower bone, at (0, 2.5); half on the bent upper bone, 0.5 below its joint at (0, 3) turned to (0.5, 3).
        AssertNear(new Vector3(0.25f, 2.75f, 0), mesh.Vertices[2]);
        int v2 = mesh.Version;
        r.SetBlendShapeWeight(0, 100);
        r.UpdateDeformedMesh();
        Assert.NotEqual(v2, mesh.Version);
    }

    [Fact]
    public void InstantiatedCopyDeformsWithItsOwnBonesAndKeepsItsWeights()
    {
        _ = new HeadlessHost();
        var (r, _, _) = TwoBoneBody();
        r.SetBlendShapeWeight(0, 100);
        var copy = EngineObject.Instantiate(r.GameObject);
        var cr = copy.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(100f, cr.GetBlendShapeWeight(0));
        Assert.NotSame(r.Bones[0], cr.Bones[0]);
        Assert.True(cr.Bones[0].IsChildOf(copy.Transform));
        cr.Bones[0].LocalPosition = new Vector3(0, 3, 0);
        Assert.NotSame(Deformed(r), Deformed(cr));
        Assert.Equal(3f, cr.DrawMesh!.Vertices[0].Y, 5);
        Assert.Equal(0f, r.DrawMesh!.Vertices[0].Y, 5);
    }

    [Fact]
    public void TheFramesSkinningPhaseDeformsAndDrawingOnlyReads()
    {
        var host = new HeadlessHost();
        var (r, _, upper) = TwoBoneBody();
        Assert.Null(r.DrawMesh);
        host.Frame();
        var mesh = r.DrawMesh!;
        Assert.NotNull(mesh);
        int version = mesh.Version, shape = mesh.ShapeVersion;

        // A pose and a weight set between frames show only after the next step, however often the mesh is read.
        upper.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        r.SetBlendShapeWeight(0, 100);
        Assert.Same(mesh, r.DrawMesh);
        Assert.Equal(version, r.DrawMesh!.Version);
        host.Frame();
        Assert.NotEqual(version, mesh.Version);
        Assert.Equal(0.1f, mesh.Vertices[0].X, 5);
        // Posing and morphing move positions and normals only, so the host sends just those.
        Assert.Equal(shape, mesh.ShapeVersion);

        r.MarkDirty();
        host.Frame();
        Assert.NotEqual(shape, mesh.ShapeVersion);

        // A disabled renderer is left out of the phase.
        r.Enabled = false;
        int before = mesh.Version;
        upper.LocalRotation = Quaternion.Identity;
        host.Frame();
        Assert.Equal(before, mesh.Version);
    }
}
