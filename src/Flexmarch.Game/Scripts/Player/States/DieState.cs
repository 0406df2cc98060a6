namespace Flexmarch.Game;

/// <summary>After a fatal fall: the runner is locked; leaving the state (only a special area's exit does) unlocks it.</summary>
public class DieState : IPlayerState
{
    private readonly IMovement _movement;

    public DieState(IMovement movement) => _movement = movement;

    public void Enter() => _movement.CanMove = false;

    /// <summary>Keeps calling the movement, which does nothing while the runner is locked.</summary>
    public void Update() => _movement.UpdateMovement();

    public void Exit()
    {
        _movement.CanMove = true;
        Log.Info(_movement.CanMove);
    }
}
