namespace Flexmarch.Game;

/// <summary>
/// The day's task bookkeeping in the key-value store: the claimed flag of each of the five tasks ("DailyTask1" …
/// "DailyTask5") and the day's counts of completed levels and boss fights. Once per process, before the first
/// scene loads, it resets them when the day of the month differs from the one stored at the last reset. Every
/// write is saved at once.
/// </summary>
public static class TaskManager
{
    public static readonly string lastUpdateKey = "LastUpdateDay";
    public static readonly string levelsPlayedKey = "LevelsPlayedToday";
    public static readonly string bossFightsKey = "BossFightsToday";

    public const int TaskCount = 5;

    private static bool _checkedThisProcess;

    /// <summary>The start-of-process moment: the day check, once per process.</summary>
    public static void Init()
    {
        if (_checkedThisProcess) return;
        _checkedThisProcess = true;
        CheckAndResetTasks();
    }

    public static string TaskKey(int taskNumber) => "DailyTask" + taskNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsTaskCompleted(int taskNumber) => Prefs.GetInt(TaskKey(taskNumber), 0) == 1;

    public static void MarkTaskCompleted(int taskNumber)
    {
        Prefs.SetInt(TaskKey(taskNumber), 1);
        Prefs.Save();
    }

    /// <summary>Adds one to today's count of played levels and saves the store (which makes a win's new level and coins lasting).</summary>
    public static void IncrementLevelsPlayed()
    {
        Prefs.SetInt(levelsPlayedKey, Prefs.GetInt(levelsPlayedKey, 0) + 1);
        Prefs.Save();
    }

    public static int GetLevelsPlayedToday() => Prefs.GetInt(levelsPlayedKey, 0);

    /// <summary>Adds one to today's count of boss fights and saves the store; each fight counts when it ends, won or lost.</summary>
    public static void IncrementBossFights()
    {
        Prefs.SetInt(bossFightsKey, Prefs.GetInt(bossFightsKey, 0) + 1);
        Prefs.Save();
    }

    public static int GetBossFightsToday() => Prefs.GetInt(bossFightsKey, 0);

    private static void CheckAndResetTasks()
    {
        int last = Prefs.GetInt(lastUpdateKey, -1);
        int today = Runtime.Current.Platform.LocalNow().Day;
        if (last == today) return;
        ResetTasks();
        Prefs.SetInt(lastUpdateKey, today);
        Prefs.Save();
    }

    private static void ResetTasks()
    {
        for (int n = 1; n <= TaskCount; n++) Prefs.SetInt(TaskKey(n), 0);
        Prefs.SetInt(levelsPlayedKey, 0);
        Prefs.SetInt(bossFightsKey, 0);
        Prefs.Save();
    }

    /// <summary>Forgets that this process made its day check (tests run many games in one process).</summary>
    internal static void ResetStatics() => _checkedThisProcess = false;
}
