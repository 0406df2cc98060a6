using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// The game's one front to the ad mediation. The first copy becomes <see cref="Instance"/> and survives scene
/// loads; every later copy (each reload of the game scene builds one) destroys its own object. It initialises the
/// mediation before its first frame (and again at a later request while that has not succeeded), keeps one
/// interstitial unit loaded, and paces interstitials: none within 60 s of game time of the last advertisement.
/// Requests store their callbacks in one slot per kind, so the request made last is the one answered; each
/// stored callback runs at most once. Everything runs on the main thread.
/// </summary>
public class AdsService : Behaviour
{
    /// <summary>Seconds of game time an interstitial waits after any advertisement's display, close or reward.</summary>
    public const float AdCoolDown = 60f;

    /// <summary>How long an interstitial request waits, in game time, for the unit to load once the network is there.</summary>
    public const float InterstitialLoadWait = 3f;

    /// <summary>Real seconds between probes while an interstitial request waits for the network.</summary>
    public const float OfflineRetrySeconds = 2f;

    /// <summary>The kept service; empty until the first one is created.</summary>
    public static AdsService? Instance { get; private set; }

    /// <summary>The mediation's application key, a setting of the build (scene data fills it in).</summary>
    public string appKey = "";

    /// <summary>The interstitial unit's identifier, a setting of the build (scene data fills it in).</summary>
    public string interstitialAdUnitId = "";

    /// <summary>The probe; the one on this object when left empty.</summary>
    public InternetChecker? internetChecker;

    /// <summary>True when a request without a ready advertisement starts probing; false when the interstitial loads or closes, or an interstitial request ends.</summary>
    public SceneEvent<bool> AdLoadingPhase { get; private set; } = new();

    /// <summary>True when an interstitial request finds no network; false once the interstitial loads or closes, or the request ends.</summary>
    public SceneEvent<bool> LostConnection { get; private set; } = new();

    /// <summary>A rewarded request ended without a video.</summary>
    public SceneEvent RewardedAdFailed { get; private set; } = new();

    private IAdMediation? _mediation;
    private IInterstitialAd? interstitialAd;
    private IBannerAd? bannerAd;
    private bool isInitialized;
    private float lastAdTime;

    private Action? onUserRewarded;
    private Action? onRewardedClosed;
    private Action? onInterstitialClosed;
    private Action? onInterstitialLoaded;
    private Action? onInterstitialFailed;
    private Action? onInterstitialDisplayFailed;


    private IAdMediation Mediation => _mediation ??= Runtime.Current.Platform.Ads;

    /// <summary>Whether the mediation has a rewarded video ready.</summary>
    public bool RewaredAdAvailable => Mediation.IsRewardedVideoAvailable();

    /// <summary>Whether the interstitial unit exists and is ready.</summary>
    public bool InterstitialAdAvailable => interstitialAd is not null && interstitialAd.IsReady();

    /// <summary>Game time of the last advertisement's display, close or reward (0 at launch).</summary>
    public float LastAdTime => lastAdTime;

    public bool IsInitialized => isInitialized;

    protected override void Awake()
    {
        internetChecker ??= GetComponent<InternetChecker>();
        if (IsAlive(Instance))
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!ReferenceEquals(Instance, this)) return;
        InitializeMediationSDK();
    }

    /// <summary>Starts the mediation's initialisation unless it already succeeded.</summary>
    public void InitializeMediationSDK()
    {
        if (isInitialized) return;
        var mediation = Mediation;
        Log.Info("Validating the advertisement integration...");
        Log.Info($"Mediation version: {mediation.EngineVersion}");
        Log.Info("Initialising the advertisement mediation...");
        mediation.ValidateIntegration();
        mediation.Init(appKey, null, [AdFormat.RewardedVideo]);
        // A retried initialisation must not leave the handlers subscribed twice: each success would then set up
        // a second interstitial unit and pay rewards twice.
        mediation.InitCompleted -= OnInitCompleted;
        mediation.InitFailed -= OnInitFailed;
        mediation.InitCompleted += OnInitCompleted;
        mediation.InitFailed += OnInitFailed;
    }

    private void OnInitCompleted(AdConfiguration configuration)
    {
        if (isInitialized) return;
        Log.Info($"Advertisement mediation initialised: {configuration}");
        isInitialized = true;
        var mediation = Mediation;
        mediation.RewardedVideoRewarded -= OnRewardedVideoRewarded;
        mediation.RewardedVideoClosed -= OnRewardedVideoClosed;
        mediation.RewardedVideoRewarded += OnRewardedVideoRewarded;
        mediation.RewardedVideoClosed += OnRewardedVideoClosed;
        SetupInterstitialAds();
    }

    private void OnInitFailed(AdError error) => Log.Error($"Advertisement mediation failed to initialise: {error}");

    private void OnRewardedVideoRewarded(AdPlacement placement, AdInfo info)
    {
        Log.Info("✅ Rewarded Video completed!");
        Take(ref onUserRewarded)?.Invoke();
        lastAdTime = Time.GameTime;
    }

    private void OnRewardedVideoClosed(AdInfo info)
    {
        Log.Info("❌ Rewarded Video closed");
        Take(ref onRewardedClosed)?.Invoke();
        lastAdTime = Time.GameTime;
    }

    /// <summary>Creates the interstitial unit and asks it to load, unless advertisements were removed.</summary>
    public void SetupInterstitialAds()
    {
        if (PlayerPreManager.RemoveAds)
        {
            Log.Info("Ads are disabled. Cannot setup interstitial ads.");
            return;
        }
        // A unit set up while the first initialisation was still under way is kept: a second one would raise
        // every event twice and the first would never be released.
        if (interstitialAd is null)
        {
            interstitialAd = Mediation.CreateInterstitial(interstitialAdUnitId);
            interstitialAd.Loaded += OnInterstitialLoaded;
            interstitialAd.LoadFailed += OnInterstitialLoadFailed;
            interstitialAd.Displayed += OnInterstitialDisplayed;
            interstitialAd.DisplayFailed += OnInterstitialDisplayFailed;
            interstitialAd.Clicked += OnInterstitialClicked;
            interstitialAd.Closed += OnInterstitialClosed;
            interstitialAd.InfoChanged += OnInterstitialInfoChanged;
        }
        interstitialAd.Load();
    }

    private void OnInterstitialLoaded(AdInfo info)
    {
        Log.Info("Interstitial Ad Loaded");
        Take(ref onInterstitialLoaded)?.Invoke();
        AdLoadingPhase.Invoke(false);
        LostConnection.Invoke(false);
    }

    private void OnInterstitialLoadFailed(AdError error)
    {
        Log.Error("Interstitial Load Failed: " + error.Message);
        Take(ref onInterstitialFailed)?.Invoke();
    }

    private void OnInterstitialDisplayed(AdInfo info)
    {
        Log.Info("Interstitial Ad Displayed");
        lastAdTime = Time.GameTime;
    }

    // A request whose interstitial fails to display is answered as one that found none: left unanswered, the
    // scene reload waiting on it would never come and the player would be stuck on the result screen.
    private void OnInterstitialDisplayFailed(AdError error)
    {
        Log.Error("Interstitial Display Failed: " + error);
        onInterstitialClosed = null;
        Take(ref onInterstitialDisplayFailed)?.Invoke();
    }

    private void OnInterstitialClicked(AdInfo info) => Log.Info("Interstitial Ad Clicked");

    private void OnInterstitialClosed(AdInfo info)
    {
        lastAdTime = Time.GameTime;
        Log.Info("Interstitial Ad Closed");
        onInterstitialDisplayFailed = null;
        Take(ref onInterstitialClosed)?.Invoke();
        interstitialAd?.Load();
        AdLoadingPhase.Invoke(false);
        LostConnection.Invoke(false);
    }

    private void OnInterstitialInfoChanged(AdInfo info) => Log.Info("Interstitial Info Changed");

    /// <summary>Whether an interstitial may be shown now: advertisements not removed and more than 60 s of game time since the last one.</summary>
    public bool CanLoadAd() => !PlayerPreManager.RemoveAds && Time.GameTime - lastAdTime > AdCoolDown;

    /// <summary>
    /// Asks for an interstitial: <paramref name="onClosed"/> after a shown one is closed, <paramref name="onFailed"/>
    /// when none can be shown (before this returns, when paced or removed) or a ready one fails to display.
    /// Waits for the network for as long as it takes.
    /// </summary>
    public virtual void ShowInterstitial(Action? onClosed, Action? onFailed) => StartRoutine(TryInterstitial(onClosed, onFailed));

    /// <summary>
    /// Asks for a rewarded video: <paramref name="onRewarded"/> when its reward is granted, <paramref name="onClosed"/>
    /// when it closes (an early close gives only this), <paramref name="onFailed"/> when no video was ready.
    /// </summary>
    public virtual void ShowRewardedAd(Action? onRewarded, Action? onClosed, Action? onFailed) => StartRoutine(TryRewarded(onRewarded, onClosed, onFailed));

    /// <summary>The interstitial request, step by step; runs on the persistent service so it outlives the scene reload it may start.</summary>
    public IEnumerator TryInterstitial(Action? onClosed, Action? onFailed)
    {
        if (!CanLoadAd())
        {
            onFailed?.Invoke();
            yield break;
        }
        if (InterstitialAdAvailable)
        {
            ShowFor(onClosed, onFailed);
            yield break;
        }

        AdLoadingPhase.Invoke(true);
        bool online = false;
        yield return Probe(answer => online = answer);
        if (!online)
        {
            Log.Warning("No internet connection. Waiting to retry...");
            LostConnection.Invoke(true);
            while (!online)
            {
                yield return new WaitForSecondsRealtime(OfflineRetrySeconds);
                yield return Probe(answer => online = answer);
            }
            Log.Info("Internet restored. Retrying interstitial...");
        }

        if (!isInitialized) InitializeMediationSDK();
        if (interstitialAd is null) SetupInterstitialAds();
        else if (!interstitialAd.IsReady()) interstitialAd.Load();

        float waited = 0f;
        while (!InterstitialAdAvailable && waited < InterstitialLoadWait)
        {
            waited += Time.DeltaTime;
            yield return null;
        }

        if (InterstitialAdAvailable)
        {
            ShowFor(onClosed, onFailed);
        }
        else
        {
            Log.Error("⚠️ Interstitial still not ready after retry.");
            onFailed?.Invoke();
        }
        LostConnection.Invoke(false);
        AdLoadingPhase.Invoke(false);
    }

    private void ShowFor(Action? onClosed, Action? onFailed)
    {
        onInterstitialClosed = onClosed;
        onInterstitialDisplayFailed = onFailed;
        interstitialAd!.Show();
    }

    /// <summary>The rewarded request, step by step. It probes the network once when no video is ready, and never waits for it.</summary>
    public IEnumerator TryRewarded(Action? onRewarded, Action? onClosed, Action? onFailed)
    {
        if (Mediation.IsRewardedVideoAvailable())
        {
            onUserRewarded = onRewarded;
            onRewardedClosed = onClosed;
            Mediation.ShowRewardedVideo();
            yield break;
        }

        Log.Info("Rewarded video not ready. Checking internet...");
        AdLoadingPhase.Invoke(true);
        bool online = false;
        yield return Probe(answer => online = answer);
        // Offline or not, the request fails now; the listeners hear it once.
        if (!online) Log.Warning("No internet connection for a rewarded video.");
        RewardedAdFailed.Invoke();
        onFailed?.Invoke();
        if (!isInitialized) InitializeMediationSDK();
    }

    /// <summary>Shows the interstitial if it is ready, with no pacing and no removed-ads test.</summary>
    public void ShowInterstitial()
    {
        if (InterstitialAdAvailable) interstitialAd!.Show();
        else Log.Info("Interstitial not ready yet.");
        if (interstitialAd is null) SetupInterstitialAds();
    }

    /// <summary>Asks the interstitial unit to load, calling back on load or failure.</summary>
    public void LoadInterstitial(Action? onLoaded, Action? onFailed)
    {
        if (interstitialAd is null)
        {
            Log.Error("Interstitial Ad object is null. Cannot load.");
            onFailed?.Invoke();
            return;
        }
        onInterstitialLoaded = onLoaded;
        onInterstitialFailed = onFailed;
        interstitialAd.Load();
    }

    /// <summary>Shows the banner unit when there is one; the game creates none.</summary>
    public void ShowBanner() => bannerAd?.Show();

    public void HideBanner() => bannerAd?.Hide();

    protected override void OnApplicationPause(bool paused)
    {
        if (ReferenceEquals(Instance, this)) Mediation.SetPaused(paused);
    }

    protected override void OnDisable()
    {
        if (!ReferenceEquals(Instance, this)) return;
        bannerAd?.Destroy();
        bannerAd = null;
        interstitialAd?.Destroy();
        interstitialAd = null;
        var mediation = Mediation;
        mediation.InitCompleted -= OnInitCompleted;
        mediation.InitFailed -= OnInitFailed;
        mediation.RewardedVideoRewarded -= OnRewardedVideoRewarded;
        mediation.RewardedVideoClosed -= OnRewardedVideoClosed;
    }

    private Routine Probe(Action<bool> answer)
        => StartRoutine(internetChecker is not null ? internetChecker.CheckInternetAccess(answer) : InternetChecker.NoProbe(answer));

    private static Action? Take(ref Action? slot)
    {
        var callback = slot;
        slot = null;
        return callback;
    }

    /// <summary>Forgets the instance, as at process start (tests run many games in one process).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        InternetChecker.ResetStatics();
    }
}
