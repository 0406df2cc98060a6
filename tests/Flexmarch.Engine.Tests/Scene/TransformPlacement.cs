/*
 * Checks rotation maths and how transforms combine through parents. The Euler tests use GameMath
 * alone, while the others build small hierarchies on a host and compare world positions with
 * values worked out by hand. Near allows for rounding, since scaling and turning rarely give exact
 * floats.
 */
namespace Flexmarch.Engine.Tests.Scene;

public class TransformPlacement
{
    /// <summary>
    /// The distance between the points must stay below the tolerance, so the error over all three
    /// axes counts together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(20f, 130f, 250f)]
    [InlineData(350f, 10f, 5f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        // Rotations are compared, not angles, because different angles can describe one rotation:
        // 350 and -10 about x are the same turn.
        var back = GameMath.ToEuler(GameMath.Euler(x, y, z));
        var again = GameMath.Euler(back);
        Assert.True(GameMath.Angle(GameMath.Euler(x, y, z), again) < 0.01f, $"{back}");
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        // z first: (1,0,0) turns to (0,1,0); then x by 90 takes (0,1,0) to (0,0,1); then y by 90 takes (0,0,1) to (1,0,0).
        var q = GameMath.Euler(90, 90, 90);
        // The order shows in the result: turning by x, then y, then z would take (1, 0, 0) to (0,
        // 0, -1).
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitX, q));
        // Yaw of +90 turns forward (+z) to the right (+x).
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, GameMath.Euler(0, 90, 0)));
    }

    [Fact]
    public void ChildFollowsParentAndReparentingKeepsOrResetsWorldPlacement()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = GameMath.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and then moved by (10,
        // 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        var other = new GameObject("o");
        other.Transform.Position = new Vector3(0, 3, 0);
        child.Transform.SetParent(other.Transform, worldPositionStays: true);
        // World placement stays, so the local position is recomputed as (12, 0, 0) - (0, 3, 0) =
        // (12, -3, 0), which the next step relies on.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Local values kept: (12, -3, 0) under a parent at (10, 0, 0), turned 90° and scaled 2.
        Near(new Vector3(12, -3, 0), child.Transform.LocalPosition);
        // (12, -3, 0) doubles to (24, -6, 0), the turn takes +x to -z and gives (0, -6, -24), and
        // the parent's 10 is added to x.
        Near(new Vector3(10, -6, -24), child.Transform.Position);
        Assert.Equal(parent.Transform, child.Transform.Parent);
        host.Frame();
    }

    [Fact]
    public void MovingAParentMovesTheCachedWorldPositionOfGrandchildren()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        var c = new GameObject("c", b.Transform);
        c.Transform.LocalPosition = Vector3.UnitX;
        // This read lets the world position be cached, so the next check would see (1, 0, 0) again
        // if moving the grandparent did not refresh it.
        Near(Vector3.UnitX, c.Transform.Position);
        a.Transform.Position = new Vector3(0, 0, 5);
        Near(new Vector3(1, 0, 5), c.Transform.Position);
        int stamp = c.Transform.WorldStamp;
        b.Transform.LocalPosition = new Vector3(0, 1, 0);
        // The stamp is compared before Position is read again, so it must reveal the parent's move
        // without that read.
        Assert.NotEqual(stamp, c.Transform.WorldStamp);
        Near(new Vector3(1, 1, 5), c.Transform.Position);
        host.Frame();
    }

    [Fact]
    public void ParentingUnderADescendantIsRefused()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // Accepting this would make each the other's ancestor, and a climb through Parent would
        // never reach a top.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        host.Frame();
    }
}
