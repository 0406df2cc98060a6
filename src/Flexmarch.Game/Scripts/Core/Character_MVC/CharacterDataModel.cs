namespace Flexmarch.Game;

/// <summary>
/// The character catalogue asset ("CharacterData"): one row per character, in list order. Which character is
/// selected lives in the key-value store under "SelectedCharacterIndex" (1 when absent); ownership under each
/// row's key. The catalogue must hold at least one row: look-ups that find nothing fall back to the first.
/// </summary>
[SharedAsset]
public class CharacterDataModel
{
    public const string SelectedCharacterKey = "SelectedCharacterIndex";

    public string name = "CharacterData";

    public List<CharacterDataSet> characterDataSets = new();

    /// <summary>The number of the selected character ("SelectedCharacterIndex", 1 when absent); writing stores it without saving.</summary>
    public int SelectedCharacterIndex
    {
        get => Prefs.GetInt(SelectedCharacterKey, 1);
        set => Prefs.SetInt(SelectedCharacterKey, value);
    }

    /// <summary>The first row whose number is <paramref name="ID"/>; the first row when none is.</summary>
    public CharacterDataSet GetCharacterByID(int ID)
    {
        foreach (var row in characterDataSets)
            if (row.characterID == ID) return row;
        return characterDataSets[0];
    }

    /// <summary>The template of the selected row.</summary>
    public CharacterRef? GetSelectedCharacter() => GetCharacterByID(SelectedCharacterIndex).character;

    /// <summary>Makes the character numbered <paramref name="index"/> the selected one (not saved).</summary>
    public void SelectCharacter(int index) => SelectedCharacterIndex = index;
}
