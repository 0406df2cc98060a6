using Jitter2.LinearMath;

namespace Flexmarch.Engine.Hosting;

// Keeping transforms and simulated poses in step with each other around the library's step.
public sealed partial class PhysicsSystem
{
    /// <summary>A kinematic body asked to move further than this in one step is placed there instead of travelling.</summary>
    private const float KinematicTeleportDistance = 5f;

    private readonly List<Transform> _movedTransforms = new();
    private readonly List<Rigidbody> _stepBodies = new();
    private readonly List<Rigidbody> _busyBodies = new();
    private readonly List<Rigidbody> _codeMovedBodies = new();
    private readonly List<Rigidbody> _writeBodies = new();
    private readonly List<Rigidbody> _writtenLastStep = new();
    private readonly List<Rigidbody> _nestedBodies = new();
    private static readonly Comparison<Rigidbody> ParentsFirst = static (a, b) =>
        a.Sim.Depth != b.Sim.Depth ? a.Sim.Depth.CompareTo(b.Sim.Depth) : a.InstanceId.CompareTo(b.InstanceId);

    /// <summary>A transform that a body or a static trigger follows went out of date.</summary>
    internal void TransformMoved(Transform t) => _movedTransforms.Add(t);

    /// <summary>Keeps a body in the coming steps' sync even while it sleeps (a force waits to be applied).</summary>
    internal void MarkBusy(Rigidbody rb)
    {
        if (rb.Sim.Busy || rb.Sim.Body is null) return;
        rb.Sim.Busy = true;
        _busyBodies.Add(rb);
    }

    /// <summary>
    /// Brings the simulation up to what code did since the last step. Only what can have changed is looked at:
    /// the bodies and static triggers whose transforms were written (they report themselves), the awake bodies,
    /// and the bodies with a force, a placement or a kinematic journey under way. Static objects are few and
    /// are checked by their stamps.
    /// </summary>
    private void SyncIn(float dt, int stepsLeft)
    {
        for (int i = 0; i < _statics.Count; i++)
        {
            var sb = _statics[i];
            var t = sb.Owner.Transform;
            int stamp = t.WorldStamp;
            if (stamp == sb.SyncedStamp) continue;
            sb.SyncedStamp = stamp;
            sb.Body.Position = t.Position.ToJ();
            sb.Body.Orientation = Quaternion.Normalize(t.Rotation).ToJ();
        }
        var active = _world!.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
            if (active[i].Tag is Rigidbody rb) ListForStep(rb);
        for (int i = 0; i < _busyBodies.Count; i++) ListForStep(_busyBodies[i]);
        _busyBodies.Clear();
        for (int i = 0; i < _stepBodies.Count; i++)
        {
            var rb = _stepBodies[i];
            rb.Sim.Busy = false;
            if (rb.Sim.Body is null) continue;
            if (rb.IsKinematic) FollowTransform(rb, dt, stepsLeft, _stamp);
            else SyncDynamic(rb, dt, stepsLeft, _stamp);
            if (rb.Sim.CodeMovedStep == _stamp) _codeMovedBodies.Add(rb);
            if (rb.Sim.KinematicMoving || rb.Sim.PlacementStepsLeft > 0) MarkBusy(rb);
        }
    }

    /// <summary>Takes in the transforms that reported a move since the last step: their bodies are synced, their static triggers refreshed.</summary>
    private void DrainMovedTransforms()
    {
        _stepBodies.Clear();
        _codeMovedBodies.Clear();
        for (int i = 0; i < _movedTransforms.Count; i++)
        {
            var t = _movedTransforms[i];
            t.QueuedForPhysics = false;
            if (t.WatchingBody is { } rb) ListForStep(rb);
            if (t.WatchingTriggers > 0) InvalidateStaticTriggers(t);
        }
        _movedTransforms.Clear();
    }

    private void ListForStep(Rigidbody rb)
    {
        if (rb.Sim.SyncedStep == _stamp) return;
        rb.Sim.SyncedStep = _stamp;
        _stepBodies.Add(rb);
    }

    private void InvalidateStaticTriggers(Transform t)
    {
        var comps = t.GameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider { Sim: { StaticTriggerIndex: >= 0, TriggerPoseValid: true } sim } trigger) continue;
            sim.TriggerPoseValid = false;
            _staleStaticTriggers.Add(trigger);
        }
    }

    /// <summary>
    /// Code moved a dynamic body's transform: the body is placed there and keeps its velocity. When the frame runs
    /// several steps, a short move is laid out over them, a share before each step, so that triggers and
    /// contacts meet the body along its way: a body moved a whole long frame's stride at once would
    /// otherwise leap over a thin trigger without ever touching it. A move longer than
    /// <see cref="KinematicTeleportDistance"/> is a jump to a new place and is made at once.
    /// </summary>
    private static void SyncDynamic(Rigidbody rb, float dt, int stepsLeft, int step)
    {
        var body = rb.Sim.Body!;
        var t = rb.Transform;
        int stamp = t.WorldStamp;
        if (stamp != rb.Sim.SyncedStamp)
        {
            rb.Sim.SyncedStamp = stamp;
            rb.Sim.CodeMovedStep = step;
            var offset = t.Position - body.Position.ToNumerics();
            // Each pose write makes the library refresh the body's place in its broad phase: skip the unchanged.
            var rotation = Quaternion.Normalize(t.Rotation);
            if (rotation != body.Orientation.ToNumerics()) body.Orientation = rotation.ToJ();
            BodyWake.Nudge(body);
            if (stepsLeft > 1 && offset.LengthSquared() <= KinematicTeleportDistance * KinematicTeleportDistance)
            {
                rb.Sim.PlacementLeft = offset;
                rb.Sim.PlacementStepsLeft = stepsLeft;
            }
            else
            {
                body.Position = t.Position.ToJ();
                rb.Sim.PlacementLeft = Vector3.Zero;
                rb.Sim.PlacementStepsLeft = 0;
            }
        }
        if (rb.Sim.PlacementStepsLeft > 0)
        {
            var share = rb.Sim.PlacementLeft / rb.Sim.PlacementStepsLeft;
            body.Position += share.ToJ();
            rb.Sim.PlacementLeft -= share;
            if (--rb.Sim.PlacementStepsLeft == 0) rb.Sim.PlacementLeft = Vector3.Zero;
        }
        if (rb.Sim.PendingForce != Vector3.Zero)
        {
            var impulse = (rb.Sim.PendingForce * dt).ToJ();
            body.ApplyImpulse(impulse, true);
            BodyWake.Nudge(body);
            rb.Sim.PendingForce = Vector3.Zero;
        }
        if (rb.Sim.PendingTorque != Vector3.Zero)
        {
            var angularImpulse = (rb.Sim.PendingTorque * dt).ToJ();
            body.AngularVelocity += JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld);
            BodyWake.Nudge(body);
            rb.Sim.PendingTorque = Vector3.Zero;
        }
        rb.Sim.PreStepVelocity = body.IsActive ? body.Velocity.ToNumerics() : Vector3.Zero;
        rb.Sim.PreStepStep = step;
    }

    /// <summary>
    /// Sends a kinematic body to its transform's pose over the rest of this frame's steps, so it pushes what it
    /// meets at the speed the code moved it. Code moves a transform once a frame; squeezing a long frame's
    /// travel into its first step would make the body strike whatever it carries many times faster than it moves.
    /// </summary>
    private static void FollowTransform(Rigidbody rb, float dt, int stepsLeft, int step)
    {
        var body = rb.Sim.Body!;
        var t = rb.Transform;
        int stamp = t.WorldStamp;
        if (stamp == rb.Sim.SyncedStamp)
        {
            if (rb.Sim.KinematicMoving && rb.Sim.KinematicStepsLeft > 0)
            {
                Travel(rb, t.Position, Quaternion.Normalize(t.Rotation), dt, rb.Sim.KinematicStepsLeft);
                rb.Sim.KinematicStepsLeft--;
                rb.Sim.PreStepStep = step;
                return;
            }
            if (rb.Sim.KinematicMoving)
            {
                // Arrived: stop, and settle exactly on the transform so integration error does not linger.
                rb.Sim.KinematicMoving = false;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                body.Position = t.Position.ToJ();
                body.Orientation = Quaternion.Normalize(t.Rotation).ToJ();
            }
            rb.Sim.PreStepVelocity = Vector3.Zero;
            rb.Sim.PreStepStep = step;
            return;
        }
        rb.Sim.SyncedStamp = stamp;
        rb.Sim.CodeMovedStep = step;
        rb.Sim.PreStepStep = step;
        var target = t.Position;
        var targetRotation = Quaternion.Normalize(t.Rotation);
        var offset = target - body.Position.ToNumerics();
        if (offset.LengthSquared() > KinematicTeleportDistance * KinematicTeleportDistance)
        {
            body.Position = target.ToJ();
            body.Orientation = targetRotation.ToJ();
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            rb.Sim.KinematicMoving = false;
            rb.Sim.KinematicStepsLeft = 0;
            rb.Sim.PreStepVelocity = Vector3.Zero;
            return;
        }
        Travel(rb, target, targetRotation, dt, stepsLeft);
        rb.Sim.KinematicStepsLeft = stepsLeft - 1;
    }

    /// <summary>Sets the velocities that bring a kinematic body to the pose in <paramref name="steps"/> steps of <paramref name="dt"/>.</summary>
    private static void Travel(Rigidbody rb, Vector3 target, Quaternion targetRotation, float dt, int steps)
    {
        var body = rb.Sim.Body!;
        float span = dt * steps;
        var velocity = (target - body.Position.ToNumerics()) / span;
        var turn = targetRotation * Quaternion.Conjugate(body.Orientation.ToNumerics());
        if (turn.W < 0) turn = Quaternion.Negate(turn);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sinHalf = axis.Length();
        var angular = Vector3.Zero;
        if (sinHalf > 1e-7f)
        {
            float angle = 2f * MathF.Atan2(sinHalf, turn.W);
            angular = axis / sinHalf * (angle / span);
        }
        body.Velocity = velocity.ToJ();
        body.AngularVelocity = angular.ToJ();
        rb.Sim.KinematicMoving = true;
        rb.Sim.PreStepVelocity = velocity;
    }

    /// <summary>
    /// Writes every moved dynamic body's pose into its transform, parents first: the awake ones, those that fell
    /// asleep in this step (one last write), and bodies nested under another body, which a parent's write may
    /// have carried off.
    /// </summary>
    private void WriteBack()
    {
        _writeBodies.Clear();
        var active = _world!.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
            if (active[i].Tag is Rigidbody { IsKinematic: false } rb) ListForWrite(rb);
        for (int i = 0; i < _writtenLastStep.Count; i++) ListForWrite(_writtenLastStep[i]);
        for (int i = 0; i < _nestedBodies.Count; i++) ListForWrite(_nestedBodies[i]);
        if (_writeBodies.Count > 1) _writeBodies.Sort(ParentsFirst);
        _writtenLastStep.Clear();
        for (int i = 0; i < _writeBodies.Count; i++)
        {
            var rb = _writeBodies[i];
            if (rb.IsKinematic || rb.Sim.Body is not { } body) continue;
            bool awake = body.IsActive;
            if (awake || rb.Sim.WasActive || rb.Sim.HasBodyAncestor)
            {
                var t = rb.Transform;
                var position = body.Position.ToNumerics();
                var rotation = body.Orientation.ToNumerics();
                if (t.Parent is null) t.SetLocalPositionAndRotation(position, rotation);
                else t.SetPositionAndRotation(position, rotation);
                rb.Sim.SyncedStamp = t.WorldStamp;
            }
            rb.Sim.WasActive = awake;
            if (awake) _writtenLastStep.Add(rb);
        }
    }

    private void ListForWrite(Rigidbody rb)
    {
        if (rb.Sim.WriteListedStep == _stamp) return;
        rb.Sim.WriteListedStep = _stamp;
        _writeBodies.Add(rb);
    }
}
