/*
 * Builds the game objects that the physics tests drop, push and query. Box and Ball add a
 * Rigidbody beside their collider and so simulate, while Floor and TriggerBox add a collider alone
 * and count as static. Callers create a HeadlessHost first, then run its frames to make the new
 * objects take part.
 */
namespace Flexmarch.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsWorld
{
    /// <summary>
    /// The y given is the walking surface, not the centre: the slab is 1 thick, so y = 0 spans -1
    /// to 0.
    /// </summary>
    public static GameObject Floor(float y = 0f)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, y - 0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        return floor;
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool kinematic = false, bool gravity = true, float mass = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        rb.UseGravity = gravity;
        return go;
    }

    public static GameObject Ball(string name, Vector3 position, float radius, bool kinematic = false, bool gravity = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        rb.UseGravity = gravity;
        return go;
    }

    public static GameObject TriggerBox(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }
}
