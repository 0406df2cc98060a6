/*
 * Checks what overlap, raycast and bounds queries report about colliders whose place and size are
 * known by arithmetic. The scenes are built by code and given one frame so that the simulation
 * knows them before the first query. Expected values follow from half sizes, radii and scale, so
 * changing a shape or position means working them out again.
 */
namespace Flexmarch.Engine.Tests.Physics;

public class SceneQueries
{
    [Fact]
    public void SphereOverlapReturnsOnlyCollidersOnTheMaskedLayers()
    {
        var host = new HeadlessHost();
        LayerMask.SetLayerName(8, "Bricks");
        LayerMask.SetLayerName(9, "Props");
        var brick = PhysicsWorld.Box("Brick", new Vector3(1, 0, 0), Vector3.One, kinematic: true);
        brick.Layer = 8;
        var staticBrick = new GameObject("StaticBrick");
        staticBrick.Transform.Position = new Vector3(-1, 0, 0);
        staticBrick.AddComponent<BoxCollider>();
        staticBrick.Layer = 8;
        var prop = PhysicsWorld.Box("Prop", new Vector3(0, 1, 0), Vector3.One, kinematic: true);
        prop.Layer = 9;
        var farBrick = PhysicsWorld.Box("FarBrick", new Vector3(10, 0, 0), Vector3.One, kinematic: true);
        farBrick.Layer = 8;
        var zone = PhysicsWorld.TriggerBox("Zone", new Vector3(0, -1, 0), Vector3.One);
        zone.Layer = 8;
        host.Frame();

        var mask = LayerMask.GetMask("Bricks");
        Assert.Equal(1 << 8, mask);
        // The unit boxes centred 1 away have their near face at 0.5, inside the 1.2 radius, while
        // FarBrick's starts at 9.5. Zone shows that triggers are returned too, and sorting keeps
        // the result order out of the test.
        var names = Engine.Physics.OverlapSphere(Vector3.Zero, 1.2f, mask).Select(c => c.Name).OrderBy(n => n).ToArray();
        Assert.Equal(new[] { "Brick", "StaticBrick", "Zone" }, names);

        // Without a mask Prop joins the other three, which makes four.
        var all = Engine.Physics.OverlapSphere(Vector3.Zero, 1.2f);
        Assert.Equal(4, all.Length);

        // Moved by code since the last step: found where it is now, not where the simulation last saw it.
        farBrick.Transform.Position = new Vector3(0, 0, 1);
        brick.Transform.Position = new Vector3(20, 0, 0);
        var buffer = new Collider[8];
        // No frame runs between the moves and this query. Just the first n slots of the buffer are
        // filled, so the rest must not be read.
        int n = Engine.Physics.OverlapSphereNonAlloc(Vector3.Zero, 1.2f, buffer, mask);
        var moved = buffer.Take(n).Select(c => c.Name).OrderBy(x => x).ToArray();
        Assert.Equal(new[] { "FarBrick", "StaticBrick", "Zone" }, moved);
    }

    [Fact]
    public void RaycastFindsTheNearestColliderOnTheMask()
    {
        var host = new HeadlessHost();
        var near = new GameObject("Near");
        near.Transform.Position = new Vector3(0, 0, 5);
        near.AddComponent<BoxCollider>();
        near.Layer = 3;
        var far = new GameObject("Far");
        far.Transform.Position = new Vector3(0, 0, 10);
        far.AddComponent<SphereCollider>().Radius = 1f;
        host.Frame();

        // The direction has length 2, yet the distance comes back in world units: the near face is
        // at 5 - 0.5 = 4.5.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var hit));
        Assert.Same(near.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, -1), hit.Normal);

        // The inverted mask leaves out layer 3, so the ray passes Near and meets the sphere at 10
        // - 1 = 9.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, ~(1 << 3)));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.Equal(9f, hit.Distance, 3);

        // A limit of 4 ends the ray short of the face at 4.5.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
        Assert.False(Engine.Physics.Raycast(new Vector3(0, 0, 5), Vector3.UnitX, out _, 0.4f), "a ray from inside a collider does not hit it");
    }

    [Fact]
    public void ColliderBoundsFollowCentreScaleAndPose()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Crate");
        go.Transform.Position = new Vector3(1, 2, 3);
        go.Transform.LocalScale = new Vector3(2, 1, 1);
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0.5f, 0, 0);
        box.Size = new Vector3(1, 2, 3);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Direction = 2;
        capsule.Height = 4;
        capsule.Radius = 0.25f;
        host.Frame();

        // The centre offset is scaled before it is added, 1 + 0.5 * 2 = 2 on x, and the width is 1
        // * 2 = 2.
        var b = box.Bounds;
        Assert.Equal(new Vector3(2, 2, 3), b.Center, new BodyMotion.Vector3Tolerance(1e-3f));
        Assert.Equal(new Vector3(2, 2, 3), b.Size, new BodyMotion.Vector3Tolerance(1e-3f));
        // Direction 2 lays the capsule along z, where the scale is 1 and the full height of 4
        // remains. Across, the diameter of 0.5 is doubled by the x scale to 1.
        var c = capsule.Bounds;
        Assert.Equal(4f, c.Size.Z, 2);
        Assert.Equal(1f, c.Size.X, 2);
    }
}
