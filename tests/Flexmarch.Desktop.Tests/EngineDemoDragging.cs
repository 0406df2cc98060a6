/*
 * These tests run the demo scene in a headless host and steer its box by simulated pointer and
 * keys. Input is set on the host first and takes effect in the frames run after it, so each check
 * follows a Frame, Frames or Advance call.
 */
using Flexmarch.Content.Previews;

namespace Flexmarch.Desktop.Tests;

public class EngineDemoDragging
{
    /// <summary>
    /// Returns the host one frame after loading, so the tests begin with a scene that has already
    /// run.
    /// </summary>
    private static (HeadlessHost Host, Transform Box) Load()
    {
        var host = new HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        host.Runtime.Scenes.Register("First", EngineDemo.Build);
        host.Load("First");
        var box = GameObject.Find("Box")!.Transform;
        host.Frame();
        return (host, box);
    }

    [Fact]
    public void TheSceneHasACameraLightsAFloorAndALabel()
    {
        var (host, _) = Load();
        Assert.NotNull(Camera.Main);
        Assert.Contains(host.Runtime.Rendering.Lights, l => l.Kind == LightKind.Directional);
        Assert.Contains(host.Runtime.Rendering.Lights, l => l.Kind == LightKind.Ambient);
        Assert.NotNull(GameObject.Find("Floor Strip"));
        Assert.Contains(host.Runtime.Rendering.Renderers, r => r is TextMesh { Text: "FLEXMARCH" });
    }

    [Fact]
    public void HoldingAndMovingThePointerDragsTheBoxSidewaysWithinTheStrip()
    {
        var (host, box) = Load();
        float y = box.Position.Y;
        // Pressing alone must not move the box; only later movement counts.
        host.Pointer(true, 540, 1500);
        host.Frame();
        Assert.Equal(0f, box.Position.X, 4);

        // A tenth of the screen width to the right is a tenth of six units.
        host.Pointer(true, 648, 1500);
        host.Frame();
        Assert.Equal(0.6f, box.Position.X, 3);
        Assert.Equal(y, box.Position.Y, 4);

        // A finger held still for five frames must add nothing to the 0.6 already reached.
        host.Pointer(true, 648, 1500);
        host.Frames(5);
        Assert.Equal(0.6f, box.Position.X, 3);

        // Far off the screen, the box stops at the strip's limit of −2.5.
        host.Pointer(true, -5000, 1500);
        host.Frame();
        Assert.Equal(-2.5f, box.Position.X, 3);

        // Moving without the button held does nothing.
        host.Pointer(false, -5000, 1500);
        host.Frame();
        host.Pointer(false, 1000, 1500);
        host.Frame();
        Assert.Equal(-2.5f, box.Position.X, 3);
    }

    [Fact]
    public void TheHorizontalKeysSteerTheBoxToo()
    {
        var (host, box) = Load();
        host.Key(Key.D, true);
        // 0.2 s for about 1 unit is 5 units per second; two more seconds would pass 2.5, where the
        // box stops. The left key then takes it back by 1, to 1.5.
        host.Advance(0.2);
        Assert.Equal(1f, box.Position.X, 1);
        host.Advance(2);
        Assert.Equal(2.5f, box.Position.X, 3);
        host.Key(Key.D, false);
        host.Key(Key.Left, true);
        host.Advance(0.2);
        Assert.Equal(1.5f, box.Position.X, 1);
    }
}
