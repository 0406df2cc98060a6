using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// A trigger volume in which the runner flies. Entering switches him to a new <see cref="FlyState"/>; leaving
/// switches him back to walking and holds him still for 0.5 s of game time before he runs on. The hold runs on
/// this area, so switching the area off during it leaves the runner locked.
/// </summary>
public class FlyArea : Behaviour
{
    /// <summary>How long the runner stays locked after leaving, in seconds of game time.</summary>
    public const float LandingLockSeconds = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        var stateMachine = other.GameObject.GetComponent<PlayerStateMachine>();
        if (stateMachine is null) return;
        var controller = other.GameObject.GetComponent<PlayerController>()!;
        stateMachine.SetState(new FlyState(controller));
    }

    protected override void OnTriggerExit(Collider other)
    {
        var stateMachine = other.GameObject.GetComponent<PlayerStateMachine>();
        if (stateMachine is null) return;
        var controller = other.GameObject.GetComponent<PlayerController>()!;
        StartRoutine(ChangeToWalk(stateMachine, controller));
    }

    private static IEnumerator ChangeToWalk(PlayerStateMachine stateMachine, PlayerController controller)
    {
        var movement = controller._Movement!;
        stateMachine.SetState(new WalkState(movement));
        movement.CanMove = false;
        yield return new WaitForSeconds(LandingLockSeconds);
        movement.CanMove = true;
    }
}
