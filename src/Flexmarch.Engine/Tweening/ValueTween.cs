namespace Flexmarch.Engine;

/// <summary>
/// A tween of one value through a getter and a setter: the getter is read once, when the tween starts, and the
/// setter is called on every advance with the value blended from that start to the end (unclamped, so overshooting
/// curves go beyond the end).
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private T _start = default!;

    internal ValueTween(TweenSystem system, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        : base(system, duration)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _blend = blend;
        End = end;
    }

    /// <summary>The value the tween ends on.</summary>
    public T End { get; }

    /// <summary>The value read when the tween started (the type's default before).</summary>
    public T Start => _start;

    private protected override void Startup() => _start = _get();

    private protected override void Apply(float eased, float linear) => _set(_blend(_start, End, eased));
}
