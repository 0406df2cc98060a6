using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;
using Flexmarch.Game.Tests.CourseItems;

namespace Flexmarch.Game.Tests.Screens;

/// <summary>
/// A hand-built screen scene: the win screen with its wheel (six markers), the lose screen, a level-skip button and
/// a get-coins button, over a wallet without a display and a flow service that only holds the level's coins.
/// Reloading the scene builds a fresh copy, reached through <see cref="Current"/>.
/// </summary>
internal sealed class ResultsScene
{
    public const string Name = "Results";

    public CourseServices Services = null!;
    public GameManager Flow = null!;
    public LevelWonPanel Win = null!;
    public RewardWheel Wheel = null!;
    public Transform[] Markers = null!;
    public GameObject Lose = null!;
    public LevelSkipButton Skip = null!;
    public GetCoinsButton GetCoins = null!;

    private static HeadlessHost _host = null!;
    public static ScriptedAds Ads = null!;
    private static ResultsScene? _current;

    public static ResultsScene Current => _current!;

    public HeadlessHost Host => _host;

    public static ResultsScene Start(int level = 1, int coins = 1)
    {
        _host = CoreFixture.NewGame();
        _host.Runtime.Store.SetInt("CurrentLevel", level);
        _host.Runtime.Store.SetInt("Coins", coins);
        _host.AddScene(Name, _ => _current = Build());
        Ads = new GameObject("ScriptedAds").AddComponent<ScriptedAds>();
        _host.Load(Name);
        _host.Frame();
        return Current;
    }

    private static ResultsScene Build()
    {
        var s = new ResultsScene { Services = CourseServices.Add(_host) };
        s.Services.Audio.clips.Add(s.Services.Sounds.Clip("gameOver"));
        s.Services.Audio.clips.Add(s.Services.Sounds.Clip("womenCry"));
        new GameObject("HandleServiceLocator").AddComponent<HandleServiceLocator>();
        new GameObject("CoinsManager").AddComponent<CoinsManager>();

        // The flow service is only read for the level's coins here; it is registered by hand since it never runs.
        var flowObject = new GameObject("GameManager");
        flowObject.SetActive(false);
        s.Flow = flowObject.AddComponent<GameManager>();
        ServiceLocator.Register(s.Flow);

        var root = UI.CreateCanvas("Canvas").Transform;
        var win = UI.CreateElement("Win", root).GameObject;
        win.SetActive(false);
        var wheelRect = UI.CreateElement("Wheel", win.Transform);
        s.Wheel = wheelRect.GameObject.AddComponent<RewardWheel>();
        s.Wheel.wheel = wheelRect.Transform;
        s.Markers = new Transform[6];
        for (int i = 0; i < 6; i++) s.Markers[i] = UI.CreateElement("Marker" + i, wheelRect.Transform).Transform;
        s.Wheel.multiplierTargets = s.Markers;
        s.Win = win.AddComponent<LevelWonPanel>();
        s.Win.adRewardMultiplier = s.Wheel;
        s.Win.rewardAmountText = UI.CreateLabel("Amount", win.Transform, "", 40f, Color.White);
        s.Win.cliamButton = UI.CreateButton("Claim", win.Transform, "CLAIM", Color.Green, Color.White);
        s.Win.nextLevelButton = UI.CreateButton("Next", win.Transform, "NEXT", Color.Blue, Color.White);

        s.Lose = UI.CreateElement("Lose", root).GameObject;
        s.Lose.SetActive(false);
        s.Lose.AddComponent<LevelLostPanel>();

        var skip = UI.CreateButton("Skip", root, "SKIP", Color.Yellow, Color.White);
        s.Skip = skip.GameObject.AddComponent<LevelSkipButton>();

        var getCoins = UI.CreateButton("GetCoins", root, "+", Color.Green, Color.White);
        var panel = UI.CreateElement("TimerPanel", getCoins.Transform).GameObject;
        panel.SetActive(false);
        s.GetCoins = getCoins.GameObject.AddComponent<GetCoinsButton>();
        s.GetCoins.bttn = getCoins;
        s.GetCoins.timerPanel = panel;
        s.GetCoins.timerText = UI.CreateLabel("TimerText", panel.Transform, "", 40f, Color.White);
        s.GetCoins.minCoin = 50;
        s.GetCoins.addCoinsLevel = 10;
        s.GetCoins.cooldown = 15f;
        return s;
    }

    /// <summary>Runs frames until the wheel has stopped (the spin takes 4 s).</summary>
    public void UntilStopped()
    {
        Assert.True(Host.RunUntil(() => !Wheel.isSpinning, 10), "the wheel never stopped");
    }
}
