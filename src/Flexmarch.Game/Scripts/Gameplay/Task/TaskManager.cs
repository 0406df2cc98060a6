namespace Flexmarch.Game;

/// <summary>
/// The day's task bookkeeping in the key-value store. For now it holds the level counter the game flow raises;
/// the daily reset, the boss-fight counter and the task claims come with the daily tasks.
/// </summary>
public static class TaskManager
{
    public static readonly string levelsPlayedKey = "LevelsPlayedToday";

    /// <summary>Adds one to today's count of played levels and saves the store (which makes a win's new level and coins lasting).</summary>
    public static void IncrementLevelsPlayed()
    {
        Prefs.SetInt(levelsPlayedKey, Prefs.GetInt(levelsPlayedKey, 0) + 1);
        Prefs.Save();
    }
}
