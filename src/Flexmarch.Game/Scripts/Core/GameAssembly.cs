namespace Flexmarch.Game;

/// <summary>Anchor for finding the game's assembly (command look-ups by name).</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
}
