using System.Collections;
using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// The game scene's flow service: before the first frame it builds the level's course and waits for the
/// instruction panel to close; then it starts the run and hands the player to the level's boss fight. A fight
/// ends the level through <see cref="LevelCompletePanel"/>, a fatal fall through <see cref="LevelFailedPanel"/>.
/// References are set in the scene data; the flow does not test them.
/// </summary>
public class GameManager : Behaviour
{
    public PlayerController playerController = null!;

    /// <summary>The player's movement, whose lock <see cref="IMovement.CanMove"/> the flow opens and closes.</summary>
    public IMovement playerMovement = null!;

    public PathGenerator pathGenerator = null!;

    /// <summary>False until the run starts, then true for the rest of the scene's life.</summary>
    public bool isGameRunning;

    public UIControler GameUi = null!;

    /// <summary>0 from the level's load; the level reward once the level is won.</summary>
    public int coinsEarnedinCurrentLevel;

    public Label levelIndexText = null!;

    /// <summary>The instruction panel; the run starts once it is inactive.</summary>
    public GameObject InstructionUI = null!;

    protected override void OnEnable() => ServiceLocator.Register(this);

    protected override void OnDisable() => ServiceLocator.UnRegister(this);

    protected override void Start() => LoadGame();

    private void LoadGame()
    {
        levelIndexText.Text = PlayerPreManager.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        pathGenerator.GeneratePathAccToLevel();
        coinsEarnedinCurrentLevel = 0;
        StartRoutine(WaitForInstructionToClose());
        Screen.SleepTimeout = Screen.NeverSleep;
    }

    private IEnumerator WaitForInstructionToClose()
    {
        yield return new WaitUntil(() => !InstructionUI.ActiveSelf);
        StartGame();
    }

    /// <summary>Starts the run: opens the movement lock, plays "gameStart", places the boss fight and hands it the player.</summary>
    public void StartGame()
    {
        playerMovement.CanMove = true;
        isGameRunning = true;
        AudioManager.Instance!.PlaySFX("gameStart");
        pathGenerator.SpawnBossFightSegment();
        pathGenerator.GetBossSegment()!.Initialize(playerController);
    }

    /// <summary>Holds the player (closes the movement lock).</summary>
    public void PauseGame() => playerMovement.CanMove = false;

    /// <summary>Lets the player run again, but only once the run has started.</summary>
    public void ResumeGame()
    {
        if (isGameRunning) playerMovement.CanMove = true;
    }

    /// <summary>The win: pays <c>CurrentLevel × 10 + 100</c>, advances the level, counts it for the daily tasks (which saves) and shows the win screen.</summary>
    public void LevelCompletePanel()
    {
        int level = PlayerPreManager.CurrentLevel;
        coinsEarnedinCurrentLevel = level * 10 + 100;
        ServiceLocator.Get<CoinsManager>().Level_DropCoins(coinsEarnedinCurrentLevel);
        PlayerPreManager.CurrentLevel = Math.Min(level + 1, PlayerPreManager.MaxLevel);
        TaskManager.IncrementLevelsPlayed();
        BossFightBase.CountEndedFight();
        GameUi.LoadLevelCompleteUI();
    }

    /// <summary>The loss: shows the lose screen; the level and the coins stay as they are.</summary>
    public void LevelFailedPanel() => GameUi.LoadLevelFailedUI();
}
