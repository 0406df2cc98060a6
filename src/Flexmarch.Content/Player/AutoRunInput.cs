using Flexmarch.Game;

namespace Flexmarch.Content.Player;

/// <summary>
/// A scripted finger for unattended runs (screenshots, soak tests), switched on by the environment variable
/// FLEXMARCH_AUTORUN=1: it closes the instruction panel after a moment, as a tap would, then holds the run and
/// sweeps the runner gently from one side of the lane to the other. It stands in for the touch input on the
/// player object (the window host feeds the real pointer every frame, so a scripted pointer would be overwritten).
/// Once the run is over and a boss fight holds the runner, it taps the screen's top left corner (clear of every
/// button) two and a half times a second (a steady player, not a frantic one) until a result screen shows; the
/// window host feeds <see cref="TapHeld"/> as the mouse button, so the fights hear real presses.
/// In the slap duel it plays the game scene's power meter instead: FLEXMARCH_AUTORUN=1 is a good hand that
/// presses only while the number shows at least nine tenths of the meter's top, or, when a whole swing has gone by
/// without it, three quarters of the way up (so the duel is won), and
/// FLEXMARCH_AUTORUN=2 a poor one that presses the moment the meter appears, before it shows a number (so every
/// slap hits for nothing and the duel is lost). Between the player's turns the finger stays up. The hammer and the
/// throw get one press, on their own meter, in the same way (<see cref="StopsTheMeter"/>).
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
    private float _meterWatched;

    /// <summary>Whether the scripted finger is pressing the screen this frame (for the window host).</summary>
    public static bool TapHeld { get; private set; }

    /// <summary>Whether this process asked for an unattended run.</summary>
    public static bool Requested => Environment.GetEnvironmentVariable(EnvironmentVariable) is "1" or "2";

    /// <summary>Whether the run plays the slap duel's meter badly (FLEXMARCH_AUTORUN=2).</summary>
    public static bool PoorHand => Environment.GetEnvironmentVariable(EnvironmentVariable) == "2";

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
        TapHeld = FightHoldsRunner() is { } fight && fight switch
        {
            SlapCompetition duel => PressesTheMeter(duel),
            Hammering hammer => !TapHeld && StopsTheMeter(hammer.arcadeHammer?.impactStrengthMeter),
            Throw_a_Guy thrower => !TapHeld && StopsTheMeter(thrower.meter),
            _ => (_tapClock += Time.DeltaTime) % (2f * tapHalfPeriod) < tapHalfPeriod,
        };
        // The movement turns a delta d into 20·d lane units, so the delta is the sweep's change this frame / 20.
        float target = lane + sweepAmplitude * MathF.Sin((_elapsed - startDelay) * sweepRate);
        HorizontalDelta = (target - _previousTarget) / 20f;
        _previousTarget = target;
    }

    protected override void OnDisable() => TapHeld = false;

    /// <summary>
    /// Whether the finger is on the duel's power meter this frame: only while it swings, at once for the poor hand,
    /// and for the good hand while the number shows nine tenths of the top or more. The number is refreshed on its
    /// own clock, not the needle's, and with a steady frame time its refreshes can settle into a pattern that never
    /// lands near the middle of the travel (at 20 frames a second the top can stay out of reach for the whole turn).
    /// So after one full swing there and back without the top, the good hand settles for a number three quarters of
    /// the way up, which every swing shows. A press that began earlier than that would stop the meter at once.
    /// </summary>
    private bool PressesTheMeter(SlapCompetition duel)
    {
        var meter = duel.uiControler?.impactStrengthMeter;
        if (meter is null || !meter.GameObject.ActiveInHierarchy || meter.isStopped || !duel.playerChance || duel.ended)
        {
            _meterWatched = 0f;
            return false;
        }
        if (PoorHand) return true;
        _meterWatched += Time.DeltaTime;
        int shown = meter.impactStrength;
        if (shown >= 0.9f * meter.maxStrength) return true;
        float fullSwing = meter.speed > 0f ? 2f / meter.speed + meter.updateInterval : 0f;
        return _meterWatched > fullSwing && shown > 0 && shown >= ThreeQuartersUp(meter.minStrength, meter.maxStrength);
    }

    /// <summary>
    /// The whole number three quarters of the way from <paramref name="min"/> to <paramref name="max"/>, rounded
    /// down: the number shown a fifth of the travel from the middle rounds to at least this however small the range.
    /// </summary>
    public static int ThreeQuartersUp(int min, int max) => (int)MathF.Floor(min + 0.75f * (max - min));

    /// <summary>
    /// The hammer and the throw hear only the press that stops their meter, and a press in the frame it opens
    /// would stop it at 0: the finger stays up until the meter shows, then presses for one frame, the poor hand as
    /// soon as it sees the meter (a weak blow), the good hand once the number stands three quarters of the way up.
    /// </summary>
    private static bool StopsTheMeter(ImpactStrengthMeter? meter)
    {
        if (meter is null || !meter.GameObject.ActiveInHierarchy || meter.isStopped) return false;
        return PoorHand || (meter.impactStrength > 0 && meter.impactStrength >= meter.minStrength + 0.75f * (meter.maxStrength - meter.minStrength));
    }

    /// <summary>The fight that holds the runner, once he has crossed its line and until a result screen shows.</summary>
    private static BossFightBase? FightHoldsRunner()
    {
        if (!ServiceLocator.Has<GameManager>()) return null;
        var flow = ServiceLocator.Get<GameManager>();
        if (!flow.isGameRunning || flow.playerMovement is null || flow.playerMovement.CanMove) return null;
        var ui = flow.GameUi;
        if (ui is null || ui.levelCompletionUI.ActiveSelf || ui.levelLostUI.ActiveSelf || flow.pathGenerator is null) return null;
        return flow.pathGenerator.GetBossSegment() is { } fight && fight.finishLine is { hasFinished: true } ? fight : null;
    }
}
