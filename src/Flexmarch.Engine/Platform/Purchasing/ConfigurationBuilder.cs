namespace Flexmarch.Engine;

/// <summary>The catalogue the game hands the store at initialisation.</summary>
public sealed class ConfigurationBuilder
{
    private readonly List<ProductDefinition> _products = new();

    private ConfigurationBuilder(string module) => Module = module;

    /// <summary>A builder over the platform's standard store module.</summary>
    public static ConfigurationBuilder Standard() => new("standard");

    public string Module { get; }

    public IReadOnlyList<ProductDefinition> Products => _products;

    /// <summary>Adds a product; a second entry with the same identifier replaces the first.</summary>
    public ConfigurationBuilder AddProduct(string id, ProductType type)
    {
        _products.RemoveAll(p => p.Id == id);
        _products.Add(new ProductDefinition(id, type));
        return this;
    }
}
