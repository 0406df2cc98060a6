/*
 * Start checks the RemoveAds flag once, then subscribes to the static purchase event until
 * OnDestroy, so buying "remove_ads" mid-scene hides the button without a reload.
 */
namespace Flexmarch.Game;

/// <summary>Hides the remove-ads button once advertisements are removed: at start, and in the purchase's own callback.</summary>
public class RemoveAdsButton : Behaviour
{
    private Button? removeAdsButton;
    private Action<string>? _handler;

    protected override void Start()
    {
        removeAdsButton = GetComponent<Button>();
        if (PlayerPreManager.RemoveAds)
        {
            GameObject.SetActive(false);
            Log.Info("✅ Ads are already removed. Button disabled.");
        }
        _handler ??= OnPurchase;
        IAPManager.OnPurchaseCompleted += _handler;
    }

    private void OnPurchase(string productId)
    {
        if (productId == "remove_ads") GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Left subscribed, the static event would keep this object reachable and call it after
        // destruction; the handler is null if Start never ran.
        if (_handler is not null) IAPManager.OnPurchaseCompleted -= _handler;
    }
}
