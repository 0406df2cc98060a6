namespace Flexmarch.Engine;

/// <summary>A trigger or collision callback waiting to be delivered to one side of a pair.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider Self, Collider Other, Rigidbody? SelfBody, Collision? Collision);
