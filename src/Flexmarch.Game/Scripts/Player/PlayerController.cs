namespace Flexmarch.Game;

/// <summary>The player's controller: sets up movement, muscles and animation with the character and runs the state machine.</summary>
public class PlayerController : Behaviour
{
}
