namespace Flexmarch.Game;

/// <summary>
/// The game scene's interface hub: holds the scene's power meter, shows the win and lose screens and reloads the game scene for the next level
/// or a retry. From the second reload of the process on, or once more than 200 s of game-scene time have
/// passed, the reload goes through an interstitial advertisement first.
/// </summary>
public class UIControler : Behaviour
{
    /// <summary>Game time after which even the first reload asks for an interstitial (strictly greater).</summary>
    public const float InterstitialAfterSeconds = 200f;

    /// <summary>The game scene's power meter, the one the slap duel uses; inactive until a fight shows it.</summary>
    public ImpactStrengthMeter? impactStrengthMeter;

    public GameObject levelCompletionUI = null!;
    public GameObject levelLostUI = null!;

    /// <summary>The settings button, hidden on the result screens.</summary>
    public GameObject Setting = null!;

    /// <summary>The level label's object, hidden on the result screens.</summary>
    public GameObject CurrentLevel = null!;

    /// <summary>Reloads asked for in this process; never reset.</summary>
    public static int levelPlayedCount;

    /// <summary>Seconds of scaled game time summed by every game scene's hub in this process; never reset.</summary>
    public static float timer;

    private Action? _reloadActiveScene;

    protected override void Update() => timer += Time.DeltaTime;

    public void LoadLevelCompleteUI()
    {
        levelCompletionUI.SetActive(true);
        Setting.SetActive(false);
        CurrentLevel.SetActive(false);
    }

    public void LoadLevelFailedUI()
    {
        BossFightBase.CountEndedFight();
        levelLostUI.SetActive(true);
        Setting.SetActive(false);
        CurrentLevel.SetActive(false);
    }

    /// <summary>The way to the next level and to a retry: reloads the game scene, through an interstitial when the pacing asks for one.</summary>
    public void ReloadScene()
    {
        levelPlayedCount += 1;
        _reloadActiveScene ??= ReloadActiveScene;
        if (levelPlayedCount > 1 || timer > InterstitialAfterSeconds)
            AdsService.Instance!.ShowInterstitial(_reloadActiveScene, _reloadActiveScene);
        else
            ReloadActiveScene();
    }

    private static void ReloadActiveScene()
    {
        var scenes = Runtime.Current.Scenes;
        scenes.LoadSceneAsync(scenes.ActiveScene.BuildIndex);
    }

    /// <summary>Puts the process-wide counters back to their process-start values (tests run many games in one process).</summary>
    internal static void ResetStatics()
    {
        levelPlayedCount = 0;
        timer = 0f;
    }
}
