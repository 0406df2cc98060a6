using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// A bystander on the course. The first body that enters its trigger volume gets its one reaction, chosen by
/// <see cref="type"/>: pushed aside into a ragdoll, tripping the runner backwards or forwards, or kicked away.
/// Whatever reacted, the things it holds let go of its bones. After that it ignores every contact.
/// </summary>
public class NPC : Behaviour
{
    private const string Grunt = "Male_Pain_Scream-004";
    private const string Scream = "Man scream 2";

    /// <summary>Stronger than this along the bystander's forward axis, the runner came from in front.</summary>
    private const float FrontThreshold = 0.7f;

    /// <summary>Beyond ± this along the bystander's right axis, the runner came from a side.</summary>
    private const float SideThreshold = 0.5f;

    private const float PushImpulse = 5f;
    private const float KickImpulse = 5f;

    /// <summary>The bystander's animator; switched off when it collapses.</summary>
    public Animator? animator;

    public Ragdoll? ragdoll;

    /// <summary>The bodies of what it holds or wears.</summary>
    public Rigidbody[] equipments = [];

    public InteractionType type;

    /// <summary>Set by the one reaction; from then on contacts are ignored.</summary>
    public bool interacted;

    protected override void OnTriggerEnter(Collider other) => Interact(other.GameObject);

    /// <summary>The reaction to <paramref name="other"/> entering the volume.</summary>
    internal void Interact(GameObject other)
    {
        if (interacted) return;
        var entering = other.Transform;
        var d = entering.Position - Transform.Position;
        d = d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
        float side = Vector3.Dot(d, Transform.Right);
        float front = Vector3.Dot(d, Transform.Forward);

        switch (type)
        {
            case InteractionType.Push:
                if (other.GetComponent<IAnimation>() is { } animation) PushAside(animation, entering, front, side);
                break;
            case InteractionType.Fall or InteractionType.Stumble:
                if (other.GetComponent<IFallHandler>() is { } faller)
                {
                    if (type == InteractionType.Fall) faller.FallBack();
                    else faller.FallFront();
                    Collapse(Grunt);
                }
                break;
            case InteractionType.Kick:
                if (other.GetComponent<IFallHandler>() is { } kicker)
                {
                    kicker.Kick();
                    Log.Info("sideDot" + side);
                    GoLimp();
                    if (ragdoll is not null) StartRoutine(ApplyForceWithDelay(ragdoll, entering));
                    interacted = true;
                }
                break;
        }
        DropEquipment();
    }

    private void PushAside(IAnimation runner, Transform entering, float front, float side)
    {
        GoLimp();
        if (front > FrontThreshold)
        {
            runner.TriggerAnimation("ShoulderPush");
            ragdoll?.Addforce(entering.Forward * PushImpulse);
            AudioManager.Instance?.PlaySFX(Grunt);
        }
        else if (side > SideThreshold)
        {
            runner.TriggerAnimation("SlapRun");
            ragdoll?.Addforce(entering.Right * PushImpulse);
            AudioManager.Instance?.PlaySFX(Scream);
        }
        else if (side < -SideThreshold)
        {
            runner.TriggerAnimation("SlapRun");
            ragdoll?.Addforce(entering.Right * -PushImpulse);
            AudioManager.Instance?.PlaySFX(Scream);
        }
        // From behind it just folds up where it stands.
        interacted = true;
    }

    private void Collapse(string sound)
    {
        GoLimp();
        AudioManager.Instance?.PlaySFX(sound);
        interacted = true;
    }

    private void GoLimp()
    {
        if (animator is not null) animator.Enabled = false;
        ragdoll?.EnableRigidBody();
    }

    /// <summary>What it holds stops following its bones: it stays where it is in the world, under the bystander's parent.</summary>
    private void DropEquipment()
    {
        var parent = Transform.Parent;
        foreach (var item in equipments)
            item?.Transform.SetParent(parent, true);
    }

    /// <summary>The kick lands a moment after the runner's leg swings: the impulse follows his facing at that moment.</summary>
    public IEnumerator ApplyForceWithDelay(Ragdoll target, Transform colliderTransform)
    {
        yield return new WaitForSeconds(0.1f);
        target.Addforce((colliderTransform.Forward + colliderTransform.Up) * KickImpulse);
        AudioManager.Instance?.PlaySFX(Scream);
    }
}
