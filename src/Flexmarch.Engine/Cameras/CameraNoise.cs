namespace Flexmarch.Engine;

/// <summary>
/// The noise stage of a virtual camera: Perlin noise that shakes the shown position and rotation without moving
/// the camera's own transform. <see cref="AmplitudeGain"/> scales how far it shakes (0 = still) and
/// <see cref="FrequencyGain"/> how fast. Gains are read every frame, so game code drives a shake by writing them.
/// </summary>
[Serializable]
public sealed class CameraNoise
{
    // Each axis reads its own row of the noise plane so the six channels move independently.
    private static readonly float[] AxisRows = [3.17f, 17.71f, 29.33f, 41.59f, 53.87f, 67.13f];

    /// <summary>Multiplies the amplitudes; 0 (the default) gives no shake, 2 twice the movement of 1.</summary>
    public float AmplitudeGain { get; set; }

    /// <summary>Multiplies <see cref="Frequency"/>; changes the speed without a jump in the noise.</summary>
    public float FrequencyGain { get; set; } = 1f;

    /// <summary>Largest position offset per camera axis (x right, y up, z forward) at gain 1, in world units.</summary>
    public Vector3 PositionAmplitude { get; set; } = new(0.12f, 0.12f, 0.06f);

    /// <summary>Largest rotation offset about the camera's x (pitch), y (yaw) and z (roll) axes at gain 1, in degrees.</summary>
    public Vector3 RotationAmplitude { get; set; } = new(1.2f, 1.2f, 0.8f);

    /// <summary>Noise features per second at frequency gain 1.</summary>
    public float Frequency { get; set; } = 8f;

    /// <summary>The position offset applied last frame, in the camera's own axes.</summary>
    public Vector3 PositionOffset { get; private set; }

    /// <summary>The rotation offset applied last frame, Euler degrees in the camera's own axes.</summary>
    public Vector3 RotationOffset { get; private set; }

    [NotCopied] private float _phase;
    [NotCopied] private float _seed;

    /// <summary>Where the noise is along its path; advances by frame time × frequency × frequency gain.</summary>
    public float Phase
    {
        get => _phase;
        set => _phase = value;
    }

    internal void SetSeed(float seed) => _seed = seed;

    /// <summary>Moves the noise on by <paramref name="deltaTime"/> seconds and works out this frame's offsets.</summary>
    internal void Advance(float deltaTime)
    {
        _phase += deltaTime * Frequency * FrequencyGain;
        // The noise repeats every 256 units, so wrapping at a multiple of that is seamless and keeps float
        // precision from turning the noise into steps on long runs.
        if (_phase > 4096f) _phase -= 4096f;
        Sample(_phase);
    }

    /// <summary>Works out the offsets for a given phase (current gains and amplitudes).</summary>
    internal void Sample(float phase)
    {
        float g = AmplitudeGain;
        if (g == 0f)
        {
            PositionOffset = Vector3.Zero;
            RotationOffset = Vector3.Zero;
            return;
        }
        float s = _seed;
        var pa = PositionAmplitude * g;
        var ra = RotationAmplitude * g;
        PositionOffset = new Vector3(
            pa.X * Perlin.Signed(phase, AxisRows[0] + s),
            pa.Y * Perlin.Signed(phase, AxisRows[1] + s),
            pa.Z * Perlin.Signed(phase, AxisRows[2] + s));
        RotationOffset = new Vector3(
            ra.X * Perlin.Signed(phase, AxisRows[3] + s),
            ra.Y * Perlin.Signed(phase, AxisRows[4] + s),
            ra.Z * Perlin.Signed(phase, AxisRows[5] + s));
    }
}
