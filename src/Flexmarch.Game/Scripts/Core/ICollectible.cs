namespace Flexmarch.Game;

/// <summary>Something the player can collect.</summary>
public interface ICollectible
{
    void Collect(PlayerController player);
}
