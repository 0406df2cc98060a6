/*
 * Loads the shipped preview scene and uses it as a player would, through pointer presses at the
 * places where the layout put the widgets. Load runs a few frames first, because CentreOf reads
 * bounds that the layout must already have computed. The single test clicks toggles and a slider,
 * then lets time pass until the camera brain changes cameras.
 */
namespace Flexmarch.Engine.Tests.UI;

using Flexmarch.Content;

public class UiPreviewScene
{
    private static HeadlessHost Load()
    {
        var host = new HeadlessHost();
        host.Runtime.RethrowExceptions = true;
        GameContent.RegisterScenes(host.Runtime);
        host.Load("UiPreview");
        host.Frames(3);
        return host;
    }

    /// <summary>
    /// Layout bounds are passed on as window pixels without conversion. A name missing from the
    /// scene throws here rather than failing an assertion.
    /// </summary>
    private static Vector2 CentreOf(string name)
    {
        var rt = GameObject.Find(name)!.GetComponent<RectTransform>()!;
        return rt.LayoutState.Bounds.Center;
    }

    private static void Click(HeadlessHost host, Vector2 p)
    {
        host.Pointer(true, p.X, p.Y);
        host.Frame();
        host.Pointer(false, p.X, p.Y);
        host.Frame();
    }

    [Fact]
    public void WidgetsAnswerThePointerAndTheCamerasTakeTurns()
    {
        var host = Load();
        var brain = GameObject.FindObjectOfType<CameraBrain>()!;
        var first = brain.ActiveVirtualCamera;
        Assert.NotNull(first);

        Click(host, CentreOf("Hard"));
        Assert.True(GameObject.Find("Hard")!.GetComponent<Toggle>()!.IsOn);
        Assert.False(GameObject.Find("Normal")!.GetComponent<Toggle>()!.IsOn);

        Click(host, CentreOf("Luna"));
        Assert.True(GameObject.Find("Luna")!.GetComponent<Toggle>()!.IsOn);
        Assert.False(GameObject.Find("Rocky")!.GetComponent<Toggle>()!.IsOn);

        var slider = GameObject.Find("Muscle")!.GetComponent<Slider>()!;
        var bounds = slider.RectTransform.LayoutState.Bounds;
        // Two pixels inside the left edge is at the bottom of the range, and the label has to show
        // the new value too.
        Click(host, new Vector2(bounds.X + 2f, bounds.Center.Y));
        Assert.Equal(0f, slider.Value, 2);
        Assert.Equal("0", GameObject.Find("Value")!.GetComponent<Label>()!.Text);

        // The wait must end after the switch but before the blend is over, or the last assertion
        // fails.
        host.Advance(2.1);
        Assert.NotEqual(first, brain.ActiveVirtualCamera);
        Assert.True(brain.IsBlending);
    }
}
