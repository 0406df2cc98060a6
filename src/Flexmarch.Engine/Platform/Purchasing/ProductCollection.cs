namespace Flexmarch.Engine;

/// <summary>The store's products, looked up by identifier.</summary>
public sealed class ProductCollection
{
    private readonly List<Product> _all;

    public ProductCollection(IEnumerable<Product> products) => _all = products.ToList();

    public IReadOnlyList<Product> All => _all;

    /// <summary>The product with this identifier, or null when the store does not hold it.</summary>
    public Product? WithId(string id)
    {
        foreach (var p in _all) if (p.Id == id) return p;
        return null;
    }
}
