namespace Flexmarch.Game;

/// <summary>
/// Keeps one member of a fight's crowd moving: on start, and whenever its clip player has stopped, it
/// cross-fades to its idle clip (four times in ten) or to one of its clips picked at random.
/// </summary>
public class AudienceController : Behaviour
{
    private const float IdleShare = 0.4f;
    private const float FadeSeconds = 0.5f;

    /// <summary>The clip player; taken from this object at start.</summary>
    public Animation? audienceAnimation;

    /// <summary>The crowd member's repertoire, played by their names.</summary>
    public AnimationClip[] clips = Array.Empty<AnimationClip>();

    /// <summary>The clip played four times in ten.</summary>
    public AnimationClip? idleClip;

    [NotCopied] private bool broken;

    protected override void Start()
    {
        audienceAnimation = GetComponent<Animation>();
        if (audienceAnimation is null || clips.Length == 0 || idleClip is null)
        {
            broken = true;
            Log.Error("Animation component or clips are missing!");
            return;
        }
        PlayRandomAnimation();
    }

    protected override void Update()
    {
        if (broken || audienceAnimation is null) return;
        if (!audienceAnimation.IsPlayingAny) PlayRandomAnimation();
    }

    private void PlayRandomAnimation()
    {
        if (clips.Length == 0 || audienceAnimation is null) return;
        if (GameRandom.Value < IdleShare)
        {
            if (idleClip is not null) audienceAnimation.CrossFade(idleClip.Name, FadeSeconds);
        }
        else
        {
            var clip = clips[GameRandom.Range(0, clips.Length)];
            if (clip is not null) audienceAnimation.CrossFade(clip.Name, FadeSeconds);
        }
    }
}
