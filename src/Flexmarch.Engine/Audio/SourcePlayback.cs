namespace Flexmarch.Engine;

/// <summary>
/// Where one <see cref="AudioSource"/> is in its playing: its clip's position and fade-in, its one-shots, and
/// whether the mixer lists it, gathered so copies never carry it.
/// </summary>
internal sealed class SourcePlayback
{
    public bool ClipPlaying;
    public bool Paused;
    public double ClipPosition;
    public int OneShotCount;
    public bool Listed;
    public bool FadeInNext;
    public float ClipFadeInSeconds;
    public Fade ClipFadeIn;
}
