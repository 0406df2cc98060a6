using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine;

/// <summary>The run-time state of one <see cref="Joint"/> in the simulation, gathered so copies never carry it.</summary>
internal sealed class JointSimulation
{
    public bool Registered;

    /// <summary>Built into the library, between these two bodies (the second null for the world).</summary>
    public bool Built;
    public JRigidBody? BuiltSelf;
    public JRigidBody? BuiltOther;
}
