namespace Flexmarch.Engine;

/// <summary>
/// The common part of buttons, toggles and sliders: the interactable switch and the colour tint of the
/// <see cref="TargetGraphic"/> (normal, pressed, disabled), eased over <see cref="FadeDuration"/> seconds of
/// real time. The tint multiplies the graphic's own colour, so code may still set that colour freely.
/// An element is interactable when <see cref="Interactable"/> is set and no enclosing canvas group says otherwise.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied] private Color _currentTint = Color.White;
    [NotCopied] private RectTransform? _rect;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state (the graphic on the same object when left empty).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Seconds a tint change takes (real time); 0 switches at once.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>True while the pointer that went down on this element is held and not dragged away.</summary>
    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Interactable itself and inside groups that are all interactable.</summary>
    public bool IsInteractable() => Interactable && RectTransform.State.Interactable;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        _currentTint = TargetTint();
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic is not null) TargetGraphic.Tint = Color.White;
    }

    protected internal override void Update()
    {
        var target = TargetTint();
        if (_currentTint == target) return;
        float step = FadeDuration <= 0f ? 1f : Time.UnscaledDeltaTime / FadeDuration;
        _currentTint = new Color(
            GameMath.MoveTowards(_currentTint.R, target.R, step),
            GameMath.MoveTowards(_currentTint.G, target.G, step),
            GameMath.MoveTowards(_currentTint.B, target.B, step),
            GameMath.MoveTowards(_currentTint.A, target.A, step));
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    private Color TargetTint() => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    private void ApplyTint()
    {
        if (TargetGraphic is not null) TargetGraphic.Tint = _currentTint;
    }
}
