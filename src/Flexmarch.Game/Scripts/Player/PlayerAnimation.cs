namespace Flexmarch.Game;

/// <summary>
/// Drives the character's animator: fires its triggers, sets its floats, and every frame of the run eases
/// "Blend" toward 0 when standing and 1 (thin) to 2 (fully muscular) when running.
/// </summary>
public class PlayerAnimation : Behaviour, IAnimation
{
    private const string BlendParameter = "Blend";

    /// <summary>The animator driven; set by <see cref="Initialize"/> or by a model swap.</summary>
    public Animator? animator;

    public IMovement? playerMovement;
    public IInputHandler? inputHandler;
    public IMuscleSystem? muscleSystem;
    public WallDestroyer? wallDestroyer;

    /// <summary>The smoothed running value, 0 to 1.</summary>
    public float blendValue;

    /// <summary>Rate of both smoothings, per second.</summary>
    public float blendSmoothness = 5f;

    protected override void Awake()
    {
        playerMovement = GetComponent<IMovement>();
        inputHandler = GetComponent<IInputHandler>();
        wallDestroyer = GetComponent<WallDestroyer>();
        muscleSystem = GetComponent<IMuscleSystem>();
        // The player object always carries a wall destroyer; a blast makes the runner shoulder through.
        wallDestroyer!.OnWallDestroyed.AddListener(OnWallBlast);
    }

    public void Initialize(CharacterRef player) => animator = player.animator;

    public void TriggerAnimation(string triggerName) => animator!.SetTrigger(triggerName);

    public void SetBlend(string blendName, float value) => animator!.SetFloat(blendName, value);

    protected override void Update()
    {
        if (animator is null || !ServiceLocator.Get<GameManager>().isGameRunning) return;
        UpdateRunningBlend(Time.DeltaTime);
    }

    private void UpdateRunningBlend(float dt)
    {
        float target = playerMovement!.CanMove && inputHandler!.IsMoving ? 1f : 0f;
        float k = Math.Clamp(dt * blendSmoothness, 0f, 1f);
        blendValue += (target - blendValue) * k;
        // Thin run up to size 25, fully muscular from 75.
        float m = 1f + Math.Clamp((muscleSystem!.GetCurrentMuscleSize() - 25f) / 50f, 0f, 1f);
        float blend = animator!.GetFloat(BlendParameter);
        animator.SetFloat(BlendParameter, blend + (m * blendValue - blend) * k);
    }

    private void OnWallBlast() => animator?.SetTrigger("ShoulderPush");
}
