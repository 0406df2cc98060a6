/*
 * Turns callbacks into text lines of kind and other object's name, in order of arrival, so that a
 * test can compare a whole sequence at once. Collision enters also keep their record for a closer
 * look at the contacts.
 */
namespace Flexmarch.Engine.Tests.Physics;

/// <summary>Notes every trigger and collision callback its object receives.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Enters = new();

    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("trigger-enter " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Events.Add("trigger-exit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("collision-enter " + collision.GameObject.Name);
        // This keeps the record itself, not a copy, so its contents last only while the physics is
        // not set to reuse collision records.
        Enters.Add(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("collision-exit " + collision.GameObject.Name);
}
