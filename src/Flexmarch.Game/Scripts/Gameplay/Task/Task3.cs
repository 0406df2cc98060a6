/*
 * Measures the day's level count from TaskManager against a goal; DailyTaskRow calls UpdateDisplay
 * every frame until the claim, which DailyTask3 passes on to the base class.
 */
namespace Flexmarch.Game;

/// <summary>Ten levels completed today: 300 coins. From the goal on the claim button turns opaque white.</summary>
public class Task3 : DailyTaskRow
{
    public Label progressText = null!;
    public Image extraFill = null!;
    public int requiredLevels = 10;

    public override int TaskNumber => 3;
    public override int Reward => 300;
    protected override Label RowText => progressText;
    protected override Image? Fill => extraFill;

    protected override bool GoalMet() => TaskManager.GetLevelsPlayedToday() >= requiredLevels;

    protected override void UpdateDisplay()
    {
        int c = TaskManager.GetLevelsPlayedToday();
        bool met = c >= requiredLevels;
        ShowProgress(met, "({0}/{1})", c, requiredLevels);
        // The cast avoids integer division: 7 of 10 fills 0.7, not 0, and 12 of 10 is clamped to
        // 1.
        extraFill.FillAmount = Math.Clamp(c / (float)requiredLevels, 0f, 1f);
        claimButton.Interactable = met;
        if (met && claimButton.TargetGraphic is { } image) image.Color = Color.White;
    }

    protected override void OnClaimed()
    {
        // UpdateDisplay leaves the full bar visible and no longer runs once the task is claimed,
        // so the bar is hidden here.
        extraFill.FillAmount = 1f;
        extraFill.GameObject.SetActive(false);
    }

    public void DailyTask3() => Claim();
}
