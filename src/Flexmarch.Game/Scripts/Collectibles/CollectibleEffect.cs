namespace Flexmarch.Game;

/// <summary>
/// Base of the pick-up effects: the amounts the scene sets on a pick-up and the <see cref="OnCollected"/> event
/// the kinds raise when they act. <see cref="Collectible"/> calls <see cref="ApplyEffect"/> when the player touches
/// the pick-up.
/// </summary>
public abstract class CollectibleEffect : Behaviour, ICollectibleEffect
{
    private Action<int>? _onCollected;

    /// <summary>A name for designers; nothing in the game reads it.</summary>
    public string EffectName { get; set; } = "";

    /// <summary>The amount of the instant change.</summary>
    public int EffectValue;

    /// <summary>What the instant change reports through <see cref="OnCollected"/> (truncated to whole seconds).</summary>
    public float EffectDuration;

    /// <summary>Raised by the kinds with an amount when they act; nothing in the game listens.</summary>
    public event Action<int> OnCollected
    {
        add => _onCollected += value;
        remove => _onCollected -= value;
    }

    /// <summary>Changes <paramref name="player"/>'s muscles in this kind's way.</summary>
    public abstract void ApplyEffect(IMuscleSystem player);

    /// <summary>Raises <see cref="OnCollected"/> with <paramref name="value"/> when anything listens.</summary>
    protected void RaiseOnCollected(int value) => _onCollected?.Invoke(value);
}
