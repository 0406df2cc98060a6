namespace Flexmarch.Engine;

/// <summary>
/// Settings for a whole subtree: <see cref="Alpha"/> multiplies into every graphic below, a group that is not
/// <see cref="Interactable"/> switches off every button, toggle and slider below (they still catch the pointer),
/// and a group that does not <see cref="BlocksRaycasts"/> lets the pointer through its subtree to whatever lies
/// beneath. Nested groups combine unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    [NotCopied] private RectTransform? _rect;

    /// <summary>Opacity of the subtree, 0 to 1 (clamped).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : GameMath.Clamp01(value);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected internal override void OnEnable()
    {
        _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        _rect.Node.Group = this;
    }

    protected internal override void OnDisable()
    {
        if (_rect is not null && _rect.Node.Group == this) _rect.Node.Group = null;
    }
}
