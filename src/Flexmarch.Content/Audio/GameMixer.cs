namespace Flexmarch.Content.Audio;

/// <summary>
/// The game's mixer asset: a "Music" and an "SFX" group under the master, with their volumes exposed as
/// "MusicVolume" and "SFXVolume" (0 dB at start; the settings switch them between 0 dB and −80 dB).
/// </summary>
public static class GameMixer
{
    public const string MusicGroup = "Music";
    public const string SfxGroup = "SFX";
    public const string MusicVolume = "MusicVolume";
    public const string SfxVolume = "SFXVolume";

    /// <summary>A fresh mixer; the game makes one and routes its music and effect sources to the two groups.</summary>
    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("GameMixer");
        var music = mixer.AddGroup(MusicGroup);
        var sfx = mixer.AddGroup(SfxGroup);
        mixer.ExposeParameter(MusicVolume, music);
        mixer.ExposeParameter(SfxVolume, sfx);
        return mixer;
    }
}
