/*
 * Fills in the DailyTaskRow hooks for a task with no goal, so only the day's claimed flag decides
 * whether a claim pays.
 */
namespace Flexmarch.Game;

/// <summary>The free daily reward: claimable at once, 100 coins.</summary>
public class Task1 : DailyTaskRow
{
    public Label claimtext = null!;
    public int rewardCoins = 100;

    public override int TaskNumber => 1;
    public override int Reward => rewardCoins;
    protected override Label RowText => claimtext;

    protected override bool GoalMet() => true;

    protected override void UpdateDisplay()
    {
        claimButton.Interactable = true;
        // With met true, the format and both numbers go unused.
        ShowProgress(true, "", 0, 0);
    }

    public void DailyTask1() => Claim();
}
