using Flexmarch.Game;

namespace Flexmarch.Content.Player;

/// <summary>
/// A scripted finger for unattended runs (screenshots, soak tests), switched on by the environment variable
/// FLEXMARCH_AUTORUN=1: it closes the instruction panel after a moment, as a tap would, then holds the run and
/// sweeps the runner gently from one side of the lane to the other. It stands in for the touch input on the
/// player object (the window host feeds the real pointer every frame, so a scripted pointer would be overwritten).
/// Once the run is over and a boss fight holds the runner, it taps the screen's top left corner (clear of every
/// button) two and a half times a second (a steady player, not a frantic one) until a result screen shows; while a
/// power meter runs it waits for a strong number on it before pressing, and in the hammer and the throw, which
/// listen only to that press, it presses only then; the
/// window host feeds <see cref="TapHeld"/> as the mouse button, so the fights hear real presses.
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

    /// <summary>Where the scripted taps land, in window pixels from the top left.</summary>
    public static readonly Vector2 TapPosition = new(24f, 24f);

    /// <summary>Seconds the scripted finger stays down and then up in each tap.</summary>
    public float tapHalfPeriod = 0.2f;

    private float _elapsed;
    private float _previousTarget;
    private float _tapClock;

    /// <summary>Whether the scripted finger is pressing the screen this frame (for the window host).</summary>
    public static bool TapHeld { get; private set; }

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
        var fight = FightHoldingRunner();
        var meter = fight is null ? null : RunningPowerMeter();
        if (fight is null) TapHeld = false;
        else if (fight is Hammering or Throw_a_Guy)
        {
            // These fights hear only the press that stops their meter: none before it shows (a press in the
            // frame it opens would stop it at 0), then one as soon as it shows a strong number.
            TapHeld = !TapHeld && meter is not null && Strong(meter);
        }
        else if (!TapHeld && meter is not null)
        {
            // A power meter on screen: wait for a strong number, then press at once.
            TapHeld = Strong(meter);
            if (TapHeld) _tapClock = 0f;
        }
        else TapHeld = (_tapClock += Time.DeltaTime) % (2f * tapHalfPeriod) < tapHalfPeriod;
        // The movement turns a delta d into 20·d lane units, so the delta is the sweep's change this frame / 20.
        float target = lane + sweepAmplitude * MathF.Sin((_elapsed - startDelay) * sweepRate);
        HorizontalDelta = (target - _previousTarget) / 20f;
        _previousTarget = target;
    }

    protected override void OnDisable() => TapHeld = false;

    private static ImpactStrengthMeter? RunningPowerMeter()
        => GameObject.FindObjectOfType<ImpactStrengthMeter>() is { isStopped: false } meter ? meter : null;

    private static bool Strong(ImpactStrengthMeter meter)
        => meter.impactStrength > 0 && meter.impactStrength >= meter.minStrength + 0.75f * (meter.maxStrength - meter.minStrength);

    /// <summary>The boss fight that holds the runner now, until a result screen shows; none otherwise.</summary>
    private static BossFightBase? FightHoldingRunner()
    {
        if (!ServiceLocator.Has<GameManager>()) return null;
        var flow = ServiceLocator.Get<GameManager>();
        if (!flow.isGameRunning || flow.playerMovement is null || flow.playerMovement.CanMove) return null;
        var ui = flow.GameUi;
        if (ui is null || ui.levelCompletionUI.ActiveSelf || ui.levelLostUI.ActiveSelf) return null;
        return flow.pathGenerator?.GetBossSegment() is { finishLine.hasFinished: true } fight ? fight : null;
    }
}
