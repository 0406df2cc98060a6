namespace Flexmarch.Engine.Hosting;

/// <summary>
/// What the last layout pass worked out for one element: its rectangle, the inherited canvas-group settings
/// and the clip of enclosing masks. Window rectangles are in pixels with the origin at the top left.
/// </summary>
public struct UiNodeState
{
    /// <summary>The element's rectangle in its own space (relative to its pivot).</summary>
    public Rect Rect;

    /// <summary>Product of the enclosing canvas groups' alpha.</summary>
    public float Alpha;

    /// <summary>False when an enclosing canvas group is not interactable.</summary>
    public bool Interactable;

    /// <summary>False when an enclosing canvas group lets the pointer through.</summary>
    public bool BlocksRaycasts;

    /// <summary>True when an enclosing mask clips the element to <see cref="Clip"/>.</summary>
    public bool HasClip;

    /// <summary>The visible window area left by the enclosing masks.</summary>
    public Rect Clip;

    /// <summary>The window-pixel box around the element's four corners.</summary>
    public Rect Bounds;

    internal static UiNodeState Default => new() { Alpha = 1f, Interactable = true, BlocksRaycasts = true };
}
