namespace Flexmarch.Engine;

/// <summary>
/// A move to an end point in hops: the travel follows the tween's easing, while each hop is a parabola of
/// <c>power</c> height over an equal share of the duration (in raw time, so the hops stay natural arcs whatever
/// the easing).
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly Vector3 _end;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _start;

    internal JumpTween(TweenSystem system, Transform transform, bool local, Vector3 end, float power, int jumps, float duration)
        : base(system, duration)
    {
        _transform = transform;
        _local = local;
        _end = end;
        _power = power;
        _jumps = Math.Max(jumps, 1);
        SetTarget(transform);
    }

    private protected override void Startup() => _start = _local ? _transform.LocalPosition : _transform.Position;

    private protected override void Apply(float eased, float linear)
    {
        float q = GameMath.Clamp01(linear) * _jumps;
        int k = Math.Min((int)q, _jumps - 1);
        float f = q - k;
        float hop = 4f * f * (1f - f) * _power;
        var p = _start + (_end - _start) * eased + new Vector3(0f, hop, 0f);
        if (_local) _transform.LocalPosition = p;
        else _transform.Position = p;
    }
}
