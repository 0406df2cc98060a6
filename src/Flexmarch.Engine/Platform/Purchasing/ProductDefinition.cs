namespace Flexmarch.Engine;

/// <summary>A product the game registers with the store: its identifier and type.</summary>
public sealed record ProductDefinition(string Id, ProductType Type);
