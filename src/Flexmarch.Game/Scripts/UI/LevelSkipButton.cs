namespace Flexmarch.Game;

/// <summary>
/// Skips the current level for a rewarded video: the reward stores the next level and reloads the game scene
/// straight away (no coins, no played level, no interstitial). Whatever the outcome, the button is gone until the
/// scene is loaded again.
/// </summary>
public class LevelSkipButton : Behaviour
{
    public Button skipButton = null!;

    private Action? _clicked;
    private Action? _rewarded;
    private Action? _closed;
    private Action? _failed;
    private bool _skipped;

    protected override void OnEnable()
    {
        skipButton = GetComponent<Button>()!;
        skipButton.OnClick.AddListener(_clicked ??= SkipLevelButton);
    }

    protected override void OnDisable()
    {
        if (_clicked is not null && IsAlive(skipButton)) skipButton.OnClick.RemoveListener(_clicked);
    }

    public void SkipLevelButton()
    {
        AdsService.Instance!.ShowRewardedAd(_rewarded ??= OnRewarded, _closed ??= OnClosed, _failed ??= OnFailed);
    }

    private void OnRewarded()
    {
        Log.Info("Showing rewarded ad");
        Hide();
        // One video skips one level, however often the service answers.
        if (_skipped) return;
        _skipped = true;
        PlayerPreManager.CurrentLevel = Math.Min(PlayerPreManager.CurrentLevel + 1, PlayerPreManager.MaxLevel);
        var scenes = Runtime.Current.Scenes;
        scenes.LoadSceneAsync(scenes.ActiveScene.BuildIndex);
    }

    private void OnClosed()
    {
        Log.Info("Closed");
        Hide();
    }

    private void OnFailed()
    {
        Log.Info("Showing rewarded failed");
        Hide();
    }

    private void Hide()
    {
        if (IsAlive(this)) GameObject.SetActive(false);
    }
}
