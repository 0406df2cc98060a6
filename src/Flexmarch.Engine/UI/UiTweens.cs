namespace Flexmarch.Engine;

/// <summary>
/// Tweens of interface elements. Graphic and canvas-group tweens target the component they change; anchored
/// moves and size tweens target the rectangle transform; scale tweens are the Transform's own (targeting the
/// Transform), so <c>Tweens.Kill(x)</c> with that same object stops them. Called as
/// <c>image.ColorTo(…)</c>, <c>rect.AnchorMove(…)</c> and so on.
/// </summary>
public static class UiTweens
{
    /// <summary>Tweens the graphic's colour, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);
    }

    /// <summary>Tweens the alpha of the graphic's colour, leaving red, green and blue as they are at each step.</summary>
    public static Tween Fade(this Graphic graphic, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration).SetTarget(graphic);
    }

    /// <summary>Tweens a filled image's fill amount (kept within 0 to 1 at each step, so overshooting eases clamp).</summary>
    public static Tween FillTo(this Image image, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetTarget(image);
    }

    /// <summary>Tweens the group's alpha.</summary>
    public static Tween Fade(this CanvasGroup group, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
    }

    /// <summary>Tweens the anchored position.</summary>
    public static Tween AnchorMove(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);
    }

    /// <summary>Tweens the anchored x only.</summary>
    public static Tween AnchorMoveX(this RectTransform rect, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);
    }

    /// <summary>Tweens the anchored y only.</summary>
    public static Tween AnchorMoveY(this RectTransform rect, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);
    }

    /// <summary>Tweens <see cref="RectTransform.SizeDelta"/>.</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, end, duration).SetTarget(rect);
    }

    /// <summary>Tweens the element's local scale (the Transform's scale tween).</summary>
    public static Tween Scale(this RectTransform rect, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.Transform.Scale(end, duration);
    }

    /// <summary>Tweens the element's local scale to the same value on every axis.</summary>
    public static Tween Scale(this RectTransform rect, float end, float duration) => rect.Scale(new Vector3(end), duration);
}
