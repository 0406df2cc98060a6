namespace Flexmarch.Game;

/// <summary>
/// The trigger at the entrance of a boss fight's set. Every time a collider tagged "Player" enters it, it raises
/// <see cref="OnFinishLineCrossed"/> (also after <see cref="hasFinished"/> is set); the fight listens from its start.
/// </summary>
public class FinishLine : Behaviour
{
    /// <summary>Set when the player first crosses the line; stays set.</summary>
    public bool hasFinished;

    /// <summary>Raised on every crossing; code listeners are removed when the line is disabled.</summary>
    public SceneEvent OnFinishLineCrossed = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Log.Info("Player reached the finish line!");
        hasFinished = true;
        HandleFinishLine();
    }

    /// <summary>Raises <see cref="OnFinishLineCrossed"/>, then logs "Player at finish line".</summary>
    public void HandleFinishLine()
    {
        OnFinishLineCrossed.Invoke();
        Log.Info("Player at finish line");
    }

    protected override void OnDisable()
    {
        // Listeners added by code go with the line; those bound in the scene data stay.
        OnFinishLineCrossed.RemoveAllListeners();
    }
}
