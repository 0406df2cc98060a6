namespace Flexmarch.Engine;

/// <summary>
/// The rectangle of an interface element, kept next to its <see cref="Transform"/>. Anchors are fractions of the
/// parent's rectangle (0,0 bottom left, 1,1 top right); the element's size is the anchored span of the parent plus
/// <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> is the offset of the <see cref="Pivot"/> from the
/// anchor reference point. Interface units are the canvas's reference units, y up. The layout writes the
/// resulting x and y into the Transform's local position; rotation and scale are the Transform's own local
/// values and turn and scale the element about its pivot. Moving the Transform directly (its position or local
/// position) is read back into <see cref="AnchoredPosition"/>.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _lastWritten;
    private bool _hasWritten;

    [NotCopied] internal readonly RectTransformNode Node = new();

    // Kept on the transform itself rather than in the node: hit tests read it for every element, every event.
    [NotCopied] internal UiNodeState State = UiNodeState.Default;

    /// <summary>The enabled graphic on this object (one per object), or null.</summary>
    [field: NotCopied]
    public Graphic? Graphic { get; internal set; }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Reposition(); } }

    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Reposition(); } }

    /// <summary>The point the element turns and scales about, as fractions of its own rectangle.</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Reposition(); } }

    /// <summary>Offset of the pivot from the anchor reference point, in interface units.</summary>
    public Vector2 AnchoredPosition
    {
        get { SyncFromTransform(); return _anchoredPosition; }
        set { SyncFromTransform(); _anchoredPosition = value; Reposition(); }
    }

    /// <summary>Size beyond the anchored span of the parent (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Reposition(); } }

    /// <summary>Corner offset of the lower left edge from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - _pivot);
        }
    }

    /// <summary>Corner offset of the upper right edge from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            AnchoredPosition += delta * _pivot;
        }
    }

    /// <summary>The rectangle in the element's own space, relative to its pivot, as the parent's size gives it now.</summary>
    public Rect Rect => ComputeRect(ParentRect());

    /// <summary>The last layout pass's results for this element (rectangle, group alpha, clipping, window bounds).</summary>
    public UiNodeState LayoutState => State;

    /// <summary>The root canvas this element was laid out under in the last pass, or null.</summary>
    public Canvas? Canvas => Node.RootCanvas;

    /// <summary>The parent's rectangle transform, or null at the top of an interface tree.</summary>
    public RectTransform? ParentRectTransform
    {
        get
        {
            var parent = Transform.Parent;
            if (!ReferenceEquals(parent, Node.ParentRectSource))
            {
                Node.ParentRectSource = parent;
                Node.ParentRect = parent?.GameObject.GetComponent<RectTransform>();
            }
            return Node.ParentRect;
        }
    }

    /// <summary>Sets both anchors, keeping the rest.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Reposition();
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        SyncFromTransform();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-2f * inset);
        _anchoredPosition = Vector2.Zero;
        Reposition();
    }

    /// <summary>The four corners (lower left, upper left, upper right, lower right) in world space.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>
    /// Converts a window pixel (origin top left) to a point in this element's own space (relative to its
    /// pivot); false when the element's placement cannot be inverted (scaled to zero).
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        int height = Runtime.Current.App.ScreenHeight;
        var world = new Vector3(screen.X, height - screen.Y, 0f);
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var inv))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(world, inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when the window pixel lies on this element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    internal Rect ComputeRect(Rect parentRect)
    {
        var size = parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot * size, size);
    }

    private Vector2 ReferencePoint(Rect parentRect)
        => parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private Rect ParentRect()
    {
        if (Node.OwnCanvas is { } canvas && canvas.Layout.IsRoot) canvas.ApplyScreen();
        return ParentRectTransform?.Rect ?? default;
    }

    /// <summary>Reads a direct move of the Transform back into the anchored position.</summary>
    private void SyncFromTransform()
    {
        if (!_hasWritten) return;
        var lp = Transform.LocalPosition;
        if (lp.X == _lastWritten.X && lp.Y == _lastWritten.Y) return;
        _anchoredPosition = new Vector2(lp.X, lp.Y) - ReferencePoint(ParentRect());
        _lastWritten = new Vector2(lp.X, lp.Y);
    }

    private void Reposition() => WriteTransform(ParentRect());

    private void WriteTransform(Rect parentRect)
    {
        var target = ReferencePoint(parentRect) + _anchoredPosition;
        var lp = Transform.LocalPosition;
        if (lp.X != target.X || lp.Y != target.Y) Transform.LocalPosition = new Vector3(target, lp.Z);
        _lastWritten = target;
        _hasWritten = true;
    }

    /// <summary>The layout pass: adopts direct Transform moves, places the Transform for the parent's rectangle and returns the own rectangle.</summary>
    internal Rect ApplyLayout(Rect parentRect)
    {
        if (_hasWritten)
        {
            var lp = Transform.LocalPosition;
            if (lp.X != _lastWritten.X || lp.Y != _lastWritten.Y)
                _anchoredPosition = new Vector2(lp.X, lp.Y) - ReferencePoint(parentRect);
        }
        WriteTransform(parentRect);
        return ComputeRect(parentRect);
    }

    /// <summary>Sets anchors, size and position in one go without intermediate placement (layout groups).</summary>
    internal void SetPlacement(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        SyncFromTransform();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
    }

    protected internal override void Awake()
    {
        if (!_hasWritten) Reposition();
    }
}
