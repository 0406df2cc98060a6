/*
 * Guards the exchange of poses between Transforms and bodies when the body involved is asleep. A
 * shared helper builds a crate on a floor and waits until it sleeps; the tests then move a plain
 * child, a child with its own body, or a parent object. They check that the moved object ends up
 * where code put it, and in the child cases that the crate sleeps on.
 */
namespace Flexmarch.Engine.Tests.Physics;

/// <summary>Code moving the children of a body that has fallen asleep: the child goes where it was put, the body stays as it was.</summary>
public class ChildrenOfSleepingBodies
{
    private static (HeadlessHost Host, GameObject Crate, Rigidbody Body) SleepingCrate()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var crate = PhysicsWorld.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var body = crate.GetComponent<Rigidbody>()!;
        // Asserting here makes a crate that never settles fail with its own message instead of
        // confusing the checks that follow.
        Assert.True(host.RunUntil(() => body.IsSleeping, maxSeconds: 4), "the crate never fell asleep");
        return (host, crate, body);
    }

    [Fact]
    public void APlainChildMovedByCodeStaysWhereItWasPutAndTheBodySleepsOn()
    {
        var (host, crate, body) = SleepingCrate();
        // The flag has neither collider nor body, so moving it gives the physics no reason to
        // touch the crate.
        var flag = new GameObject("Flag", crate.Transform);
        var rest = crate.Transform.Position;

        for (int i = 1; i <= 30; i++)
        {
            flag.Transform.LocalPosition = new Vector3(0, 1 + i * 0.01f, 0);
            host.Frame();
        }

        // The last pass sets 1 + 30 × 0.01 = 1.3, and no frame may have overwritten it.
        Assert.Equal(new Vector3(0, 1.3f, 0), flag.Transform.LocalPosition);
        Assert.Equal(rest, crate.Transform.Position);
        Assert.True(body.IsSleeping, "moving a child woke the body");
    }

    [Fact]
    public void ANestedBodyMovedByCodeIsPlacedThereWhileItsParentSleeps()
    {
        var (host, crate, parentBody) = SleepingCrate();
        var weight = new GameObject("Weight", crate.Transform);
        weight.Transform.LocalPosition = new Vector3(0, 3, 0);
        weight.AddComponent<SphereCollider>().Radius = 0.25f;
        var weightBody = weight.AddComponent<Rigidbody>();
        // Without gravity the weight stays at its height, so its position afterwards comes from
        // the code's move alone.
        weightBody.UseGravity = false;
        host.Frames(2);

        weight.Transform.Position = new Vector3(4, 3, 0);
        host.Frames(3);

        Assert.Equal(4f, weight.Transform.Position.X, 3);
        Assert.Equal(4f, weightBody.Position.X, 3);
        Assert.True(parentBody.IsSleeping, "moving the nested body woke its parent");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASleepingBodyGoesWhereCodeMovesItsParent(bool kinematic)
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var stand = new GameObject("Stand");
        var crate = PhysicsWorld.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, kinematic: kinematic);
        crate.Transform.SetParent(stand.Transform);
        var body = crate.GetComponent<Rigidbody>()!;
        Assert.True(host.RunUntil(() => body.IsSleeping, maxSeconds: 4), "the crate never fell asleep");

        // The crate's own local position does not change here; its world position moves by 12
        // through the parent, and the sleeping body has to pick that up.
        stand.Transform.Position = new Vector3(0, 0, 12);
        host.Frames(3);

        Assert.Equal(12f, body.Position.Z, 2);
        // The ray starts above the crate's new place, so a collider left behind would let it pass
        // through to the floor.
        Assert.True(Engine.Physics.Raycast(new Vector3(0, 10, 12), -Vector3.UnitY, out var hit, 20f) && hit.Collider.GameObject == crate,
            "the crate's collider is not where its parent took it");
    }
}
