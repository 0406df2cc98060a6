namespace Flexmarch.Engine.Platform;

/// <summary>
/// How the simulated mediation behaves. The failures let every path of the game's advertisement code be seen in
/// the window and tested; the times are real seconds.
/// </summary>
public sealed class SimulatedAdSettings
{
    /// <summary>Initialisation reports a failure.</summary>
    public bool FailInit { get; set; }

    /// <summary>No unit ever fills: interstitial loads fail and no rewarded video becomes available.</summary>
    public bool FailLoad { get; set; }

    /// <summary>A loaded advertisement fails to display when shown.</summary>
    public bool FailShow { get; set; }

    public double InitSeconds { get; set; } = 0.5;

    public double LoadSeconds { get; set; } = 1.0;

    /// <summary>How long an interstitial shows before its close button appears.</summary>
    public double InterstitialCloseSeconds { get; set; } = 3.0;

    /// <summary>How long a rewarded video plays before it grants its reward.</summary>
    public double RewardedSeconds { get; set; } = 5.0;

    /// <summary>What the units fill from, in turn; a plain house advertisement when empty.</summary>
    public IReadOnlyList<AdCreative> Creatives { get; set; } = [];
}
