using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// The hammer strike: the character walks up to the strength tester, swings a hammer that fades into his hand,
/// and in the slow motion at the top of the swing the player stops the power meter; the blow sends the pointer
/// up the column and its resting height is paid as coins. The run's muscle size and the strength upgrade set the
/// meter's range, the distance upgrade how much of the column is open. The slow motion slows only the two
/// animators: the game's time scale stays 1.
/// </summary>
public class Hammering : BossFightBase
{
    public const float SlowMotion = 0.05f;

    private CharacterRef? playerCharacter;

    /// <summary>The animator at the machine: the character walks to its place, takes over its controller and gets every trigger it gets.</summary>
    public Animator? hammerPlayerController;

    /// <summary>Where the character and the machine's animator go to celebrate.</summary>
    public Transform? celebratePos;

    /// <summary>The hammer, hidden until the swing.</summary>
    public GameObject? hammer;

    /// <summary>The hammer's material: "_Cutoff" 1 hides it, 0 shows it whole.</summary>
    public Material? hammerMaterial;

    public ArcadeHammer? arcadeHammer;

    /// <summary>The view of the walk-in and the blow, then the view after it.</summary>
    public VirtualCamera[] Cameras = [];

    [NotCopied] private float animationDuration;
    [NotCopied] private bool started;
    [NotCopied] private bool ended;

    public override void StartBossFight()
    {
        // A second crossing must not start a second swing and payment.
        if (started) return;
        started = true;
        playerCharacter = Player?.GetPlayerMesh();
        StartRoutine(StartFight());
    }

    private Animator? Character => playerCharacter?.animator ?? playerCharacter?.GetComponent<Animator>();

    private IEnumerator StartFight()
    {
        yield return null;
        SwitchOn(0);
        var player = Player!;
        var body = player.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = false;
        if (player._Movement is { } movement) movement.CanMove = false;
        var character = Character!;
        var machine = hammerPlayerController!;
        character.Controller = machine.Controller;
        character.SetTrigger("Ready");
        machine.SetTrigger("Ready");
        character.ApplyRootMotion = true;
        machine.ApplyRootMotion = true;
        yield return new WaitUntil(() => character.GetCurrentAnimatorStateInfo(0).IsName("Running"));
        var t = character.Transform;
        t.Move(machine.Transform.Position, 1.5f).SetEase(Ease.Linear).OnComplete(ExecuteBossFight);
        t.RotateTo(machine.Transform.EulerAngles, 1.5f, RotateMode.Fast).SetEase(Ease.Linear);
    }

    public override void ExecuteBossFight() => StartRoutine(BossFightSequence());

    private float StateTime() => hammerPlayerController!.GetCurrentAnimatorStateInfo(0).NormalizedTime * animationDuration;

    private IEnumerator BossFightSequence()
    {
        var character = Character!;
        var machine = hammerPlayerController!;
        var audio = AudioManager.Instance;

        character.SetTrigger("Hit");
        machine.SetTrigger("Hit");
        yield return new WaitUntil(() => character.GetCurrentAnimatorStateInfo(0).IsName("HammerHit"));

        animationDuration = machine.GetCurrentAnimatorStateInfo(0).Length;
        EnableHammer();
        yield return new WaitUntil(() => StateTime() >= 1.3f);

        character.Speed = SlowMotion;
        audio?.PlaySFX("subBassBboom");
        audio?.musicSource?.Pitch(0.4f, 0.5f);
        machine.Speed = SlowMotion;
        arcadeHammer?.EnableHammerMeter(Player?._MuscleSystem?.GetCurrentMuscleSize() ?? 1f);
        yield return new WaitUntil(() => StateTime() >= 1.65f || Input.GetMouseButtonDown(0));

        character.Speed = 1f;
        machine.Speed = 1f;
        audio?.musicSource?.Pitch(1f, 0.5f);
        arcadeHammer?.DisableHammer();
        yield return new WaitUntil(() => StateTime() >= 1.75f);

        arcadeHammer?.Hit();
        audio?.PlaySFX("Impact1");
        AndroidHaptic.Instance?.FailureHaptic();
        if (Cameras.Length > 0) Cameras[0].GetComponent<CameraShake>()?.Shake();
        yield return new WaitUntil(() => machine.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 0.8f);

        SwitchOn(1);
        yield return new WaitUntil(() => machine.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 0.99f);

        character.SetTrigger("Win");
        machine.SetTrigger("Win");
        if (celebratePos is not null)
        {
            character.Transform.Position = celebratePos.Position;
            machine.Transform.Position = celebratePos.Position;
        }
        if (arcadeHammer is not null)
            yield return arcadeHammer.WaitGetScore(score => ServiceLocator.Get<CoinsManager>().Level_DropCoins(score));
        yield return new WaitForSecondsRealtime(3f);
        EndBossFight();
    }

    public override void EndBossFight()
    {
        if (ended) return;
        ended = true;
        ServiceLocator.Get<GameManager>().LevelCompletePanel();
    }

    /// <summary>The hammer appears in the character's grip and fades in over 2 s as its cut-off falls from 1 to 0.</summary>
    private void EnableHammer()
    {
        var material = hammerMaterial;
        material?.SetFloat("_Cutoff", 1f);
        if (hammer is not null && playerCharacter?.HammerPose is { } grip)
        {
            hammer.Transform.SetPositionAndRotation(grip.Position, grip.Rotation);
            hammer.Transform.SetParent(grip, true);
            hammer.SetActive(true);
        }
        if (material is not null)
        {
            float cutoff = 1f;
            Tweens.To(() => cutoff, v =>
            {
                cutoff = v;
                material.SetFloat("_Cutoff", v);
            }, 0f, 2f).SetTarget(material);
        }
    }

    private void SwitchOn(int camera)
    {
        if (camera < Cameras.Length) Cameras[camera].GameObject.SetActive(true);
    }
}
