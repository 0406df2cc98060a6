namespace Flexmarch.Engine;

/// <summary>
/// Clips everything below this element to its rectangle, for drawing and for the pointer (the window-aligned
/// box around the rectangle when it is turned). Scroll views put one on their viewport.
/// </summary>
public sealed class RectMask : Behaviour
{
    [NotCopied] private RectTransform? _rect;

    protected internal override void OnEnable()
    {
        _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        _rect.Node.Mask = this;
    }

    protected internal override void OnDisable()
    {
        if (_rect is not null && _rect.Node.Mask == this) _rect.Node.Mask = null;
    }
}
