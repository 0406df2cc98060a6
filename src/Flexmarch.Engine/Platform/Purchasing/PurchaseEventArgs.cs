namespace Flexmarch.Engine;

/// <summary>The purchase a processed-purchase call is about.</summary>
public sealed record PurchaseEventArgs(Product PurchasedProduct);
