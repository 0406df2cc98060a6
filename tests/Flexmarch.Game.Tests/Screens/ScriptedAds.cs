using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Screens;

/// <summary>An advertisement service that holds each rewarded request until the test answers it, as the player watching (or not) would.</summary>
internal sealed class ScriptedAds : AdsService
{
    public sealed record Request(Action? Rewarded, Action? Closed, Action? Failed);

    public readonly List<Request> Rewarded = new();
    public int Interstitials;

    public Request Last => Rewarded[^1];

    public override void ShowRewardedAd(Action? onRewarded, Action? onClosed, Action? onFailed) => Rewarded.Add(new Request(onRewarded, onClosed, onFailed));

    public override void ShowInterstitial(Action? onClosed, Action? onFailed)
    {
        Interstitials++;
        onClosed?.Invoke();
    }
}
