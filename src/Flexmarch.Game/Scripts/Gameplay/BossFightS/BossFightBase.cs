namespace Flexmarch.Game;

/// <summary>
/// The shape every boss fight follows. Its template's <see cref="finishLine"/> starts it: the start hook
/// subscribes <see cref="StartBossFight"/> to the line, the game flow hands it the runner through
/// <see cref="Initialize"/> when the run starts (before that hook runs), the walk-in brings the character into
/// the set and leads into <see cref="ExecuteBossFight"/> once, the fight's sequence plays, and
/// <see cref="EndBossFight"/> ends the level with a result screen. The base keeps no flag of its own: every
/// crossing of the line reaches <see cref="StartBossFight"/>.
/// </summary>
public abstract class BossFightBase : Behaviour
{
    /// <summary>The runner's hub; empty until <see cref="Initialize"/>.</summary>
    protected PlayerController? Player;

    /// <summary>The finish line at the entrance of the fight's set, inside the same template.</summary>
    public FinishLine? finishLine;

    /// <summary>The start hook: subscribes <see cref="StartBossFight"/> to the finish line, and nothing else. Overrides call it first.</summary>
    protected override void Start()
    {
        if (finishLine is not null) finishLine.OnFinishLineCrossed.AddListener(StartBossFight);
    }

    /// <summary>True once the runner has crossed this fight's finish line.</summary>
    public bool Engaged => finishLine is not null && finishLine.hasFinished;

    private bool _counted;

    /// <summary>
    /// Counts the scene's fight for the daily tasks when its level ends, won or lost: once per fight, and only a
    /// fight the runner reached (a fall before the boss is no fight).
    /// </summary>
    public static void CountEndedFight()
    {
        foreach (var fight in GameObject.FindObjectsOfType<BossFightBase>())
        {
            if (!fight.Engaged || fight._counted) continue;
            fight._counted = true;
            TaskManager.IncrementBossFights();
        }
    }

    /// <summary>Keeps the player for the fight; called once by the game flow when the run starts.</summary>
    public virtual void Initialize(PlayerController player) => Player = player;

    /// <summary>Runs when the finish line is crossed: takes what the fight needs from the player and starts the walk-in.</summary>
    public abstract void StartBossFight();

    /// <summary>Starts the fight proper, the routine "BossFightSequence".</summary>
    public abstract void ExecuteBossFight();

    /// <summary>Ends the level once, with the win screen (or, for a lost duel, the lose screen).</summary>
    public abstract void EndBossFight();
}
