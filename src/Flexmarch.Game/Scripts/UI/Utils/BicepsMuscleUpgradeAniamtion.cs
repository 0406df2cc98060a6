namespace Flexmarch.Game;

/// <summary>Has the character strike the biceps pose (the animator trigger "BicepsPose").</summary>
public class BicepsMuscleUpgradeAniamtion : Behaviour
{
    public Animator? BicepsANimator;

    public void TriggerBicepsPoseAnimatio() => BicepsANimator?.SetTrigger("BicepsPose");
}
