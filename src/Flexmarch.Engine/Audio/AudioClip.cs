namespace Flexmarch.Engine;

/// <summary>
/// A named sound: float samples in [-1, 1], interleaved when stereo, at <see cref="Frequency"/> frames per second.
/// Clips are shared assets: copies of an object that holds one refer to the same clip. Samples must not change
/// while the clip plays.
/// </summary>
[SharedAsset]
public sealed class AudioClip
{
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
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>The asset name the game looks clips up by (exact, case-sensitive).</summary>
    public string Name { get; }

    /// <summary>The samples, interleaved left/right when <see cref="Channels"/> is 2.</summary>
    public float[] Samples { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Number of sample frames (samples per channel).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Duration in seconds at normal pitch.</summary>
    public float Length => (float)Frames / Frequency;

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
