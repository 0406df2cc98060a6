using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// One fighter's health bar: a filled image whose fill and colour follow the health share, an optional number
/// and an optional pop-up that shows each hit rising and fading. Hits and heals animate with short tweens in
/// game time. A caller that changes <see cref="maxHealth"/> calls <see cref="Initialize"/> afterwards.
/// </summary>
public class HealthBarEffect : Behaviour
{
    private const float BarTweenSeconds = 0.3f;
    private const float PulseSeconds = 0.2f;
    private const float PulseScale = 1.2f;
    private const float PopUpRise = 30f;

    /// <summary>The bar, a filled image; its fill amount shows the health share.</summary>
    public Image healthBarImage = null!;

    /// <summary>The bar's colour by health share: at 0 for an empty bar, at 1 for a full one.</summary>
    public Gradient healthGradient = new(Color.Red, Color.Green);

    public int maxHealth = 100;

    /// <summary>Shows the current health; may be absent.</summary>
    public Label? healthText;

    /// <summary>The hit pop-up; may be absent.</summary>
    public Label? damageText;

    /// <summary>The current health, kept between 0 and <see cref="maxHealth"/>.</summary>
    public float currentHealth;

    /// <summary>The pop-up's world position, remembered by <see cref="Initialize"/>.</summary>
    public Vector3 damageTextInitialPosition;

    protected override void Start() => Initialize();

    /// <summary>Fills the bar to <see cref="maxHealth"/>, hides the pop-up and remembers where it starts.</summary>
    public void Initialize()
    {
        currentHealth = maxHealth;
        if (damageText is not null)
        {
            damageText.GameObject.SetActive(false);
            damageTextInitialPosition = damageText.Transform.Position;
        }
        UpdateHealthBar();
    }

    /// <summary>A hit: takes <paramref name="damage"/> off (never below 0), punches the bar, pulses the number red and pops the damage up.</summary>
    public void TakeDamage(float damage)
    {
        currentHealth = Math.Clamp(currentHealth - damage, 0f, MathF.Max(0f, maxHealth));
        healthBarImage.Transform.PunchScale(new Vector3(0.1f, 0.1f, 0f), PulseSeconds, 5, 0.5f);
        if (healthText is not null) Pulse(healthText, new Color(1f, 0f, 0f, 1f));
        if (damageText is not null) PopUp(damageText, damage);
        UpdateHealthBar();
    }

    /// <summary>A heal: adds <paramref name="healAmount"/> (never above <see cref="maxHealth"/>) and pulses the number green.</summary>
    public void Heal(float healAmount)
    {
        currentHealth = Math.Clamp(currentHealth + healAmount, 0f, MathF.Max(0f, maxHealth));
        if (healthText is not null) Pulse(healthText, new Color(0f, 1f, 0f, 1f));
        UpdateHealthBar();
    }

    private void UpdateHealthBar()
    {
        float share = currentHealth / maxHealth;
        healthBarImage.FillTo(share, BarTweenSeconds).SetEase(Ease.OutBounce);
        healthBarImage.ColorTo(healthGradient.Evaluate(share), BarTweenSeconds);
        if (healthText is not null) healthText.Text = currentHealth.ToString(CultureInfo.InvariantCulture);
    }

    // There and back once, so the number ends at the size and colour it began with.
    private static void Pulse(Label label, Color color)
    {
        label.Transform.Scale(PulseScale, PulseSeconds).SetLoops(2, LoopType.Yoyo);
        label.ColorTo(color, PulseSeconds).SetLoops(2, LoopType.Yoyo);
    }

    private void PopUp(Label popUp, float damage)
    {
        popUp.Text = "-" + damage.ToString(CultureInfo.InvariantCulture);
        popUp.Color = popUp.Color.WithAlpha(0f);
        var transform = popUp.Transform;
        transform.Position = damageTextInitialPosition;
        popUp.GameObject.SetActive(true);
        popUp.Fade(1f, 0.2f).OnComplete(() =>
        {
            transform.MoveY(transform.Position.Y + PopUpRise, 0.5f).SetEase(Ease.OutQuad);
            popUp.Fade(0f, 0.5f).SetDelay(0.3f).OnComplete(() =>
            {
                popUp.GameObject.SetActive(false);
                transform.Position = damageTextInitialPosition;
            });
        });
    }
}
