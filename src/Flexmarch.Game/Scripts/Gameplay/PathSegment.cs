namespace Flexmarch.Game;

/// <summary>
/// The root of a track segment. It carries its own switch-off plane, a trigger 20 units ahead of its origin:
/// once the runner (a body with <see cref="IMovement"/>) has left that trigger, the whole segment switches off,
/// so passed track no longer draws or collides. A segment is never switched on again.
/// </summary>
public class PathSegment : Behaviour
{
    /// <summary>The switch-off trigger: 7 wide, 6 high, 1 deep.</summary>
    public static readonly Vector3 TriggerSize = new(7f, 6f, 1f);

    /// <summary>The switch-off trigger's centre in the segment's own frame.</summary>
    public static readonly Vector3 TriggerCenter = new(0f, 2f, 20f);

    protected override void Awake()
    {
        var box = GameObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = TriggerSize;
        box.Center = TriggerCenter;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<IMovement>() is null) return;
        GameObject.SetActive(false);
    }
}
