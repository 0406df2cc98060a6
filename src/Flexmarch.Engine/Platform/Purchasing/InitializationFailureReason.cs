namespace Flexmarch.Engine;

/// <summary>Why the store could not initialise.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
