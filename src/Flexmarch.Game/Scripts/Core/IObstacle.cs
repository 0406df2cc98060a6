namespace Flexmarch.Game;

/// <summary>Something that acts on the player when the player hits it.</summary>
public interface IObstacle
{
    void HandleCollision(PlayerController player);
}
