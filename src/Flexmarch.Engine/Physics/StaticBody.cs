using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine;

/// <summary>The simulation's static body for the solid colliders of one object that has no rigid body above it.</summary>
internal sealed class StaticBody
{
    public StaticBody(GameObject owner, JRigidBody body)
    {
        Owner = owner;
        Body = body;
    }

    public GameObject Owner { get; }

    public JRigidBody Body { get; }

    public List<Collider> Colliders { get; } = new(2);

    /// <summary>The owner's <see cref="Transform.WorldStamp"/> the body was last placed from.</summary>
    public int SyncedStamp;
}
