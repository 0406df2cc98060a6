namespace Flexmarch.Game;

/// <summary>The run signal and the sideways steering value.</summary>
public interface IInputHandler
{
    /// <summary>A finger is down and has not ended.</summary>
    bool IsMoving { get; }

    /// <summary>The first finger's horizontal movement in this frame as a fraction of the screen width; 0 when still or lifted.</summary>
    float HorizontalDelta { get; }

    /// <summary>(<see cref="HorizontalDelta"/>, 0).</summary>
    Vector2 GetMovementInput();
}
