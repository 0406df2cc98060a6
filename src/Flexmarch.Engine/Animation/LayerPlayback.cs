namespace Flexmarch.Engine;

/// <summary>What one layer of an animator plays: the current state, and the next one while a cross-fade runs.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorControllerLayer layer)
    {
        Layer = layer;
        Weight = layer.Weight;
        Current = layer.DefaultState;
    }

    public AnimatorControllerLayer Layer { get; }
    public float Weight;

    public AnimatorState? Current;
    public float CurrentTime;
    public float CurrentPrevTime;

    public AnimatorState? Next;
    public float NextTime;
    public float NextPrevTime;

    /// <summary>Seconds of animator time the cross-fade has run, and its length.</summary>
    public float FadeElapsed;
    public float FadeDuration;

    /// <summary>Set by Play: the next update shows the requested time exactly instead of advancing from it.</summary>
    public bool Pinned;

    public bool InTransition => Next is not null;

    public float FadeProgress => FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

    public void Reset()
    {
        Weight = Layer.Weight;
        Current = Layer.DefaultState;
        CurrentTime = CurrentPrevTime = 0f;
        Next = null;
        NextTime = NextPrevTime = 0f;
        FadeElapsed = FadeDuration = 0f;
        Pinned = false;
    }
}
