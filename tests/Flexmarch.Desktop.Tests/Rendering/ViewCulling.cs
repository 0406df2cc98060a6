/*
 * Checks the culling volume built from a camera's view and projection matrices plus a fog
 * distance. Volume prepares it for a fixed portrait window, and the tests ask whether world-space
 * boxes may be visible. The last test covers WorldBox, which turns a local box and its matrix into
 * the kind of axis-aligned bounds that MaySee takes.
 */
using Flexmarch.Desktop.Rendering;

namespace Flexmarch.Desktop.Tests.Rendering;

public class ViewCulling
{
    // A portrait window like the game's, the camera at the origin looking down +z.
    private static ViewVolume Volume(float fogEnd, float far = 500f)
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.1f;
        camera.FarClip = far;
        SceneRenderer.ViewMatrices(camera, Vector3.Zero, 540, 960, out var view, out var projection);
        // Keeps the host reachable until the camera's matrices have been computed.
        GC.KeepAlive(host);
        return ViewVolume.From(view * projection, Vector3.Zero, fogEnd);
    }

    /// <summary>
    /// The edge cases turn on the box's nearest part. With fog ending at 170, a centre at 172 and
    /// half size 5 spans 167 to 177 and is kept, while 195 to 205 is culled. The left-edge box
    /// spans x from -6 to -3, so its centre alone cannot decide.
    /// </summary>
    [Theory]
    [InlineData("straight ahead", 0f, 0f, 10f, 1f, true)]
    [InlineData("behind the camera", 0f, 0f, -10f, 1f, false)]
    [InlineData("round the camera itself", 0f, 0f, 0f, 1f, true)]
    [InlineData("far off to the left", -40f, 0f, 10f, 1f, false)]
    [InlineData("far off to the right", 40f, 0f, 10f, 1f, false)]
    [InlineData("straddling the left edge", -4.5f, 0f, 10f, 1.5f, true)]
    [InlineData("above the top edge", 0f, 30f, 10f, 1f, false)]
    [InlineData("below the bottom edge", 0f, -30f, 10f, 1f, false)]
    [InlineData("wholly in the fog", 0f, 0f, 200f, 5f, false)]
    [InlineData("reaching back out of the fog", 0f, 0f, 172f, 5f, true)]
    public void ABoxIsKeptWhenAnyOfItMayShow(string where, float x, float y, float z, float half, bool seen)
    {
        var volume = Volume(fogEnd: 170f);
        var centre = new Vector3(x, y, z);
        Assert.True(volume.MaySee(centre - new Vector3(half), centre + new Vector3(half)) == seen, $"a box {where} should be {(seen ? "kept" : "culled")}");
    }

    [Fact]
    public void WithoutFogOnlyTheFarPlaneEndsTheView()
    {
        // Infinite fog distance must not break the test: 400 to 410 lies before the far plane at
        // 500, 510 to 520 beyond it.
        var volume = Volume(float.PositiveInfinity, far: 500f);
        Assert.True(volume.MaySee(new Vector3(-5f, -5f, 400f), new Vector3(5f, 5f, 410f)));
        Assert.False(volume.MaySee(new Vector3(-5f, -5f, 510f), new Vector3(5f, 5f, 520f)));
    }

    [Fact]
    public void APlacedBoxIsBoundedInTheWorldWhereverItTurns()
    {
        // A 2 × 2 × 2 box turned 45° about y and moved: its world box must hold every corner.
        var m = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(3f, 0f, 7f);
        ViewVolume.WorldBox(m, -Vector3.One, Vector3.One, out var min, out var max);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the signs of x, y and z; i = 5 gives (1, -1, 1).
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1), m);
            // Clamping leaves a point unchanged only when it is already inside the box.
            Assert.True(Vector3.Clamp(corner, min, max) == corner, $"corner {corner} lies outside {min}..{max}");
        }
        // Holding the corners is not enough, as the box must also be tight: the half diagonal √2
        // plus the shift of 3 gives about 4.414.
        Assert.Equal(3f + MathF.Sqrt(2f), max.X, 4);
    }
}
