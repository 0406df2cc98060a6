namespace Flexmarch.Engine;

/// <summary>
/// The root of an interface tree, drawn over the 3D frame. Layouts are made at the reference size
/// <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/> (1080 × 1920) and scaled to the window by
/// <see cref="ScaleFactor"/> = min(window width / 1080, window height / 1920), so the whole reference area
/// always fits. The canvas rectangle is the full window in reference units: on a window wider (or taller) than
/// 9:16 it grows on that side only, centred elements stay in the middle and stretched ones reach the window's
/// edges, so nothing is cut off and no bars are drawn.
/// <para>A root canvas places its Transform so that world space is window pixels with the origin at the
/// bottom left and y up. Canvases are drawn by <see cref="SortingOrder"/> (higher on top; equal orders in the
/// order they were enabled) and hit-tested in the reverse order. A canvas inside another canvas's tree is an
/// ordinary element of that tree.</para>
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    [NotCopied] internal readonly CanvasLayout Layout = new();

    /// <summary>Draw order among canvases: higher orders are drawn later, on top, and see the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's own rectangle transform (added when missing).</summary>
    public RectTransform RectTransform => Layout.Rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Every element of the canvas in drawing order (parents before children, earlier siblings first), as of the last layout.</summary>
    public IReadOnlyList<RectTransform> Nodes => Layout.NodeList;

    /// <summary>The canvas size in reference units for the current window.</summary>
    public Vector2 Size => RectTransform.Rect.Size;

    /// <summary>The scale that fits a reference-sized layout whole into a window.</summary>
    public static float ScaleFor(int width, int height)
        => MathF.Max(1e-4f, MathF.Min(width / ReferenceWidth, height / ReferenceHeight));

    protected internal override void OnEnable()
    {
        RectTransform.Node.OwnCanvas = this;
        Layout.AppliedWidth = -1;
        Runtime.Current.UI.Register(this);
    }

    protected internal override void OnDisable()
    {
        if (Layout.Rect is not null && Layout.Rect.Node.OwnCanvas == this) Layout.Rect.Node.OwnCanvas = null;
        Runtime.Current.UI.Unregister(this);
    }

    /// <summary>Fits a root canvas to the window; cheap when the window has not changed.</summary>
    internal void ApplyScreen()
    {
        if (!Layout.IsRoot) return;
        var app = Runtime.Current.App;
        int w = app.ScreenWidth, h = app.ScreenHeight;
        if (w == Layout.AppliedWidth && h == Layout.AppliedHeight) return;
        Layout.AppliedWidth = w;
        Layout.AppliedHeight = h;
        float s = ScaleFor(w, h);
        ScaleFactor = s;
        var rt = RectTransform;
        rt.SetPlacement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(w * 0.5f, h * 0.5f), new Vector2(w / s, h / s));
        rt.Pivot = new Vector2(0.5f);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(s, s, 1f);
        rt.ApplyLayout(default);
    }

    /// <summary>Forgets the fitted window size so the next layout fits again (after a re-parent).</summary>
    internal void InvalidateScreen() => Layout.AppliedWidth = -1;
}
