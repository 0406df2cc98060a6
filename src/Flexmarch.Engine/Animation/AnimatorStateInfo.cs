namespace Flexmarch.Engine;

/// <summary>
/// What a layer plays: the state's names, its length in seconds (motion length over the state's speed; the
/// animator's <see cref="Animator.Speed"/> does not change it) and its normalised time (passes played: 0 at the
/// start, 1 at the end of the first pass, counting on beyond 1). The default value describes no state.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float length, float normalizedTime, float speed)
    {
        State = state;
        Length = length;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    internal AnimatorState? State { get; }

    public string ShortName => State?.Name ?? "";
    public string FullPath => State?.FullPath ?? "";
    public float Length { get; }
    public float NormalizedTime { get; }
    public float Speed { get; }
    public bool IsValid => State is not null;
    public bool Loop => State?.Motion switch
    {
        AnimationClip c => c.IsLooping,
        BlendTree t => t.Children.Count > 0 && t.Children[0].Clip.IsLooping,
        _ => false,
    };

    /// <summary>Whether this is the state named <paramref name="name"/> (short name or "Layer.State").</summary>
    public bool IsName(string name) => State is not null && (State.Name == name || State.FullPath == name);

    public bool IsTag(string tag) => State is not null && State.Tag == tag;

    public override string ToString() => State is null ? "(no state)" : $"{State.FullPath} t={NormalizedTime:0.###} len={Length:0.###}";
}
