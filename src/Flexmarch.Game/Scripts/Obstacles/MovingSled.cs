using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// A weight sled worked by a bystander between two end marks. The sled moves only when the bystander's clip
/// calls <see cref="Push"/> or <see cref="Pull"/>; its own loop only notices, twice a second of real time, when it
/// has reached an end, and turns the worker round through the animator's "Forward" bool. When the runner
/// touches it, it stops where it is for the rest of the scene.
/// </summary>
public class MovingSled : Behaviour
{
    /// <summary>Closer than this to an end mark, the sled has reached it.</summary>
    private const float ReachDistance = 0.5f;

    public NPC? Npc;
    public Transform? end1;
    public Transform? end2;

    /// <summary>True while the sled travels towards <see cref="end2"/>.</summary>
    public bool forward = true;

    protected override void OnEnable() => StartRoutine(Move());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Move()
    {
        var wait = new WaitForSecondsRealtime(0.5f);
        while (Enabled)
        {
            var at = Transform.Position;
            if (forward && end2 is not null && Vector3.Distance(at, end2.Position) < ReachDistance)
            {
                forward = false;
                Npc?.animator?.SetBool("Forward", true);
            }
            else if (!forward && end1 is not null && Vector3.Distance(at, end1.Position) < ReachDistance)
            {
                forward = true;
                Npc?.animator?.SetBool("Forward", false);
            }
            yield return wait;
        }
    }

    /// <summary>One shove of the worker: half a unit along the sled's local x in a second. A stopped sled stays put.</summary>
    public void Push()
    {
        // The worker's clip keeps calling after the runner stopped the sled; it must not start again.
        if (!Enabled) return;
        Transform.LocalMoveX(Transform.LocalPosition.X + 0.5f, 1f).SetEase(Ease.InOutSine);
    }

    /// <summary>One haul back: 0.4 along local x in 0.7 s. A stopped sled stays put.</summary>
    public void Pull()
    {
        if (!Enabled) return;
        Transform.LocalMoveX(Transform.LocalPosition.X - 0.4f, 0.7f).SetEase(Ease.InOutSine);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<IFallHandler>() is null) return;
        Tweens.Kill(Transform);
        Enabled = false;
    }
}
