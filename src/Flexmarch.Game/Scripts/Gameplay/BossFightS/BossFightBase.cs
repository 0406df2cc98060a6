namespace Flexmarch.Game;

/// <summary>
/// The base of the boss fights that end every level. The game flow hands it the player when the run starts;
/// the finish line, the walk-in and the fight sequences come with the fights themselves.
/// </summary>
public abstract class BossFightBase : Behaviour
{
    /// <summary>The runner's hub; empty until <see cref="Initialize"/>.</summary>
    protected PlayerController? Player;

    /// <summary>Keeps the player for the fight; called once by the game flow when the run starts.</summary>
    public virtual void Initialize(PlayerController player) => Player = player;

    public abstract void StartBossFight();

    public abstract void ExecuteBossFight();

    public abstract void EndBossFight();
}
