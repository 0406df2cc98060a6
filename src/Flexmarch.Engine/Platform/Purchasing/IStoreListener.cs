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
