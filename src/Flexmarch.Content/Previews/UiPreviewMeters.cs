namespace Flexmarch.Content.Previews;

/// <summary>
/// Drives the preview's fill bars so every fill method is seen moving: the health bar and its number, the
/// energy bar, the vertical gauge and the radial ring with its percentage. Numbers come from a table of
/// prebuilt strings, so the labels change without allocating.
/// </summary>
public sealed class UiPreviewMeters : Behaviour
{
    private static readonly string[] Percent = BuildPercent();
    private static readonly Color Low = Color.FromHex("#FF4D6D");
    private static readonly Color High = Color.FromHex("#3DDC84");

    private int _shownHealth = -1;
    private int _shownRing = -1;

    public Image? Health { get; set; }
    public Label? HealthText { get; set; }
    public Image? Energy { get; set; }
    public Image? Gauge { get; set; }
    public Image? Ring { get; set; }
    public Label? RingText { get; set; }

    protected override void Update()
    {
        float t = Time.GameTime;
        if (Health is not null)
        {
            float h = 0.6f + 0.35f * MathF.Sin(t * 0.9f);
            Health.FillAmount = h;
            Health.Color = Color.Lerp(Low, High, h);
            int shown = GameMath.RoundToInt(h * 100f);
            if (HealthText is not null && shown != _shownHealth)
            {
                _shownHealth = shown;
                HealthText.Text = Percent[shown];
            }
        }
        if (Energy is not null) Energy.FillAmount = 0.5f + 0.45f * MathF.Sin(t * 1.3f + 1f);
        if (Gauge is not null) Gauge.FillAmount = 0.5f + 0.45f * MathF.Sin(t * 1.7f + 2f);
        if (Ring is not null)
        {
            float r = GameMath.Repeat(t * 0.25f, 1f);
            Ring.FillAmount = r;
            int shown = (int)(r * 100f);
            if (RingText is not null && shown != _shownRing)
            {
                _shownRing = shown;
                RingText.Text = Percent[shown];
            }
        }
    }

    private static string[] BuildPercent()
    {
        var table = new string[101];
        for (int i = 0; i <= 100; i++) table[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return table;
    }
}
