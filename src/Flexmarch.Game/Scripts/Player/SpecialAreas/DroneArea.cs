namespace Flexmarch.Game;

/// <summary>
/// A trigger volume in which a drone carries the runner: entering switches him to a new <see cref="DroneState"/>
/// with <see cref="drone"/>, leaving back to walking. Nothing here moves the drone.
/// </summary>
public class DroneArea : Behaviour
{
    /// <summary>The drone that carries the runner (set in the scene).</summary>
    public Transform? drone;

    protected override void OnTriggerEnter(Collider other)
    {
        var stateMachine = other.GameObject.GetComponent<PlayerStateMachine>();
        if (stateMachine is null) return;
        var controller = other.GameObject.GetComponent<PlayerController>()!;
        stateMachine.SetState(new DroneState(drone!, controller));
    }

    protected override void OnTriggerExit(Collider other)
    {
        var stateMachine = other.GameObject.GetComponent<PlayerStateMachine>();
        if (stateMachine is null) return;
        var controller = other.GameObject.GetComponent<PlayerController>()!;
        stateMachine.SetState(new WalkState(controller._Movement!));
    }
}
