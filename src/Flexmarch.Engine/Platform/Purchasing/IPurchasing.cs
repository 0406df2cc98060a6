namespace Flexmarch.Engine;

/// <summary>The platform's purchasing service.</summary>
public interface IPurchasing
{
    /// <summary>Starts initialisation with the catalogue; the listener hears the outcome on a later frame.</summary>
    void Initialize(IStoreListener listener, ConfigurationBuilder builder);
}
