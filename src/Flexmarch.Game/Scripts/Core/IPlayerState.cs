namespace Flexmarch.Game;

/// <summary>One state of the player's state machine.</summary>
public interface IPlayerState
{
    /// <summary>Runs when the state machine switches to this state, after the old state's <see cref="Exit"/>.</summary>
    void Enter();

    /// <summary>Runs every frame while this is the current state.</summary>
    void Update();

    /// <summary>Runs when the state machine leaves this state.</summary>
    void Exit();
}
