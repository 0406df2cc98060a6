/*
 * Runs transform and material tweens on a headless host and compares the result with values worked
 * out by hand. A test makes its host, then the objects and tweens, and moves time on with Frame or
 * Frames. Four of the usual frames make half a second. Where an exact midway value is checked the
 * ease is linear, so the share of time passed is also the share of the way travelled.
 */
namespace Flexmarch.Engine.Tests.Tweening;

public class TransformTweening
{
    /// <summary>
    /// An eighth of a second is exact in binary, so summed frames do not drift and a 0.5 s tween
    /// ends on frame 4.
    /// </summary>
    private static HeadlessHost Host() => new() { FrameTime = 0.125 };

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static float Yaw(Transform t) => GameMath.ToEuler(t.Rotation).Y;

    [Fact]
    public void FastRotationTakesTheShortWayAndBeyond360TakesTheNumbersWay()
    {
        var host = Host();
        var fast = new GameObject("fast").Transform;
        var beyond = new GameObject("beyond").Transform;
        var add = new GameObject("add").Transform;
        var fastToo = new GameObject("fastToo").Transform;
        fastToo.Rotate(new Vector3(0f, 270f, 0f), 1f, RotateMode.Fast).SetEase(Ease.Linear);
        fast.RotateTo(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        beyond.Rotate(new Vector3(0f, 270f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        add.Rotate(new Vector3(0f, 720f, 0f), 1f, RotateMode.WorldAxisAdd).SetEase(Ease.Linear);
        host.Frames(4);
        Assert.Equal(315f, Yaw(fast), 2);   // −45: a quarter turn back is the short way to 270
        Assert.Equal(315f, Yaw(fastToo), 2);
        Assert.Equal(135f, Yaw(beyond), 2);
        // Half of 720 degrees is 360, the starting orientation again. The angle to identity is
        // compared because a yaw there could read as 0 or as nearly 360.
        Assert.True(GameMath.Angle(add.Rotation, Quaternion.Identity) < 0.1f, "two turns at half time should be one whole turn");
        host.Frames(4);
        Assert.Equal(270f, Yaw(fast), 2);
        Assert.Equal(270f, Yaw(beyond), 2);
        Assert.True(GameMath.Angle(add.Rotation, Quaternion.Identity) < 0.1f);
    }

    [Fact]
    public void LocalMovesWorkInTheParentsSpaceAndWorldMovesInTheWorld()
    {
        var host = Host();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = new GameObject("child", parent).Transform;
        child.LocalMoveY(2f, 0.5f);
        var other = new GameObject("other", parent).Transform;
        other.Move(new Vector3(1f, 1f, 1f), 0.5f);
        host.Frames(4);
        Near(new Vector3(10f, 2f, 0f), child.Position);
        Near(new Vector3(1f, 1f, 1f), other.Position);
    }

    [Fact]
    public void JumpHopsAndLandsOnTheEnd()
    {
        var host = Host();
        var t = new GameObject("jumper").Transform;
        float peak = 0f;
        t.Jump(new Vector3(0f, 0f, 4f), 1f, 2, 1f).SetEase(Ease.Linear).OnUpdate(() => peak = MathF.Max(peak, t.Position.Y));
        // Two hops in one second take 0.5 s each. After 0.125 s a hop is a quarter done and its
        // parabola gives 4 * 0.25 * 0.75 = 0.75; the next frame is the top, at 1.
        host.Frame();
        Near(new Vector3(0f, 0.75f, 0.5f), t.Position);
        host.Frame();
        Near(new Vector3(0f, 1f, 1f), t.Position);
        host.Frames(2);
        Near(new Vector3(0f, 0f, 2f), t.Position); // between the hops
        host.Frames(4);
        Near(new Vector3(0f, 0f, 4f), t.Position);
        Assert.Equal(1f, peak, 4);
    }

    [Fact]
    public void PunchesAndShakesComeBackToWhereTheyStarted()
    {
        var host = Host();
        host.FrameTime = 1.0 / 60.0;
        var t = new GameObject("hit").Transform;
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        var s = new GameObject("shaken").Transform;
        s.LocalPosition = new Vector3(-1f, 0f, 0f);
        float maxPunch = 0f, maxShake = 0f;
        t.PunchPosition(new Vector3(0f, 0.5f, 0f), 0.5f).OnUpdate(() => maxPunch = MathF.Max(maxPunch, MathF.Abs(t.LocalPosition.Y - 2f)));
        t.PunchScale(new Vector3(0.3f), 0.5f, vibrato: 5, elasticity: 0f);
        s.ShakePosition(0.5f, 0.2f).OnUpdate(() => maxShake = MathF.Max(maxShake, Vector3.Distance(s.LocalPosition, new Vector3(-1f, 0f, 0f))));
        // Ten frames are about 0.17 s, with the punch still under way; after forty, about 0.67 s,
        // the 0.5 s tweens are over.
        host.Frames(10);
        Assert.True(t.LocalScale.X >= 1f, "an inelastic punch never swings back past the start");
        host.Frames(30);
        Near(new Vector3(1f, 2f, 3f), t.LocalPosition, 1e-5f);
        Near(Vector3.One, t.LocalScale, 1e-5f);
        Near(new Vector3(-1f, 0f, 0f), s.LocalPosition, 1e-5f);
        Assert.InRange(maxPunch, 0.4f, 0.5f);
        // The upper bound is the diagonal for 0.2 on each axis; the lower one shows that the shake
        // moved the object at all.
        Assert.InRange(maxShake, 0.02f, 0.2f * MathF.Sqrt(3f));
    }

    [Fact]
    public void MaterialColourFadeAndFloatProperty()
    {
        var host = Host();
        var m = new Material("m", new Color(1f, 0f, 0f, 1f));
        MaterialTweens.Color(m, new Color(0f, 0f, 1f, 1f), 1f).SetEase(Ease.Linear);
        m.Float("_Cutoff", 1f, 0.5f).SetEase(Ease.Linear);
        host.Frames(4);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), m.Color);
        Assert.Equal(1f, m.GetFloat("_Cutoff"));
        // Stops the colour tween halfway. Otherwise red and blue would go on changing during the
        // fade, and the last check expects both still at 0.5.
        Tweens.Kill(m);
        m.Fade(0f, 0.5f).SetEase(Ease.Linear);
        host.Frames(2);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), m.Color);
    }
}
