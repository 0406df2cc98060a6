namespace Flexmarch.Game;

/// <summary>
/// The player's lasting progress, each property over one key of the key-value store. Getters never write;
/// setters put the value in the store without saving it (a later save makes it lasting). Only the level is
/// bounded, when read.
/// </summary>
public static class PlayerPreManager
{
    /// <summary>How many distance bars or blocks the hammer and throw fights build.</summary>
    public static int MaxDistanceLevel = 20;

    public static int MaxStrengthLevel = 20;

    /// <summary>
    /// The highest level the game counts to. A win there keeps the player on it, and every payment worked out
    /// from a level stays far inside the range of a coin balance, whatever a saved file claims.
    /// </summary>
    public const int MaxLevel = 99_999;

    /// <summary>
    /// <paramref name="balance"/> + <paramref name="amount"/>, held at the ends of the integer range instead of
    /// wrapping round (a wrapped sum would turn a rich player's balance negative).
    /// </summary>
    public static int AddCoins(int balance, long amount) => (int)Math.Clamp(balance + amount, int.MinValue, int.MaxValue);

    /// <summary>
    /// The level to play next ("CurrentLevel", 1 when absent), read as 1 … <see cref="MaxLevel"/> whatever the
    /// file holds, so that the course, the fight, the rewards and the level badge all agree on one level.
    /// </summary>
    public static int CurrentLevel
    {
        get => Math.Clamp(Prefs.GetInt("CurrentLevel", 1), 1, MaxLevel);
        set => Prefs.SetInt("CurrentLevel", value);
    }

    /// <summary>The bought distance upgrade ("Distance_Level", 1 = none bought).</summary>
    public static int Distance_Level
    {
        get => Prefs.GetInt("Distance_Level", 1);
        set => Prefs.SetInt("Distance_Level", value);
    }

    /// <summary>The bought strength upgrade ("PlayerMuscle_Level", 1 = none bought).</summary>
    public static int PlayerMuscle_Level
    {
        get => Prefs.GetInt("PlayerMuscle_Level", 1);
        set => Prefs.SetInt("PlayerMuscle_Level", value);
    }

    /// <summary>The coin balance ("Coins"; one coin when absent).</summary>
    public static int Coins
    {
        get => Prefs.GetInt("Coins", 1);
        set => Prefs.SetInt("Coins", value);
    }

    /// <summary>Whether advertisements were removed: true only when "no_ads" holds exactly 1; written as 1 or 0.</summary>
    public static bool RemoveAds
    {
        get => Prefs.GetInt("no_ads", 0) == 1;
        set => Prefs.SetInt("no_ads", value ? 1 : 0);
    }
}
