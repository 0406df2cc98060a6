namespace Flexmarch.Engine;

/// <summary>The ad formats the mediation service can set up at initialisation.</summary>
public enum AdFormat
{
    RewardedVideo,
    Interstitial,
    Banner,
}
