namespace Flexmarch.Game;

/// <summary>A task met by minutes of play: the fill shows the share of the goal, the text the whole minutes played.</summary>
public abstract class PlayTimeTask : DailyTaskRow
{
    public Label progressText = null!;
    public Image extraFill = null!;

    /// <summary>The goal in seconds of play.</summary>
    public float requiredPlayTime;

    protected override Label RowText => progressText;
    protected override Image? Fill => extraFill;

    protected override bool GoalMet() => PlayTime >= requiredPlayTime;

    protected override void UpdateDisplay()
    {
        float p = PlayTime;
        bool met = p >= requiredPlayTime;
        extraFill.FillAmount = Math.Clamp(p / requiredPlayTime, 0f, 1f);
        extraFill.GameObject.SetActive(!met);
        ShowProgress(met, "({0}/{1})", (int)(p / 60f), (int)(requiredPlayTime / 60f));
        claimButton.Interactable = met;
    }
}
