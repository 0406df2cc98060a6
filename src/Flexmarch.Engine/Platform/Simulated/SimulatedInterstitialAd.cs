/*
 * Holds at most one fill for an interstitial and moves it from Load to Show to closing. Delays run
 * on PlatformOverlay, while the mediation supplies the settings, the fill and the screen slot
 * shared with rewarded videos. A shown fill is spent, so each display needs a new Load, whereas a
 * failed display keeps the fill for another Show.
 */
namespace Flexmarch.Engine.Platform;

/// <summary>An interstitial unit of the <see cref="SimulatedAdMediation"/>: loads after a delay, shows in the window, closes at the player's tap.</summary>
public sealed class SimulatedInterstitialAd : IInterstitialAd
{
    private readonly SimulatedAdMediation _mediation;
    private AdInfo? _fill;
    private bool _loading;
    private bool _destroyed;

    internal SimulatedInterstitialAd(SimulatedAdMediation mediation, string adUnitId)
    {
        _mediation = mediation;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    /// <summary>
    /// Counts accepted loads only; calls ignored by the guard in Load are left out.
    /// </summary>
    public int LoadRequests { get; private set; }

    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Displayed;
    public event Action<AdError>? DisplayFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? Closed;
#pragma warning disable CS0067 // The simulation never revises a shown advertisement's information.
    public event Action<AdInfo>? InfoChanged;
#pragma warning restore CS0067

    public void Load()
    {
        if (_destroyed || _loading || _fill is not null) return;
        LoadRequests++;
        _loading = true;
        PlatformOverlay.Current.After(_mediation.Settings.LoadSeconds, () =>
        {
            // Cleared before any event, so a LoadFailed handler can call Load again straight away.
            _loading = false;
            if (_destroyed) return;
            // Checked when the delay ends, not when Load is called: with the default times, a Load
            // made together with Init finds initialisation done at 0.5 seconds and can fill at
            // 1.0.
            if (!_mediation.IsInitialized) LoadFailed?.Invoke(new AdError(510, "the mediation is not initialised"));
            else if (_mediation.Settings.FailLoad) LoadFailed?.Invoke(new AdError(509, "no fill"));
            else
            {
                _fill = _mediation.NextFill(AdUnitId);
                Loaded?.Invoke(_fill);
            }
        });
    }

    public bool IsReady() => !_destroyed && _fill is not null;

    public void Show()
    {
        if (_destroyed) return;
        if (_fill is not { } fill || _mediation.Settings.FailShow)
        {
            // Having nothing loaded takes precedence over the simulated failure, so error 520
            // means a fill was there and is still held.
            FailDisplayLater(_fill is null ? new AdError(509, "no advertisement is loaded") : new AdError(520, "display failed (simulated)"));
            return;
        }
        bool opened = _mediation.TryBeginShowing(() => SimulatedAdView.Open(_mediation.CreativeOf(fill), rewarded: false, _mediation.Settings.InterstitialCloseSeconds,
            onRewarded: null,
            onClicked: () => Clicked?.Invoke(fill),
            onClosed: () =>
            {
                // The slot is released even if the unit was destroyed while showing, or the
                // mediation could show nothing more. It comes before Closed so a handler can show
                // another advertisement.
                _mediation.EndShowing();
                if (!_destroyed) Closed?.Invoke(fill);
            }));
        if (!opened)
        {
            FailDisplayLater(new AdError(521, "another advertisement is showing"));
            return;
        }
        // Spent only once the view is open. Displayed is then raised inside Show itself, unlike
        // the display failures, which come through the overlay.
        _fill = null;
        Displayed?.Invoke(fill);
    }

    // Raised from a later update, as a phone's mediation does, and not once the unit is destroyed.
    private void FailDisplayLater(AdError error) => PlatformOverlay.Current.After(0, () => { if (!_destroyed) DisplayFailed?.Invoke(error); });

    public void Destroy()
    {
        // A view already on screen stays until the player closes it; the flag then holds back
        // Closed, as it does the results of a pending load.
        _destroyed = true;
        _fill = null;
    }
}
