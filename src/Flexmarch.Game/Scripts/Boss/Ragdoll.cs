namespace Flexmarch.Game;

/// <summary>
/// The rigid bodies of a rigged body, one per bone segment (the hips first). They start kinematic, so an animator
/// can drive the bones; <see cref="EnableRigidBody"/> hands them to physics for good, and <see cref="Addforce"/>
/// throws the whole body by giving every part the same impulse.
/// </summary>
public class Ragdoll : Behaviour
{
    /// <summary>The body's parts; the first is the hips, whose travel measures a throw.</summary>
    public Rigidbody[] rbs = [];

    protected override void Start()
    {
        foreach (var rb in rbs)
            if (rb is not null) rb.IsKinematic = true;
    }

    /// <summary>Lets physics move every part from now on.</summary>
    public void EnableRigidBody()
    {
        foreach (var rb in rbs)
            if (rb is not null) rb.IsKinematic = false;
    }

    /// <summary>
    /// Gives every part <paramref name="force"/> as an impulse, the whole vector to each, so the limbs fly together
    /// instead of the hips dragging the rest.
    /// </summary>
    public void Addforce(Vector3 force)
    {
        foreach (var rb in rbs)
            rb?.AddForce(force, ForceMode.Impulse);
    }
}
