namespace Flexmarch.Engine;

/// <summary>The store's platform-specific extensions; the game reads none.</summary>
public interface IExtensionProvider;
