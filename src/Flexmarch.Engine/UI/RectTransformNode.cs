namespace Flexmarch.Engine;

/// <summary>
/// What the layout pass works out for one <see cref="RectTransform"/>: the parent rectangle it sits in, the group,
/// mask, grid and canvas that act on it, gathered so copies never carry it.
/// </summary>
internal sealed class RectTransformNode
{
    public RectTransform? ParentRect;
    public Transform? ParentRectSource;
    public CanvasGroup? Group;
    public RectMask? Mask;
    public GridLayoutGroup? LayoutGroup;
    public Canvas? OwnCanvas;
    public Canvas? RootCanvas;
}
