namespace Flexmarch.Game;

/// <summary>Launches the player from a trampoline.</summary>
public interface ITrampolineJump
{
    void TrampolineJump();
}
