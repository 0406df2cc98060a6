namespace Flexmarch.Engine;

/// <summary>
/// What a collision callback is told about the contact: the other collider, its object and body, the points
/// of contact (normals point from the other collider towards the receiver) and the relative velocity.
/// A collision-exit record has no contact points. When <see cref="Hosting.PhysicsSystem.ReuseCollisionRecords"/>
/// is on, the record is filled afresh for a later callback once this one returns: copy out what is to be kept.
/// </summary>
public sealed class Collision
{
    private const int MaxContacts = 4;
    private readonly ContactPoint[] _contacts;
    private int _count;

    public Collision(Collider collider)
        : this(collider, collider.AttachedRigidbody, Vector3.Zero, ReadOnlySpan<ContactPoint>.Empty)
    {
    }

    internal Collision(Collider collider, Rigidbody? rigidbody, Vector3 relativeVelocity, ReadOnlySpan<ContactPoint> contacts)
    {
        _contacts = new ContactPoint[MaxContacts];
        Set(collider, rigidbody, relativeVelocity, contacts);
    }

    internal void Set(Collider collider, Rigidbody? rigidbody, Vector3 relativeVelocity, ReadOnlySpan<ContactPoint> contacts)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        RelativeVelocity = relativeVelocity;
        _count = Math.Min(contacts.Length, MaxContacts);
        contacts[.._count].CopyTo(_contacts);
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; private set; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other side's velocity minus the receiver's, taken just before the step in which the contact began.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The contact points, as a list made on each read; <see cref="GetContact"/> reads one without making anything.</summary>
    public IReadOnlyList<ContactPoint> Contacts => new ArraySegment<ContactPoint>(_contacts, 0, _count);

    public int ContactCount => _count;

    public ContactPoint GetContact(int index) => (uint)index < (uint)_count ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));
}
