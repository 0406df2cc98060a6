namespace Flexmarch.Engine;

/// <summary>
/// The run-time state of one <see cref="Canvas"/>: the window size it last scaled to, its nodes in draw order, and
/// where it stands among the canvases, gathered so copies never carry it.
/// </summary>
internal sealed class CanvasLayout
{
    public RectTransform? Rect;
    public int AppliedWidth = -1;
    public int AppliedHeight = -1;
    public readonly List<RectTransform> NodeList = new();
    public int EnableSerial;
    public bool IsRoot = true;
}
