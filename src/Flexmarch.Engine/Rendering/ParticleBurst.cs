namespace Flexmarch.Engine;

/// <summary>
/// A short burst of small cubes thrown out from the object's position, falling under gravity and shrinking
/// as they fade from <see cref="StartColor"/> to <see cref="EndColor"/>. Simulated in game time in Update; the host
/// draws the live particles. At most <see cref="MaxParticles"/> live at once; extra ones are dropped.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    /// <summary>Capacity of one burst component.</summary>
    public const int MaxParticles = 256;

    [NotCopied] private readonly ParticleState _particles = new();

    /// <summary>Particles thrown by <see cref="Emit()"/>.</summary>
    public int Count { get; set; } = 24;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Launch speed in units per second; each particle gets between half and all of it.</summary>
    public float Speed { get; set; } = 4f;

    /// <summary>Added upward speed, so bursts fountain rather than scatter evenly.</summary>
    public float UpwardSpeed { get; set; } = 2f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Edge length of a particle at birth; it shrinks to nothing over its life.</summary>
    public float Size { get; set; } = 0.15f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Emits a burst whenever the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Live particles.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>True while any particle is alive.</summary>
    public bool IsPlaying => _particles.Count > 0;

    /// <summary>Throws <see cref="Count"/> particles from the object's current position.</summary>
    public void Emit() => Emit(Count);

    /// <summary>Throws <paramref name="count"/> particles from the object's current position.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (int i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            var dir = RandomDirection();
            float speed = Speed * (0.5f + 0.5f * NextFloat());
            _particles.Positions[_particles.Count] = origin;
            _particles.Velocities[_particles.Count] = dir * speed + new Vector3(0f, UpwardSpeed, 0f);
            _particles.Ages[_particles.Count] = 0f;
            _particles.Count++;
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _particles.Count = 0;

    /// <summary>The state of live particle <paramref name="index"/> (0 ≤ index &lt; <see cref="ParticleCount"/>), in world space.</summary>
    public void GetParticle(int index, out Vector3 position, out float size, out Color color)
    {
        if ((uint)index >= (uint)_particles.Count) throw new ArgumentOutOfRangeException(nameof(index));
        float t = Lifetime > 0f ? GameMath.Clamp01(_particles.Ages[index] / Lifetime) : 1f;
        position = _particles.Positions[index];
        size = Size * (1f - t);
        color = Color.Lerp(StartColor, EndColor, t);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Emit();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (_particles.Count == 0 || dt <= 0f) return;
        var g = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            _particles.Ages[i] += dt;
            if (_particles.Ages[i] >= Lifetime)
            {
                // Keep the live ones packed at the front: move the last one into the gap.
                _particles.Count--;
                _particles.Positions[i] = _particles.Positions[_particles.Count];
                _particles.Velocities[i] = _particles.Velocities[_particles.Count];
                _particles.Ages[i] = _particles.Ages[_particles.Count];
                continue;
            }
            _particles.Velocities[i] += g;
            _particles.Positions[i] += _particles.Velocities[i] * dt;
        }
    }

    private Vector3 RandomDirection()
    {
        // Uniform on the sphere from two uniform numbers.
        float z = NextFloat() * 2f - 1f;
        float a = NextFloat() * MathF.PI * 2f;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    // A private generator so bursts never disturb the game's seeded random sequence.
    private float NextFloat()
    {
        _particles.Random ^= _particles.Random << 13;
        _particles.Random ^= _particles.Random >> 17;
        _particles.Random ^= _particles.Random << 5;
        return (_particles.Random & 0xFFFFFF) / (float)0x1000000;
    }
}
