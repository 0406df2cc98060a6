using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.Previews;

/// <summary>
/// Preview scenes "WinScreen" and "LoseScreen": the real game scene, with the run started and at once won or
/// lost, so the result screens can be looked at without playing a level. In "WinScreen", with
/// FLEXMARCH_CLAIM=1 the claim button is pressed as soon as the wheel has stopped and the video closed once it
/// has paid; with FLEXMARCH_GETCOINS=1 the top bar's get-coins button is pressed as soon as a video is ready and its video closed
/// once it has paid, so the countdown runs.
/// </summary>
public sealed class ResultPreview : Behaviour
{
    public bool win = true;
    public bool claim;
    public bool getCoins;

    private int _frames;
    private bool _watching;

    public static void BuildWin(Scene scene) => Build(scene, win: true);

    public static void BuildLose(Scene scene) => Build(scene, win: false);

    private static void Build(Scene scene, bool win)
    {
        GameLevelScene.Build(scene);
        var driver = new GameObject("ResultPreview").AddComponent<ResultPreview>();
        driver.win = win;
        driver.claim = Environment.GetEnvironmentVariable("FLEXMARCH_CLAIM") == "1";
        driver.getCoins = Environment.GetEnvironmentVariable("FLEXMARCH_GETCOINS") == "1";
    }

    protected override void Update()
    {
        _frames++;
        var flow = ServiceLocator.Get<GameManager>();
        if (_frames == 2) flow.InstructionUI.SetActive(false);
        if (getCoins && AdsService.Instance is { RewaredAdAvailable: true } && GameObject.FindObjectOfType<GetCoinsButton>() is { } button)
        {
            getCoins = false;
            _watching = true;
            button.ShowAdd();
        }
        if (_frames == 6)
        {
            if (win) flow.LevelCompletePanel();
            else flow.LevelFailedPanel();
        }
        if (claim && _frames > 6 && win)
        {
            var panel = flow.GameUi.levelCompletionUI.GetComponent<LevelWonPanel>()!;
            if (panel.cliamButton.GameObject.ActiveSelf)
            {
                claim = false;
                _watching = true;
                panel.ClaimButtonClicked();
            }
        }
        if (_watching && GameObject.FindObjectOfType<SimulatedAdView>() is { RewardGranted: true, CanClose: true } video)
        {
            _watching = false;
            video.Close();
        }
    }
}
