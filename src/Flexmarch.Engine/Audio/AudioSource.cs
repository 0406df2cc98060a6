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
    [NotCopied] internal readonly SourcePlayback Playback = new();

    /// <summary>
    /// The source's own clip, played by <see cref="Play"/>. Changing it stops the clip that was playing (not the
    /// one-shots), which fades away over <see cref="FadeSeconds"/>.
    /// </summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            FadeClipOut();
            _clip = value;
            Playback.ClipPlaying = false;
            Playback.ClipPosition = 0;
        }
    }

    /// <summary>
    /// Seconds over which a sound this source stops, swaps or restarts fades to silence instead of being cut (a
    /// cut mid-wave clicks). A clip played while the one before it is still fading fades in over the same time,
    /// so a change of clip is a cross-fade. 0 cuts at once. A few milliseconds by default; music uses longer.
    /// </summary>
    public float FadeSeconds
    {
        get => _fadeSeconds;
        set => _fadeSeconds = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 10f);
    }

    private float _fadeSeconds = DefaultFadeSeconds;

    /// <summary>The fade of a source that sets none: long enough to hide the cut, short enough to feel immediate.</summary>
    public const float DefaultFadeSeconds = 0.006f;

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
    public bool IsPlaying => !Playback.Paused && (Playback.ClipPlaying || Playback.OneShotCount > 0);

    /// <summary>Position in the own clip, in seconds; setting it seeks (clamped to the clip).</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(Playback.ClipPosition / _clip.Frequency);
        set
        {
            if (_clip is null) return;
            Playback.ClipPosition = Math.Clamp(value * (double)_clip.Frequency, 0, Math.Max(0, _clip.Frames - 1));
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start (restarting it if it plays); without a clip nothing happens.</summary>
    public void Play()
    {
        if (_clip is null) return;
        if (!CanPlay()) return;
        FadeClipOut();
        Playback.ClipPosition = 0;
        Playback.ClipPlaying = true;
        Playback.Paused = false;
        Playback.ClipFadeIn = default;
        Playback.ClipFadeInSeconds = Playback.FadeInNext ? _fadeSeconds : 0f;
        Playback.FadeInNext = false;
        Runtime.Current.Audio.Track(this);
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once on top of whatever the source plays, at
    /// <paramref name="volumeScale"/> (clamped to [0, 1]) × <see cref="Volume"/>; one-shots overlap freely.
    /// A null clip plays nothing.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => PlayOneShot(clip, volumeScale, 1f);

    /// <summary>
    /// As <see cref="PlayOneShot(AudioClip?, float)"/>, at its own <paramref name="pitch"/> (clamped to
    /// (0, <see cref="MaximumPitch"/>]) on top of the source's: repeats of one sound can vary without a source each.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale, float pitch)
    {
        if (clip is null) return;
        if (!CanPlay()) return;
        Playback.Paused = false;
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        Runtime.Current.Audio.StartOneShot(this, clip, scale, float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.01f, MaximumPitch));
    }

    /// <summary>
    /// Stops the clip and every one-shot of this source (they fade away over <see cref="FadeSeconds"/>, no longer
    /// counted as playing); the next <see cref="Play"/> starts from the beginning.
    /// </summary>
    public void Stop()
    {
        FadeClipOut();
        Playback.ClipPlaying = false;
        Playback.Paused = false;
        Playback.ClipPosition = 0;
        if (Playback.OneShotCount > 0) Runtime.CurrentOrNull?.Audio.StopOneShots(this, fade: true);
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (Playback.ClipPlaying || Playback.OneShotCount > 0) Playback.Paused = true;
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause() => Playback.Paused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Hands the clip that sounds now to the mix as a fading tail; the next clip played fades in.</summary>
    private void FadeClipOut()
    {
        if (!Playback.ClipPlaying || Playback.Paused || _clip is null || _fadeSeconds <= 0f) return;
        // A clip still fading in hands over the level it has reached, so the tail starts where the sound is.
        float level = Playback.ClipFadeInSeconds <= 0f ? 1f : Playback.ClipFadeIn.Total == 0 ? 0f : (float)Playback.ClipFadeIn.Done / Playback.ClipFadeIn.Total;
        if (Runtime.CurrentOrNull?.Audio.StartTail(this, _clip, Playback.ClipPosition, Loop, level) == true) Playback.FadeInNext = true;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Can not play a disabled audio source ({Name}).");
        return false;
    }
}
