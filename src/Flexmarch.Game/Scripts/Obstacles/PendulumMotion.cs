namespace Flexmarch.Game;

/// <summary>
/// Swings its object for ever about <see cref="swingAxis"/>, a sine of game time: ± <see cref="amplitude"/>
/// degrees, <see cref="frequency"/> radians per second (a punching bag on its pivot).
/// </summary>
public class PendulumMotion : Behaviour
{
    /// <summary>The largest swing, in degrees.</summary>
    public float amplitude = 30f;

    /// <summary>Radians per second: the default swings once every 2π s.</summary>
    public float frequency = 1f;

    public Vector3 swingAxis = new(0f, 0f, 1f);

    private float angle;
    private float startTime;

    /// <summary>The swing of the last frame, in degrees.</summary>
    public float Angle => angle;

    protected override void Start() => startTime = Time.GameTime;

    protected override void Update()
    {
        angle = amplitude * MathF.Sin((Time.GameTime - startTime) * frequency);
        var axis = swingAxis.LengthSquared() > 1e-12f ? Vector3.Normalize(swingAxis) : Vector3.UnitZ;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(axis, -angle * MathF.PI / 180f);
    }
}
