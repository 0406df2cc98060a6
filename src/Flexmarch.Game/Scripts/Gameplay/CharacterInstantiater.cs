namespace Flexmarch.Game;

/// <summary>
/// Places one of a list of character models under <see cref="playerParent"/>, at random before its first frame
/// or on request by index or name, and hands the model's animator to the player's animation driver.
/// </summary>
public class CharacterInstantiater : Behaviour
{
    private static readonly Vector3 PlacedOffset = new(0f, -0.5f, 0f);

    public Transform? playerParent;

    /// <summary>The name of each model, in the order of <see cref="characterPrefabs"/>.</summary>
    public string[] characterNames = Array.Empty<string>();

    public GameObject[] characterPrefabs = Array.Empty<GameObject>();

    /// <summary>The placed model; none until one is placed.</summary>
    public GameObject? currentCharacter;

    public PlayerAnimation? playerAnimation;

    /// <summary>Raised after each placement.</summary>
    public SceneEvent OnPlayerCharacterChanged = new();

    protected override void Start() => SelectCharacter(GameRandom.Range(0, characterPrefabs.Length));

    /// <summary>Places model <paramref name="index"/>, replacing the one placed; an index outside the list is logged and ignored.</summary>
    public void SelectCharacter(int index)
    {
        if (index < 0 || index >= characterPrefabs.Length)
        {
            Log.Error("Invalid character index!");
            return;
        }
        // A model destroyed by something else is no longer placed: nothing to replace.
        if (IsAlive(currentCharacter))
        {
            Log.Error("current character destrroyed!");
            Destroy(currentCharacter);
            currentCharacter = null;
        }
        currentCharacter = Instantiate(characterPrefabs[index], playerParent, worldPositionStays: false);
        currentCharacter.Transform.LocalPosition = PlacedOffset;
        playerAnimation!.animator = currentCharacter.GetComponent<Animator>();
        OnPlayerCharacterChanged.Invoke();
    }

    /// <summary>Places the model whose name equals <paramref name="characterName"/> exactly (letter case counts); nothing when none does.</summary>
    public void SelectCharacterByName(string characterName)
    {
        Log.Info("Player Selection Called with Name: " + characterName);
        int index = Array.IndexOf(characterNames, characterName);
        if (index >= 0) SelectCharacter(index);
    }
}
