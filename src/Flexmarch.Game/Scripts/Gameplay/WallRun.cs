using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// A run along a side wall: the runner is carried from <see cref="startingPoint"/> to <see cref="landingPoint"/>
/// under the wall run's own camera and released 2.2 s of game time after the entry. Every entry of a collider
/// tagged "Player" starts a run.
/// </summary>
public class WallRun : Behaviour
{
    /// <summary>The side of the wall; picks the animation.</summary>
    public Direction direction;

    /// <summary>Where the run along the wall begins.</summary>
    public Transform? startingPoint;

    /// <summary>Where the run ends.</summary>
    public Transform? landingPoint;

    /// <summary>The wall run's own camera, off at rest.</summary>
    public VirtualCamera? playerCam;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var player = other.GetComponent<PlayerController>();
        if (player is null) return;
        StartRoutine(RunOnWall(player));
        Log.Info("you can pass");
    }

    private IEnumerator RunOnWall(PlayerController player)
    {
        var movement = player.GetComponent<IMovement>()!;
        var root = player.Transform.Root;
        movement.CanMove = false;
        playerCam?.GameObject.SetActive(true);
        if (startingPoint is not null) root.Move(startingPoint.Position, 0.2f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.2f);
        if (landingPoint is not null) root.Move(landingPoint.Position, 1.6f).SetEase(Ease.Linear);
        player.GetComponent<IAnimation>()?.TriggerAnimation(direction == Direction.Right ? "WallRunRight" : "WallRunLeft");
        yield return new WaitForSeconds(1f);
        playerCam?.GameObject.SetActive(false);
        yield return new WaitForSeconds(1f);
        movement.CanMove = true;
    }
}
