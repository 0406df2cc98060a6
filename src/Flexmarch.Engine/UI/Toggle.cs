namespace Flexmarch.Engine;

/// <summary>
/// An on/off switch flipped by a click. Setting <see cref="IsOn"/> raises <see cref="OnValueChanged"/> with the
/// new state when it changes (<see cref="SetIsOnWithoutNotify"/> does not). In a <see cref="ToggleGroup"/> that
/// does not allow switching off, a toggle that is on stays on when clicked or set off; turning one on turns
/// the others of its group off (each raising its own event).
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private ToggleGroup? _group;
    [NotCopied] private ToggleGroup? _registeredWith;

    public SceneEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while on, hidden while off (the checkmark or knob highlight).</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>The group this toggle belongs to; joining while on turns the group's others off.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group = value;
            Reregister();
            if (value is not null && _isOn && IsActiveAndEnabled) value.NotifyToggleOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        bool previous = _isOn;
        _isOn = value;
        if (_group is not null && _group.IsActiveAndEnabled && IsActiveAndEnabled)
        {
            if (_isOn || (!_group.AnyTogglesOn() && !_group.AllowSwitchOff))
            {
                _isOn = true;
                _group.NotifyToggleOn(this, notify);
            }
        }
        ShowState();
        if (previous != _isOn && notify) OnValueChanged.Invoke(_isOn);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Reregister();
        ShowState();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _registeredWith?.Unregister(this);
        _registeredWith = null;
    }

    private void Reregister()
    {
        if (_registeredWith is not null && _registeredWith == _group && IsActiveAndEnabled) return;
        _registeredWith?.Unregister(this);
        _registeredWith = null;
        if (_group is not null && IsActiveAndEnabled)
        {
            _group.Register(this);
            _registeredWith = _group;
        }
    }

    private void ShowState()
    {
        if (Checkmark is not null) Checkmark.FadeAlpha = _isOn ? 1f : 0f;
    }
}
