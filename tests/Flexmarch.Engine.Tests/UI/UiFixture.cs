namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

/// <summary>A headless runtime with one canvas on a 1080 × 1920 window (one pixel per unit) and pointer helpers.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(screenWidth: width, screenHeight: height);
        Host.Runtime.RethrowExceptions = true;
        Canvas = UI.CreateCanvas("Canvas");
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    /// <summary>A window pixel (top-left origin) for a point given in units from the canvas centre, y up.</summary>
    public static Vector2 Px(float x, float y) => new(540f + x, 960f - y);

    public void Press(Vector2 p)
    {
        Host.Pointer(true, p.X, p.Y);
        Host.Frame();
    }

    public void Hold(Vector2 p) => Press(p);

    public void ReleaseAt(Vector2 p)
    {
        Host.Pointer(false, p.X, p.Y);
        Host.Frame();
    }

    public void Click(Vector2 p)
    {
        Press(p);
        ReleaseAt(p);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) Hold(Vector2.Lerp(from, to, i / (float)steps));
        ReleaseAt(to);
    }

    public Image Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var image = UI.CreateImage(name, parent, Color.White);
        image.RectTransform.AnchoredPosition = new Vector2(x, y);
        image.RectTransform.SizeDelta = new Vector2(w, h);
        return image;
    }

    public Button ButtonAt(string name, Transform parent, float x, float y, float w = 200f, float h = 100f, List<string>? log = null)
    {
        var image = Box(name, parent, x, y, w, h);
        var button = image.GameObject.AddComponent<Button>();
        if (log is not null) button.OnClick.AddListener(() => log.Add(name));
        return button;
    }
}
