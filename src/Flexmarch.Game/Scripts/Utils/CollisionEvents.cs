namespace Flexmarch.Game;

/// <summary>Re-raises this object's trigger and collision callbacks as scene events; an event left unset is skipped.</summary>
public class CollisionEvents : Behaviour
{
    public SceneEvent<Collider>? TriggerEnter;
    public SceneEvent<Collider>? TriggerExit;
    public SceneEvent<Collision>? CollisionEnter;
    public SceneEvent<Collision>? CollisionExit;

    protected override void OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => TriggerExit?.Invoke(other);

    protected override void OnCollisionEnter(Collision collision) => CollisionEnter?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => CollisionExit?.Invoke(collision);
}
