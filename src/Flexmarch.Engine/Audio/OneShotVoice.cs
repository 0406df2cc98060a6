namespace Flexmarch.Engine;

/// <summary>
/// One voice in the audio system's fixed pool: an overlapping one-shot, or the tail of a sound its source stopped
/// or swapped out, fading to silence so the cut does not click.
/// </summary>
internal struct OneShotVoice
{
    public AudioSource? Source;
    public AudioClip? Clip;
    public double Position;
    public float Scale;

    /// <summary>The one-shot's own speed on top of its source's pitch (1 for a tail of the source's clip).</summary>
    public float Pitch;
    public long Order;

    /// <summary>A fading tail: it no longer counts as its source's one-shot and ends when the fade does.</summary>
    public bool Tail;
    public bool Loop;
    public float FadeSeconds;
    public Fade Fade;

    public readonly bool Active => Source is not null;
}
