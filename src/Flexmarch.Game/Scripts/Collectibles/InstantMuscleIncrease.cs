namespace Flexmarch.Game;

/// <summary>
/// Changes the muscle size by <see cref="CollectibleEffect.EffectValue"/> at once, with the power-up sound for a
/// gain of 1 or more and the power-down sound otherwise (0 included).
/// </summary>
public class InstantMuscleIncrease : CollectibleEffect
{
    public override void ApplyEffect(IMuscleSystem player)
    {
        player.ModifyMuscleSize(EffectValue);
        RaiseOnCollected((int)EffectDuration);
        AudioManager.Instance!.PlaySFX(EffectValue >= 1 ? "powerUpCollted" : "powerDownCollted");
    }
}
