/*
 * Checks how a camera fits its vertical angle to the window: 60 degrees at the 540 × 960 shape or
 * wider, more when narrower so the visible width holds, and a bounded angle at extreme or empty
 * sizes.
 */
namespace Flexmarch.Engine.Tests.Rendering;

public class NarrowWindowView
{
    /// <summary>
    /// Half the visible width at distance 1, which is tan(30°) × 540 / 960 ≈ 0.325 for the design
    /// shape. A 300 × 960 window needs about 92° to reach the same number.
    /// </summary>
    private static float HalfWidthTan(float verticalFov, int width, int height)
        => MathF.Tan(verticalFov * 0.5f * MathF.PI / 180f) * width / height;

    [Theory]
    [InlineData(540, 960, 60f)] // the design shape: unchanged
    [InlineData(1080, 1920, 60f)]
    [InlineData(1280, 720, 60f)] // wider than the design: unchanged, the sides just show more
    public void ADesignShapedOrWiderViewKeepsTheSetAngle(int width, int height, float expected)
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        Assert.Equal(expected, camera.FieldOfViewFor(width, height), 3);
    }

    [Theory]
    [InlineData(300, 960)]
    [InlineData(400, 960)]
    [InlineData(200, 1000)]
    public void ANarrowerViewWidensSoItShowsTheDesignWidth(int width, int height)
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        float fov = camera.FieldOfViewFor(width, height);
        Assert.True(fov > 60f);
        Assert.Equal(HalfWidthTan(60f, 540, 960), HalfWidthTan(fov, width, height), 3);
    }

    [Fact]
    public void AnExtremelyNarrowViewStopsWidening()
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Holding the full width at 10 × 2000 would take about 178°, so this range proves a cap.
        Assert.InRange(camera.FieldOfViewFor(10, 2000), 60f, 150f);
        // 0 × 0 has no aspect ratio, and the set angle comes back.
        Assert.Equal(60f, camera.FieldOfViewFor(0, 0));
    }
}
