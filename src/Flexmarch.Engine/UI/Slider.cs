namespace Flexmarch.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging along the
/// element. The value is always kept inside the range (a range given the wrong way round still clamps between
/// its two ends) and rounded to whole numbers when <see cref="WholeNumbers"/> is set (halves to even).
/// Changing the value, or a range change that moves it, raises <see cref="OnValueChanged"/>;
/// <see cref="SetValueWithoutNotify"/> does not. <see cref="FillRect"/> is stretched from the start to the
/// value and <see cref="HandleRect"/> is anchored at the value, both along <see cref="Direction"/>; the pointer is
/// measured along the handle's parent (or the fill's parent, or the slider itself).
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;
    private bool _wholeNumbers;
    private SliderDirection _direction = SliderDirection.LeftToRight;

    public SceneEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public float MinValue
    {
        get => _min;
        set { if (_min == value) return; _min = value; Set(_value, true); UpdateVisuals(); }
    }

    public float MaxValue
    {
        get => _max;
        set { if (_max == value) return; _max = value; Set(_value, true); UpdateVisuals(); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { if (_wholeNumbers == value) return; _wholeNumbers = value; Set(_value, true); UpdateVisuals(); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="MinValue"/> and 1 at <see cref="MaxValue"/> (0 for an empty range).</summary>
    public float NormalizedValue
    {
        get => GameMath.InverseLerp(_min, _max, _value);
        set => Value = _min + (_max - _min) * GameMath.Clamp01(value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>The value <paramref name="input"/> would be stored as: clamped into the range, rounded when whole.</summary>
    public float ClampValue(float input)
    {
        if (float.IsNaN(input)) input = _min;
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(input, lo, hi);
        // A range holding no whole number keeps the plain clamped value rather than leave the range.
        if (_wholeNumbers && MathF.Ceiling(lo) <= MathF.Floor(hi))
            v = Math.Clamp(MathF.Round(v, MidpointRounding.ToEven), MathF.Ceiling(lo), MathF.Floor(hi));
        return v;
    }

    private void Set(float input, bool notify)
    {
        float v = ClampValue(input);
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActiveAndEnabled && IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) SetFromPointer(eventData.Position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = HandleRect?.ParentRectTransform ?? FillRect?.ParentRectTransform ?? RectTransform;
        if (!area.ScreenToLocal(screen, out var local)) return;
        var r = area.Rect;
        bool horizontal = _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal
            ? (r.Width > 0f ? (local.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f);
        if (_direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = GameMath.Clamp01(t);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = horizontal ? 0 : 1;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            FillRect.SetAnchors(min, max);
        }
        if (HandleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.SetAnchors(min, max);
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
