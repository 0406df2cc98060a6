namespace Flexmarch.Game;

/// <summary>One brick of a brick wall: it hangs in place (kinematic) until the runner's wall blast hits it, then falls under physics.</summary>
public class Brick : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.Collider.CompareTag("WallDestroyer")) return;
        var body = GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = false;
    }
}
