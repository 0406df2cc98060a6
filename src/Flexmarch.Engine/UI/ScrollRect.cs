namespace Flexmarch.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> (a child of <see cref="Viewport"/>, moved through its
/// anchored position) along the enabled axes; on release it glides on with <see cref="Inertia"/> and, when
/// <see cref="MovementType"/> is elastic, springs back inside the viewport. Put a <see cref="RectMask"/> on
/// the viewport to clip the content. <see cref="NormalizedPosition"/> is 0 at the left and bottom ends and 1 at
/// the right and top ends (a content no larger than the viewport reads 0 or 1 by the side it sits on). Runs on
/// real time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [NotCopied] private readonly ScrollDrag _drag = new();

    /// <summary>The moving content.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content (this element when left empty).</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to settle (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed in interface units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved during a frame.</summary>
    public SceneEvent<Vector2> OnValueChanged { get; private set; } = new();

    public bool IsDragging => _drag.Dragging;

    public RectTransform RectTransform => _drag.Rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    private RectTransform View => Viewport ?? RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        // From the press, not from where the threshold was crossed, so the content stays under the finger.
        if (!View.ScreenToLocal(eventData.PressPosition, out _drag.PointerStart)) return;
        UpdateBounds();
        _drag.ContentStart = Content.AnchoredPosition;
        _drag.Dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_drag.Dragging || Content is null || !IsActiveAndEnabled) return;
        if (!View.ScreenToLocal(eventData.Position, out var local)) return;
        UpdateBounds();
        var current = Content.AnchoredPosition;
        var position = _drag.ContentStart + (local - _drag.PointerStart);
        var offset = Offset(position - current);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _drag.View.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _drag.View.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _drag.Dragging = false;

    protected internal override void OnDisable()
    {
        _drag.Dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Time.UnscaledDeltaTime;
        UpdateBounds();
        var offset = Offset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!_drag.Dragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Get(velocity, axis);
                float p = Get(position, axis);
                float o = Get(offset, axis);
                if (MovementType == ScrollMovementType.Elastic && o != 0f)
                {
                    p = GameMath.SmoothDamp(p, p + o, ref v, MathF.Max(Elasticity, 1e-3f), dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                Set(ref velocity, axis, v);
                Set(ref position, axis, p);
            }
            Velocity = velocity;
            if (MovementType == ScrollMovementType.Clamped)
            {
                position += Offset(position - Content.AnchoredPosition);
            }
            SetContentPosition(position);
        }
        var now = Content.AnchoredPosition;
        if (_drag.Dragging && Inertia && dt > 0f)
        {
            var fresh = (now - _drag.Previous) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        if (now != _drag.Previous)
        {
            _drag.Previous = now;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) content.AnchoredPosition = position;
    }

    /// <summary>The viewport's rectangle and the content's box, both in the viewport's space.</summary>
    private void UpdateBounds()
    {
        var view = View;
        _drag.View = view.Rect;
        var content = Content;
        if (content is null) { _drag.Content = _drag.View; return; }
        var r = content.Rect;
        if (!Matrix4x4.Invert(view.Transform.LocalToWorldMatrix, out var toView))
        {
            _drag.Content = _drag.View;
            return;
        }
        var m = content.Transform.LocalToWorldMatrix * toView;
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        // A content smaller than the view counts as view-sized about its pivot, so it rests on its pivot's side.
        var pivot = content.Pivot;
        if (size.X < _drag.View.Width) { min.X -= (_drag.View.Width - size.X) * pivot.X; size.X = _drag.View.Width; }
        if (size.Y < _drag.View.Height) { min.Y -= (_drag.View.Height - size.Y) * pivot.Y; size.Y = _drag.View.Height; }
        _drag.Content = new Rect(min, size);
    }

    private Vector2 Offset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        var min = _drag.Content.Min + delta;
        var max = _drag.Content.Max + delta;
        if (Horizontal)
        {
            if (min.X > _drag.View.X) offset.X = _drag.View.X - min.X;
            else if (max.X < _drag.View.XMax) offset.X = _drag.View.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < _drag.View.YMax) offset.Y = _drag.View.YMax - max.Y;
            else if (min.Y > _drag.View.Y) offset.Y = _drag.View.Y - min.Y;
        }
        return offset;
    }

    private static float RubberDelta(float overStretch, float viewSize)
        => viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentSize = axis == 0 ? _drag.Content.Width : _drag.Content.Height;
        float viewSize = axis == 0 ? _drag.View.Width : _drag.View.Height;
        float contentMin = axis == 0 ? _drag.Content.X : _drag.Content.Y;
        float viewMin = axis == 0 ? _drag.View.X : _drag.View.Y;
        if (contentSize <= viewSize + 1e-3f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        float contentSize = axis == 0 ? _drag.Content.Width : _drag.Content.Height;
        float viewSize = axis == 0 ? _drag.View.Width : _drag.View.Height;
        float contentMin = axis == 0 ? _drag.Content.X : _drag.Content.Y;
        float viewMin = axis == 0 ? _drag.View.X : _drag.View.Y;
        float hidden = contentSize - viewSize;
        float wantedMin = viewMin - value * hidden;
        var position = Content.AnchoredPosition;
        float moved = Get(position, axis) + wantedMin - contentMin;
        if (MathF.Abs(moved - Get(position, axis)) < 1e-3f) return;
        Set(ref position, axis, moved);
        Content.AnchoredPosition = position;
        Velocity = Vector2.Zero;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
