namespace Flexmarch.Engine;

/// <summary>One clip of a <see cref="BlendTree"/> at its threshold on the blend parameter.</summary>
public sealed class BlendTreeChild
{
    public BlendTreeChild(AnimationClip clip, float threshold, float timeScale)
    {
        Clip = clip;
        Threshold = threshold;
        TimeScale = timeScale;
    }

    public AnimationClip Clip { get; }
    public float Threshold { get; }

    /// <summary>Playback rate of this clip inside the tree (1 = its own speed).</summary>
    public float TimeScale { get; }
}
