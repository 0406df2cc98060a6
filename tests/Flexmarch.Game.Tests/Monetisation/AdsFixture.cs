using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Monetisation;

/// <summary>A fresh game with the advertisement service on a hand-driven mediation and probe, its events written to <see cref="Events"/>.</summary>
internal sealed class AdsFixture
{
    public readonly HeadlessHost Host;
    public readonly FakeAdMediation Mediation = new();
    public readonly FakeWebRequests Web = new();
    public readonly List<string> Events = new();
    public AdsService Ads = null!;

    public AdsFixture(bool initialise = true, double frameTime = 1.0 / 60.0)
    {
        Host = CoreFixture.NewGame();
        Host.FrameTime = frameTime;
        Host.Runtime.Platform.Ads = Mediation;
        Host.Runtime.Platform.Web = Web;
        Host.AddScene("Game", _ => Ads = BuildService());
        Host.Load("Game");
        Host.Frames(2);
        Web.Sent.Clear(); // the probe's own check at start
        if (initialise) Mediation.CompleteInit();
    }

    public AdsService BuildService()
    {
        var go = new GameObject("AdsService");
        go.AddComponent<InternetChecker>().probeAddress = "http://127.0.0.1:9/";
        var ads = go.AddComponent<AdsService>();
        ads.AdLoadingPhase.AddListener(v => Events.Add($"loading {v}"));
        ads.LostConnection.AddListener(v => Events.Add($"lost {v}"));
        ads.RewardedAdFailed.AddListener(() => Events.Add("rewarded failed"));
        return ads;
    }

    public (Action Closed, Action Failed) Record(string name) => (() => Events.Add($"{name} closed"), () => Events.Add($"{name} failed"));

    /// <summary>Runs whole frames of the host's frame time up to <paramref name="gameSeconds"/> since launch.</summary>
    public void RunTo(double gameSeconds)
    {
        while (Time.GameTimeAsDouble < gameSeconds - 1e-9) Host.Frame();
    }

    public int Warnings(string text) => Host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message == text);
}
