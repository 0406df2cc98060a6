using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// The weightlifting fight: the character steps onto the platform, grips the barbell and lifts it, the lift
/// pinned to one frame of the "Pull" animation that creeps up by itself and climbs faster with every tap; at the
/// top he throws the weight away and the level is complete. It cannot be lost.
/// </summary>
public class Weightlifting : TapBossFight
{
    public const string ReadyState = "DeadliftReady";
    public const string LiftState = "Pull";
    public const string HandBone = "mixamorig:RightHand";

    /// <summary>The lift value at which the weight goes overhead and is thrown.</summary>
    public const float ThrowAt = 0.97f;

    /// <summary>The tap gauge, shown for the tap phase only.</summary>
    public LerpMeter? meter;

    /// <summary>The character's animator, taken when the fight starts.</summary>
    public Animator? playerController;

    /// <summary>The mark where the character stands on the platform.</summary>
    public Transform? playerTransform;

    /// <summary>The weight; it carries a rigid body.</summary>
    public Transform? weights;

    /// <summary>The character's right hand, found by name during the fight.</summary>
    public Transform? playerHand;

    /// <summary>The fight's animator controller.</summary>
    public AnimatorController? controller;

    /// <summary>The tap meter runs while set.</summary>
    public bool isLifting;

    /// <summary>The lift's progress, 0 to 1.</summary>
    public float liftValue;

    /// <summary>The camera the fight cuts to when the character steps onto the platform.</summary>
    public VirtualCamera? fightCamera;

    /// <summary>The camera that follows the thrown weight.</summary>
    public VirtualCamera? throwCamera;

    [NotCopied] private bool started;
    [NotCopied] private bool ended;

    public Weightlifting() => passiveIncreaseRate = 0.03f;

    /// <summary>Whether the fight has ended the level.</summary>
    public bool Ended => ended;

    protected override float PowerTapInterval => 0.5f;

    protected override bool TapMeterRunning => isLifting;

    protected override ref float TapValue => ref liftValue;

    protected override void ShowTapValue(float value)
    {
        MoveAnimationToFrame(LiftState, value);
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

    /// <summary>The walk-in: the runner stops, steps onto the platform and gets ready over the bar.</summary>
    public IEnumerator StartFight()
    {
        yield return null;
        if (Player?._Movement is { } movement) movement.CanMove = false;
        yield return new WaitForSecondsRealtime(0.6f);
        var body = Player?.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = false;
        SeatCharacter(playerTransform);
        if (playerController is not null) playerController.Controller = controller;
        if (fightCamera is not null) fightCamera.GameObject.SetActive(true);
        playerController?.SetTrigger("Ready");
        yield return new WaitUntil(() => playerController is null || playerController.GetCurrentAnimatorStateInfo(0).IsName(ReadyState));
        float length = playerController?.GetCurrentAnimatorStateInfo(0).Length ?? 0f;
        yield return new WaitForSeconds(length);
        ExecuteBossFight();
    }

    public override void ExecuteBossFight() => StartRoutine(BossFightSequence());

    /// <summary>The lift to the top, the throw, a 3 s pause and the level's end.</summary>
    public IEnumerator BossFightSequence()
    {
        isLifting = true;
        playerController?.SetBool("PullPhase", true);
        yield return new WaitUntil(() => playerController is null || playerController.GetCurrentAnimatorStateInfo(0).IsName(LiftState));

        playerHand = FindHand();
        var weightBody = weights?.GetComponent<Rigidbody>();
        if (weights is not null && playerHand is not null) weights.SetParent(playerHand, true);
        if (weightBody is not null) weightBody.IsKinematic = true;

        if (meter is not null) meter.GameObject.SetActive(true);
        yield return new WaitUntil(() => liftValue >= ThrowAt);

        if (meter is not null) meter.GameObject.SetActive(false);
        isLifting = false;
        playerController?.SetTrigger("Throw");
        yield return new WaitForSeconds(0.5f);

        if (weightBody is not null)
        {
            weightBody.IsKinematic = false;
            weightBody.AddForce(new Vector3(0f, 2.5f, -5f), ForceMode.Impulse);
        }
        if (weights is not null) weights.SetParent(null, true);
        if (throwCamera is not null) throwCamera.GameObject.SetActive(true);
        AudioManager.Instance?.PlaySFX("crowdCheering");
        AndroidHaptic.Instance?.SuccessHaptic();
        yield return new WaitForSeconds(3f);
        EndBossFight();
    }

    /// <summary>
    /// The lifter's right hand: looked for in the run's character first, since another rig in the scene (a
    /// bystander on the course) carries a bone of the same name; then anywhere in the scene.
    /// </summary>
    private Transform? FindHand()
    {
        var character = Player?.GetPlayerMesh();
        if (character is not null)
        {
            if (character.rightHand is not null && character.rightHand.GameObject.Name == HandBone) return character.rightHand;
            var own = FindIn(character.Transform);
            if (own is not null) return own;
        }
        return GameObject.Find(HandBone)?.Transform;
    }

    private static Transform? FindIn(Transform t)
    {
        if (t.GameObject.Name == HandBone) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i));
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Completes the level, once.</summary>
    public override void EndBossFight()
    {
        if (ended) return;
        ended = true;
        ServiceLocator.Get<GameManager>().LevelCompletePanel();
    }

    /// <summary>Pins <paramref name="animationState"/> on the character at <paramref name="keyframePercentage"/>.</summary>
    public void MoveAnimationToFrame(string animationState, float keyframePercentage)
        => playerController?.Play(animationState, 0, keyframePercentage);
}
