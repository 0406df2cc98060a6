namespace Flexmarch.Engine;

/// <summary>
/// The run-time state of one <see cref="ScrollRect"/>: the drag under way and the view and content rectangles of
/// the last layout, gathered so copies never carry it.
/// </summary>
internal sealed class ScrollDrag
{
    public RectTransform? Rect;
    public bool Dragging;
    public Vector2 PointerStart;
    public Vector2 ContentStart;
    public Vector2 Previous;
    public Rect View;
    public Rect Content;
}
