namespace Flexmarch.Engine;

/// <summary>One overlapping one-shot in the audio system's fixed pool.</summary>
internal struct OneShotVoice
{
    public AudioSource? Source;
    public AudioClip? Clip;
    public double Position;
    public float Scale;
    public long Order;

    public readonly bool Active => Source is not null;
}
