namespace Flexmarch.Game;

/// <summary>An object axis: which of its own axes a waypoint follower turns along its path.</summary>
public enum Axis
{
    Right = 0,
    Up = 1,
    Forward = 2,
}
