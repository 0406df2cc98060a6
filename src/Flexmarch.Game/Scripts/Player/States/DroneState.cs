namespace Flexmarch.Game;

/// <summary>
/// Carried by a drone: every frame the runner is pulled toward the point <see cref="LiftHeight"/> above the drone at
/// <see cref="AscendSpeed"/>, so the drone's own movement carries him; keys and a held finger shift him a little.
/// The walk state's exit has locked him and nothing unlocks him here. No animation is fired.
/// </summary>
public class DroneState : IPlayerState
{
    private const string HorizontalAxis = "Horizontal";

    /// <summary>Speed of the sideways nudge (keys) and the forward nudge (held finger), in units per second.</summary>
    private const float NudgeSpeed = 5f;

    private readonly Transform _playerTransform;
    private readonly Transform _droneTransform;
    private readonly IAnimation _animation;
    private readonly PlayerController _playerController;
    private readonly IInputHandler? _inputHandler;
    private readonly Rigidbody? _body;
    private readonly float _liftHeight = 10f;
    private readonly float _ascendSpeed = 5f;
    private bool _isAttached;

    public DroneState(Transform droneTransform, PlayerController playerController)
    {
        _droneTransform = droneTransform;
        _playerController = playerController;
        _playerTransform = playerController.Transform;
        _animation = playerController.Animation!;
        _inputHandler = playerController.GetComponent<IInputHandler>();
        _body = playerController.GetComponent<Rigidbody>();
    }

    /// <summary>The drone that carries the runner.</summary>
    public Transform Drone => _droneTransform;

    /// <summary>True between <see cref="Enter"/> and <see cref="Exit"/>.</summary>
    public bool IsAttached => _isAttached;

    /// <summary>How far above the drone's position the runner is held, in world units.</summary>
    public float LiftHeight => _liftHeight;

    /// <summary>How fast the runner is pulled toward that point, in units per second.</summary>
    public float AscendSpeed => _ascendSpeed;

    public void Enter() => _isAttached = true;

    public void Update()
    {
        if (!_isAttached) return;
        float dt = Time.DeltaTime;
        var target = _droneTransform.Position + new Vector3(0f, _liftHeight, 0f);
        var p = GameMath.MoveTowards(_playerTransform.Position, target, _ascendSpeed * dt);
        // The axis reads keys or a game pad; on a touch-only phone it is 0.
        p.X += Input.GetAxis(HorizontalAxis) * dt * NudgeSpeed;
        if (_inputHandler is { IsMoving: true }) p.Z += dt * NudgeSpeed;
        _playerTransform.Position = p;
        // The pull is his whole motion while carried. A placed body keeps its velocity, so what gravity and the
        // pad's pushes left in it would move him a second time on top of the pull, each frame in proportion to
        // its length: over long frames that walks him off the front of the pad.
        if (_body is not null) _body.Velocity = Vector3.Zero;
    }

    public void Exit() => _isAttached = false;
}
