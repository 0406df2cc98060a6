namespace Flexmarch.Game;

/// <summary>
/// Flying over a stretch of the course: the runner is unlocked every frame, runs and steers as when walking, and
/// the animator's "FlyingBlend" eases toward 1 while he flies forward and toward 0 while he hovers.
/// </summary>
public class FlyState : IPlayerState
{
    /// <summary>The float the fly animation blends over.</summary>
    public const string FlyingBlendParameter = "FlyingBlend";

    /// <summary>The trigger that starts the fly animation.</summary>
    public const string FlyTrigger = "Fly";

    /// <summary>
    /// What the state writes to "FlyingBlend" when it ends. Every value written in flight is between 0 and 1, so a
    /// negative one can only mean "landed": the runner's animator leaves the fly animation for the run on it. A fixed
    /// value rather than the negative of the smoothed one, because a runner who hovered the whole way (0) must land too.
    /// </summary>
    public const float LandedBlend = -1f;

    private readonly IAnimation _animation;
    private readonly PlayerController _playerController;
    private readonly IMovement _movement;
    private readonly IInputHandler? _inputHandler;

    /// <summary>The smoothed value of flying forward, written to the animator every frame.</summary>
    public float FlyingBlend;

    /// <summary>Rate of the smoothing, per second.</summary>
    public float blendSmoothness = 5f;

    public FlyState(PlayerController playerController)
    {
        _playerController = playerController;
        _animation = playerController.Animation!;
        _movement = playerController._Movement!;
        _inputHandler = playerController.GetComponent<IInputHandler>();
    }

    /// <summary>Starts the fly animation from hovering, so the landing value of an earlier flight cannot end this one.</summary>
    public void Enter()
    {
        _animation.SetBlend(FlyingBlendParameter, FlyingBlend);
        _animation.TriggerAnimation(FlyTrigger);
    }

    /// <summary>
    /// One flying frame. The game's running flag is not consulted, and whatever locked the runner before is
    /// overridden: in a fly area he always moves.
    /// </summary>
    public void Update()
    {
        _movement.EnableMovement();
        Log.Info(_movement.CanMove ? bool.TrueString : bool.FalseString);
        _movement.UpdateMovement();
        float target = _movement.CanMove && _inputHandler is { IsMoving: true } ? 1f : 0f;
        FlyingBlend += (target - FlyingBlend) * Math.Clamp(Time.DeltaTime * blendSmoothness, 0f, 1f);
        _animation.SetBlend(FlyingBlendParameter, FlyingBlend);
    }

    /// <summary>Writes "FlyingBlend" a last time with <see cref="LandedBlend"/>; no trigger is fired.</summary>
    public void Exit() => _animation.SetBlend(FlyingBlendParameter, LandedBlend);
}
