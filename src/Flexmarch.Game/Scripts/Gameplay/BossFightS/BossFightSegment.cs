namespace Flexmarch.Game;

/// <summary>Marks the root of a boss-fight template; nothing looks it up.</summary>
public class BossFightSegment : Behaviour
{
}
