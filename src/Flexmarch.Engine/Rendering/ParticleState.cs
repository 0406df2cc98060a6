namespace Flexmarch.Engine;

/// <summary>
/// The live particles of one <see cref="ParticleBurst"/> and its random sequence, gathered so copies never carry
/// them.
/// </summary>
internal sealed class ParticleState
{
    public readonly Vector3[] Positions = new Vector3[ParticleBurst.MaxParticles];
    public readonly Vector3[] Velocities = new Vector3[ParticleBurst.MaxParticles];
    public readonly float[] Ages = new float[ParticleBurst.MaxParticles];
    public int Count;
    public uint Random = 0x9E3779B9u;
}
