namespace Flexmarch.Engine;

/// <summary>A named clip of a legacy <see cref="Animation"/> player with its playback state.</summary>
[Serializable]
public sealed class LegacyClipState
{
    public LegacyClipState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Seconds played, counting on across loops.</summary>
    public float Time { get; set; }

    public float Weight { get; internal set; }
    public bool IsPlaying { get; internal set; }

    internal float TargetWeight;
    internal float FadeRate;
    internal float PrevTime;
}
