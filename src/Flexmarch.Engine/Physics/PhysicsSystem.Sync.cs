using Jitter2.LinearMath;

namespace Flexmarch.Engine.Hosting;

// Keeping transforms and simulated poses in step with each other around the library's step.
public sealed partial class PhysicsSystem
{
    /// <summary>A kinematic body asked to move further than this in one step is placed there instead of travelling.</summary>
    private const float KinematicTeleportDistance = 5f;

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
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.IsKinematic) FollowTransform(rb, dt, stepsLeft);
            else SyncDynamic(rb, dt, stepsLeft);
        }
    }

    /// <summary>
    /// Code moved a dynamic body's transform: the body is placed there and keeps its velocity. When the frame runs
    /// several steps, a short move is laid out over them, a share before each step, so that triggers and
    /// contacts meet the body along its way: a body moved a whole long frame's stride at once would
    /// otherwise leap over a thin trigger without ever touching it. A move longer than
    /// <see cref="KinematicTeleportDistance"/> is a jump to a new place and is made at once.
    /// </summary>
    private static void SyncDynamic(Rigidbody rb, float dt, int stepsLeft)
    {
        var body = rb.Sim.Body!;
        var t = rb.Transform;
        int stamp = t.WorldStamp;
        if (stamp != rb.Sim.SyncedStamp)
        {
            rb.Sim.SyncedStamp = stamp;
            var offset = t.Position - body.Position.ToNumerics();
            body.Orientation = Quaternion.Normalize(t.Rotation).ToJ();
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
    }

    /// <summary>
    /// Sends a kinematic body to its transform's pose over the rest of this frame's steps, so it pushes what it
    /// meets at the speed the code moved it. Code moves a transform once a frame; squeezing a long frame's
    /// travel into its first step would make the body strike whatever it carries many times faster than it moves.
    /// </summary>
    private static void FollowTransform(Rigidbody rb, float dt, int stepsLeft)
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
            return;
        }
        rb.Sim.SyncedStamp = stamp;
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

    /// <summary>Writes every moved dynamic body's pose into its transform, parents first.</summary>
    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.IsKinematic) continue;
            var body = rb.Sim.Body!;
            bool active = body.IsActive;
            // A nested body is rewritten even asleep: its parent body's write may have carried its transform off.
            if (active || rb.Sim.WasActive || rb.Sim.HasBodyAncestor)
            {
                var t = rb.Transform;
                var position = body.Position.ToNumerics();
                var rotation = body.Orientation.ToNumerics();
                if (t.Parent is null) t.SetLocalPositionAndRotation(position, rotation);
                else t.SetPositionAndRotation(position, rotation);
                rb.Sim.SyncedStamp = t.WorldStamp;
            }
            rb.Sim.WasActive = active;
        }
    }
}
