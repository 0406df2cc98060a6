using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// Pays <c>minCoin + CurrentLevel × addCoinsLevel</c> coins for a rewarded video, then stays off for
/// <see cref="cooldown"/> seconds of game time with the whole seconds left on show. The countdown is not kept:
/// a reloaded scene starts with the button as the scene data sets it.
/// </summary>
public class GetCoinsButton : Behaviour
{
    public int minCoin;
    public int addCoinsLevel;

    /// <summary>Seconds the button stays off after a reward.</summary>
    public float cooldown;

    /// <summary>What is left of the running countdown, in seconds.</summary>
    public float timer;

    public Label timerText = null!;
    public Button bttn = null!;

    /// <summary>Shown while the countdown runs.</summary>
    public GameObject timerPanel = null!;

    private Action? _clicked;
    private Action? _rewarded;
    private int _shownSeconds = int.MinValue;

    /// <summary>The reward at the current level.</summary>
    public int Reward => minCoin + PlayerPreManager.CurrentLevel * addCoinsLevel;

    protected override void OnEnable() => bttn.OnClick.AddListener(_clicked ??= ShowAdd);

    protected override void OnDisable()
    {
        if (_clicked is not null && IsAlive(bttn)) bttn.OnClick.RemoveListener(_clicked);
    }

    public void ShowAdd()
    {
        AdsService.Instance!.ShowRewardedAd(_rewarded ??= OnRewarded, static () => Log.Info("closed"), static () => Log.Info("failed"));
    }

    private void OnRewarded()
    {
        Log.Info("Showing rewarded ad");
        ServiceLocator.Get<CoinsManager>().AddCoins(Reward);
        if (!IsAlive(bttn)) return;
        bttn.Interactable = false;
        timer = cooldown;
    }

    protected override void Update()
    {
        if (bttn.Interactable) return;
        if (!timerPanel.ActiveSelf) timerPanel.SetActive(true);
        timer -= Time.DeltaTime;
        // The label is rewritten only when the whole second changes, so the countdown does not make a string a frame.
        int seconds = GameMath.RoundToInt(timer);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            timerText.Text = seconds.ToString(CultureInfo.InvariantCulture) + "s";
        }
        if (timer <= 0f)
        {
            bttn.Interactable = true;
            timer = cooldown;
            timerPanel.SetActive(false);
        }
    }
}
