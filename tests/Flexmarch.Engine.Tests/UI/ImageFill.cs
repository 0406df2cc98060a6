/*
 * Checks the geometry behind partly filled images: radial fans, elliptic sweeps and straight bars.
 * RadialFill writes the outline into a buffer the caller supplies, centre first and then along the
 * edge, and returns the number of points used; LinearFill returns the cut rectangle. The tests
 * call them directly with y pointing up, and the last one goes through a real image. In the radial
 * cases origin 0 is the bottom, 1 the right and 2 the top.
 */
namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

public class ImageFill
{
    private static readonly Rect Square = new(-100, -100, 200, 200);

    private static Vector2[] Radial(float amount, int origin, bool clockwise, Rect? rect = null)
    {
        var points = new Vector2[ImageGeometry.MaxRadialRectPoints];
        int n = ImageGeometry.RadialFill(rect ?? Square, amount, origin, clockwise, points);
        // Cuts the buffer to the points written, so unused slots do not count in the length
        // checks.
        return points[..n];
    }

    private static void Same(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 3);
            Assert.Equal(expected[i].Y, actual[i].Y, 3);
        }
    }

    [Fact]
    public void QuarterFromTheTopClockwiseCoversTheUpperRightQuadrant()
    {
        Same(new[] { new Vector2(0, 0), new Vector2(0, 100), new Vector2(100, 100), new Vector2(100, 0) }, Radial(0.25f, origin: 2, clockwise: true));
    }

    [Fact]
    public void HalfFromTheBottomCounterClockwiseCoversTheRightHalf()
    {
        Same(new[] { new Vector2(0, 0), new Vector2(0, -100), new Vector2(100, -100), new Vector2(100, 100), new Vector2(0, 100) },
            Radial(0.5f, origin: 0, clockwise: false));
    }

    [Fact]
    public void EighthEndsOnACornerAndAngleIsMeasuredAsOnASquare()
    {
        var wide = new Rect(-200, -50, 400, 100);
        // The angle is taken on a square and then stretched. An eighth, 45 degrees, therefore
        // meets the corner (200, 50) of this flat rectangle, where a true 45 degrees would leave
        // it at (50, 50).
        Same(new[] { new Vector2(0, 0), new Vector2(200, 0), new Vector2(200, 50) }, Radial(0.125f, origin: 1, clockwise: false, wide));
    }

    [Fact]
    public void EmptyFillDrawsNothingAndFullFillPassesEveryCorner()
    {
        Assert.Empty(Radial(0f, 2, true));
        var full = Radial(1f, 2, true);
        // Seven points: the centre, the start at the top, four corners, and the end on top of the
        // start.
        Assert.Equal(7, full.Length);
        Assert.True(Vector2.Distance(full[1], full[^1]) < 1e-3f);       // back where it started
        foreach (var corner in new[] { new Vector2(100, 100), new Vector2(100, -100), new Vector2(-100, -100), new Vector2(-100, 100) })
            Assert.Contains(full, p => Vector2.Distance(p, corner) < 1e-3f);
        Assert.Empty(Radial(-0.5f, 2, true));               // out-of-range amounts clamp
    }

    [Fact]
    public void EllipticSweepStaysOnTheInscribedEllipse()
    {
        var rect = new Rect(0, 0, 400, 200);
        var points = new Vector2[80];
        int n = ImageGeometry.RadialFill(rect, 0.5f, 1, false, points, elliptic: true, ellipseSegments: 64);
        Assert.Equal(new Vector2(200, 100), points[0]);
        for (int i = 1; i < n; i++)
        {
            // Dividing by the half sizes turns the ellipse into a unit circle, so points on it
            // have length 1.
            var d = (points[i] - points[0]) / new Vector2(200, 100);
            Assert.Equal(1f, d.Length(), 3);
            Assert.True(points[i].Y >= 100f - 1e-3f);       // a counter-clockwise half from the right is the upper half
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -100f, -100f, 50f, 200f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 50f, -100f, 50f, 200f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -100f, -100f, 200f, 100f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -100f, 0f, 200f, 100f)]
    public void LinearFillsGrowFromTheirOrigin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
        => Assert.Equal(new Rect(x, y, w, h), ImageGeometry.LinearFill(Square, method, amount, origin));

    [Fact]
    public void FillAmountIsClamped()
    {
        var f = new UiFixture();
        var image = UI.CreateImage("Bar", f.Root, Color.White);
        image.FillAmount = 1.7f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -1f;
        Assert.Equal(0f, image.FillAmount);
    }
}
