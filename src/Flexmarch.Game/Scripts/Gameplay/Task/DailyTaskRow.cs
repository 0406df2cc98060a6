using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// One row of the daily-task panel: a claim button and a text (and, from the second task on, a progress fill).
/// Before its first frame it shows whether the task was claimed today; every frame after, while unclaimed, it
/// shows the progress. A claim pays the row's reward once through the wallet and marks the task for the day.
/// The claim itself does not test the goal: the button is interactable only once the goal is met.
/// </summary>
public abstract class DailyTaskRow : Behaviour
{
    public Button claimButton = null!;

    /// <summary>The scene's wallet.</summary>
    public CoinsManager? coins;

    private int _shownProgress = int.MinValue;

    /// <summary>The task's number, 1 to 5.</summary>
    public abstract int TaskNumber { get; }

    /// <summary>Coins the claim pays.</summary>
    public abstract int Reward { get; }

    /// <summary>Whether the goal is met and the task not yet claimed today.</summary>
    public bool IsClaimable => !TaskManager.IsTaskCompleted(TaskNumber) && GoalMet();

    protected abstract Label RowText { get; }

    protected virtual Image? Fill => null;

    protected abstract bool GoalMet();

    protected abstract void UpdateDisplay();

    protected override void Start()
    {
        if (TaskManager.IsTaskCompleted(TaskNumber)) ShowClaimed();
        UpdateDisplayIfOpen();
    }

    protected override void Update() => UpdateDisplayIfOpen();

    private void UpdateDisplayIfOpen()
    {
        if (!TaskManager.IsTaskCompleted(TaskNumber)) UpdateDisplay();
    }

    /// <summary>The claim: pays once, marks the task, and shows it claimed.</summary>
    protected void Claim()
    {
        if (TaskManager.IsTaskCompleted(TaskNumber))
        {
            Log.Info($"Daily Task {TaskNumber} already claimed today!");
            return;
        }
        Wallet()?.AddCoins(Reward);
        TaskManager.MarkTaskCompleted(TaskNumber);
        claimButton.Interactable = false;
        RowText.Text = "Claimed";
        OnClaimed();
    }

    protected virtual void OnClaimed() { }

    protected virtual void ShowClaimed()
    {
        claimButton.Interactable = false;
        RowText.Text = "Claimed";
        if (Fill is { } fill)
        {
            fill.FillAmount = 1f;
            fill.GameObject.SetActive(false);
        }
    }

    /// <summary>Sets the text to "Claim", or to the progress <paramref name="format"/> when the goal is not met; formats only when the value changed.</summary>
    protected void ShowProgress(bool met, string format, int value, int goal)
    {
        if (met)
        {
            if (_shownProgress != int.MaxValue) RowText.Text = "Claim";
            _shownProgress = int.MaxValue;
            return;
        }
        if (value == _shownProgress) return;
        _shownProgress = value;
        RowText.Text = string.Format(CultureInfo.InvariantCulture, format, value, goal);
    }

    private CoinsManager? Wallet()
    {
        if (IsAlive(coins)) return coins;
        return ServiceLocator.Has<CoinsManager>() ? ServiceLocator.Get<CoinsManager>() : null;
    }

    /// <summary>Seconds of play stored in "PlayTime".</summary>
    protected static float PlayTime => Prefs.GetFloat(TaskTimer.PlayTimeKey, 0f);
}
