namespace Flexmarch.Game;

/// <summary>
/// Keeps a boss's idle pose alive: drifts the animator's "Blend" to a random target, holds it, lets it fall back
/// to zero and picks the next target, for as long as the component is enabled. Also fires the boss's slap,
/// slap-reaction and dying triggers; dying ends the drift for good.
/// </summary>
public class BossAnimationControler : Behaviour
{
    public const string BlendParameter = "Blend";

    /// <summary>The drift's three states.</summary>
    public enum State
    {
        GoingToTarget = 0,
        Holding = 1,
        ReturningToZero = 2,
    }

    /// <summary>The boss's animator: a float "Blend" and the triggers "Slap", "SlapReaction" and "Dying".</summary>
    public Animator? animator;

    /// <summary>The value last given to "Blend", 0 to 1.</summary>
    public float blendValue;

    /// <summary>Speed of the drift, per second.</summary>
    public float transitionSpeed = 2f;

    public float targetBlendValue;

    /// <summary>Seconds a reached target is held.</summary>
    public float holdTime = 2f;

    /// <summary>Seconds since the last change of state.</summary>
    public float timer;

    public State currentState = State.ReturningToZero;

    private const float Reached = 0.01f;

    protected override void Start()
    {
        blendValue = 0f;
        animator?.SetFloat(BlendParameter, 0f);
    }

    protected override void Update() => Drift(Time.DeltaTime);

    /// <summary>One frame of the drift over <paramref name="deltaTime"/> seconds of game time.</summary>
    public void Drift(float deltaTime)
    {
        timer += deltaTime;
        float step = GameMath.Clamp01(deltaTime * transitionSpeed);
        switch (currentState)
        {
            case State.GoingToTarget:
                blendValue += (targetBlendValue - blendValue) * step;
                animator?.SetFloat(BlendParameter, blendValue);
                if (MathF.Abs(blendValue - targetBlendValue) < Reached)
                {
                    currentState = State.Holding;
                    timer = 0f;
                }
                break;
            case State.Holding:
                if (timer >= holdTime)
                {
                    currentState = State.ReturningToZero;
                    timer = 0f;
                }
                break;
            case State.ReturningToZero:
                blendValue += (0f - blendValue) * step;
                animator?.SetFloat(BlendParameter, blendValue);
                if (MathF.Abs(blendValue) < Reached)
                {
                    targetBlendValue = GameRandom.Range(0f, 1f);
                    currentState = State.GoingToTarget;
                    timer = 0f;
                }
                break;
        }
    }

    public void TriggerSlap() => animator?.SetTrigger("Slap");

    public void TriggerSlapReaction() => animator?.SetTrigger("SlapReaction");

    /// <summary>Fires "Dying" and stops the drift, leaving "Blend" where it was.</summary>
    public void TriggerDying()
    {
        if (animator is null) return;
        animator.SetTrigger("Dying");
        Enabled = false;
    }

    /// <summary>The length in seconds of the state the animator is in on layer 0 (0 without an animator).</summary>
    public float GetAnimationLength() => animator?.GetCurrentAnimatorStateInfo(0).Length ?? 0f;
}
