namespace Flexmarch.Game;

/// <summary>The player's forward run and sideways steering, with the movement lock.</summary>
public interface IMovement
{
    /// <summary>Binds the movement to the character rig it moves.</summary>
    void Initialize(CharacterRef player);

    /// <summary>One frame of movement; called by the current player state.</summary>
    void UpdateMovement();

    void EnableMovement();

    void DisableMovement();

    /// <summary>The movement lock: a plain flag with many writers; the last write wins.</summary>
    bool CanMove { get; set; }
}
