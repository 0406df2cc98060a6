namespace Flexmarch.Game;

/// <summary>
/// Flies a drone along its route once it has started carrying the runner (the player's state is a
/// <see cref="DroneState"/> on this drone), at <see cref="speed"/> units per second of game time, and stops at the
/// route's last point. The route is in the local space of the drone's parent, so it moves with the course piece.
/// </summary>
public class DroneFlight : Behaviour
{
    /// <summary>The points flown through in order, in the parent's local space; the first is where the drone waits.</summary>
    public Vector3[] route = Array.Empty<Vector3>();

    /// <summary>Flying speed in units per second.</summary>
    public float speed = 4f;

    [NotCopied] private int _next = 1;
    [NotCopied] private bool _flying;
    [NotCopied] private PlayerStateMachine? _player;

    /// <summary>The drone has set off.</summary>
    public bool IsFlying => _flying;

    /// <summary>The drone has reached the last point of its route.</summary>
    public bool Arrived => _next >= route.Length;

    protected override void Start()
    {
        if (route.Length > 0) Transform.LocalPosition = route[0];
    }

    protected override void Update()
    {
        if (Arrived) return;
        if (!_flying)
        {
            if (!EngineObject.IsAlive(_player)) _player = GameObject.FindObjectOfType<PlayerStateMachine>();
            if (_player?.CurrentState is not DroneState ride || !ReferenceEquals(ride.Drone, Transform)) return;
            _flying = true;
        }
        float step = speed * Time.DeltaTime;
        var p = Transform.LocalPosition;
        while (step > 0f && !Arrived)
        {
            var target = route[_next];
            float gap = Vector3.Distance(p, target);
            if (gap <= step)
            {
                p = target;
                step -= gap;
                _next++;
            }
            else
            {
                p += (target - p) / gap * step;
                step = 0f;
            }
        }
        Transform.LocalPosition = p;
    }
}
