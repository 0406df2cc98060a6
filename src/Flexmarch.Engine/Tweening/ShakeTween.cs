/*
 * Startup stores the channel's local value and resets the path; Apply then turns progress into one
 * of a fixed number of segments and blends between that segment's two offsets. Offsets are drawn
 * only as a segment is entered, each direction depending on the previous one. Apply therefore
 * relies on the state Startup and earlier calls left behind.
 */
namespace Flexmarch.Engine;

/// <summary>
/// A shake about where the local value started: it jumps between random offsets up to <c>strength</c> per axis,
/// <c>vibrato</c> times a second, with an amplitude fading to nothing at the end. <c>randomness</c> (0 to 180
/// degrees) is how far each new direction may stray from the opposite of the last one.
/// </summary>
internal sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _strength;
    private readonly int _segments;
    private readonly float _randomness;
    private Vector3 _startVector;
    private Quaternion _startRotation;
    private Vector3 _from;
    private Vector3 _to;
    private Vector3 _direction;
    private int _segment;

    internal ShakeTween(TweenSystem system, Transform transform, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness)
        : base(system, duration)
    {
        _transform = transform;
        _channel = channel;
        _strength = strength;
        // Vibrato 10 over 0.5 s gives 5 segments; the minimum of 1 keeps the last index in Apply
        // from going negative.
        _segments = Math.Max(1, (int)MathF.Round(Math.Max(vibrato, 1) * Math.Max(duration, 0f)));
        _randomness = Math.Clamp(randomness, 0f, 180f) / 180f;
        SetTarget(transform);
        SetEase(Ease.Linear);
    }

    private protected override void Startup()
    {
        if (_channel == TransformChannel.Rotation) _startRotation = _transform.LocalRotation;
        else _startVector = _channel == TransformChannel.Scale ? _transform.LocalScale : _transform.LocalPosition;
        _from = _to = Vector3.Zero;
        _direction = RandomUnit();
        _segment = -1;
    }

    private protected override void Apply(float eased, float linear)
    {
        float p = GameMath.Clamp01(eased);
        // Full progress would give an index one past the end, so it stays in the last segment.
        int k = Math.Min((int)(p * _segments), _segments - 1);
        // When progress runs backwards the path restarts from zero with new random offsets; the
        // earlier ones are not replayed.
        if (k < _segment) { _segment = -1; _from = _to = Vector3.Zero; }
        // Segments skipped by a long frame still draw their offsets, keeping the from/to chain
        // unbroken.
        while (_segment < k)
        {
            _from = _to;
            _to = NextOffset();
            _segment++;
        }
        float within = GameMath.Clamp01(p * _segments - k);
        var offset = (_from + (_to - _from) * within) * (1f - p);
        switch (_channel)
        {
            case TransformChannel.Position: _transform.LocalPosition = _startVector + offset; break;
            case TransformChannel.Scale: _transform.LocalScale = _startVector + offset; break;
            default: _transform.LocalRotation = _startRotation * GameMath.Euler(offset); break;
        }
    }

    private Vector3 NextOffset()
    {
        var candidate = RandomUnit();
        // Randomness 0 gives the exact opposite direction and 1 the candidate itself; in between,
        // the two can cancel out, hence the length test before normalizing.
        var d = -_direction + (candidate + _direction) * _randomness;
        _direction = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : candidate;
        return _direction * _strength;
    }

    private Vector3 RandomUnit()
    {
        var r = Scheduler.Random;
        // Points outside the unit sphere are rejected so cube corners don't favour diagonals, and
        // tiny ones so the division stays stable.
        for (int i = 0; i < 16; i++)
        {
            var v = new Vector3(r.NextSingle() * 2f - 1f, r.NextSingle() * 2f - 1f, r.NextSingle() * 2f - 1f);
            float l = v.LengthSquared();
            if (l > 1e-4f && l <= 1f) return v / MathF.Sqrt(l);
        }
        return Vector3.UnitX;
    }
}
