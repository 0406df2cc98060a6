using Flexmarch.Content.Player;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The lose screen's line under its title, saying what went wrong when the course was the cause: stuck in a hole
/// for being too big, or down after a fall. A newcomer who grabbed everything should learn why the hole held him.
/// </summary>
public class LoseReason : Behaviour
{
    public const string StuckText = "Too big for the hole! Stay under its MAX, or take the way round.";
    public const string FallenText = "Down you go! Watch your step on the course.";

    private string _otherwise = "";

    protected override void Awake() => _otherwise = GetComponent<Label>()?.Text ?? "";

    protected override void OnEnable()
    {
        var label = GetComponent<Label>();
        if (label is null) return;
        var runner = GameObject.FindWithTag("Player");
        var pose = runner?.GetComponentInChildren<Animator>()?.GetCurrentAnimatorStateInfo(0).ShortName;
        bool fallen = runner?.GetComponent<PlayerStateMachine>()?.CurrentState is DieState;
        label.Text = pose == "Stuck" ? StuckText : fallen || pose is "DownBack" or "DownFront" ? FallenText : _otherwise;
    }
}
