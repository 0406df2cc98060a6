using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// The win screen. Showing it spins the reward wheel; when the wheel stops it offers the extra reward, the
/// level's coins times the multiplier less the coins already paid, for a rewarded video, and shows the
/// next-level button. The claim stays on offer after a video closed without its reward or a failed request, and
/// is gone once paid; it pays at most once.
/// </summary>
public class LevelWonPanel : Behaviour
{
    public RewardWheel adRewardMultiplier = null!;
    public Label rewardAmountText = null!;
    public Button cliamButton = null!;

    /// <summary>The next-level button; its action is bound in the scene data.</summary>
    public Button nextLevelButton = null!;

    /// <summary>The extra reward on offer.</summary>
    public int rewardAmount;

    private Action<int>? _spinCompleted;
    private Action? _claimClicked;
    private Action? _rewarded;
    private bool _paid;

    protected override void OnEnable()
    {
        HideOffer();
        // Subscribing before the spin makes sure the spin's end reaches this screen.
        adRewardMultiplier.OnSpinComplete += _spinCompleted ??= OnSpinCompleted;
        adRewardMultiplier.SpinWheel();
        cliamButton.OnClick.AddListener(_claimClicked ??= ClaimButtonClicked);
    }

    protected override void Start() => AndroidHaptic.Instance?.SuccessHaptic();

    protected override void OnDisable()
    {
        HideOffer();
        if (_spinCompleted is not null) adRewardMultiplier.OnSpinComplete -= _spinCompleted;
        if (_claimClicked is not null) cliamButton.OnClick.RemoveListener(_claimClicked);
    }

    public void OnSpinCompleted(int multiplier)
    {
        Log.Info("Spin completed with multiplier: " + multiplier.ToString(CultureInfo.InvariantCulture));
        int paid = ServiceLocator.Get<GameManager>().coinsEarnedinCurrentLevel;
        rewardAmount = paid * multiplier - paid;
        rewardAmountText.Text = rewardAmount.ToString(CultureInfo.InvariantCulture);
        rewardAmountText.GameObject.SetActive(true);
        cliamButton.GameObject.SetActive(!_paid);
        nextLevelButton.GameObject.SetActive(true);
    }

    public void ClaimButtonClicked()
    {
        if (_paid) return;
        AdsService.Instance!.ShowRewardedAd(_rewarded ??= OnClaimRewarded, static () => Log.Info("Closed"), static () => Log.Info("Showing rewarded failed"));
    }

    private void OnClaimRewarded()
    {
        Log.Info("Showing rewarded ad");
        // A second reward (two taps answered by the service, or a late answer) must not pay twice.
        if (_paid) return;
        _paid = true;
        if (IsAlive(cliamButton)) cliamButton.GameObject.SetActive(false);
        ServiceLocator.Get<CoinsManager>().AddCoins(rewardAmount);
    }

    private void HideOffer()
    {
        rewardAmountText.GameObject.SetActive(false);
        cliamButton.GameObject.SetActive(false);
        nextLevelButton.GameObject.SetActive(false);
    }
}
