namespace Flexmarch.Game;

/// <summary>The side of the track a wall run's wall stands on.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
}
