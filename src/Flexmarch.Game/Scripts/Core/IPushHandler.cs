namespace Flexmarch.Game;

/// <summary>Pushes the player back.</summary>
public interface IPushHandler
{
    void Push();
}
