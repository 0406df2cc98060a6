namespace Flexmarch.Engine;

/// <summary>
/// Tweens of an audio source; the source is their target, so <c>Tweens.Kill(source)</c> stops them. Call them
/// as <c>AudioTweens.Pitch(source, …)</c> (the source's own <c>Pitch</c> and <c>Volume</c> properties hide the
/// extension form). Values outside the source's ranges are clamped by the source as they are set.
/// </summary>
public static class AudioTweens
{
    /// <summary>Tweens the source's pitch to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween Pitch(this AudioSource source, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Tweens.To(() => source.Pitch, p => source.Pitch = p, end, duration).SetTarget(source);
    }

    /// <summary>Tweens the source's volume to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween Volume(this AudioSource source, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Tweens.To(() => source.Volume, v => source.Volume = v, end, duration).SetTarget(source);
    }
}
