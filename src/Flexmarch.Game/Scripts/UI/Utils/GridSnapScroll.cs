namespace Flexmarch.Game;

/// <summary>
/// Makes a horizontally scrolled grid come to rest on a whole cell after a drag, and moves it three cells per
/// arrow press, never past the first or the last cell. The cell under the content's left edge is the one its x
/// (in cell steps) rounds to, halves to even; a content pulled past its start counts as the first cell.
/// </summary>
public class GridSnapScroll : Behaviour, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The scroll view this sits with (scene data; the snap does not need it).</summary>
    public ScrollRect? scrollRect;

    public RectTransform content = null!;
    public GridLayoutGroup grid = null!;

    public float snapSpeed = 10f;
    public bool isDragging;
    public Vector2 targetPosition;
    public bool shouldSnap;

    public void OnBeginDrag(PointerEventData eventData)
    {
        shouldSnap = false;
        isDragging = true;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDragging = false;
        SnapToClosest();
    }

    /// <summary>Three cells back towards the first.</summary>
    public void ScrollLeft() => MoveBy(-3);

    /// <summary>Three cells on towards the last.</summary>
    public void ScrollRight() => MoveBy(3);

    private float Step => grid.CellSize.X + grid.Spacing.X;

    /// <summary>The cell the content rests nearest to now.</summary>
    public int CurrentIndex
    {
        get
        {
            float x = content.AnchoredPosition.X;
            float step = Step;
            if (x >= 0f || step <= 0f) return 0;
            return GameMath.RoundToInt(MathF.Abs(x / step));
        }
    }

    private void SnapToClosest() => SnapTo(CurrentIndex);

    private void MoveBy(int direction) => SnapTo(CurrentIndex + direction);

    private void SnapTo(int index)
    {
        index = Math.Clamp(index, 0, Math.Max(content.Transform.ChildCount - 1, 0));
        targetPosition = new Vector2(-index * Step, content.AnchoredPosition.Y);
        shouldSnap = true;
    }

    protected override void Update()
    {
        if (isDragging || !shouldSnap) return;
        var position = content.AnchoredPosition;
        position += (targetPosition - position) * Math.Clamp(Time.DeltaTime * snapSpeed, 0f, 1f);
        if (Vector2.Distance(position, targetPosition) < 0.1f)
        {
            position = targetPosition;
            shouldSnap = false;
        }
        content.AnchoredPosition = position;
    }
}
