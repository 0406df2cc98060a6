namespace Flexmarch.Engine;

/// <summary>
/// A named sound: float samples in [-1, 1], interleaved when stereo, at <see cref="Frequency"/> frames per second.
/// Clips are shared assets: copies of an object that holds one refer to the same clip. Samples must not change
/// while the clip plays.
/// </summary>
[SharedAsset]
public sealed class AudioClip
{
    private readonly object? _gate;
    private Func<AudioClip>? _render;
    private float[] _samples;
    private int _channels;
    private int _frequency;

    /// <summary>Makes a clip over <paramref name="samples"/> (kept, not copied).</summary>
    /// <exception cref="ArgumentOutOfRangeException">Channels other than 1 or 2, a frequency of 0 or less, or a sample count that is not whole frames.</exception>
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentOutOfRangeException(nameof(samples), samples.Length, "The sample count must be a whole number of frames.");
        Name = name;
        _samples = samples;
        _channels = channels;
        _frequency = frequency;
    }

    /// <summary>
    /// Makes a clip whose sound <paramref name="render"/> makes the first time anything reads its samples,
    /// channels, rate or length (a synthesized sound, kept off the start-up path). A read from another thread
    /// while it is being made waits for that one rendering; <see cref="Prepare"/> makes it ahead of time.
    /// </summary>
    public AudioClip(string name, Func<AudioClip> render)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(render);
        Name = name;
        _render = render;
        _gate = new object();
        _samples = Array.Empty<float>();
        _channels = 1;
        _frequency = 44100;
    }

    /// <summary>The asset name the game looks clips up by (exact, case-sensitive).</summary>
    public string Name { get; }

    /// <summary>Whether the samples exist yet (always, for a clip made from samples).</summary>
    public bool IsReady => Volatile.Read(ref _render) is null;

    /// <summary>The samples, interleaved left/right when <see cref="Channels"/> is 2.</summary>
    public float[] Samples
    {
        get
        {
            Prepare();
            return _samples;
        }
    }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels
    {
        get
        {
            Prepare();
            return _channels;
        }
    }

    /// <summary>Sample frames per second.</summary>
    public int Frequency
    {
        get
        {
            Prepare();
            return _frequency;
        }
    }

    /// <summary>Number of sample frames (samples per channel).</summary>
    public int Frames => Samples.Length / _channels;

    /// <summary>Duration in seconds at normal pitch.</summary>
    public float Length => (float)Frames / _frequency;

    /// <summary>Makes a deferred clip's sound now, if it is not made yet; safe from any thread.</summary>
    /// <exception cref="InvalidOperationException">The sound made carries another name.</exception>
    public void Prepare()
    {
        if (Volatile.Read(ref _render) is null) return;
        lock (_gate!)
        {
            var render = _render;
            if (render is null) return;
            var made = render();
            if (made.Name != Name) throw new InvalidOperationException($"The sound made for \"{Name}\" is named \"{made.Name}\".");
            _samples = made.Samples;
            _channels = made.Channels;
            _frequency = made.Frequency;
            Volatile.Write(ref _render, null);
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
