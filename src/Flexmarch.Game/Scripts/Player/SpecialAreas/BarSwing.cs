namespace Flexmarch.Game;

/// <summary>Swings its object about its local x axis like a pendulum: ±<see cref="amplitude"/> degrees, one full swing every <see cref="period"/> seconds of game time.</summary>
public class BarSwing : Behaviour
{
    /// <summary>Largest angle either side of the rest pose, in degrees.</summary>
    public float amplitude = 25f;

    /// <summary>Seconds for a swing there and back.</summary>
    public float period = 2.6f;

    [NotCopied] private Quaternion _rest = Quaternion.Identity;
    [NotCopied] private float _time;

    protected override void Awake() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        if (period <= 0f) return;
        _time += Time.DeltaTime;
        float angle = amplitude * MathF.Sin(_time * 2f * MathF.PI / period);
        Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle * GameMath.Deg2Rad);
    }
}
