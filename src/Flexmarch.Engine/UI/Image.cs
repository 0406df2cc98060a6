namespace Flexmarch.Engine;

/// <summary>
/// A coloured rectangle, optionally showing a <see cref="Sprite"/> (tinted by the colour), optionally with
/// rounded corners, and optionally filled only in part (bars, timers, radial gauges).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;

    /// <summary>The picture drawn over the rectangle, or null for flat colour.</summary>
    public Texture? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The filled share, 0 to 1 (clamped); used when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : GameMath.Clamp01(value);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: see <see cref="Engine.FillMethod"/> for each method's origins; out-of-range values wrap.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value;
    }

    /// <summary>Radial fills sweep clockwise when set, counter-clockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// Radius of the rounded corners in interface units (0 for sharp corners), limited to half the shorter side.
    /// A radial fill with a radius of at least half the shorter side sweeps an ellipse instead of the rectangle.
    /// </summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets <see cref="Type"/> to filled with the given method and amount.</summary>
    public void SetFilled(FillMethod method, float amount, int origin = 0)
    {
        Type = ImageType.Filled;
        FillMethod = method;
        FillAmount = amount;
        FillOrigin = origin;
    }
}
