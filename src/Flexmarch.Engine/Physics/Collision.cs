namespace Flexmarch.Engine;

/// <summary>
/// What a collision callback is told about the contact: the other collider, its object and body, the points
/// of contact (normals point from the other collider towards the receiver) and the relative velocity.
/// A collision-exit record has no contact points.
/// </summary>
public sealed class Collision
{
    private static readonly ContactPoint[] NoContacts = Array.Empty<ContactPoint>();
    private readonly ContactPoint[] _contacts;

    public Collision(Collider collider)
        : this(collider, collider.AttachedRigidbody, Vector3.Zero, NoContacts)
    {
    }

    internal Collision(Collider collider, Rigidbody? rigidbody, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        RelativeVelocity = relativeVelocity;
        _contacts = contacts;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The other side's velocity minus the receiver's, taken just before the step in which the contact began.</summary>
    public Vector3 RelativeVelocity { get; }

    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public int ContactCount => _contacts.Length;

    public ContactPoint GetContact(int index) => _contacts[index];
}
