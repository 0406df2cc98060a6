using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// Moves the runner: forward while a finger is down, sideways with the finger inside a lane of ±
/// <see cref="_sidewaysLimit"/>, with a yaw tilt of the character toward the steering side, and a height check
/// that turns a drop off the course into death. Also carries the reactions to the course (kick, push, two
/// recoverable falls, the trampoline jump and two fatal falls) and owns the movement lock <see cref="CanMove"/>,
/// a plain flag whose last write wins.
/// </summary>
public class PlayerMovement : Behaviour, IMovement, IFallHandler, ITrampolineJump, IPushHandler
{
    /// <summary>Below this world height the runner has fallen off the course.</summary>
    private const float DeathHeight = -2f;

    /// <summary>Forward speed in world units per second.</summary>
    public float _forwardSpeed = 5f;

    /// <summary>Steering gain: a sweep of a tenth of the screen moves the runner a whole lane half-width with the defaults.</summary>
    public float _sidewaysSpeed = 10f;

    /// <summary>Half-width of the lane: the object's world x stays within ± this value.</summary>
    public float _sidewaysLimit = 2f;

    /// <summary>Largest yaw tilt of the character, in degrees.</summary>
    public float _maxTiltAngle = 15f;

    /// <summary>Rate of the tilt's approach to its target, per second.</summary>
    public float _tiltSmoothness = 5f;

    private bool initialized;
    private Transform? playerChild;
    private float _currentSidewaysPosition;
    private float currentTilt;
    private IInputHandler? _inputHandler;
    private IAnimation? _Animation;
    private IMuscleSystem? _MuscleSystem;
    private Rigidbody? _body;

    /// <summary>The movement lock; false until the walk state or the run's start opens it.</summary>
    public bool CanMove { get; set; }

    /// <summary>The smoothed tilt in degrees.</summary>
    public float CurrentTilt => currentTilt;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    /// <summary>Takes the object's input, animation and muscle parts, keeps the character's transform for the tilt and stays locked.</summary>
    public void Initialize(CharacterRef player)
    {
        _inputHandler = GetComponent<IInputHandler>();
        _Animation = GetComponent<IAnimation>();
        _MuscleSystem = GetComponent<IMuscleSystem>();
        playerChild = player.Transform;
        CanMove = false;
        initialized = true;
    }

    /// <summary>One frame of running: forward move and steering while a finger is down, then the tilt and the height check.</summary>
    public void UpdateMovement()
    {
        if (!CanMove || !initialized) return;
        var t = Transform;
        _currentSidewaysPosition = t.Position.X;
        var input = _inputHandler!;
        if (input.IsMoving)
        {
            t.Translate(new Vector3(0f, 0f, _forwardSpeed * Time.DeltaTime));
            _currentSidewaysPosition = Math.Clamp(
                _currentSidewaysPosition + input.HorizontalDelta * _sidewaysLimit * _sidewaysSpeed,
                -_sidewaysLimit, _sidewaysLimit);
            var p = t.Position;
            t.Position = new Vector3(_currentSidewaysPosition, p.Y, p.Z);
        }
        Tilt();
        if (t.Position.Y < DeathHeight) FallToDeath();
    }

    public void EnableMovement() => CanMove = true;

    public void DisableMovement() => CanMove = false;

    private void Tilt()
    {
        if (_inputHandler is null || playerChild is null) return;
        // 200: a finger movement of 1/200 of the screen in one frame already leans the runner fully.
        float target = Math.Clamp(_inputHandler.HorizontalDelta * _maxTiltAngle * 200f, -_maxTiltAngle, _maxTiltAngle);
        currentTilt += (target - currentTilt) * Math.Clamp(Time.DeltaTime * _tiltSmoothness, 0f, 1f);
        playerChild.Rotation = GameMath.Euler(0f, currentTilt, 0f);
    }

    protected override void LateUpdate()
    {
        // Whatever moved the object this frame (a tween, another component, physics), it stays in the lane.
        var p = Transform.Position;
        float x = Math.Clamp(p.X, -_sidewaysLimit, _sidewaysLimit);
        if (x != p.X) Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Plays the kick; the lock is not touched.</summary>
    public void Kick() => StartRoutine(KickRoutine());

    /// <summary>The stumble forwards; ignored while locked.</summary>
    public void FallFront() => StartRoutine(FallFrontRoutine());

    /// <summary>The fall backwards; ignored while locked.</summary>
    public void FallBack() => StartRoutine(FallBackRoutine());

    /// <summary>The jump off a trampoline; ignored while locked.</summary>
    public void TrampolineJump() => StartRoutine(TrampolineJumpRoutine());

    /// <summary>Plays the shoulder push at once; the lock is not touched.</summary>
    public void Push() => _Animation!.TriggerAnimation("ShoulderPush");

    /// <summary>The fatal fall backwards (also the height check's): not guarded by the lock.</summary>
    public void FallToDeath()
    {
        BeginDeath();
        StartRoutine(FallToDeathRoutine());
    }

    /// <summary>The fatal fall forwards: not guarded by the lock.</summary>
    public void FallFronthToDeath()
    {
        BeginDeath();
        StartRoutine(FallFrontToDeathRoutine());
    }

    /// <summary>
    /// What both fatal falls do first: the camera stays where it is instead of following the body, every tween
    /// of the game stops where it is, this component's reactions under way stop, and the player dies.
    /// </summary>
    private void BeginDeath()
    {
        var camera = GetComponentInChildren<VirtualCamera>();
        camera?.Transform.SetParent(null, true);
        Tweens.KillAll();
        StopAllRoutines();
        GetComponent<PlayerStateMachine>()!.SetState(new DieState(this));
    }

    private IEnumerator KickRoutine()
    {
        _Animation!.TriggerAnimation("KickNpc");
        yield return null;
    }

    private IEnumerator FallFrontRoutine()
    {
        if (!CanMove) yield break;
        CanMove = false;
        _Animation!.TriggerAnimation("HeadFall");
        Transform.MoveZ(Transform.Position.Z + 2f, 1f).SetEase(Ease.Linear);
        yield return new WaitForSecondsRealtime(4f);
        CanMove = true;
        _MuscleSystem!.ModifyMuscleSize(-5);
    }

    private IEnumerator FallBackRoutine()
    {
        if (!CanMove) yield break;
        CanMove = false;
        _Animation!.TriggerAnimation("FallBack");
        _body!.AddForce(-200f * Transform.Forward, ForceMode.Impulse);
        yield return new WaitForSecondsRealtime(2f);
        CanMove = true;
        _MuscleSystem!.ModifyMuscleSize(-5);
    }

    private IEnumerator TrampolineJumpRoutine()
    {
        if (!CanMove) yield break;
        CanMove = false;
        int n = GameRandom.Range(1, 3);
        _Animation!.TriggerAnimation(n == 1 ? "Trampoline1" : "Trampoline2");
        Transform.LocalMoveZ(Transform.LocalPosition.Z + 1f, 0.2f).SetEase(Ease.Linear);
        yield return new WaitForSecondsRealtime(0.5f);
        var local = Transform.LocalPosition;
        Transform.LocalJump(new Vector3(local.X, local.Y, local.Z + 5f), 1f, 1, 1f);
        yield return new WaitForSecondsRealtime(1.2f);
        CanMove = true;
    }

    private IEnumerator FallToDeathRoutine()
    {
        CanMove = false;
        _body!.AddForce(-30f * Transform.Forward, ForceMode.Impulse);
        _Animation!.TriggerAnimation("FallBack");
        yield return new WaitForSecondsRealtime(0.5f);
        ServiceLocator.Get<GameManager>().LevelFailedPanel();
        yield return new WaitForSecondsRealtime(1f);
    }

    private IEnumerator FallFrontToDeathRoutine()
    {
        CanMove = false;
        _Animation!.TriggerAnimation("HeadFall");
        Transform.MoveZ(Transform.Position.Z + 2f, 1f).SetEase(Ease.Linear);
        yield return new WaitForSecondsRealtime(1f);
        ServiceLocator.Get<GameManager>().LevelFailedPanel();
    }
}
