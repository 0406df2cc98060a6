namespace Flexmarch.Engine;

/// <summary>
/// Something an element draws: an <see cref="Image"/> or a <see cref="Label"/>. One graphic per object. A graphic
/// with <see cref="RaycastTarget"/> set catches the pointer over its rectangle even when fully transparent, and
/// stops it from reaching what lies beneath (other elements and the 3D game).
/// </summary>
public abstract class Graphic : Behaviour
{
    [NotCopied] private RectTransform? _rect;
    [NotCopied] internal Color Tint = Color.White;
    [NotCopied] internal float FadeAlpha = 1f;

    /// <summary>The base colour; the drawn colour also carries the press tint and the enclosing groups' alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour as drawn before group alpha: <see cref="Color"/> times the selectable tint, with the toggle fade.</summary>
    public Color DisplayColor
    {
        get
        {
            var c = Color * Tint;
            return c with { A = c.A * FadeAlpha };
        }
    }

    protected internal override void OnEnable() => RectTransform.Graphic = this;

    protected internal override void OnDisable()
    {
        if (_rect is not null && _rect.Graphic == this) _rect.Graphic = null;
    }
}
