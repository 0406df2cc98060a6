/*
 * Exercises the play-time timer and the offer wall's daily claim, which meet in the saved PlayTime
 * value: the timer adds game seconds to it, and the claim needs it to reach 600. The first test
 * keeps its store in a temporary folder so that a second store can read back what quitting wrote.
 * The other sets PlayTime by hand and moves a fake clock past midnight.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.MetaGame;

public class PlayTimer
{
    [Fact]
    public void PlayTimeGrowsOnGameTimeOnceAcrossCopiesAndIsZeroAndSavedAfterQuit()
    {
        var folder = Directory.CreateTempSubdirectory("flexmarch-timer-").FullName;
        try
        {
            var host = new HeadlessHost(new KeyValueStore(folder));
            CoreFixture.NewGame(); // forgets the statics; the host above stays the game under test
            // NewGame makes a host of its own, so the statics must be pointed back at this one
            // before scenes are registered.
            host.Runtime.MakeCurrent();
            host.Runtime.Scenes.Register("Game", _ => new GameObject("TaskTimer").AddComponent<TaskTimer>());
            host.Load("Game");
            host.Frame();
            host.Advance(10);
            host.Runtime.Scenes.LoadSceneAsync("Game");
            host.Frames(3);
            Assert.Single(GameObject.FindObjectsOfType<TaskTimer>());
            host.Advance(5);
            Assert.InRange(Prefs.GetFloat("PlayTime"), Time.GameTime - 0.05f, Time.GameTime + 0.001f);
            float before = Prefs.GetFloat("PlayTime");

            // Play time follows scaled time: 4 seconds at half speed add 2.
            Time.TimeScale = 0.5f;
            host.Advance(4);
            Assert.InRange(Prefs.GetFloat("PlayTime") - before, 2f - 0.02f, 2f + 0.02f);

            host.Runtime.Quit();
            // The default of -1 tells a saved zero from a missing key.
            Assert.Equal(0f, new KeyValueStore(folder).GetFloat("PlayTime", -1f));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheOfferWallPaysOncePerCalendarDateAfterTenMinutes()
    {
        var host = CoreFixture.NewGame();
        var day = new DateTime(2027, 5, 9, 23, 0, 0);
        // The lambda reads the variable itself, so changing day later moves the clock.
        host.Runtime.Platform.LocalNow = () => day;
        var wall = new GameObject("OfferWall").AddComponent<OfferWall>();

        Prefs.SetFloat("PlayTime", 599f);
        wall.DailtTask2();
        Assert.True(host.Log.Contains("Play for at least 10 minutes to claim the reward!"));
        Assert.False(Prefs.HasKey("Coins"));

        Prefs.SetFloat("PlayTime", 600f);
        wall.DailtTask2();
        Assert.Equal((100, "2027-05-09", 0f), (Prefs.GetInt("Coins"), Prefs.GetString("LastClaimDate"), Prefs.GetFloat("PlayTime")));

        // There is enough play time again, so the date alone refuses this claim.
        Prefs.SetFloat("PlayTime", 900f);
        wall.DailtTask2();
        Assert.True(host.Log.Contains("Daily task already claimed today!"));
        Assert.Equal(100, Prefs.GetInt("Coins"));

        // 23:00 plus two hours is 01:00 on the 10th, so a new date is enough and 24 hours need not
        // pass.
        day = day.AddHours(2);
        wall.DailtTask2();
        Assert.Equal(200, Prefs.GetInt("Coins"));
    }
}
