using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Flexmarch.Engine;

/// <summary>Keeps the library from testing pairs on layers that ignore each other and pairs of bodies held by a joint.</summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    private readonly PhysicsSystem _owner;

    public ContactFilter(PhysicsSystem owner) => _owner = owner;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (_owner.AreJoined(a.RigidBody.RigidBodyId, b.RigidBody.RigidBodyId)) return false;
        if (!_owner.Layers.AnyIgnored) return true;
        var ca = _owner.OwnerOf(a.ShapeId);
        var cb = _owner.OwnerOf(b.ShapeId);
        return ca is null || cb is null || !_owner.Layers.IsIgnored(ca.GameObject.Layer, cb.GameObject.Layer);
    }
}
