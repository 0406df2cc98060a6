namespace Flexmarch.Engine;

/// <summary>
/// A blow that springs back: the local value swings out by <c>punch</c>, oscillates with <c>vibrato</c> and a
/// fading amplitude, and comes to rest where it started. <c>elasticity</c> (0 to 1) scales the swings back past
/// the start: 0 never passes it, 1 swings as far back as forth.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _punch;
    private readonly float _halfWaves;
    private readonly float _elasticity;
    private Vector3 _startVector;
    private Quaternion _startRotation;

    internal PunchTween(TweenSystem system, Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(system, duration)
    {
        _transform = transform;
        _channel = channel;
        _punch = punch;
        _halfWaves = Math.Max(vibrato, 0) + 0.5f;
        _elasticity = GameMath.Clamp01(elasticity);
        SetTarget(transform);
        SetEase(Ease.Linear);
    }

    /// <summary>The punch's offset factor at time p (0 to 1): 0 at both ends.</summary>
    internal static float Curve(float p, float halfWaves, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        float s = MathF.Sin(MathF.PI * halfWaves * p);
        if (s < 0f) s *= elasticity;
        return (1f - p) * s;
    }

    private protected override void Startup()
    {
        switch (_channel)
        {
            case TransformChannel.Position: _startVector = _transform.LocalPosition; break;
            case TransformChannel.Scale: _startVector = _transform.LocalScale; break;
            default: _startRotation = _transform.LocalRotation; break;
        }
    }

    private protected override void Apply(float eased, float linear)
    {
        var offset = _punch * Curve(eased, _halfWaves, _elasticity);
        switch (_channel)
        {
            case TransformChannel.Position: _transform.LocalPosition = _startVector + offset; break;
            case TransformChannel.Scale: _transform.LocalScale = _startVector + offset; break;
            default: _transform.LocalRotation = _startRotation * GameMath.Euler(offset); break;
        }
    }
}
