using System.Globalization;

namespace Flexmarch.Game;

/// <summary>One row of the character catalogue: the character's number, its price and its template.</summary>
[Serializable]
public class CharacterDataSet
{
    /// <summary>The character's number; it names the character in the ownership key and in the selection.</summary>
    public int characterID;

    /// <summary>Price in coins.</summary>
    public int cost;

    /// <summary>The character template, through its rig record.</summary>
    public CharacterRef? character;

    /// <summary>The ownership key: "Character" followed by the number in decimal digits.</summary>
    public string OwnershipKey => "Character" + characterID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Whether the character is owned: the stored value is exactly 1. Character 0 is always owned, and reading it
    /// first records it as owned (without saving). Writing stores 1 or 0 and saves the store.
    /// </summary>
    public bool IsUnlocked
    {
        get
        {
            string key = OwnershipKey;
            if (characterID != 0) return Prefs.GetInt(key, 0) == 1;
            if (Prefs.GetInt(key, -1) != 1) Prefs.SetInt(key, 1);
            return true;
        }
        set
        {
            Prefs.SetInt(OwnershipKey, value ? 1 : 0);
            Prefs.Save();
        }
    }
}
