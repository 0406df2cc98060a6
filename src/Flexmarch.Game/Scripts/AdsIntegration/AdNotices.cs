namespace Flexmarch.Game;

/// <summary>
/// The game scene's answers to the advertisement service: a small loading indicator while a request probes, a
/// "No connection" notice while an interstitial waits for the network, and a short "No video available" notice
/// when a rewarded request finds none. The service outlives the scene, so this listens while enabled and stops
/// when its scene goes; listeners left on the kept service would point at a destroyed screen after a reload.
/// </summary>
public class AdNotices : Behaviour
{
    /// <summary>Real seconds the "No video available" notice stays up.</summary>
    public float noVideoSeconds = 2f;

    public GameObject loadingIndicator = null!;
    public Image? loadingSweep;
    public GameObject noConnectionNotice = null!;
    public GameObject noVideoNotice = null!;

    private AdsService? _service;
    private Action<bool>? _onLoading;
    private Action<bool>? _onLostConnection;
    private Action? _onRewardedFailed;
    private float _noVideoLeft;

    protected override void OnEnable()
    {
        _service = AdsService.Instance;
        if (!IsAlive(_service)) return;
        _onLoading ??= ShowLoading;
        _onLostConnection ??= ShowNoConnection;
        _onRewardedFailed ??= ShowNoVideo;
        _service.AdLoadingPhase.AddListener(_onLoading);
        _service.LostConnection.AddListener(_onLostConnection);
        _service.RewardedAdFailed.AddListener(_onRewardedFailed);
    }

    protected override void OnDisable()
    {
        if (_service is null) return;
        _service.AdLoadingPhase.RemoveListener(_onLoading!);
        _service.LostConnection.RemoveListener(_onLostConnection!);
        _service.RewardedAdFailed.RemoveListener(_onRewardedFailed!);
        _service = null;
    }

    protected override void Update()
    {
        if (loadingSweep is not null && loadingIndicator.ActiveSelf)
        {
            float t = Time.RealTime * 0.9f;
            loadingSweep.FillAmount = t - MathF.Floor(t);
        }
        if (_noVideoLeft > 0f)
        {
            _noVideoLeft -= Time.UnscaledDeltaTime;
            if (_noVideoLeft <= 0f) noVideoNotice.SetActive(false);
        }
    }

    private void ShowLoading(bool loading) => loadingIndicator.SetActive(loading);

    private void ShowNoConnection(bool lost) => noConnectionNotice.SetActive(lost);

    private void ShowNoVideo()
    {
        // A rewarded request that fails never reports the end of its loading phase; the notice replaces the indicator.
        loadingIndicator.SetActive(false);
        noVideoNotice.SetActive(true);
        _noVideoLeft = noVideoSeconds;
    }
}
