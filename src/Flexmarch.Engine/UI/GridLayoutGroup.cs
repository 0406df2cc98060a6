namespace Flexmarch.Engine;

/// <summary>
/// Places its active children in cells of <see cref="CellSize"/> with <see cref="Spacing"/> between them,
/// starting at the upper left inside <see cref="Padding"/>; the block of cells sits in the rectangle by
/// <see cref="ChildAlignment"/>. The layout owns its children's anchors (upper left), sizes and positions; each
/// child keeps its pivot. With <see cref="FitContent"/> the grid also sizes itself along the direction it grows
/// (its width for <see cref="GridConstraint.FixedRowCount"/>, its height otherwise), so a scroll view's content
/// always spans its cells. Children are placed in every layout pass.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    [NotCopied] private RectTransform? _rect;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int ConstraintCount { get; set; } = 2;

    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;
    public bool FitContent { get; set; }

    /// <summary>The columns and rows the grid uses for <paramref name="childCount"/> children in a rectangle <paramref name="width"/> wide.</summary>
    public (int Columns, int Rows) GridShape(int childCount, float width)
    {
        int n = Math.Max(childCount, 0);
        int count = Math.Max(1, ConstraintCount);
        int cols, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = count;
                rows = Math.Max(1, (n + cols - 1) / cols);
                break;
            case GridConstraint.FixedRowCount:
                rows = count;
                cols = Math.Max(1, (n + rows - 1) / rows);
                break;
            default:
                float step = CellSize.X + Spacing.X;
                cols = step > 0f ? Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / step)) : 1;
                rows = Math.Max(1, (n + cols - 1) / cols);
                break;
        }
        return (cols, rows);
    }

    protected internal override void OnEnable()
    {
        _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        _rect.Node.LayoutGroup = this;
    }

    protected internal override void OnDisable()
    {
        if (_rect is not null && _rect.Node.LayoutGroup == this) _rect.Node.LayoutGroup = null;
    }

    /// <summary>Before the grid's own rectangle is worked out: grows or shrinks it to its cells.</summary>
    internal void FitSize(RectTransform rt, Rect parentRect)
    {
        if (!FitContent) return;
        int n = CountChildren(rt);
        var rect = rt.ComputeRect(parentRect);
        var (cols, rows) = GridShape(n, rect.Width);
        var size = rt.SizeDelta;
        var span = parentRect.Size * (rt.AnchorMax - rt.AnchorMin);
        if (Constraint == GridConstraint.FixedRowCount)
            size.X = Padding.Horizontal + cols * CellSize.X + (cols - 1) * Spacing.X - span.X;
        else
            size.Y = Padding.Vertical + rows * CellSize.Y + (rows - 1) * Spacing.Y - span.Y;
        if (size != rt.SizeDelta) rt.SetPlacement(rt.AnchorMin, rt.AnchorMax, rt.AnchoredPosition, size);
    }

    /// <summary>Places the children inside <paramref name="rect"/>, the grid's own rectangle.</summary>
    internal void Arrange(RectTransform rt, Rect rect)
    {
        int n = CountChildren(rt);
        if (n == 0) return;
        var (cols, rows) = GridShape(n, rect.Width);
        float blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float freeW = rect.Width - Padding.Horizontal - blockW;
        float freeH = rect.Height - Padding.Vertical - blockH;
        float x0 = Padding.Left + freeW * ChildAlignment.HorizontalFraction();
        float y0 = Padding.Top + freeH * (1f - ChildAlignment.VerticalFraction());
        var topLeft = new Vector2(0f, 1f);
        var children = rt.Transform.ChildList;
        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = ChildRect(children[i]);
            if (child is null) continue;
            int col, row;
            if (StartAxis == GridAxis.Horizontal) { col = index % cols; row = index / cols; }
            else { row = index % rows; col = index / rows; }
            index++;
            float x = x0 + col * (CellSize.X + Spacing.X);
            float y = y0 + row * (CellSize.Y + Spacing.Y);
            var pivot = child.Pivot;
            var pos = new Vector2(x + CellSize.X * pivot.X, -(y + CellSize.Y * (1f - pivot.Y)));
            child.SetPlacement(topLeft, topLeft, pos, CellSize);
        }
    }

    private static int CountChildren(RectTransform rt)
    {
        var children = rt.Transform.ChildList;
        int n = 0;
        for (int i = 0; i < children.Count; i++)
            if (ChildRect(children[i]) is not null) n++;
        return n;
    }

    private static RectTransform? ChildRect(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        return go.GetComponent<RectTransform>();
    }
}
