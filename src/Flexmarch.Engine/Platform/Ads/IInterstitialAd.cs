namespace Flexmarch.Engine;

/// <summary>One interstitial ad unit of the mediation service. Events arrive on the main thread.</summary>
public interface IInterstitialAd
{
    string AdUnitId { get; }

    /// <summary>Asks for an advertisement; <see cref="Loaded"/> or <see cref="LoadFailed"/> follows.</summary>
    void Load();

    bool IsReady();

    /// <summary>Shows the loaded advertisement at the default placement; <see cref="DisplayFailed"/> when it cannot.</summary>
    void Show();

    /// <summary>Releases the unit; it raises nothing afterwards.</summary>
    void Destroy();

    event Action<AdInfo>? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdInfo>? Displayed;
    event Action<AdError>? DisplayFailed;
    event Action<AdInfo>? Clicked;
    event Action<AdInfo>? Closed;
    event Action<AdInfo>? InfoChanged;
}
