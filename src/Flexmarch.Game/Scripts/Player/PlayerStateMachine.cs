namespace Flexmarch.Game;

/// <summary>
/// Holds the player's one current state and runs it every frame. A switch happens inside the caller's call:
/// the old state's <see cref="IPlayerState.Exit"/>, then the new state's <see cref="IPlayerState.Enter"/>.
/// </summary>
public class PlayerStateMachine : Behaviour
{
    private IPlayerState? _currentState;

    /// <summary>The state that runs; null until the first switch (or after switching to null).</summary>
    public IPlayerState? CurrentState => _currentState;

    /// <summary>
    /// Leaves the current state and enters <paramref name="newState"/>. Switching to the state already current
    /// is not special-cased, and null is accepted: the machine then does nothing each frame.
    /// </summary>
    public void SetState(IPlayerState? newState)
    {
        _currentState?.Exit();
        _currentState = newState;
        newState?.Enter();
    }

    protected override void Update() => _currentState?.Update();
}
