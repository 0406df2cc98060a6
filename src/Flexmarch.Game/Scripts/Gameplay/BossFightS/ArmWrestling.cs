using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// The arm-wrestling fight: the runner's character takes his place at the table opposite the boss, and both
/// arms are pinned to one frame of the "ArmWrestling" animation that the player's taps push towards the boss's
/// side while the boss pushes back over time. A value of 1 wins; 0 loses, and a loss still completes the level.
/// </summary>
public class ArmWrestling : TapBossFight
{
    public const string OpeningState = "IdleArmWrestling";
    public const string FightState = "ArmWrestling";

    /// <summary>The tap gauge, shown for the tap phase only.</summary>
    public LerpMeter? meter;

    /// <summary>The boss's animator.</summary>
    public Animator? bossController;

    /// <summary>The character's animator, taken when the fight starts.</summary>
    public Animator? playerController;

    /// <summary>The mark where the character takes his place at the table.</summary>
    public Transform? playerTransform;

    /// <summary>The fight's animator controller, given to both animators.</summary>
    public AnimatorController? controller;

    /// <summary>The tap meter runs while set.</summary>
    public bool fightStarted;

    /// <summary>The arms' position: 0 the character's arm is down (lost), 1 the boss's (won).</summary>
    public float fightValue = 0.5f;

    /// <summary>The camera the fight cuts to when the character sits down.</summary>
    public VirtualCamera? fightCamera;

    /// <summary>The camera that watches the winner.</summary>
    public VirtualCamera? resultCamera;

    [NotCopied] private bool started;
    [NotCopied] private bool ended;
    [NotCopied] private bool won;

    public ArmWrestling()
    {
        passiveIncreaseRate = -0.03f;
        targetValue = 0.5f;
    }

    /// <summary>Whether the last finished fight was won.</summary>
    public bool Won => won;

    /// <summary>Whether the fight has ended the level.</summary>
    public bool Ended => ended;

    protected override float PowerTapInterval => 0.3f;

    protected override bool TapMeterRunning => fightStarted;

    protected override ref float TapValue => ref fightValue;

    protected override void ShowTapValue(float value)
    {
        MoveAnimationToFrame(FightState, value);
        meter?.Lerp(value);
    }

    /// <summary>Starts the walk-in, once: the line may be crossed again while the fight runs.</summary>
    public override void StartBossFight()
    {
        if (started) return;
        started = true;
        playerController = Player?.GetPlayerMesh()?.animator;
        StartRoutine(StartFight());
    }

    /// <summary>The walk-in: a moment at the line, then the character sits at the table and both get ready.</summary>
    public IEnumerator StartFight()
    {
        yield return null;
        yield return new WaitForSecondsRealtime(1f);
        SeatCharacter(playerTransform);
        if (playerController is not null) playerController.Controller = controller;
        if (bossController is not null) bossController.Controller = controller;
        if (Player?._Movement is { } movement) movement.CanMove = false;
        if (fightCamera is not null) fightCamera.GameObject.SetActive(true);
        playerController?.SetTrigger("Ready");
        bossController?.SetTrigger("Ready");
        yield return new WaitUntil(BothReady);
        ExecuteBossFight();
    }

    private bool BothReady() => InState(playerController, OpeningState) && InState(bossController, OpeningState);

    private static bool InState(Animator? animator, string state)
        => animator is null || animator.GetCurrentAnimatorStateInfo(0).IsName(state);

    public override void ExecuteBossFight() => StartRoutine(BossFightSequence());

    /// <summary>The tap phase until one arm is down, the result, a 3 s pause and the level's end.</summary>
    public IEnumerator BossFightSequence()
    {
        fightStarted = true;
        playerController?.SetBool("ArmWrestling", true);
        bossController?.SetBool("ArmWrestling", true);
        MoveAnimationToFrame(FightState, fightValue);
        if (meter is not null) meter.GameObject.SetActive(true);
        yield return new WaitUntil(() => fightValue <= 0f || fightValue >= 1f);

        if (meter is not null) meter.GameObject.SetActive(false);
        fightStarted = false;
        won = fightValue >= 1f;
        Log.Info(won ? "Won" : "Lost");
        playerController?.SetTrigger(won ? "Celebrate" : "Cry");
        bossController?.SetTrigger(won ? "Cry" : "Celebrate");
        if (resultCamera is not null) resultCamera.GameObject.SetActive(true);
        AudioManager.Instance?.PlaySFX("Impact1");
        if (won)
        {
            AudioManager.Instance?.PlaySFX("crowdCheering");
            AndroidHaptic.Instance?.SuccessHaptic();
        }
        else
        {
            // The thud of his arm on the table; the level goes on as won.
            AndroidHaptic.Instance?.MedHapticFeedback();
        }
        yield return new WaitForSeconds(3f);
        EndBossFight();
    }

    /// <summary>Completes the level, won or lost, once.</summary>
    public override void EndBossFight()
    {
        fightStarted = false;
        if (ended) return;
        ended = true;
        ServiceLocator.Get<GameManager>().LevelCompletePanel();
    }

    /// <summary>Pins <paramref name="animationState"/> at <paramref name="keyframePercentage"/> on the character and at the mirror frame on the boss.</summary>
    public void MoveAnimationToFrame(string animationState, float keyframePercentage)
    {
        playerController?.Play(animationState, 0, keyframePercentage);
        bossController?.Play(animationState, 0, 1f - keyframePercentage);
    }
}
