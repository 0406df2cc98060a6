namespace Flexmarch.Engine;

/// <summary>
/// Plays sounds into the audio mix: its own <see cref="Clip"/> (one at a time, optionally looping) and any number
/// of overlapping one-shots. Output gain = <see cref="Volume"/> × one-shot scale × the gain of
/// <see cref="OutputGroup"/>; <see cref="Pitch"/> speeds playback up or down (and shifts the tone) for the clip
/// and the one-shots alike. Playback runs on real time, unaffected by the time scale, and holds while the
/// application is paused. Disabling the source or its object stops everything it plays. Main thread only.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The highest pitch a source plays at.</summary>
    public const float MaximumPitch = 3f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    // Playback state of the own clip; one-shots live in the audio system's voice pool.
    [NotCopied] internal bool ClipPlaying;
    [NotCopied] internal bool Paused;
    [NotCopied] internal double ClipPosition;
    [NotCopied] internal int OneShotCount;
    [NotCopied] internal bool Listed;

    /// <summary>The source's own clip, played by <see cref="Play"/>. Changing it stops the clip that was playing (not the one-shots).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            ClipPlaying = false;
            ClipPosition = 0;
        }
    }

    /// <summary>Whether the own clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Linear volume, clamped to [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, clamped to [0, <see cref="MaximumPitch"/>]: 1 normal, 0.5 an octave lower and half as fast, 0 holds.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaximumPitch);
    }

    /// <summary>Silences the source while it keeps playing on.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts <see cref="Clip"/> whenever the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The mixer group the source feeds; null feeds the output directly.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while the clip or a one-shot of this source sounds (false while paused).</summary>
    public bool IsPlaying => !Paused && (ClipPlaying || OneShotCount > 0);

    /// <summary>Position in the own clip, in seconds; setting it seeks (clamped to the clip).</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(ClipPosition / _clip.Frequency);
        set
        {
            if (_clip is null) return;
            ClipPosition = Math.Clamp(value * (double)_clip.Frequency, 0, Math.Max(0, _clip.Frames - 1));
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start (restarting it if it plays); without a clip nothing happens.</summary>
    public void Play()
    {
        if (_clip is null) return;
        if (!CanPlay()) return;
        ClipPosition = 0;
        ClipPlaying = true;
        Paused = false;
        Runtime.Current.Audio.Track(this);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once on top of whatever the source plays, at
    /// <paramref name="volumeScale"/> (clamped to [0, 1]) × <see cref="Volume"/>; one-shots overlap freely.
    /// A null clip plays nothing.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        if (!CanPlay()) return;
        Paused = false;
        Runtime.Current.Audio.StartOneShot(this, clip, float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the clip and every one-shot of this source; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        ClipPlaying = false;
        Paused = false;
        ClipPosition = 0;
        if (OneShotCount > 0) Runtime.CurrentOrNull?.Audio.StopOneShots(this);
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (ClipPlaying || OneShotCount > 0) Paused = true;
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause() => Paused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Can not play a disabled audio source ({Name}).");
        return false;
    }
}
