namespace Flexmarch.Game;

/// <summary>A marker the player object may carry; it has no behaviour and nothing looks it up.</summary>
public class PlayerTransformation : Behaviour
{
}
