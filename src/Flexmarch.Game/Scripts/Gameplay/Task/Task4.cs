/*
 * Measures the day's boss-fight count from TaskManager against a goal, refreshed by DailyTaskRow
 * every frame until DailyTask4 claims the reward.
 */
namespace Flexmarch.Game;

/// <summary>Three boss fights today: 500 coins.</summary>
public class Task4 : DailyTaskRow
{
    public Label progressText = null!;
    public Image extraFill = null!;
    public int requiredBossKills = 3;
    public int rewardCoins = 500;

    public override int TaskNumber => 4;
    public override int Reward => rewardCoins;
    protected override Label RowText => progressText;
    protected override Image? Fill => extraFill;

    protected override bool GoalMet() => TaskManager.GetBossFightsToday() >= requiredBossKills;

    protected override void UpdateDisplay()
    {
        int c = TaskManager.GetBossFightsToday();
        bool met = c >= requiredBossKills;
        ShowProgress(met, "({0}/{1})", c, requiredBossKills);
        // Divided as float: 2 of 3 fills about 0.67, and a fourth fight is clamped to 1.
        extraFill.FillAmount = Math.Clamp(c / (float)requiredBossKills, 0f, 1f);
        // The bar goes as soon as the goal is met, so the claim has no bar left to hide.
        extraFill.GameObject.SetActive(!met);
        claimButton.Interactable = met;
    }

    public void DailyTask4() => Claim();
}
