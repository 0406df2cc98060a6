using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Flexmarch.Engine;

/// <summary>The run-time state of one <see cref="Collider"/> in the simulation, gathered so copies never carry it.</summary>
internal sealed class ColliderSimulation
{
    /// <summary>The library's shape while the collider is registered.</summary>
    public RigidBodyShape? Shape;

    /// <summary>The body the shape is attached to, or null for a static collider (then <see cref="Static"/>).</summary>
    public Rigidbody? Attached;
    public StaticBody? Static;

    public bool Registered;
    public bool RegisteredAsTrigger;

    /// <summary>Open trigger or contact pairs this collider is part of.</summary>
    public int PairCount;

    /// <summary>A trigger's box and pose as last refreshed; a static trigger's stay valid until its transform reports a move.</summary>
    public bool TriggerPoseValid;
    public JBoundingBox TriggerBox;
    public JVector TriggerPosition;
    public JQuaternion TriggerRotation;

    /// <summary>The trigger is a box whose axes lie along the world's, so <see cref="TriggerBox"/> is exactly its shape.</summary>
    public bool TriggerBoxIsShape;

    /// <summary>
    /// The fixed step in which the trigger pass last tested this collider against everything it could meet; its
    /// pairs that went unseen in such a step have ended, the others stand as they were.
    /// </summary>
    public int TestedStep;

    /// <summary>A static trigger's place in the pass's list of static triggers, -1 for any other collider.</summary>
    public int StaticTriggerIndex = -1;

    /// <summary>A solid's box for the trigger pass of one step.</summary>
    public JBoundingBox SolidBox;
}
