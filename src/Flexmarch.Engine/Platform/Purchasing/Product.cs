namespace Flexmarch.Engine;

/// <summary>A product as the store knows it once initialised.</summary>
public sealed class Product
{
    public Product(ProductDefinition definition, bool availableToPurchase, string price)
    {
        Definition = definition;
        AvailableToPurchase = availableToPurchase;
        Price = price;
    }

    public ProductDefinition Definition { get; }

    public string Id => Definition.Id;

    public bool AvailableToPurchase { get; }

    /// <summary>The price as the store shows it.</summary>
    public string Price { get; }

    /// <summary>True when a purchase of this product is on record (kept products stay on record).</summary>
    public bool HasReceipt { get; internal set; }
}
