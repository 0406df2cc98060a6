namespace Flexmarch.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in one frame. Positions are window pixels, origin at the top-left corner, y growing down.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

public enum Key
{
    A,
    D,
    W,
    S,
    Left,
    Right,
    Up,
    Down,
    Space,
    Escape,
    Enter,
}
