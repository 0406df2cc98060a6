namespace Flexmarch.Game;

/// <summary>
/// The persistent audio service: loops the music, plays effects by clip name as overlapping one-shots and
/// switches music and effects through the mixer's "MusicVolume" and "SFXVolume" (0 dB on, −80 dB off).
/// The first instance is kept across scene loads; later copies destroy their own object.
/// </summary>
public class AudioManager : Behaviour
{
    /// <summary>The mixer level of a switched-on channel.</summary>
    public const float OnDb = 0f;

    /// <summary>The mixer level of a switched-off channel.</summary>
    public const float OffDb = -80f;

    /// <summary>The one live instance; none until the first one is created.</summary>
    public static AudioManager? Instance;

    public AudioMixer mixer = null!;
    public AudioSource musicSource = null!;
    public AudioSource sfxSource = null!;
    public AudioClip menuMusic = null!;
    public AudioClip gameplayMusic = null!;

    /// <summary>The effects, looked up by their asset name.</summary>
    public List<AudioClip> clips = new();

    protected override void Awake()
    {
        Log.Info($"AudioManager created on {GameObject.Name}");
        if (!IsAlive(Instance))
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
            Log.Info("AudioManager is now the single instance, kept across scene loads");
        }
        else
        {
            Log.Info("Destroying duplicate AudioManager");
            Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        // A copy that is about to remove itself must not take the music over.
        if (!ReferenceEquals(Instance, this)) return;
        // Every source that names no group of its own (the characters', the scene services', the obstacles')
        // is an effect: it follows the effects switch with the rest.
        if (sfxSource?.OutputGroup is { } effects) Runtime.Current.Audio.UnroutedGroup = effects;
        PlayMusic(menuMusic);
    }

    protected override void OnDestroy()
    {
        var audio = Runtime.CurrentOrNull?.Audio;
        if (ReferenceEquals(Instance, this) && audio is not null && ReferenceEquals(audio.UnroutedGroup, sfxSource?.OutputGroup))
            audio.UnroutedGroup = null;
    }

    /// <summary>A clip asked for again within this many seconds of its last play is a repeat.</summary>
    public const float RepeatWindowSeconds = 0.35f;

    /// <summary>The level of a repeat against the first play.</summary>
    public const float RepeatVolume = 0.5f;

    // The pitch steps, in semitones, that a run of repeats walks through: a shower of ten coins rings as ten
    // coins, not as one pure tone stacked ten times louder.
    private static readonly float[] RepeatSemitones = [0f, 3f, -2f, 5f, 1f, -4f, 4f, -1f, 2f, -3f];

    // Looked up only, never walked, so reference keys decide nothing about order.
    private readonly Dictionary<AudioClip, (double At, int Run)> _lastPlays = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Plays once the first clip named exactly <paramref name="clipName"/>; nothing when there is none. A repeat
    /// of a clip still sounding from moments ago plays quieter and at a shifted pitch.
    /// </summary>
    public void PlaySFX(string clipName)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            if (clip is not null && clip.Name == clipName)
            {
                PlayEffect(clip);
                return;
            }
        }
    }

    private void PlayEffect(AudioClip clip)
    {
        double now = Time.RealTimeAsDouble;
        int run = _lastPlays.TryGetValue(clip, out var last) && now - last.At < RepeatWindowSeconds ? last.Run + 1 : 0;
        _lastPlays[clip] = (now, run);
        if (run == 0)
        {
            sfxSource.PlayOneShot(clip);
            return;
        }
        float semitones = RepeatSemitones[run % RepeatSemitones.Length];
        sfxSource.PlayOneShot(clip, RepeatVolume, MathF.Pow(2f, semitones / 12f));
    }

    /// <summary>Loops <paramref name="clip"/> from the start, unless it is already the playing music.</summary>
    public void PlayMusic(AudioClip clip)
    {
        if (ReferenceEquals(musicSource.Clip, clip) && musicSource.IsPlaying) return;
        musicSource.Clip = clip;
        musicSource.Loop = true;
        musicSource.Play();
    }

    public void PlayMenuMusic() => PlayMusic(menuMusic);

    public void PlayGameplayMusic() => PlayMusic(gameplayMusic);

    public void StopMusic() => musicSource.Stop();

    public void ToggleMusic(bool isOn) => mixer.SetFloat("MusicVolume", isOn ? OnDb : OffDb);

    public void ToggleSFX(bool isOn) => mixer.SetFloat("SFXVolume", isOn ? OnDb : OffDb);

    /// <summary>Forgets the instance, as at process start (tests run many games in one process).</summary>
    internal static void ResetStatics() => Instance = null;
}
