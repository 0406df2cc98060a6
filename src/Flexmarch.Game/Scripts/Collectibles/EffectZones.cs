using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// A trigger volume that changes the muscle size of the body inside by <see cref="effectValue"/> one frame after
/// it enters and then every 0.3 s of real time (so also while game time is slowed or stopped) until it leaves.
/// A body that touches the zone with several colliders at once gets one beat: the beat starts with the first
/// collider in and stops when the last one is out.
/// </summary>
public class EffectZones : Behaviour, ICollectibleEffect
{
    private const float BeatSeconds = 0.3f;

    public int effectValue;

    /// <summary>The running beat routine; null when nobody is inside.</summary>
    [NotCopied] private Routine? c;

    [NotCopied] private IMuscleSystem? _inside;
    [NotCopied] private int _collidersInside;
    [NotCopied] private Action<int>? _onCollected;

    /// <summary>A name for designers; nothing in the game reads it.</summary>
    public string EffectName { get; set; } = "";

    /// <summary>Part of the effect contract; the zone never raises it.</summary>
    public event Action<int> OnCollected
    {
        add => _onCollected += value;
        remove => _onCollected -= value;
    }

    /// <summary>The muscle system whose body is inside; null when none.</summary>
    public IMuscleSystem? Inside => _inside;

    /// <summary>Changes <paramref name="player"/>'s muscle size by <see cref="effectValue"/> once.</summary>
    public void ApplyEffect(IMuscleSystem player) => player.ModifyMuscleSize(effectValue);

    protected override void OnTriggerEnter(Collider other)
    {
        var muscles = other.AttachedRigidbody?.GetComponent<IMuscleSystem>();
        if (muscles is null) return;
        if (ReferenceEquals(muscles, _inside) && c is { IsRunning: true })
        {
            _collidersInside++;
            return;
        }
        StopRoutine(c);
        _inside = muscles;
        _collidersInside = 1;
        c = StartRoutine(Beat(muscles));
    }

    protected override void OnTriggerExit(Collider other)
    {
        var muscles = other.AttachedRigidbody?.GetComponent<IMuscleSystem>();
        if (muscles is null || !ReferenceEquals(muscles, _inside)) return;
        if (--_collidersInside > 0) return;
        StopRoutine(c);
        c = null;
        _inside = null;
    }

    protected override void OnDisable()
    {
        // The routine stops with the object; whoever was inside is no longer counted.
        c = null;
        _inside = null;
        _collidersInside = 0;
    }

    private IEnumerator Beat(IMuscleSystem muscles)
    {
        var wait = new WaitForSecondsRealtime(BeatSeconds);
        yield return null;
        while (true)
        {
            ApplyEffect(muscles);
            yield return wait;
        }
    }
}
