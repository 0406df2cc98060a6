using Flexmarch.Game;

namespace Flexmarch.Content.Player;

/// <summary>
/// A scripted finger for unattended runs (screenshots, soak tests), switched on by the environment variable
/// FLEXMARCH_AUTORUN=1: it closes the instruction panel after a moment, as a tap would, then holds the run and
/// sweeps the runner gently from one side of the lane to the other. It stands in for the touch input on the
/// player object (the window host feeds the real pointer every frame, so a scripted pointer would be overwritten).
/// </summary>
public class AutoRunInput : Behaviour, IInputHandler
{
    public const string EnvironmentVariable = "FLEXMARCH_AUTORUN";

    /// <summary>Seconds before the scripted tap closes the instruction panel.</summary>
    public float startDelay = 0.3f;

    /// <summary>How far to each side the sweep goes, in lane units (the lane is ±2).</summary>
    public float sweepAmplitude = 1.7f;

    /// <summary>Sweep rate in radians per second.</summary>
    public float sweepRate = 1.8f;

    /// <summary>The lane (world x) the sweep is centred on.</summary>
    public float lane;

    private float _elapsed;
    private float _previousTarget;

    /// <summary>Whether this process asked for an unattended run.</summary>
    public static bool Requested => Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";

    public bool IsMoving { get; private set; }

    public float HorizontalDelta { get; private set; }

    public Vector2 GetMovementInput() => new(HorizontalDelta, 0f);

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed < startDelay) return;
        if (ServiceLocator.Has<GameManager>())
        {
            var instructions = ServiceLocator.Get<GameManager>().InstructionUI;
            if (instructions is not null && instructions.ActiveSelf) instructions.SetActive(false);
        }
        IsMoving = true;
        // The movement turns a delta d into 20·d lane units, so the delta is the sweep's change this frame / 20.
        float target = lane + sweepAmplitude * MathF.Sin((_elapsed - startDelay) * sweepRate);
        HorizontalDelta = (target - _previousTarget) / 20f;
        _previousTarget = target;
    }
}
