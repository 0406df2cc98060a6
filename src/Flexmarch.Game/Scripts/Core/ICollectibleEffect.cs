namespace Flexmarch.Game;

/// <summary>The effect a pick-up, zone or door has on the player's muscles.</summary>
public interface ICollectibleEffect
{
    string EffectName { get; set; }

    /// <summary>Raised with an amount when the effect is collected.</summary>
    event Action<int> OnCollected;

    void ApplyEffect(IMuscleSystem player);
}
