/*
 * Looks the manager up afresh on each call and stores no reference, so a scene's buttons reach
 * whichever instance is alive at that moment.
 */
namespace Flexmarch.Game;

/// <summary>A per-scene facade for buttons: forwards to <see cref="AudioManager.Instance"/>, and does nothing without one.</summary>
public class AudioController : Behaviour
{
    protected override void Start()
    {
        var audio = AudioManager.Instance;
        // Menu music that is already playing carries on without a restart; gameplay music is
        // replaced.
        if (IsAlive(audio)) audio.PlayMusic(audio.menuMusic);
    }

    public void PlayButtonClickSound() => PlaySFX("buttonClick");

    public void PlaySFX(string clipName)
    {
        var audio = AudioManager.Instance;
        if (IsAlive(audio)) audio.PlaySFX(clipName);
    }

    public void PlayGameplayMusic()
    {
        var audio = AudioManager.Instance;
        if (IsAlive(audio)) audio.PlayGameplayMusic();
    }

    public void ToggleMusic(bool isOn)
    {
        var audio = AudioManager.Instance;
        // Off only drops the mixer to −80 dB; the track keeps running.
        if (IsAlive(audio)) audio.ToggleMusic(isOn);
    }

    public void ToggleSFX(bool isOn)
    {
        var audio = AudioManager.Instance;
        if (IsAlive(audio)) audio.ToggleSFX(isOn);
    }
}
