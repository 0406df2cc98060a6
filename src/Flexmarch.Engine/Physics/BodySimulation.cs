using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine;

/// <summary>The run-time state of one <see cref="Rigidbody"/> in the simulation, gathered so copies never carry it.</summary>
internal sealed class BodySimulation
{
    /// <summary>The library's body while this one is registered.</summary>
    public JRigidBody? Body;

    /// <summary>The solid colliders attached to the body.</summary>
    public readonly List<Collider> Colliders = new(2);

    /// <summary>The transform's <see cref="Transform.WorldStamp"/> the body last took its pose from or wrote its pose to.</summary>
    public int SyncedStamp;

    /// <summary>The fixed step in which the body was last brought up to date with its transform, and whether code had moved it.</summary>
    public int SyncedStep = -1;
    public int CodeMovedStep = -1;

    /// <summary>The fixed step whose <see cref="PreStepVelocity"/> was taken; an older one means the body was at rest.</summary>
    public int PreStepStep = -1;

    /// <summary>Listed for the coming steps: a force, a shared-out placement or a kinematic journey is under way.</summary>
    public bool Busy;

    /// <summary>The fixed step in which the body was last listed for the write-back or the trigger pass.</summary>
    public int WriteListedStep = -1;
    public int MovingListedStep = -1;

    public int Depth;
    public bool HasBodyAncestor;
    public bool WasActive;

    /// <summary>A kinematic body travelling to where code put its transform, over <see cref="KinematicStepsLeft"/> steps.</summary>
    public bool KinematicMoving;
    public int KinematicStepsLeft;

    /// <summary>What is left of a code move of a dynamic body, shared out over the frame's remaining steps.</summary>
    public Vector3 PlacementLeft;
    public int PlacementStepsLeft;

    public Vector3 PendingForce;
    public Vector3 PendingTorque;
    public Vector3 PreStepVelocity;

    /// <summary>Velocities set before the body reached the simulation, handed to it when it does.</summary>
    public Vector3 VelocityBeforeBody;
    public Vector3 AngularVelocityBeforeBody;
}
