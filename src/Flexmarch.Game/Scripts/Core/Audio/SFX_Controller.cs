namespace Flexmarch.Game;

/// <summary>A registered scene service that plays clips handed to it on its own audio source.</summary>
public class SFX_Controller : Behaviour
{
    public AudioSource audioSource = null!;

    protected override void OnEnable() => ServiceLocator.Register(this);

    protected override void OnDisable() => ServiceLocator.UnRegister(this);

    /// <summary>Plays <paramref name="clip"/> once, overlapping whatever plays.</summary>
    public void PlayOneShot(AudioClip clip) => audioSource.PlayOneShot(clip);

    /// <summary>Makes <paramref name="clip"/> the source's clip with the loop flag and plays it from the start.</summary>
    public void PlayClip(AudioClip clip, bool loop)
    {
        audioSource.Clip = clip;
        audioSource.Loop = loop;
        audioSource.Play();
    }
}
