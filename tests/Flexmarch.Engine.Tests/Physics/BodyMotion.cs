/*
 * Checks how rigid bodies respond to forces, constraints and moves made through the Transform.
 * Each test builds a small scene, runs frames so that the bodies enter the simulation, makes its
 * change, and steps again before reading pose or velocity. The pose must agree in both directions:
 * code that moves a Transform moves the body, and simulated motion shows in the Transform.
 */
namespace Flexmarch.Engine.Tests.Physics;

public class BodyMotion
{
    [Fact]
    public void KinematicToDynamicKeepsThePoseTheGameSees()
    {
        var host = new HeadlessHost();
        var go = PhysicsWorld.Box("Pointer", Vector3.Zero, Vector3.One, kinematic: true, gravity: false);
        var rb = go.GetComponent<Rigidbody>()!;
        host.Frame();
        var pose = new Vector3(3, 4, 5);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        go.Transform.SetPositionAndRotation(pose, turn);
        // This frame carries the new pose to the kinematic body before the switch; the test then
        // checks that becoming dynamic does not bring back the old pose.
        host.Frame();

        rb.IsKinematic = false;
        // With no gravity and no velocity, any movement over these frames comes from the switch
        // itself.
        host.Frames(30);

        Assert.True(Vector3.Distance(pose, go.Transform.Position) < 1e-4f, $"moved to {go.Transform.Position}");
        Assert.True(Quaternion.Dot(turn, go.Transform.Rotation) > 0.99999f);
        Assert.Equal(pose, rb.Position, new Vector3Tolerance(1e-4f));
        Assert.Equal(Vector3.Zero, rb.Velocity, new Vector3Tolerance(1e-4f));
    }

    [Theory]
    [InlineData(ForceMode.Force, 120f, 1f, true)]           // F / m × step = 120 / 2 / 60
    [InlineData(ForceMode.Acceleration, 120f, 2f, true)]    // a × step
    [InlineData(ForceMode.Impulse, 120f, 60f, false)]       // J / m, at once
    [InlineData(ForceMode.VelocityChange, 120f, 120f, false)]
    public void ForceModesChangeVelocityByTheirMeasure(ForceMode mode, float amount, float expectedDv, bool overAStep)
    {
        var host = new HeadlessHost();
        var go = PhysicsWorld.Ball("Body", new Vector3(0, 10, 0), 0.5f, gravity: false);
        var rb = go.GetComponent<Rigidbody>()!;
        // A mass other than 1 separates the modes that divide by mass from those that do not: an
        // impulse of 120 gives 60, a velocity change of 120 gives 120.
        rb.Mass = 2f;
        rb.Drag = 0f;
        host.Frame();

        rb.AddForce(new Vector3(0, amount, 0), mode);
        // Impulse and velocity change show at once, before any step; force and acceleration need
        // the step to act.
        if (!overAStep) Assert.Equal(expectedDv, rb.Velocity.Y, 3);
        host.Frame();
        Assert.Equal(expectedDv, rb.Velocity.Y, 2);
        host.Frame();
        // A second frame without a new call must add nothing, which shows that a force lasts for
        // one step.
        Assert.Equal(expectedDv, rb.Velocity.Y, 2);
    }

    [Fact]
    public void PushedBodyComesToRestWithVelocityExactlyZero()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var go = PhysicsWorld.Box("Pointer", new Vector3(0, 0.5f, 0), Vector3.One);
        var rb = go.GetComponent<Rigidbody>()!;
        host.Frames(5);
        rb.AddForce(new Vector3(3, 0, 1), ForceMode.VelocityChange);
        host.Frame();
        // The push has a speed of about 3.16, so the body must still be clearly moving after one
        // frame of friction.
        Assert.True(rb.Velocity.Length() > 1f);

        // The comparison is exact on purpose: game code may wait for zero velocity, and a tiny
        // leftover would keep it waiting.
        Assert.True(host.RunUntil(() => rb.Velocity == Vector3.Zero, maxSeconds: 6), $"still moving at {rb.Velocity}");
        Assert.Equal(0f, rb.Velocity.LengthSquared());
        Assert.Equal(Vector3.Zero, rb.AngularVelocity);
        Assert.True(rb.IsSleeping);
        Assert.True(go.Transform.Position.X > 0.5f, "it slid before stopping");
    }

    [Fact]
    public void KinematicBodyMovedByItsTransformPushesADynamicBody()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Floor();
        var crate = PhysicsWorld.Box("Crate", new Vector3(0, 0.5f, 3), Vector3.One);
        var pusher = PhysicsWorld.Box("Pusher", new Vector3(0, 0.6f, 0), new Vector3(2, 1, 1), kinematic: true);
        host.Advance(1.5);
        // The crate must be asleep first, so that the push also proves that a moving kinematic
        // body wakes it.
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);

        for (int i = 0; i < 90; i++)
        {
            // Ninety steps of 0.05 carry the pusher 4.5 units. With both boxes half a unit deep
            // from the centre, a crate touching its front sits near z = 5.5, and the check at 5.3
            // leaves some slack.
            pusher.Transform.Position += new Vector3(0, 0, 0.05f);
            host.Frame();
        }

        // The pusher's front reached z = 4.5 + 0.5; the crate is in front of it, not inside it.
        Assert.True(crate.Transform.Position.Z > 5.3f, $"crate at {crate.Transform.Position}");
        Assert.Equal(4.5f, pusher.Transform.Position.Z, 3);
    }

    [Fact]
    public void DynamicBodyMovedByCodeIsPlacedThereAndKeepsFalling()
    {
        var host = new HeadlessHost();
        var go = PhysicsWorld.Ball("Runner", new Vector3(0, 10, 0), 0.5f);
        var rb = go.GetComponent<Rigidbody>()!;
        host.Advance(0.5);
        float fallSpeed = rb.Velocity.Y;
        go.Transform.Position = new Vector3(2, 20, 0);
        host.Frame();
        Assert.Equal(2f, go.Transform.Position.X, 3);
        // One frame of falling has passed since the placement, so the height may be a little under
        // 20.
        Assert.InRange(go.Transform.Position.Y, 19.8f, 20f);
        Assert.True(rb.Velocity.Y < fallSpeed, "the fall goes on from where it was placed");
    }

    [Fact]
    public void FrozenAxesHoldAgainstImpulses()
    {
        var host = new HeadlessHost();
        var go = PhysicsWorld.Ball("Body", new Vector3(0, 5, 0), 0.5f, gravity: false);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        host.Frame();
        rb.AddForce(new Vector3(5, 0, 5), ForceMode.VelocityChange);
        rb.AddTorque(new Vector3(3, 3, 3), ForceMode.VelocityChange);
        host.Frames(30);
        Assert.Equal(0f, go.Transform.Position.X, 4);
        // At speed 5 for half a second the free axis covers about 2.5 units, which shows that the
        // freeze holds x without stopping the whole body.
        Assert.True(go.Transform.Position.Z > 2f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, go.Transform.Rotation) > 0.9999f);
    }

    internal sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance has no matching hash, so a constant keeps the rule that
        /// equal values share a hash code.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
