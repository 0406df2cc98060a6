namespace Flexmarch.Game;

/// <summary>Handles a physics collision of the player.</summary>
public interface ICollisionHandler
{
    void HandleCollision(Collision collision);
}
