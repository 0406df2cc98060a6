namespace Flexmarch.Engine.Tests.Physics;

/// <summary>
/// A body resting on the floor is nudged by code after every possible length of rest, the frame it is due to fall
/// asleep included: every kind of nudge must move it.
/// </summary>
public class SleepAndNudges
{
    public enum Nudge
    {
        Impulse,
        VelocityChange,
        Force,
        Velocity,
        AngularImpulse,
        AngularVelocity,
        Torque,
        Position,
        Rotation,
        TransformMove,
    }

    public static TheoryData<Nudge> Nudges => new()
    {
        Nudge.Impulse, Nudge.VelocityChange, Nudge.Force, Nudge.Velocity, Nudge.AngularImpulse, Nudge.AngularVelocity, Nudge.Torque,
        Nudge.Position, Nudge.Rotation, Nudge.TransformMove,
    };

    [Theory]
    [MemberData(nameof(Nudges))]
    public void ANudgeMovesARestingBodyWhateverHowLongItHasRested(Nudge nudge)
    {
        var failures = new List<int>();
        // The box settles within a few frames and sleeps about a second later: cover all of it and beyond.
        for (int rest = 1; rest <= 110; rest++)
        {
            var host = new HeadlessHost();
            PhysicsWorld.Floor();
            var box = PhysicsWorld.Box("Box", new Vector3(0, 0.5f, 0), Vector3.One);
            var rb = box.GetComponent<Rigidbody>()!;
            host.Frames(rest);
            var before = box.Transform.Position;
            var turnBefore = box.Transform.Rotation;
            switch (nudge)
            {
                case Nudge.Impulse: rb.AddForce(new Vector3(0, 0, 4), ForceMode.Impulse); break;
                case Nudge.VelocityChange: rb.AddForce(new Vector3(0, 0, 4), ForceMode.VelocityChange); break;
                case Nudge.Force: rb.AddForce(new Vector3(0, 0, 400)); break;
                case Nudge.Velocity: rb.Velocity = new Vector3(0, 0, 4); break;
                case Nudge.AngularImpulse: rb.AddTorque(new Vector3(0, 6, 0), ForceMode.VelocityChange); break;
                case Nudge.AngularVelocity: rb.AngularVelocity = new Vector3(0, 6, 0); break;
                case Nudge.Torque: rb.AddTorque(new Vector3(0, 600, 0)); break;
                case Nudge.Position: rb.Position = before + new Vector3(0, 2, 0); break;
                case Nudge.Rotation: rb.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f) * turnBefore; break;
                case Nudge.TransformMove: box.Transform.Position = before + new Vector3(0, 2, 0); break;
            }
            // A tipped box takes most of a second to fall back onto a face.
            host.Frames(nudge == Nudge.Rotation ? 60 : 20);
            bool moved = nudge switch
            {
                Nudge.AngularImpulse or Nudge.AngularVelocity or Nudge.Torque => MathF.Abs(Quaternion.Dot(turnBefore, box.Transform.Rotation)) < 0.99f,
                // Tipped onto an edge, the box must fall back flat rather than hang there asleep.
                Nudge.Rotation => MathF.Abs(Quaternion.Dot(turnBefore, box.Transform.Rotation)) > 0.999f || FlatOnAFace(box.Transform.Rotation),
                Nudge.Position or Nudge.TransformMove => box.Transform.Position.Y < before.Y + 1.9f && box.Transform.Position.Y > before.Y - 0.1f && !rb.IsSleeping,
                _ => box.Transform.Position.Z > before.Z + 0.5f,
            };
            if (!moved) failures.Add(rest);
        }
        Assert.True(failures.Count == 0, $"{nudge} was lost after resting {string.Join(", ", failures)} frames");
    }

    private static bool FlatOnAFace(Quaternion rotation)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return MathF.Max(MathF.Abs(up.X), MathF.Max(MathF.Abs(up.Y), MathF.Abs(up.Z))) > 0.999f;
    }
}
