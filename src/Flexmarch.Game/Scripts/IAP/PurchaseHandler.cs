namespace Flexmarch.Game;

/// <summary>Grants what was bought, while enabled: the remove-ads flag, or the coin pack's 10000 coins.</summary>
public class PurchaseHandler : Behaviour
{
    public const int CoinPackAmount = 10000;

    private Action<string>? _handler;

    protected override void OnEnable()
    {
        _handler ??= HandlePurchase;
        IAPManager.OnPurchaseCompleted += _handler;
    }

    protected override void OnDisable() => IAPManager.OnPurchaseCompleted -= _handler;

    private void HandlePurchase(string productId)
    {
        switch (productId)
        {
            case "remove_ads":
                PlayerPreManager.RemoveAds = true;
                Log.Info("✅ Ads removed");
                break;
            case "coins_10000":
                // Held at the top of the range like every other payment, rather than wrapping a rich balance negative.
                Prefs.SetInt("Coins", PlayerPreManager.AddCoins(Prefs.GetInt("Coins", 0), CoinPackAmount));
                break;
        }
    }

    public bool IsAdsRemoved() => PlayerPreManager.RemoveAds;

    public int GetCoinCount() => Prefs.GetInt("Coins", 0);
}
