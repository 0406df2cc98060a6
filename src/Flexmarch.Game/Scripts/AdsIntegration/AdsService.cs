namespace Flexmarch.Game;

/// <summary>
/// The persistent advertisement service. The mediation itself is not built yet: no advertisement is ever
/// shown, so an interstitial request reports at once that it showed none.
/// </summary>
public class AdsService : Behaviour
{
    /// <summary>The one live instance; none until the first one is created.</summary>
    public static AdsService? Instance { get; private set; }

    protected override void Awake()
    {
        if (!IsAlive(Instance))
        {
            Instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    /// <summary>Calls <paramref name="onClosed"/> once a shown interstitial has closed, or <paramref name="onFailed"/> when none is shown (always, for now).</summary>
    public virtual void ShowInterstitial(Action? onClosed, Action? onFailed)
    {
        _ = onClosed;
        onFailed?.Invoke();
    }

    /// <summary>Asks for a rewarded video: <paramref name="onRewarded"/> when it grants its reward, <paramref name="onClosed"/> when it closes, <paramref name="onFailed"/> when none is ready (always, for now).</summary>
    public virtual void ShowRewardedAd(Action? onRewarded, Action? onClosed, Action? onFailed)
    {
        _ = onRewarded;
        _ = onClosed;
        onFailed?.Invoke();
    }

    /// <summary>Forgets the instance, as at process start (tests run many games in one process).</summary>
    internal static void ResetStatics() => Instance = null;
}
