namespace Flexmarch.Game;

/// <summary>
/// Passes a collision of the player on to what it hit: its <see cref="ICollectible"/> first, then its
/// <see cref="IObstacle"/>. No code calls it; scene data can bind it to a collision event.
/// </summary>
public class PlayerCollisionHandler : Behaviour, ICollisionHandler
{
    private PlayerController? _playerController;

    protected override void Awake() => _playerController = GetComponent<PlayerController>();

    public void HandleCollision(Collision collision)
    {
        var other = collision.GameObject;
        other.GetComponent<ICollectible>()?.Collect(_playerController!);
        other.GetComponent<IObstacle>()?.HandleCollision(_playerController!);
    }
}
