/*
 * Checks what the lerp components write for a given value: local position, local rotation, a blend
 * of two markers, and a path of waypoints. Most tests set the start value through LerpFixture,
 * fill in the end points, run one frame and compare the transform. GetNormalized is checked beside
 * it, since it answers for a point without a frame and differs between components. Near and
 * SameRotation absorb floating-point error.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Lerps;

public class LerpTargets
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by the angle between the two rotations instead of by their components, so small
    /// rounding differences pass.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(GameMath.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The angles themselves are blended, so 0.5 of 270 is 135. A shortest-path blend of the
    /// rotations would turn the other way and end at -45. The value 1.5 is clamped to 1 and gives
    /// 270.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 135f)]
    [InlineData(1f / 3f, 90f)]
    [InlineData(2f / 3f, 180f)]
    [InlineData(1.5f, 270f)]
    public void LocalRotationBlendsTheAnglesWithoutWrapping(float value, float expectedYaw)
    {
        var f = new LerpFixture<LocalRotationLerper>(value);
        f.Lerp.finalAngle = new Vector3(0f, 270f, 0f);
        f.Host.Frame();
        SameRotation(GameMath.Euler(0f, expectedYaw, 0f), f.Object.Transform.LocalRotation);
        Assert.Equal(new Vector3(0f, expectedYaw, 0f), f.Lerp.GetNormalized(value), new Vector3Comparer());
    }

    /// <summary>
    /// From 4 to 8 at a quarter is 4 + 0.25 * 4 = 5, and from 90 to 150 degrees at half is 120.
    /// With a start at zero, code that ignored the start would pass as well.
    /// </summary>
    [Fact]
    public void BothEndsCountWhenNeitherIsTheOrigin()
    {
        var position = new LerpFixture<LocalPositionLerper>(0.25f);
        position.Lerp.startingPosition = new Vector3(4f, 0f, 0f);
        position.Lerp.finalPosition = new Vector3(8f, 0f, 4f);
        position.Host.Frame();
        Near(new Vector3(5f, 0f, 1f), position.Object.Transform.LocalPosition);

        var rotation = new LerpFixture<LocalRotationLerper>(0.5f);
        rotation.Lerp.startingAngle = new Vector3(0f, 90f, 0f);
        rotation.Lerp.finalAngle = new Vector3(0f, 150f, 0f);
        rotation.Host.Frame();
        SameRotation(GameMath.Euler(0f, 120f, 0f), rotation.Object.Transform.LocalRotation);
    }

    [Fact]
    public void AnExplicitTargetIsMovedInsteadOfTheComponentsOwnObject()
    {
        var f = new LerpFixture<LocalPositionLerper>(1f);
        var other = new GameObject("other");
        f.Lerp.objectToLerp = other.Transform;
        f.Lerp.finalPosition = new Vector3(0f, 3f, 0f);
        f.Host.Frame();
        Near(new Vector3(0f, 3f, 0f), other.Transform.LocalPosition);
        Near(Vector3.Zero, f.Object.Transform.LocalPosition);
    }

    /// <summary>
    /// The blended point is taken as local to the component's object: at 0.5 it is (0, 1, 0), which
    /// the object at x = 10 turns into (10, 1, 0). An input of 3 is clamped to 1. No frame runs, so
    /// the object keeps the position set here.
    /// </summary>
    [Fact]
    public void LocalPositionNormalisedPointGoesThroughTheComponentsOwnTransform()
    {
        var f = new LerpFixture<LocalPositionLerper>();
        f.Object.Transform.Position = new Vector3(10f, 0f, 0f);
        f.Lerp.startingPosition = Vector3.Zero;
        f.Lerp.finalPosition = new Vector3(0f, 2f, 0f);
        Near(new Vector3(10f, 1f, 0f), f.Lerp.GetNormalized(0.5f));
        Near(new Vector3(10f, 2f, 0f), f.Lerp.GetNormalized(3f));
    }

    [Fact]
    public void TransformLerperBlendsTheMarkersInWorldSpace()
    {
        var f = new LerpFixture<TransformLerper>(0.5f);
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(0f, 0f, 4f);
        b.Rotation = GameMath.Euler(0f, 90f, 0f);
        f.Lerp.startTransform = a;
        f.Lerp.endTransform = b;
        f.Host.Frame();
        Near(new Vector3(0f, 0f, 2f), f.Object.Transform.Position);
        SameRotation(GameMath.Euler(0f, 45f, 0f), f.Object.Transform.Rotation);

        // With rotation off, the jump to 2 moves the object to the end marker, clamped, but leaves
        // the 45 degrees from the earlier frame.
        f.Lerp.withRotation = false;
        f.Lerp.SetLerpValue(2f);
        f.Host.Frame();
        Near(new Vector3(0f, 0f, 4f), f.Object.Transform.Position);
        SameRotation(GameMath.Euler(0f, 45f, 0f), f.Object.Transform.Rotation);
        Assert.Equal(1, f.AtEnd);
    }

    /// <summary>
    /// Three points make two segments, and each takes half of the value whatever its length. So
    /// 0.25 is halfway along the first, at x = 1, and 0.75 is halfway along the second, at z = 1.
    /// Values outside 0 to 1 stop at the end points.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.25f, 1f, 0f, 0f)]
    [InlineData(0.75f, 2f, 0f, 1f)]
    [InlineData(1f, 2f, 0f, 2f)]
    [InlineData(1.4f, 2f, 0f, 2f)]
    [InlineData(-0.3f, 0f, 0f, 0f)]
    public void WaypointsAreSharedEvenlyOverTheValue(float value, float x, float y, float z)
    {
        var f = new LerpFixture<WaypointLerp>(value);
        f.Lerp.localWaypoints = [Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 2f)];
        f.Host.Frame();
        Near(new Vector3(x, y, z), f.Object.Transform.Position);
        // The argument plays no part for waypoints: 123 still gives the point of the current
        // value.
        Near(new Vector3(x, y, z), f.Lerp.GetNormalized(123f));
    }

    [Fact]
    public void WaypointsFollowTheirParent()
    {
        var f = new LerpFixture<WaypointLerp>(0.5f);
        var parent = new GameObject("path").Transform;
        f.Lerp.parentTransform = parent;
        f.Lerp.localWaypoints = [Vector3.Zero, new Vector3(0f, 0f, 2f)];
        f.Host.Frame();
        Near(new Vector3(0f, 0f, 1f), f.Object.Transform.Position);
        parent.Position = new Vector3(5f, 0f, 0f);
        parent.Rotation = GameMath.Euler(0f, 90f, 0f);
        f.Host.Frame();
        // The parent's quarter turn carries its local +Z to world +X, so the midpoint (0, 0, 1)
        // lands at 5 + 1 on x. The value did not change between the frames, so the position has to
        // be applied again even for an unchanged value.
        Near(new Vector3(6f, 0f, 0f), f.Object.Transform.Position);
    }

    /// <summary>
    /// The value 0.25 lies on the segment along +X and 0.75 on the one along +Z. In both, the
    /// chosen local axis, once rotated, must point along the segment.
    /// </summary>
    [Theory]
    [InlineData(Axis.Forward)]
    [InlineData(Axis.Right)]
    [InlineData(Axis.Up)]
    public void FacingPointsTheChosenAxisAlongThePath(Axis axis)
    {
        var f = new LerpFixture<WaypointLerp>(0.25f);
        f.Lerp.faceDirection = true;
        f.Lerp.axis = axis;
        f.Lerp.localWaypoints = [Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(3f, 0f, 3f)];
        f.Host.Frame();
        var local = axis switch { Axis.Right => Vector3.UnitX, Axis.Up => Vector3.UnitY, _ => Vector3.UnitZ };
        Near(Vector3.UnitX, Vector3.Transform(local, f.Object.Transform.Rotation));
        f.Lerp.SetLerpValue(0.75f);
        f.Host.Frame();
        Near(Vector3.UnitZ, Vector3.Transform(local, f.Object.Transform.Rotation));
    }

    [Fact]
    public void EqualPointsLeaveTheRotationAndTooFewPointsDoNothing()
    {
        var f = new LerpFixture<WaypointLerp>(0.25f);
        var turned = GameMath.Euler(0f, 30f, 0f);
        f.Object.Transform.Rotation = turned;
        f.Lerp.faceDirection = true;
        // At 0.25 the object is between the first two points, which coincide, so there is no
        // direction to face and the earlier rotation has to survive.
        f.Lerp.localWaypoints = [Vector3.One, Vector3.One, new Vector3(1f, 1f, 5f)];
        f.Host.Frame();
        Near(Vector3.One, f.Object.Transform.Position);
        SameRotation(turned, f.Object.Transform.Rotation);

        // One point makes no segment. The value 1 would raise the end in a first frame that ran
        // normally, so a count of 0 shows that the update stopped before that check.
        var g = new LerpFixture<WaypointLerp>(1f);
        g.Lerp.localWaypoints = [new Vector3(7f, 0f, 0f)];
        g.Host.Frame();
        Assert.Equal(Vector3.Zero, g.Object.Transform.Position);
        Assert.Equal(0, g.AtEnd); // not even the end check runs
        Assert.Equal(Vector3.Zero, g.Lerp.GetNormalized(0.5f));
        g.Lerp.localWaypoints = null;
        g.Host.Frame();
        Assert.Empty(g.Host.Log.Entries);
    }

    /// <summary>
    /// Lets Assert.Equal accept blended angles that are off by rounding. Since near values count as
    /// equal, they must share a hash code, hence the constant.
    /// </summary>
    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
