namespace Flexmarch.Game;

/// <summary>The rig record of one character: its animator, renderers and named bones.</summary>
public class CharacterRef : Behaviour
{
}
