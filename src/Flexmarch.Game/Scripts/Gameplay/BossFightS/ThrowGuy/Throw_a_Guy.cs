using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// The throw: the character runs up to the mark and throws a flying punch in slow motion while the player stops
/// the power meter; the punch knocks the guy, a ragdoll, down the distance track, and five coins are paid per
/// whole unit he lies from the track's origin. The run's muscle size and the strength upgrade set the meter's
/// range; the distance upgrade decides how far the track is open. The slow motion slows only the three animators:
/// the game's time scale stays 1.
/// </summary>
public class Throw_a_Guy : BossFightBase
{
    /// <summary>The animators' playback speed in the slow motion.</summary>
    public const float SlowMotion = 0.05f;

    public const int CoinsPerUnit = 5;

    public ImpactStrengthMeter? meter;
    public GenerateBlocks? generateBlocks;

    /// <summary>The character's animator, taken when the fight starts.</summary>
    private Animator? playerController;

    /// <summary>The animator at the mark: the character runs to its place and facing and takes over its controller.</summary>
    public Animator? throwAnimationController;

    public Ragdoll? enemyRigidbody;

    /// <summary>The guy's animator, switched off when he is hit.</summary>
    public Animator? enemyController;

    /// <summary>The run-up view, the punch view and the flight view, in that order.</summary>
    public VirtualCamera[] Cameras = [];

    [NotCopied] private float animationDuration;
    [NotCopied] private bool started;
    [NotCopied] private bool ended;

    /// <summary>The strength the punch used; −1 before the punch.</summary>
    [NotCopied] public int LastStrength = -1;

    public override void StartBossFight()
    {
        // The runner is locked at the line, but a second crossing must not start a second punch and payment.
        if (started) return;
        started = true;
        playerController = Player?.GetPlayerMesh()?.GetComponent<Animator>();
        StartRoutine(StartFight());
    }

    private IEnumerator StartFight()
    {
        yield return null;
        var player = Player!;
        var body = player.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = false;
        if (player._Movement is { } movement) movement.CanMove = false;
        SwitchOn(0);
        var character = playerController!;
        var mark = throwAnimationController!;
        character.Controller = mark.Controller;
        character.SetTrigger("Ready");
        mark.SetTrigger("Ready");
        character.ApplyRootMotion = true;
        yield return new WaitUntil(() => character.GetCurrentAnimatorStateInfo(0).IsName("Running"));
        var t = character.Transform;
        t.Move(mark.Transform.Position, 1.5f).SetEase(Ease.Linear).OnComplete(ExecuteBossFight);
        t.RotateTo(mark.Transform.EulerAngles, 0.5f, RotateMode.Fast).SetEase(Ease.Linear);
    }

    public override void ExecuteBossFight() => StartRoutine(BossFightSequence());

    private float StateTime() => playerController!.GetCurrentAnimatorStateInfo(0).NormalizedTime * animationDuration;

    private IEnumerator BossFightSequence()
    {
        var character = playerController!;
        var mark = throwAnimationController!;
        var audio = AudioManager.Instance;

        SwitchOn(1);
        character.SetTrigger("Hit");
        mark.SetTrigger("Hit");
        yield return new WaitUntil(() => character.GetCurrentAnimatorStateInfo(0).IsName("FlyPunch"));

        animationDuration = character.GetCurrentAnimatorStateInfo(0).Length;
        yield return new WaitUntil(() => StateTime() >= 0.75f);

        audio?.PlaySFX("subBassBboom");
        audio?.musicSource?.Pitch(0.4f, 0.5f);
        SetSpeeds(SlowMotion);
        SetMeter();
        yield return new WaitUntil(() => StateTime() >= 1.2f || Input.GetMouseButtonDown(0));

        audio?.musicSource?.Pitch(1f, 0.5f);
        SetSpeeds(1f);
        meter?.GameObject.SetActive(false);
        AndroidHaptic.Instance?.LongHapticFeedback();
        yield return new WaitUntil(() => StateTime() >= 1.4f);

        HitEnemy();
        audio?.PlaySFX("FemaleGrunt6");
        audio?.PlaySFX("powerDownCollted");
        if (Cameras.Length > 1) Cameras[1].GetComponent<CameraShake>()?.Shake();
        yield return new WaitForSecondsRealtime(0.1f);

        SwitchOn(2);
        yield return new WaitUntil(() => character.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 0.99f);

        if (generateBlocks is not null)
            yield return generateBlocks.WaitForScore(distance => ServiceLocator.Get<CoinsManager>().Level_DropCoins(distance * CoinsPerUnit));
        yield return new WaitForSecondsRealtime(3f);
        EndBossFight();
    }

    public override void EndBossFight()
    {
        if (ended) return;
        ended = true;
        ServiceLocator.Get<GameManager>().LevelCompletePanel();
    }

    /// <summary>
    /// The meter's range from the muscle size now and the strength upgrade: the top is 20 a level plus the whole
    /// muscle size plus 40, the bottom 30 % of it; switching the meter on restarts it.
    /// </summary>
    public void SetMeter()
    {
        if (meter is null) return;
        float muscle = Player?._MuscleSystem?.GetCurrentMuscleSize() ?? 1f;
        meter.maxStrength = MaxStrength(PlayerPreManager.PlayerMuscle_Level, muscle);
        meter.minStrength = (int)(meter.maxStrength * 0.3f);
        meter.GameObject.SetActive(true);
    }

    /// <summary>The top of the meter for a strength level and a muscle size (its whole part counts).</summary>
    public static int MaxStrength(int strengthLevel, float muscleSize) => 20 * strengthLevel + (int)muscleSize + 40;

    /// <summary>The guy goes limp and flies: every part takes the meter's number along the track, a tenth of it upwards.</summary>
    private void HitEnemy()
    {
        if (enemyController is not null) enemyController.Enabled = false;
        enemyRigidbody?.EnableRigidBody();
        int s = meter?.StopMeter() ?? 0;
        LastStrength = s;
        enemyRigidbody?.Addforce(new Vector3(0f, 0.1f * s, s));
    }

    private void SetSpeeds(float speed)
    {
        if (playerController is not null) playerController.Speed = speed;
        if (throwAnimationController is not null) throwAnimationController.Speed = speed;
        if (enemyController is not null) enemyController.Speed = speed;
    }

    private void SwitchOn(int camera)
    {
        if (camera < Cameras.Length) Cameras[camera].GameObject.SetActive(true);
    }
}
