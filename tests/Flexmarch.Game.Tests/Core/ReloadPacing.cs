/*
 * Checks when UIControler.ReloadScene swaps the scene at once and when it asks for an interstitial
 * first. The choice rests on the static levelPlayedCount and timer, which the tests either build
 * up by playing frames or set directly. A reload replaces the scene's objects, so scene() is
 * called again after it instead of keeping the old result. The last test covers the buttons of
 * SceneManagerScript.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class ReloadPacing
{
    [Fact]
    public void TheFirstReloadIsImmediateAndTheSecondWaitsForTheInterstitial()
    {
        var (host, scene, ads) = FlowScene.NewGame();
        // Thirty seconds stay far below the 200-second mark, so the number of reloads alone
        // decides here.
        host.Advance(30);
        var first = scene();
        first.Ui.ReloadScene();
        Assert.Empty(ads.Requests);
        host.Frames(3);
        var second = scene();
        Assert.NotSame(first, second);
        Assert.Equal(0, host.Runtime.Scenes.ActiveScene.BuildIndex);

        second.Ui.ReloadScene();
        Assert.Single(ads.Requests);
        // Ten frames are more than the three that a reload needs, so an unchanged scene means it
        // is waiting for the callback.
        host.Frames(10);
        Assert.Same(second, scene());

        ads.Requests[0].Closed!();
        host.Frames(3);
        Assert.NotSame(second, scene());
    }

    [Fact]
    public void EitherCallbackReloads()
    {
        var (host, scene, ads) = FlowScene.NewGame();
        // A count of 1 stands for a first reload already done, so the next one asks for an
        // interstitial.
        UIControler.levelPlayedCount = 1;
        var first = scene();
        first.Ui.ReloadScene();
        ads.Requests[0].Failed!();
        host.Frames(3);
        Assert.NotSame(first, scene());
    }

    [Theory]
    [InlineData(200f, false)]
    [InlineData(200.01f, true)]
    public void TheFirstReloadAsksForAnInterstitialOnlyAfterMoreThan200Seconds(float seconds, bool asks)
    {
        var (_, scene, ads) = FlowScene.NewGame();
        UIControler.timer = seconds;
        scene().Ui.ReloadScene();
        Assert.Equal(asks ? 1 : 0, ads.Requests.Count);
    }

    [Fact]
    public void TheTimerSumsGameTimeAcrossReloads()
    {
        var (host, scene, _) = FlowScene.NewGame();
        host.Advance(2);
        scene().Ui.ReloadScene();
        host.Advance(1);
        // Two seconds before the reload and one after make about 3; a timer restarted by the
        // reload would read about 1.
        Assert.InRange(UIControler.timer, 2.9f, 3.1f);
        Assert.Equal(1, UIControler.levelPlayedCount);
    }

    [Fact]
    public void TheTimerCountsScaledGameTimeNotRealTime()
    {
        var (host, _, _) = FlowScene.NewGame();
        Time.TimeScale = 0.5f;
        host.Advance(4);
        Assert.InRange(UIControler.timer, 1.9f, 2.1f);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void SceneButtonsSwitchBetweenTheGameAndTheShop()
    {
        var (host, _, _) = FlowScene.NewGame();
        var switcher = new GameObject("switcher").AddComponent<SceneManagerScript>();
        switcher.LoadShopScene();
        host.Frame();
        Assert.Equal("Shop", host.Runtime.Scenes.ActiveScene.Name);
        // A new switcher is made because the first one was created in the scene just left.
        switcher = new GameObject("switcher").AddComponent<SceneManagerScript>();
        switcher.LoadGameLevelScene();
        host.Frame();
        Assert.Equal("GameLevel", host.Runtime.Scenes.ActiveScene.Name);
    }
}
