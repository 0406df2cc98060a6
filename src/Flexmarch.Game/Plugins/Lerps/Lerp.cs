namespace Flexmarch.Game;

/// <summary>
/// Base of the interpolation components: a value between 0 and 1 (<see cref="lerpValue"/>) that a tween drives to
/// either end on request and that the concrete component applies to its target every frame, raising
/// <see cref="lerpEvent.IsAtEnd"/> and <see cref="lerpEvent.IsAtStart"/> in each frame in which the value sits at
/// or beyond that end and differs from the value seen the frame before.
/// <para>A move cannot be stopped or turned round: the requests are ignored until it has completed.</para>
/// </summary>
public abstract class Lerp : Behaviour
{
    /// <summary>The scene events of an interpolation component.</summary>
    [Serializable]
    public sealed class lerpEvent
    {
        public SceneEvent IsAtStart = new();
        public SceneEvent IsAtEnd = new();
        public SceneEvent<float> LerpValueChange = new();
    }

    /// <summary>The object that is moved; a component added without one works on its own object.</summary>
    public Transform? objectToLerp;

    /// <summary>Length of a move in seconds of game time.</summary>
    public float duration = 0.6f;

    /// <summary>The current value: 0 at the start, 1 at the end; easing can overshoot and <see cref="SetLerpValue"/> can set anything.</summary>
    public float lerpValue;

    /// <summary>Easing of a move; unset is the tween library's default.</summary>
    public Ease ease;

    public lerpEvent events = new();

    /// <summary>The value seen by the previous end check.</summary>
    public float prevLerpVal;

    /// <summary>A move is running.</summary>
    public bool moving;

    /// <summary>What adding the component in an editor does: target its own object, 0.6 s moves.</summary>
    public virtual void Reset()
    {
        objectToLerp = Transform;
        duration = 0.6f;
    }

    protected override void Awake()
    {
        // Adding the component is this engine's editor moment: an unset target means the component's own object.
        objectToLerp ??= Transform;
    }

    protected sealed override void Update() => LerpUpdate();

    /// <summary>The per-frame step: the concrete component applies the value, then runs the end check (this base step).</summary>
    public virtual void LerpUpdate()
    {
        if (lerpValue >= 1f && lerpValue != prevLerpVal) events?.IsAtEnd?.Invoke();
        else if (lerpValue <= 0f && lerpValue != prevLerpVal) events?.IsAtStart?.Invoke();
        prevLerpVal = lerpValue;
    }

    /// <summary>Sets the value at once, unclamped and even during a move (which overwrites it at its next step); raises <see cref="lerpEvent.LerpValueChange"/>.</summary>
    public void SetLerpValue(float t)
    {
        lerpValue = t;
        events?.LerpValueChange?.Invoke(t);
    }

    /// <summary>Moves the value to 1, unless a move runs.</summary>
    public void LerpForward()
    {
        if (!moving) MoveCoroutine(duration, true);
    }

    /// <summary>Moves the value to 0, unless a move runs.</summary>
    public void LerpReverse()
    {
        if (!moving) MoveCoroutine(duration, false);
    }

    /// <summary>Moves to 1 from a value of 0.5 or less and to 0 from above 0.5, unless a move runs.</summary>
    public void ToggleLerp()
    {
        if (!moving) MoveCoroutine(duration, lerpValue <= 0.5f);
    }

    /// <summary>Tweens <see cref="lerpValue"/> from where it stands to 1 (forward) or 0 over <paramref name="duration"/> seconds of game time.</summary>
    protected virtual void MoveCoroutine(float duration, bool forward)
    {
        moving = true;
        Tweens.To(() => lerpValue, v => lerpValue = v, forward ? 1f : 0f, duration)
            .SetEase(ease)
            .SetTarget(this)
            .OnComplete(() => moving = false);
    }

    /// <summary>A point (or angles) of the component at the normalised position <paramref name="t"/>; what it means is the concrete component's.</summary>
    public abstract Vector3 GetNormalized(float t);
}
