namespace Flexmarch.Engine;

/// <summary>The game's answer to a processed purchase: finished now, or to be delivered again later.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
