namespace Flexmarch.Engine;

/// <summary>What a <see cref="ScrollRect"/> does at the ends of its content.</summary>
public enum ScrollMovementType
{
    /// <summary>No limits.</summary>
    Unrestricted,

    /// <summary>Pulls past the ends with growing resistance and springs back on release.</summary>
    Elastic,

    /// <summary>Stops hard at the ends.</summary>
    Clamped,
}
