using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// A stand-in for a boss fight, so a whole level plays to the win screen while the real fights are being built:
/// when the runner crosses the finish line it locks him, waits <see cref="completeDelay"/> seconds of game time
/// and completes the level. It follows the fights' shape (walk-in, sequence, end) and ends the level only once,
/// however often the line is crossed.
/// </summary>
public class StandInBossFight : BossFightBase
{
    /// <summary>Game seconds between locking the runner and the win screen.</summary>
    public float completeDelay = 1.5f;

    [NotCopied] private bool started;
    [NotCopied] private bool ended;

    /// <summary>Whether the line has started the fight.</summary>
    public bool Started => started;

    /// <summary>Whether the fight has ended the level.</summary>
    public bool Ended => ended;

    public override void StartBossFight()
    {
        if (started) return;
        started = true;
        StartRoutine(StartFight());
    }

    private IEnumerator StartFight()
    {
        yield return null;
        // The runner's movement sits next to his controller.
        var movement = Player is null ? null : Player.GetComponent<IMovement>();
        if (movement is not null) movement.CanMove = false;
        ExecuteBossFight();
    }

    public override void ExecuteBossFight() => StartRoutine(BossFightSequence());

    private IEnumerator BossFightSequence()
    {
        yield return new WaitForSeconds(completeDelay);
        EndBossFight();
    }

    public override void EndBossFight()
    {
        if (ended) return;
        ended = true;
        ServiceLocator.Get<GameManager>().LevelCompletePanel();
    }
}
