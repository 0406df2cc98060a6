namespace Flexmarch.Engine;

/// <summary>The initialised store: its products and the way to buy one.</summary>
public interface IStoreController
{
    ProductCollection Products { get; }

    /// <summary>Starts a purchase; the answer comes through the listener.</summary>
    void InitiatePurchase(Product product);
}
