namespace Flexmarch.Game;

/// <summary>A character's display card (pose, name, price, owned and locked markers); nothing uses it yet.</summary>
public class CharacterDisplay : Behaviour
{
    public AnimatorController? DisplayAnimator;
    public Label? characterName;
    public Label? characterCost;
    public GameObject? Owned;
    public GameObject? Locked;

    /// <summary>Does nothing.</summary>
    public void DisplayDetails(string characterName, int characterCost)
    {
        _ = characterName;
        _ = characterCost;
    }
}
