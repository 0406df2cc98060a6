namespace Flexmarch.Engine;

/// <summary>
/// Makes its toggles exclusive: at most one is on. Unless <see cref="AllowSwitchOff"/> is set, one is always on
/// once the group has started: when none is, the first registered is switched on; when several are, all but
/// the first are switched off.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    [NotCopied] private readonly List<Toggle> _toggles = new();

    /// <summary>Whether the last toggle that is on may be switched off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn) return true;
        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn) return _toggles[i];
        return null;
    }

    /// <summary>Turns every toggle of the group off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++) _toggles[i].Set(false, sendCallback);
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    /// <summary>Turns every other toggle of the group off; called when <paramref name="toggle"/> turns on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var other = _toggles[i];
            if (other == toggle || !other.IsOn) continue;
            bool allow = AllowSwitchOff;
            AllowSwitchOff = true;
            try
            {
                other.Set(false, sendCallback);
            }
            finally
            {
                AllowSwitchOff = allow;
            }
        }
    }

    /// <summary>Restores the one-on rule (see the class summary).</summary>
    public void EnsureValidState()
    {
        if (AllowSwitchOff || _toggles.Count == 0) return;
        var first = GetFirstActiveToggle();
        if (first is null)
        {
            _toggles[0].IsOn = true;
            return;
        }
        NotifyToggleOn(first);
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    protected internal override void OnEnable() => EnsureValidState();

    protected internal override void Start() => EnsureValidState();
}
