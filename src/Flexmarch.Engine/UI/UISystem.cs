namespace Flexmarch.Engine.Hosting;

/// <summary>
/// The interface toolkit's per-frame work. Each frame, right after the input is read and before any game
/// update, it lays out every canvas for the window and hands the pointer (the first finger) to the interface:
/// the topmost raycast target under it gets pointer down, up, click and the drag events (see
/// <see cref="IPointerDownHandler"/> and its siblings). A press that begins on the interface is hidden from the
/// game (<see cref="InputState.HiddenFromGame"/>) until it is released. Hosts call <see cref="UpdateLayout"/>
/// again before drawing and draw <see cref="DrawOrder"/>.
/// </summary>
public sealed partial class UISystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _drawOrder = new();
    private int _enableSerial;

    internal UISystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Measures label text; the drawing host sets one backed by its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedWidthTextMeasurer();

    /// <summary>Window pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; internal set; } = 10f;

    /// <summary>The root canvases in drawing order (lowest <see cref="Canvas.SortingOrder"/> first), as of the last layout.</summary>
    public IReadOnlyList<Canvas> DrawOrder => _drawOrder;

    /// <summary>True while a press that began on the interface is held.</summary>
    public bool IsPointerCaptured => _pressActive && _pressOnInterface;

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Layout.EnableSerial = ++_enableSerial;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _drawOrder.Remove(canvas);
    }

    /// <summary>Lays out every enabled canvas for the current window size: rectangles, layout groups, group alpha, clipping.</summary>
    public void UpdateLayout()
    {
        _drawOrder.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            c.Layout.IsRoot = !HasCanvasAbove(c);
            if (!c.Layout.IsRoot) { c.Layout.NodeList.Clear(); continue; }
            InsertSorted(c);
        }
        var app = _runtime.App;
        for (int i = 0; i < _drawOrder.Count; i++) LayoutCanvas(_drawOrder[i], app.ScreenHeight);
    }

    private void InsertSorted(Canvas c)
    {
        int at = _drawOrder.Count;
        while (at > 0 && Before(c, _drawOrder[at - 1])) at--;
        _drawOrder.Insert(at, c);
    }

    private static bool Before(Canvas a, Canvas b)
        => a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Layout.EnableSerial < b.Layout.EnableSerial);

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var p = c.Transform.Parent; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private static void LayoutCanvas(Canvas canvas, int screenHeight)
    {
        canvas.ApplyScreen();
        canvas.Layout.NodeList.Clear();
        var root = canvas.RectTransform;
        Visit(canvas, root, default, 1f, true, true, false, default, screenHeight);
    }

    private static void Visit(Canvas canvas, RectTransform rt, Rect parentRect, float alpha, bool interactable, bool blocks,
        bool hasClip, Rect clip, int screenHeight)
    {
        var node = rt.Node;
        node.LayoutGroup?.FitSize(rt, parentRect);
        var rect = rt.ApplyLayout(parentRect);
        if (node.Group is { } group)
        {
            if (group.IgnoreParentGroups)
            {
                alpha = group.Alpha;
                interactable = group.Interactable;
                blocks = group.BlocksRaycasts;
            }
            else
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }
        var bounds = ScreenBounds(rt.Transform.LocalToWorldMatrix, rect, screenHeight);
        if (node.Mask is not null)
        {
            clip = hasClip ? clip.Intersect(bounds) : bounds;
            hasClip = true;
        }
        rt.State = new UiNodeState
        {
            Rect = rect,
            Alpha = alpha,
            Interactable = interactable,
            BlocksRaycasts = blocks,
            HasClip = hasClip,
            Clip = clip,
            Bounds = bounds,
        };
        node.RootCanvas = canvas;
        canvas.Layout.NodeList.Add(rt);
        node.LayoutGroup?.Arrange(rt, rect);
        var children = rt.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            var child = go.GetComponent<RectTransform>();
            if (child is null) continue;
            Visit(canvas, child, rect, alpha, interactable, blocks, hasClip, clip, screenHeight);
        }
    }

    /// <summary>The window-pixel box (origin top left) around a rectangle placed by <paramref name="m"/>.</summary>
    private static Rect ScreenBounds(Matrix4x4 m, Rect r, int screenHeight)
    {
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
        var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        var d = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, screenHeight - y1, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The topmost raycast target under a window pixel (origin top left), as of the last layout: canvases from
    /// the highest sorting order down, later siblings and children before earlier ones. Null when the point is
    /// over no interface element.
    /// </summary>
    public GameObject? Raycast(Vector2 screen)
    {
        int height = _runtime.App.ScreenHeight;
        var world = new Vector3(screen.X, height - screen.Y, 0f);
        for (int ci = _drawOrder.Count - 1; ci >= 0; ci--)
        {
            var nodes = _drawOrder[ci].Layout.NodeList;
            for (int i = nodes.Count - 1; i >= 0; i--)
            {
                var rt = nodes[i];
                var g = rt.Graphic;
                if (g is null || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
                ref readonly var s = ref rt.State;
                if (!s.BlocksRaycasts || s.Rect.Width <= 0f || s.Rect.Height <= 0f) continue;
                if (s.HasClip && !s.Clip.Contains(screen)) continue;
                if (!s.Bounds.Contains(screen)) continue;
                if (!Matrix4x4.Invert(rt.Transform.LocalToWorldMatrix, out var inv)) continue;
                var local = Vector3.Transform(world, inv);
                if (s.Rect.Contains(new Vector2(local.X, local.Y))) return rt.GameObject;
            }
        }
        return null;
    }

    /// <summary>True when a window pixel is over an interface element that catches the pointer.</summary>
    public bool IsOverInterface(Vector2 screen) => Raycast(screen) is not null;
}
