namespace Flexmarch.Engine;

/// <summary>How a product is owned: used up, kept for good, or renewed.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
