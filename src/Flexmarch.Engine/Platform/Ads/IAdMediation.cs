namespace Flexmarch.Engine;

/// <summary>
/// The ad-mediation service of the platform: one initialisation by application key, the rewarded-video format
/// behind a single availability query, and interstitial ad units created by identifier. Every event is raised on
/// the engine's main thread, during a frame.
/// </summary>
public interface IAdMediation
{
    /// <summary>The mediation library's version, for the start-up log.</summary>
    string EngineVersion { get; }

    /// <summary>Checks the integration and logs what it finds; changes nothing.</summary>
    void ValidateIntegration();

    /// <summary>Starts initialisation; <see cref="InitCompleted"/> or <see cref="InitFailed"/> follows on a later frame.</summary>
    void Init(string appKey, string? userId, IReadOnlyList<AdFormat> legacyFormats);

    event Action<AdConfiguration>? InitCompleted;

    event Action<AdError>? InitFailed;

    /// <summary>True while a rewarded video is loaded and may be shown.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Shows the loaded rewarded video at the default placement; does nothing visible when none is loaded.</summary>
    void ShowRewardedVideo();

    /// <summary>The viewer watched long enough to earn the reward.</summary>
    event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;

    /// <summary>The rewarded video was closed, rewarded or not.</summary>
    event Action<AdInfo>? RewardedVideoClosed;

    /// <summary>Tells the mediation that the application paused or resumed.</summary>
    void SetPaused(bool paused);

    /// <summary>Creates an interstitial ad unit; it loads nothing until asked.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);
}
