/*
 * Runs a simulated advertisement life cycle on PlatformOverlay's delayed calls: Init leads to the
 * first rewarded load, ShowRewardedVideo uses up the fill, and closing that view starts the next
 * load. Interstitial units made here keep their own load state but come back for titles through
 * NextFill, for artwork through CreativeOf, and for the screen through TryBeginShowing and
 * EndShowing. Showing is the one slot both kinds share, so this mediation has one advertisement up
 * at a time.
 */
namespace Flexmarch.Engine.Platform;

/// <summary>
/// An ad mediation that needs no network: it initialises after a short delay, fills its units from the
/// advertisements shipped with the game, and shows them in the window over the game: an interstitial the player
/// closes once its countdown ends, a rewarded video whose countdown grants the reward and which can be closed
/// early for no reward. Failures to initialise, load or display come from <see cref="Settings"/>.
/// </summary>
public sealed class SimulatedAdMediation : IAdMediation
{
    public const string RewardedUnitId = "rewarded";
    public const string DefaultPlacement = "DefaultRewardedVideo";

    private static readonly AdCreative HouseAd = new("FLEXMARCH", "Grow, run, win.", new Color(0.20f, 0.44f, 0.86f));

    private readonly List<SimulatedInterstitialAd> _units = new();
    /// <summary>
    /// Counts the fills of rewarded videos and interstitials together, so both kinds take turns
    /// through the same list.
    /// </summary>
    private int _nextCreative;
    private bool _initPending;
    private bool _rewardedLoading;
    /// <summary>
    /// The loaded rewarded video; null until a load ends, and again from the moment it is shown.
    /// </summary>
    private AdInfo? _rewardedFill;

    public SimulatedAdMediation(SimulatedAdSettings? settings = null) => Settings = settings ?? new SimulatedAdSettings();

    public SimulatedAdSettings Settings { get; }

    public string EngineVersion => "simulated 1.0";

    public bool IsInitialized { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The advertisement on screen now, if any.</summary>
    public SimulatedAdView? Showing { get; private set; }

    public event Action<AdConfiguration>? InitCompleted;
    public event Action<AdError>? InitFailed;
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    public event Action<AdInfo>? RewardedVideoClosed;

    public void ValidateIntegration() => Log.Info("Simulated mediation: integration is complete; advertisements come from the game's own set.");

    public void Init(string appKey, string? userId, IReadOnlyList<AdFormat> legacyFormats)
    {
        // A call made while one is waiting, or after success, is ignored along with its key and
        // formats. A failure leaves both flags false, so Init can be tried again.
        if (IsInitialized || _initPending) return;
        _initPending = true;
        // Copied now because the delayed call reads it later, when the caller may have changed the
        // list.
        var formats = legacyFormats.ToArray();
        PlatformOverlay.Current.After(Settings.InitSeconds, () =>
        {
            _initPending = false;
            if (Settings.FailInit || string.IsNullOrWhiteSpace(appKey))
            {
                InitFailed?.Invoke(new AdError(501, string.IsNullOrWhiteSpace(appKey) ? "no application key is set" : "initialisation refused (simulated)"));
                return;
            }
            // Set before the event so a handler already finds the mediation initialised. The first
            // rewarded load starts after the handlers return, and only if that format was asked
            // for.
            IsInitialized = true;
            InitCompleted?.Invoke(new AdConfiguration(appKey, formats));
            if (Array.IndexOf(formats, AdFormat.RewardedVideo) >= 0) LoadRewarded();
        });
    }

    public bool IsRewardedVideoAvailable() => _rewardedFill is not null && Showing is null;

    public void ShowRewardedVideo()
    {
        if (_rewardedFill is not { } fill || Showing is not null)
        {
            Log.Warning("Simulated mediation: no rewarded video to show.");
            return;
        }
        // This failure raises no event and keeps the fill, so IsRewardedVideoAvailable stays true.
        if (Settings.FailShow)
        {
            Log.Warning("Simulated mediation: the rewarded video failed to display.");
            return;
        }
        // The fill is spent before the view opens; the callbacks hold it as fill, so the reward
        // and the close report the same advertisement.
        _rewardedFill = null;
        var placement = new AdPlacement(DefaultPlacement, "coins", 1);
        Showing = SimulatedAdView.Open(CreativeOf(fill), rewarded: true, Settings.RewardedSeconds,
            onRewarded: () => RewardedVideoRewarded?.Invoke(placement, fill),
            onClicked: null,
            onClosed: () =>
            {
                // Freed before the event so a handler can show an interstitial at once.
                Showing = null;
                RewardedVideoClosed?.Invoke(fill);
                LoadRewarded();
            });
    }

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        if (Showing is not null) Showing.Paused = paused;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var unit = new SimulatedInterstitialAd(this, adUnitId);
        _units.Add(unit);
        return unit;
    }

    private void LoadRewarded()
    {
        // FailLoad is read when the load is asked for, so a load already waiting still fills if it
        // is switched on meanwhile.
        if (_rewardedLoading || _rewardedFill is not null || Settings.FailLoad) return;
        _rewardedLoading = true;
        PlatformOverlay.Current.After(Settings.LoadSeconds, () =>
        {
            _rewardedLoading = false;
            _rewardedFill = NextFill(RewardedUnitId);
        });
    }

    internal AdInfo NextFill(string adUnitId)
    {
        var creatives = Settings.Creatives;
        // With three creatives, successive fills take indexes 0, 1, 2, 0. An empty list gives the
        // house title and leaves the counter alone.
        string title = creatives.Count == 0 ? HouseAd.Title : creatives[_nextCreative++ % creatives.Count].Title;
        return new AdInfo(adUnitId, title);
    }

    internal AdCreative CreativeOf(AdInfo info)
    {
        // Artwork is found by title alone, so the first of two creatives with the same title wins.
        // The house advertisement is used when the list no longer holds the title.
        foreach (var c in Settings.Creatives) if (c.Title == info.Creative) return c;
        return HouseAd;
    }

    internal bool TryBeginShowing(Func<SimulatedAdView> open)
    {
        // The view is built only when the slot is free, so a refused unit leaves no panel behind.
        if (Showing is not null) return false;
        Showing = open();
        return true;
    }

    internal void EndShowing() => Showing = null;
}
