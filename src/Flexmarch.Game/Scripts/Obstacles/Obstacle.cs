namespace Flexmarch.Game;

/// <summary>
/// A solid block on the course. Run into its front and it knocks the runner back; a deadly one kills him instead,
/// but only once: its first kill uses it up, and later hits only knock him back. Hits on its sides or back do
/// nothing.
/// </summary>
public class Obstacle : Behaviour
{
    /// <summary>Above this share of the contact normal along +z, the runner hit the block head on.</summary>
    private const float FrontalHit = 0.7f;

    public bool fallToDeath;

    protected override void OnCollisionEnter(Collision collision)
    {
        var normal = collision.ContactCount > 0 ? collision.GetContact(0).Normal : Vector3.Zero;
        // Any collider of the runner may touch first (his capsule, the volume in front of him): ask his body.
        Hit(normal, collision.Rigidbody?.GameObject ?? collision.GameObject);
    }

    /// <summary>A hit by <paramref name="body"/> whose first contact normal (from the body towards the block) is <paramref name="normal"/>.</summary>
    internal void Hit(Vector3 normal, GameObject body)
    {
        float dot = normal.Z;
        Log.Info("dot = " + dot);
        if (dot > FrontalHit)
        {
            if (body.GetComponent<IFallHandler>() is not { } faller) return;
            if (fallToDeath)
            {
                faller.FallToDeath();
                fallToDeath = false;
            }
            else
            {
                faller.FallBack();
            }
        }
        else
        {
            Log.Info("Hit from side or back");
        }
    }
}
