using System.Collections;
using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// The coin balance on screen: the label's count-ups with their colour flash and scale pulse, the red warning of
/// a refused purchase, and the shower of flying coins of a level's payment. The label lags behind the stored
/// balance while a count runs. Pulses scale the label's parent (the balance badge) and take the label's own
/// scale as the rest scale, so badge and label are expected to share their scale (normally one).
/// </summary>
public class CoinsAnimation : Behaviour
{
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>Coins in one shower.</summary>
    public const int ShowerCoins = 10;

    /// <summary>The number the label shows.</summary>
    public int currentCoins;

    /// <summary>Template of one flying coin (an interface element).</summary>
    public GameObject coinPrefab = null!;

    /// <summary>Where each flying coin appears; its parent becomes the coin's parent.</summary>
    public Transform spawnPosition = null!;

    /// <summary>Where the coins fly to (read when each coin sets off).</summary>
    public Transform finalPosition = null!;

    /// <summary>Seconds of game time between two coins of the shower.</summary>
    public float spawnDelay = 0.1f;

    /// <summary>Flight time of one coin, in seconds.</summary>
    public float moveDuration = 1f;

    public Label coinsText = null!;

    /// <summary>The label's rest scale, taken before the first frame.</summary>
    public Vector3 defaultScale = Vector3.One;

    /// <summary>The label's rest colour, taken before the first frame.</summary>
    public Color defaultColor = Color.White;

    /// <summary>The shower, once started; never cleared, so the shower plays at most once per scene.</summary>
    public Routine? coinsEffect;

    private Tween? _count;

    private Transform Badge => coinsText.Transform.Parent ?? coinsText.Transform;

    protected override void Start()
    {
        currentCoins = PlayerPreManager.Coins;
        ShowCount(currentCoins);
        defaultScale = coinsText.Transform.LocalScale;
        defaultColor = coinsText.Color;
    }

    /// <summary>A payment or purchase: "getCoins", a green (gain) or red (loss or zero) flash with a pulse, and a 0.5 s count to the stored balance plus <paramref name="amount"/>.</summary>
    public void AnimateCoinTextChange(int amount)
    {
        int balance = PlayerPreManager.Coins;
        PlaySound("getCoins");
        bool gain = amount > 0;
        coinsText.ColorTo(gain ? Green : Red, 0.2f);
        Badge.Scale(defaultScale * (gain ? 1.2f : 0.8f), 0.2f).OnComplete(SettleBadge);
        CountTo(balance + amount, 0.5f);
    }

    /// <summary>
    /// A level's payment: "getCoins", a green growing pulse whatever the sign, and a count from the shown value
    /// to the stored balance plus <paramref name="amount"/> over |amount| × 0.05 s, kept within 0.3 to 2 s.
    /// </summary>
    public void AnimateCoinTextChangeWithPulse(int amount)
    {
        // Counting to the stored balance rather than to the shown value plus the amount keeps a payment that
        // lands during another count (a fight's coins, then the level reward) from leaving a short total shown.
        int balance = PlayerPreManager.Coins;
        float duration = PulseDuration(amount);
        PlaySound("getCoins");
        AnimateCoinUIWhileCounting(duration);
        CountTo(balance + amount, duration);
    }

    /// <summary>How long the pulsing count of <paramref name="amount"/> takes.</summary>
    public static float PulseDuration(int amount) => Math.Clamp(Math.Abs((long)amount) * 0.05f, 0.3f, 2f);

    /// <summary>A refused purchase: red flash, a sideways shake and a pulse; no sound, the shown value stays.</summary>
    public void FlashRedWarning()
    {
        coinsText.ColorTo(Red, 0.2f).OnComplete(() => coinsText.ColorTo(defaultColor, 0.2f));
        coinsText.Transform.ShakePosition(0.3f, new Vector3(10f, 0f, 0f), 10, 90f);
        Badge.Scale(defaultScale * 1.2f, 0.2f).OnComplete(() => Badge.Scale(defaultScale, 0.2f));
    }

    /// <summary>Starts the coin shower unless it has played before in this scene.</summary>
    public void DropCoinsAnimaion()
    {
        if (coinsEffect is not null) return;
        coinsEffect = StartRoutine(DropCoinAnimation());
    }

    // The first coin and its "coinDrop" come within the call that starts the shower.
    private IEnumerator DropCoinAnimation()
    {
        for (int i = 0; i < ShowerCoins; i++)
        {
            var coin = Instantiate(coinPrefab, spawnPosition.Position, Quaternion.Identity, spawnPosition.Parent);
            coin.SetActive(true);
            PlaySound("coinDrop");
            coin.Transform.SetAsLastSibling();
            MoveCoinsToTopLeft(coin);
            yield return new WaitForSeconds(spawnDelay);
        }
    }

    private void MoveCoinsToTopLeft(GameObject coin)
    {
        var t = coin.Transform;
        t.Move(finalPosition.Position, moveDuration).SetEase(Ease.InOutQuad)
            .OnComplete(() => t.Scale(Vector3.Zero, 0.3f).SetEase(Ease.InBack).OnComplete(() => Destroy(coin)));
    }

    private void AnimateCoinUIWhileCounting(float duration)
    {
        coinsText.ColorTo(Green, 0.2f);
        Badge.Scale(defaultScale * 1.2f, 0.2f);
        Tweens.DelayedCall(duration, SettleBadge, realTime: true);
    }

    private void SettleBadge()
    {
        if (!IsAlive(coinsText)) return;
        Badge.Scale(defaultScale, 0.2f);
        coinsText.ColorTo(defaultColor, 0.2f);
    }

    // A new count takes over from the one running, from the value shown now: were both left to write the
    // label, the one that ended last would leave its older, smaller total on show.
    private void CountTo(int target, float duration)
    {
        _count?.Kill();
        int from = currentCoins;
        _count = Tweens.To(() => from, ShowCount, target, duration).SetTarget(coinsText);
    }

    private void ShowCount(int value)
    {
        currentCoins = value;
        coinsText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void PlaySound(string name) => AudioManager.Instance?.PlaySFX(name);
}
