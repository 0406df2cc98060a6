namespace Flexmarch.Game;

/// <summary>
/// The game's store listener: registers the catalogue, starts the purchasing service (the first manager of the
/// process, and each later one while that has not succeeded), offers the buy operations the buttons call, and
/// announces every completed purchase through <see cref="OnPurchaseCompleted"/>.
/// </summary>
public class IAPManager : Behaviour, IStoreListener
{
    /// <summary>The store once initialised; empty before. Shared by every manager of the process.</summary>
    public static IStoreController? controller;

    /// <summary>The store's extensions, kept with <see cref="controller"/>; nothing reads them.</summary>
    public static IExtensionProvider? extensions;

    /// <summary>Raised with the product identifier for each purchase the store reports as successful.</summary>
    public static event Action<string>? OnPurchaseCompleted;

    public string productId_removeAds = "remove_ads";

    public string coins_10000 = "coins_10000";

    /// <summary>
    /// Whether the coin pack is in the catalogue. The pack is consumable (it can be bought again); it is left out
    /// unless the scene data offers it, so its buy operation reports it unavailable.
    /// </summary>
    public bool offerCoinPack;

    protected override void Start()
    {
        if (controller is null) InitializePurchasing();
    }

    public void InitializePurchasing()
    {
        var builder = ConfigurationBuilder.Standard();
        builder.AddProduct(productId_removeAds, ProductType.NonConsumable);
        if (offerCoinPack) builder.AddProduct(coins_10000, ProductType.Consumable);
        Runtime.Current.Platform.Purchasing.Initialize(this, builder);
    }

    public void BuyRemoveAds() => Buy(productId_removeAds);

    public void BuyCoins10000() => Buy(coins_10000);

    private static void Buy(string productId)
    {
        if (controller is null) return;
        var product = controller.Products.WithId(productId);
        if (product is { AvailableToPurchase: true }) controller.InitiatePurchase(product);
        else Log.Info("Product not found or unavailable");
    }

    public void OnInitialized(IStoreController storeController, IExtensionProvider storeExtensions)
    {
        controller = storeController;
        extensions = storeExtensions;
        Log.Info("IAP Initialized");
    }

    public void OnInitializeFailed(InitializationFailureReason reason) => Log.Error("IAP Initialization failed: " + reason);

    public void OnInitializeFailed(InitializationFailureReason reason, string? message) => Log.Error($"IAP Init failed ({reason}): {message}");

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        string id = args.PurchasedProduct.Id;
        Log.Info("[IAP] Purchase successful: " + id);
        OnPurchaseCompleted?.Invoke(id);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason) => Log.Error("Purchase failed: " + reason);

    /// <summary>How many listeners the purchase event holds now.</summary>
    internal static int ListenerCount => OnPurchaseCompleted?.GetInvocationList().Length ?? 0;

    /// <summary>Forgets the store and every listener, as at process start (tests run many games in one process).</summary>
    internal static void ResetStatics()
    {
        controller = null;
        extensions = null;
        OnPurchaseCompleted = null;
    }
}
