/*
 * Samples the easing curves as plain functions from a time between 0 and 1 to a progress value.
 * The checks go from what holds for every curve, the exact ends, to known values of single curves
 * and then to the symmetry between halves and between In and Out partners. Only the last test runs
 * a tween, to show that the default curve is really applied.
 */
namespace Flexmarch.Engine.Tests.Tweening;

public class EasingCurves
{
    /// <summary>
    /// The list is read from the enum, so a new Ease value, like Unset today, gets the end checks
    /// without being added here.
    /// </summary>
    public static TheoryData<Ease> AllCurves()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Times outside 0 to 1 are held to the ends: -0.5 gives 0 and 1.5 gives 1.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Close to the ends the curve must be close to them too (no jump at the ends).
        Assert.InRange(Easing.Evaluate(ease, 0.0001f), -0.02f, 0.02f);
        // The margin has to fit the circular curves, which are steep at one end: InCirc at 0.9999
        // is about 0.9859.
        Assert.InRange(Easing.Evaluate(ease, 0.9999f), 0.98f, 1.02f);
    }

    /// <summary>
    /// Results are compared to four decimals. The InOut rows avoid 0.5, where such curves all give
    /// 0.5: InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125. Unset gives 0.75, the same as OutQuad.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    public void MidpointsFollowTheirCurve(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void InOutCurvesAreHalfWayAtHalfTimeAndPointSymmetric(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        // Each time is paired with its mirror: InOutQuad gives 0.18 at 0.3 and 0.82 at 0.7, and
        // the two add up to 1.
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f })
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void BackCurvesOvershootAndOutIsTheMirrorOfIn()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f, "in-back should dip below the start");
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f, "out-back should overshoot the end");
        // An Out curve is its In curve turned by half a turn: OutQuad at 0.2 is 1 - 0.8 * 0.8 =
        // 0.36.
        foreach (var (inn, outt) in new[] { (Ease.InQuad, Ease.OutQuad), (Ease.InExpo, Ease.OutExpo), (Ease.InBack, Ease.OutBack), (Ease.InBounce, Ease.OutBounce), (Ease.InElastic, Ease.OutElastic), (Ease.InSine, Ease.OutSine) })
            foreach (var t in new[] { 0.2f, 0.5f, 0.7f })
                Assert.Equal(1f - Easing.Evaluate(inn, 1f - t), Easing.Evaluate(outt, t), 4);
    }

    [Fact]
    public void TheLibraryDefaultIsOutQuadAndNewTweensUseIt()
    {
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        var host = new HeadlessHost { FrameTime = 0.125 };
        float v = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f);
        // Four frames of 0.125 s are half of the tween. OutQuad is at 0.75 there, where a linear
        // tween would be at 0.5.
        host.Frames(4);
        Assert.Equal(0.75f, v, 5);
    }
}
