namespace Flexmarch.Engine;

/// <summary>
/// A linear gain ramp counted in whole output frames, so its ends are exact: a fade-out's last frame is at 0 and a
/// fade-in's last at 1. Its length in frames is fixed at the first mix that plays it, when the output rate is known.
/// </summary>
internal struct Fade
{
    public int Done;
    public int Total;

    public readonly bool Finished => Total > 0 && Done >= Total;

    /// <summary>Fixes the length at <paramref name="sampleRate"/> if not yet fixed.</summary>
    public void Begin(float seconds, int sampleRate)
    {
        if (Total == 0) Total = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }

    /// <summary>The gain of the next frame of a fade-out, moving the ramp on.</summary>
    public float NextOut() => Done >= Total ? 0f : (float)(Total - ++Done) / Total;

    /// <summary>The gain of the next frame of a fade-in, moving the ramp on.</summary>
    public float NextIn() => Done >= Total ? 1f : (float)++Done / Total;

    public void Skip(int frames) => Done = (int)Math.Min(Total, (long)Done + frames);
}
