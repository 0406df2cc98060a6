/*
 * Replaces ad mediation, interstitial units and web requests with doubles that the tests steer.
 * Calls from the service under test are recorded or counted and do not raise events by themselves.
 * The test raises each outcome through a separate method, so it decides whether and in what order
 * loads, displays, rewards and closes arrive. Web requests differ in that they are answered before
 * Send returns.
 */
namespace Flexmarch.Game.Tests.Monetisation;

/// <summary>An ad mediation the test drives by hand: it records every call and raises its events only when told.</summary>
internal sealed class FakeAdMediation : IAdMediation
{
    /// <summary>
    /// Holds the calls in the order they came, as short texts that tests can compare, such as
    /// "paused True".
    /// </summary>
    public readonly List<string> Calls = new();
    public readonly List<FakeInterstitial> Units = new();
    public bool RewardedAvailable;
    public bool Initialized;

    public string EngineVersion => "fake";

    public event Action<AdConfiguration>? InitCompleted;
    public event Action<AdError>? InitFailed;
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    public event Action<AdInfo>? RewardedVideoClosed;

    /// <summary>
    /// The newest unit; it throws if no interstitial has been created yet.
    /// </summary>
    public FakeInterstitial Unit => Units[^1];

    public void ValidateIntegration() => Calls.Add("validate");

    /// <summary>
    /// Records the key and the formats but not the user id, and leaves completion to CompleteInit
    /// or FailInit.
    /// </summary>
    public void Init(string appKey, string? userId, IReadOnlyList<AdFormat> legacyFormats) => Calls.Add($"init {appKey} {string.Join(",", legacyFormats)}");

    public void CompleteInit()
    {
        // Set before the event, so a handler that looks at the flag already sees it true.
        Initialized = true;
        InitCompleted?.Invoke(new AdConfiguration("key", [AdFormat.RewardedVideo]));
    }

    public void FailInit() => InitFailed?.Invoke(new AdError(1, "refused"));

    public bool IsRewardedVideoAvailable() => RewardedAvailable;

    /// <summary>
    /// Showing uses up the loaded video. A test must set RewardedAvailable again before another can
    /// be offered.
    /// </summary>
    public void ShowRewardedVideo()
    {
        Calls.Add("show rewarded");
        RewardedAvailable = false;
    }

    /// <summary>
    /// Separate from closing, so a test can close without a reward or send the two in either order.
    /// </summary>
    public void GrantReward() => RewardedVideoRewarded?.Invoke(new AdPlacement("p", "coins", 1), new AdInfo("rewarded", "c"));

    public void CloseRewarded() => RewardedVideoClosed?.Invoke(new AdInfo("rewarded", "c"));

    public void SetPaused(bool paused) => Calls.Add($"paused {paused}");

    /// <summary>
    /// Each call makes a new unit and keeps the old ones in Units, so tests can still raise late
    /// events on a replaced one.
    /// </summary>
    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        Calls.Add($"create {adUnitId}");
        var unit = new FakeInterstitial(adUnitId);
        Units.Add(unit);
        return unit;
    }
}

/// <summary>An interstitial unit the test loads, shows and closes by hand.</summary>
internal sealed class FakeInterstitial : IInterstitialAd
{
    public FakeInterstitial(string id) => AdUnitId = id;

    public string AdUnitId { get; }
    public bool Ready;
    public int Loads;
    public int Shows;
    public bool Destroyed;

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdError>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo>? InfoChanged;

    private static readonly AdInfo Info = new("unit", "c");

    /// <summary>
    /// Only counts the request; the unit becomes ready when the test calls FinishLoad.
    /// </summary>
    public void Load() => Loads++;

    public bool IsReady() => Ready;

    /// <summary>
    /// A shown unit is no longer ready, so it needs another load. Display, FailDisplay or Close
    /// must be raised by the test.
    /// </summary>
    public void Show()
    {
        Shows++;
        Ready = false;
    }

    /// <summary>
    /// Sets a flag and keeps the subscribers, so events raised afterwards still reach them.
    /// </summary>
    public void Destroy() => Destroyed = true;

    public void FinishLoad()
    {
        // Ready is set before Loaded is raised, so a handler may show the ad straight away.
        Ready = true;
        Loaded?.Invoke(Info);
    }

    /// <summary>
    /// Leaves Ready as it was and only reports the error.
    /// </summary>
    public void FailLoad() => LoadFailed?.Invoke(new AdError(2, "no fill"));

    public void Display() => Displayed?.Invoke(Info);

    public void FailDisplay() => DisplayFailed?.Invoke(new AdError(3, "broken"));

    public void Click() => Clicked?.Invoke(Info);

    public void Close() => Closed?.Invoke(Info);

    public void ChangeInfo() => InfoChanged?.Invoke(Info);
}

/// <summary>Web requests answered at once from <see cref="Online"/>, each one recorded.</summary>
internal sealed class FakeWebRequests : IWebRequests
{
    public bool Online;
    /// <summary>
    /// The real time of each request lets tests check the spacing between retries.
    /// </summary>
    public readonly List<(HttpMethod Method, Uri Address, TimeSpan Timeout, double RealTime)> Sent = new();

    public WebRequestOperation Send(HttpMethod method, Uri address, TimeSpan timeout)
    {
        Sent.Add((method, address, timeout, Time.RealTimeAsDouble));
        var op = new WebRequestOperation();
        // The operation is complete before the caller receives it: status 200 without an error
        // when online, 0 with "offline" otherwise. Online is read anew for each request.
        op.Complete(Online ? 200 : 0, Online ? null : "offline");
        return op;
    }
}
