namespace Flexmarch.Game;

/// <summary>A fixed gain of exactly 1, whatever amounts the scene set on the pick-up.</summary>
public class InjuryEffect : CollectibleEffect
{
    public override void ApplyEffect(IMuscleSystem player)
    {
        player.ModifyMuscleSize(1);
        RaiseOnCollected(0);
    }
}
