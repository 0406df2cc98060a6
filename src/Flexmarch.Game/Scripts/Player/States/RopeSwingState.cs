using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// The rope swing: on entry the runner grabs the bar and flies to the landing point in a routine on the
/// <see cref="PlayerController"/> that runs to its end (about 2.24 s of real time) whatever state follows.
/// The character model rides on the bar from the grab until the landing.
/// </summary>
public class RopeSwingState : IPlayerState
{
    private const float GrabSeconds = 0.14f;
    private const float TurnSeconds = 0.5f;
    private const float FlightSeconds = 2.1f;

    private readonly Transform _playerTransform;
    private readonly Transform _ropeTransform;
    private readonly Transform _ropeGrabPointTransform;
    private readonly Transform _landindPoint;
    private readonly IAnimation _animation;
    private readonly PlayerController _playerController;

    /// <summary>The character model, taken on <see cref="Enter"/>.</summary>
    public Transform? TempPlayer;

    public RopeSwingState(Transform rope, Transform ropeGrabPoint, Transform landingPoint, PlayerController playerController)
    {
        _ropeTransform = rope;
        _ropeGrabPointTransform = ropeGrabPoint;
        _landindPoint = landingPoint;
        _playerController = playerController;
        _playerTransform = playerController.Transform;
        _animation = playerController.Animation!;
    }

    /// <summary>The swing under way; null before <see cref="Enter"/>.</summary>
    public Routine? Swing { get; private set; }

    public void Enter()
    {
        Log.Info("Entered Rope Swing State");
        TempPlayer = _playerController.GetComponentInChildren<CharacterRef>()?.Transform;
        Swing = _playerController.StartRoutine(RopeRoutine());
    }

    public void Update()
    {
    }

    public void Exit()
    {
    }

    private IEnumerator RopeRoutine()
    {
        var movement = _playerController._Movement!;
        movement.DisableMovement();
        movement.CanMove = false;
        Log.Info("grabbing rope");
        _animation.TriggerAnimation("RopeSwing");

        var model = TempPlayer;
        _playerTransform.Move(_ropeGrabPointTransform.Position, GrabSeconds).SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (EngineObject.IsAlive(model)) model.SetParent(_ropeTransform, true);
            });
        _playerTransform.RotateTo(_ropeGrabPointTransform.EulerAngles, TurnSeconds, RotateMode.Fast).SetEase(Ease.Linear);
        yield return new WaitForSecondsRealtime(GrabSeconds);

        Log.Info("leaving rope");
        var landing = _landindPoint.Position;
        _playerTransform.Move(landing, FlightSeconds).SetEase(Ease.Linear);
        if (EngineObject.IsAlive(model)) model.Move(landing, FlightSeconds).SetEase(Ease.Linear);
        yield return new WaitForSecondsRealtime(1f);

        if (EngineObject.IsAlive(model)) model.GetComponent<CharacterRef>()?.JumpLand();
        yield return new WaitForSecondsRealtime(1.1f);

        if (!EngineObject.IsAlive(model)) yield break;
        model.SetParent(null, true);
        _playerTransform.Position = model.Position;
        model.SetParent(_playerTransform, true);
    }
}
