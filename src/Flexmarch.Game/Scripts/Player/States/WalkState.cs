namespace Flexmarch.Game;

/// <summary>Running and steering: unlocks the runner on entry and moves it every frame while the game runs.</summary>
public class WalkState : IPlayerState
{
    private readonly IMovement _movement;

    public WalkState(IMovement movement) => _movement = movement;

    public void Enter() => _movement.CanMove = true;

    public void Update()
    {
        // The game flow is looked up every frame: it lives in the same scene but may be replaced by a reload.
        if (ServiceLocator.Get<GameManager>().isGameRunning) _movement.UpdateMovement();
    }

    public void Exit()
    {
        _movement.CanMove = false;
        Log.Info(_movement.CanMove);
    }
}
