namespace Flexmarch.Engine;

/// <summary>What the store tells the game. Every call arrives on the main thread, during a frame.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    /// <summary>A purchase went through; the answer says whether the game has finished with it.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller, IExtensionProvider extensions);
}

/// <summary>The purchase a processed-purchase call is about.</summary>
public sealed record PurchaseEventArgs(Product PurchasedProduct);

/// <summary>The store's platform-specific extensions; the game reads none.</summary>
public interface IExtensionProvider;

/// <summary>The initialised store: its products and the way to buy one.</summary>
public interface IStoreController
{
    ProductCollection Products { get; }

    /// <summary>Starts a purchase; the answer comes through the listener.</summary>
    void InitiatePurchase(Product product);
}

/// <summary>The platform's purchasing service.</summary>
public interface IPurchasing
{
    /// <summary>Starts initialisation with the catalogue; the listener hears the outcome on a later frame.</summary>
    void Initialize(IStoreListener listener, ConfigurationBuilder builder);
}
