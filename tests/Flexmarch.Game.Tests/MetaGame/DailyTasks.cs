/*
 * Checks the daily task counters kept in Prefs: when TaskManager.Init clears them, and when a boss
 * fight is counted. NewGame fixes the local day that Init compares with the stored one, and SetAll
 * fills the counters with nonzero values so that a reset is visible.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.MetaGame;

public class DailyTasks
{
    private static HeadlessHost NewGame(DateTime today)
    {
        var host = CoreFixture.NewGame();
        host.Runtime.Platform.LocalNow = () => today;
        return host;
    }

    private static void SetAll(int value)
    {
        for (int n = 1; n <= 5; n++) Prefs.SetInt(TaskManager.TaskKey(n), value);
        Prefs.SetInt(TaskManager.levelsPlayedKey, 7);
        Prefs.SetInt(TaskManager.bossFightsKey, 2);
    }

    /// <summary>
    /// A stored day of -1 stands for no stored day and leads to a reset, just like a different day.
    /// Other saved values, here PlayTime, must survive it.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5, 6, true)]
    [InlineData(-1, 5, true)]
    public void TheDayOfTheMonthDecidesTheResetAtProcessStart(int storedDay, int today, bool resets)
    {
        var host = NewGame(new DateTime(2027, 3, today));
        SetAll(1);
        if (storedDay > 0) Prefs.SetInt(TaskManager.lastUpdateKey, storedDay);
        Prefs.SetFloat("PlayTime", 42f);
        TaskManager.Init();
        Assert.Equal(resets ? 0 : 1, Prefs.GetInt("DailyTask3"));
        Assert.Equal(resets ? 0 : 7, TaskManager.GetLevelsPlayedToday());
        Assert.Equal(resets ? 0 : 2, TaskManager.GetBossFightsToday());
        Assert.Equal(today, Prefs.GetInt(TaskManager.lastUpdateKey));
        Assert.Equal(42f, Prefs.GetFloat("PlayTime"));
        // A reset also saves, which leaves the store clean; without one, the values written by
        // this test are still waiting to be saved.
        Assert.Equal(!resets, host.Runtime.Store.IsDirty);
    }

    [Fact]
    public void TheResetRunsOncePerProcessBeforeTheFirstSceneOnly()
    {
        var host = NewGame(new DateTime(2027, 3, 6));
        Prefs.SetInt(TaskManager.lastUpdateKey, 5);
        SetAll(1);
        // Starts at -1 so that a scene builder that never ran cannot pass for one that saw a
        // cleared task.
        int buildsSeen = -1;
        host.Runtime.Scenes.BeforeFirstSceneLoad += TaskManager.Init;
        host.AddScene("Game", _ => buildsSeen = Prefs.GetInt("DailyTask1"));
        host.Load("Game");
        Assert.Equal(0, buildsSeen);

        SetAll(1);
        // The stored day 1 differs from today, the 6th, so Init would reset again if it compared a
        // second time; the task staying at 1 shows that it runs once.
        Prefs.SetInt(TaskManager.lastUpdateKey, 1);
        host.Load("Game");
        TaskManager.Init();
        Assert.Equal(1, Prefs.GetInt("DailyTask1"));
    }

    [Fact]
    public void ABossFightCountsOnceWhenItEndsAndOnlyWhenTheRunnerReachedIt()
    {
        NewGame(DateTime.Today);
        var line = new GameObject("Line").AddComponent<FinishLine>();
        var fight = new GameObject("Fight").AddComponent<StandInBossFight>();
        fight.finishLine = line;
        BossFightBase.CountEndedFight();
        Assert.Equal(0, TaskManager.GetBossFightsToday());
        line.hasFinished = true;
        // The call before the finish must not use up the single count, and the second call after
        // it must not add another.
        BossFightBase.CountEndedFight();
        BossFightBase.CountEndedFight();
        Assert.Equal(1, TaskManager.GetBossFightsToday());
    }
}
