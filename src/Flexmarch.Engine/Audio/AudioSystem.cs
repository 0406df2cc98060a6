namespace Flexmarch.Engine.Hosting;

/// <summary>
/// The software mixer of one runtime. It keeps the sources that play and the pool of one-shot voices and mixes
/// them into interleaved stereo floats when a host backend pulls with <see cref="Mix"/>. Without a backend
/// attached (headless runs, or a desktop without an audio device) <see cref="Update"/> moves playback on by the
/// frame's real time, so clips still end and <see cref="AudioSource.IsPlaying"/> still turns false on time.
/// Mixing allocates nothing. Main thread only.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>How many one-shots can sound at once; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 64;

    /// <summary>The sample rate playback advances at when no backend is attached.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>The limiter's ceiling in dBFS: the loudest a mixed sample can be.</summary>
    public const float LimiterCeilingDb = -1f;

    /// <summary>The limiter's ceiling as a linear level (about 0.891).</summary>
    public static readonly float LimiterCeiling = MathF.Pow(10f, LimiterCeilingDb / 20f);

    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = new(64);
    private readonly OneShotVoice[] _voices = new OneShotVoice[MaxOneShots];
    private long _order;
    private int _activeVoices;
    private int _tails;
    private PeakLimiter _limiter;
    private int _outputRate;
    private double _headlessFrames;

    internal AudioSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Overall linear volume of the mix, clamped to [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    private float _volume = 1f;

    /// <summary>
    /// The group a source without its own <see cref="AudioSource.OutputGroup"/> feeds; null feeds the output
    /// directly. A game points it at its effects group, so a sound source made anywhere follows the effects switch.
    /// </summary>
    public AudioMixerGroup? UnroutedGroup { get; set; }

    /// <summary>The gain the limiter applied to the last frame mixed: 1 when the mix stayed under its ceiling.</summary>
    public float LimiterGain => _limiter.Gain;

    /// <summary>Silences the whole mix; playback carries on.</summary>
    public bool Mute { get; set; }

    /// <summary>True while a backend pulls the mix (and so drives playback).</summary>
    public bool IsOutputAttached => _outputRate > 0;

    /// <summary>Number of one-shots sounding now.</summary>
    public int ActiveOneShots => _activeVoices;

    /// <summary>Number of sources with something to play (their clip or one-shots).</summary>
    public int ActiveSources => _sources.Count;

    /// <summary>A backend announces that it will pull <see cref="Mix"/> from now on at <paramref name="sampleRate"/>.</summary>
    public void AttachOutput(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        _outputRate = sampleRate;
    }

    /// <summary>The backend stops pulling; playback goes back to following the frame clock.</summary>
    public void DetachOutput() => _outputRate = 0;

    /// <summary>The frame's audio phase: without a backend, move playback on by the frame's real time.</summary>
    internal void Update()
    {
        if (IsOutputAttached || _runtime.App.IsPaused) return;
        if (_sources.Count == 0 && _tails == 0)
        {
            _headlessFrames = 0;
            return;
        }
        _headlessFrames += _runtime.Clock.UnscaledDeltaTime * DefaultSampleRate;
        int frames = (int)_headlessFrames;
        _headlessFrames -= frames;
        if (frames > 0) Render(Span<float>.Empty, frames, DefaultSampleRate, write: false);
    }

    /// <summary>
    /// Mixes the next <paramref name="frames"/> frames into <paramref name="output"/> as interleaved stereo
    /// (left, right), overwriting it, and moves playback on by as much. The sum goes through a peak limiter, so no
    /// sample is louder than <see cref="LimiterCeiling"/> however many voices sound. While the application is
    /// paused the output is silence and nothing moves.
    /// </summary>
    /// <exception cref="ArgumentException">The output holds fewer than 2 × <paramref name="frames"/> floats.</exception>
    public void Mix(Span<float> output, int frames, int sampleRate)
    {
        if (frames <= 0) return;
        if (output.Length < frames * 2) throw new ArgumentException("The output buffer is shorter than the frames asked for.", nameof(output));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var dest = output[..(frames * 2)];
        dest.Clear();
        if (_runtime.App.IsPaused) return;
        Render(dest, frames, sampleRate, write: !Mute && _volume > 0f);
        _limiter.Process(dest, frames, sampleRate, LimiterCeiling);
    }

    internal void Track(AudioSource source)
    {
        if (source.Playback.Listed) return;
        source.Playback.Listed = true;
        _sources.Add(source);
    }

    internal void StartOneShot(AudioSource source, AudioClip clip, float scale, float pitch = 1f)
    {
        int slot = -1;
        long oldest = long.MaxValue;
        int oldestSlot = 0;
        for (int i = 0; i < _voices.Length; i++)
        {
            if (!_voices[i].Active)
            {
                slot = i;
                break;
            }
            if (_voices[i].Order < oldest)
            {
                oldest = _voices[i].Order;
                oldestSlot = i;
            }
        }
        if (slot < 0)
        {
            slot = oldestSlot;
            Release(ref _voices[slot]);
        }
        _voices[slot] = new OneShotVoice { Source = source, Clip = clip, Position = 0, Scale = scale, Pitch = pitch, Order = ++_order };
        _activeVoices++;
        source.Playback.OneShotCount++;
        Track(source);
    }

    /// <summary>
    /// Lets a clip the source no longer plays sound on from <paramref name="position"/>, fading from
    /// <paramref name="level"/> to silence over the source's fade time. A tail takes only a free voice (a full
    /// pool cuts instead); false when it found none.
    /// </summary>
    internal bool StartTail(AudioSource source, AudioClip clip, double position, bool loop, float level)
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Active) continue;
            _voices[i] = new OneShotVoice
            {
                Source = source,
                Clip = clip,
                Position = position,
                Scale = level,
                Order = ++_order,
                Tail = true,
                Loop = loop,
                FadeSeconds = source.FadeSeconds,
            };
            _tails++;
            return true;
        }
        return false;
    }

    /// <summary>Ends the source's one-shots: with <paramref name="fade"/> they become fading tails, otherwise they stop at once.</summary>
    internal void StopOneShots(AudioSource source, bool fade = false)
    {
        bool asTails = fade && source.FadeSeconds > 0f;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!ReferenceEquals(v.Source, source) || v.Tail) continue;
            if (!asTails)
            {
                Release(ref v);
                continue;
            }
            source.Playback.OneShotCount--;
            _activeVoices--;
            v.Tail = true;
            v.Loop = false;
            v.FadeSeconds = source.FadeSeconds;
            v.Fade = default;
            _tails++;
        }
    }

    private void Release(ref OneShotVoice voice)
    {
        if (voice.Tail) _tails--;
        else
        {
            if (voice.Source is { } s) s.Playback.OneShotCount--;
            _activeVoices--;
        }
        voice = default;
    }

    private void Render(Span<float> dest, int frames, int sampleRate, bool write)
    {
        float master = _volume;

        if (_activeVoices > 0 || _tails > 0)
        {
            for (int i = 0; i < _voices.Length; i++)
            {
                ref var v = ref _voices[i];
                var source = v.Source;
                if (source is null || source.Playback.Paused) continue;
                var clip = v.Clip!;
                float gain = write ? SourceGain(source) * v.Scale * master : 0f;
                double step = source.Pitch * v.Pitch * clip.Frequency / (double)sampleRate;
                int fadeMode = 0;
                if (v.Tail)
                {
                    v.Fade.Begin(v.FadeSeconds, sampleRate);
                    fadeMode = -1;
                }
                if (!Voice(clip, ref v.Position, v.Loop, step, gain, ref v.Fade, fadeMode, dest, frames)) Release(ref v);
            }
        }

        for (int i = _sources.Count - 1; i >= 0; i--)
        {
            var source = _sources[i];
            if (source.IsDestroyed && source.Playback.ClipPlaying && !source.Playback.Paused && source.Clip is { } last)
            {
                StartTail(source, last, source.Playback.ClipPosition, source.Loop, 1f);
                source.Playback.ClipPlaying = false;
            }
            if (source.Playback.ClipPlaying && !source.Playback.Paused && source.Clip is { } clip)
            {
                float gain = write ? SourceGain(source) * master : 0f;
                double step = source.Pitch * clip.Frequency / (double)sampleRate;
                int fadeMode = 0;
                if (source.Playback.ClipFadeInSeconds > 0f)
                {
                    source.Playback.ClipFadeIn.Begin(source.Playback.ClipFadeInSeconds, sampleRate);
                    fadeMode = 1;
                }
                if (!Voice(clip, ref source.Playback.ClipPosition, source.Loop, step, gain, ref source.Playback.ClipFadeIn, fadeMode, dest, frames))
                {
                    source.Playback.ClipPlaying = false;
                    source.Playback.ClipPosition = 0;
                }
                if (fadeMode == 1 && source.Playback.ClipFadeIn.Finished) source.Playback.ClipFadeInSeconds = 0f;
            }
            if ((!source.Playback.ClipPlaying && source.Playback.OneShotCount == 0) || source.IsDestroyed)
            {
                if (source.IsDestroyed)
                {
                    source.Playback.ClipPlaying = false;
                    if (source.Playback.OneShotCount > 0) StopOneShots(source, fade: true);
                }
                source.Playback.Listed = false;
                source.Playback.Paused = false;
                _sources[i] = _sources[^1];
                _sources.RemoveAt(_sources.Count - 1);
            }
        }
    }

    private float SourceGain(AudioSource source)
    {
        if (source.Mute) return 0f;
        float g = source.Volume;
        if ((source.OutputGroup ?? UnroutedGroup) is { } group) g *= group.Gain;
        return g;
    }

    /// <summary>
    /// Adds one voice into <paramref name="dest"/> (when <paramref name="gain"/> is not 0) with linear
    /// interpolation between frames, and moves its position on. <paramref name="fadeMode"/> −1 ramps it out along
    /// <paramref name="fade"/>, +1 ramps it in, 0 leaves it steady. False when a non-looping voice ran out or a
    /// fade-out reached silence.
    /// </summary>
    private static bool Voice(AudioClip clip, ref double position, bool loop, double step, float gain, ref Fade fade, int fadeMode, Span<float> dest, int frames)
    {
        int length = clip.Frames;
        if (length == 0) return loop && !(fadeMode < 0 && fade.Finished);
        double pos = position;

        if (gain == 0f || dest.IsEmpty)
        {
            pos += step * frames;
            if (fadeMode != 0) fade.Skip(frames);
            if (fadeMode < 0 && fade.Finished) return false;
            if (pos >= length)
            {
                if (!loop) return false;
                pos %= length;
            }
            position = pos;
            return true;
        }

        var samples = clip.Samples;
        bool stereo = clip.Channels == 2;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    position = pos;
                    return false;
                }
                pos %= length;
            }
            float g = gain;
            if (fadeMode < 0)
            {
                if (fade.Finished)
                {
                    position = pos;
                    return false;
                }
                g *= fade.NextOut();
            }
            else if (fadeMode > 0) g *= fade.NextIn();
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= length) i1 = loop ? 0 : i0;
            if (stereo)
            {
                float l0 = samples[i0 * 2], r0 = samples[i0 * 2 + 1];
                float l1 = samples[i1 * 2], r1 = samples[i1 * 2 + 1];
                dest[f * 2] += (l0 + (l1 - l0) * frac) * g;
                dest[f * 2 + 1] += (r0 + (r1 - r0) * frac) * g;
            }
            else
            {
                float s0 = samples[i0];
                float s = (s0 + (samples[i1] - s0) * frac) * g;
                dest[f * 2] += s;
                dest[f * 2 + 1] += s;
            }
            pos += step;
        }
        if (fadeMode < 0 && fade.Finished)
        {
            position = pos;
            return false;
        }
        if (pos >= length)
        {
            if (!loop)
            {
                position = pos;
                return false;
            }
            pos %= length;
        }
        position = pos;
        return true;
    }
}
