using System.Collections;
using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// The slap duel: at the finish line the runner is held and a copy of his character takes the duel's mark
/// facing the boss. They take turns: on the player's turn the game scene's power meter swings and a touch
/// stops it, its number the damage; on the boss's turn the damage is drawn at random. Both start with the same
/// health from the run's muscle size and the level, and both ranges grow with the player's remaining health and
/// the strength upgrade. A beaten boss completes the level; a beaten player gets the lose screen. Every player's
/// slap pays coins: how far its damage lies from the middle of the meter's range.
/// </summary>
public class SlapCompetition : BossFightBase
{
    /// <summary>The game scene's interface hub (found at start), holding the power meter.</summary>
    public UIControler? uiControler;

    /// <summary>The mark where the copy stands.</summary>
    public Transform? playerPosition;

    /// <summary>The copy of the runner's character.</summary>
    public GameObject? currentPlayer;

    /// <summary>The controller given to the copy's animator.</summary>
    public AnimatorController? animatorController;

    public Animator? playerAnimator;
    public Animator? bossAnimator;

    /// <summary>Switched on when the boss is beaten.</summary>
    public GameObject? soulRelease;

    /// <summary>The player's portrait on the card.</summary>
    public Image? playerDp;

    public HealthBarEffect? playerHealthBar;
    public HealthBarEffect? bossHealthBar;

    /// <summary>The duel's card with the portraits and bars; hidden until the set-up.</summary>
    public GameObject? PlayerCardUI;

    public int PlayerHealth;
    public int BossHealth;

    /// <summary>The runner's own character, which carries the trail.</summary>
    public CharacterRef? playerCharacter;

    /// <summary>Set when one side is beaten; ends the turns.</summary>
    public bool ended;

    /// <summary>Whose turn comes next: the player's when set.</summary>
    public bool playerChance = true;

    public VirtualCamera? levelStartCam;
    public VirtualCamera? playerZoomCam;
    public VirtualCamera? finalSlapZoomCam;

    /// <summary>A trail moved onto the runner's right hand at the set-up.</summary>
    public GameObject? trailVfx;

    [NotCopied] private bool setUp;
    [NotCopied] private bool finished;

    /// <summary>Whether a finish-line crossing has set the duel up (later crossings are ignored).</summary>
    public bool SetUp => setUp;

    /// <summary>Whether the duel has ended the level.</summary>
    public bool Finished => finished;

    protected override void Start()
    {
        base.Start();
        uiControler = GameObject.FindObjectOfType<UIControler>();
        if (PlayerCardUI is not null) PlayerCardUI.SetActive(false);
    }

    /// <summary>
    /// The set-up, in one frame: cameras, trail, the copy on the mark, the runner held, both healths and bars,
    /// the card; then the duel. A second crossing of the line would set up again and start a second duel over
    /// the first, so only the first one counts.
    /// </summary>
    public override void StartBossFight()
    {
        if (setUp) return;
        setUp = true;
        Log.Info("Slap Competition started");
        SetTppCamera();
        playerCharacter = Player?.GetPlayerMesh();
        AttachTrailToPlayer();
        if (ServiceLocator.Has<PlayerController>() && ServiceLocator.Get<PlayerController>().GetPlayerMesh() is { } character)
            LoadCurrentPlayer(character);
        if (Player?._Movement is { } movement) movement.CanMove = false;

        int h = StartingHealth(Player?._MuscleSystem?.GetCurrentMuscleSize() ?? 1f, StoredLevel());
        PlayerHealth = h;
        BossHealth = h;
        foreach (var bar in new[] { playerHealthBar, bossHealthBar })
        {
            if (bar is null) continue;
            bar.maxHealth = RemapInt(h, 0, 100);
            bar.Initialize();
        }
        if (PlayerCardUI is not null) PlayerCardUI.SetActive(true);
        ExecuteBossFight();
    }

    /// <summary>
    /// The health both fighters start with: the rounded muscle size times half the stored level (whole halves
    /// only), plus 100. So levels 0 and 1 give 100, 2 and 3 the muscle size + 100, 4 and 5 twice it + 100.
    /// </summary>
    public static int StartingHealth(float muscleSize, int storedLevel) => GameMath.RoundToInt(muscleSize) * (storedLevel / 2) + 100;

    /// <summary>
    /// The level being played, as stored ("CurrentLevel", 0 when absent), held within the game's level range: a
    /// damaged save claiming a huge level would otherwise overflow the healths into negative numbers.
    /// </summary>
    private static int StoredLevel() => Math.Clamp(Prefs.GetInt("CurrentLevel", 0), 0, PlayerPreManager.MaxLevel);

    public override void ExecuteBossFight() => StartRoutine(BossFightSequence());

    /// <summary>Hides the card and the meter and ends the level: won when the boss's health is gone, else the lose screen.</summary>
    public override void EndBossFight()
    {
        if (PlayerCardUI is not null) PlayerCardUI.SetActive(false);
        if (Meter is { } meter) meter.GameObject.SetActive(false);
        if (finished) return;
        finished = true;
        var flow = ServiceLocator.Get<GameManager>();
        if (BossHealth <= 0) flow.LevelCompletePanel();
        else flow.GameUi.LoadLevelFailedUI();
    }

    private ImpactStrengthMeter? Meter => uiControler?.impactStrengthMeter;

    public void SetTppCamera()
    {
        if (levelStartCam is not null) levelStartCam.GameObject.SetActive(true);
        Log.Info("Camera Setup Completed");
    }

    /// <summary>Puts a copy of <paramref name="character"/> on the duel's mark, with the duel's controller and the character's portrait on the card.</summary>
    public void LoadCurrentPlayer(CharacterRef character)
    {
        if (currentPlayer is not null) Destroy(currentPlayer);
        var mark = playerPosition ?? Transform;
        var copy = Instantiate(character.GameObject, mark.Position, mark.Rotation, Transform);
        currentPlayer = copy;
        playerAnimator = copy.GetComponent<Animator>();
        if (playerAnimator is not null) playerAnimator.Controller = animatorController;
        if (playerDp is not null) playerDp.Sprite = character.characterImage;
    }

    public void AttachTrailToPlayer()
    {
        if (trailVfx is null || playerCharacter?.rightHand is not { } hand) return;
        trailVfx.Transform.SetParent(hand, true);
        trailVfx.Transform.LocalPosition = Vector3.Zero;
    }

    public void ZoomCamera()
    {
        if (levelStartCam is not null) levelStartCam.GameObject.SetActive(false);
        if (playerZoomCam is not null) playerZoomCam.GameObject.SetActive(true);
    }

    /// <summary>
    /// The power meter's range on the player's turn, from the player's health plus the strength upgrade x: a fifth
    /// of x at the ends, half of x in the middle, and the middle of the two (the coins of a slap are its distance
    /// from it).
    /// </summary>
    public static (int Min, int Max, int Average) PlayerSlapRange(int playerHealth, int strengthLevel)
    {
        int x = playerHealth + strengthLevel;
        int min = GameMath.RoundToInt(x * 0.2f);
        int max = GameMath.RoundToInt(x * 0.5f);
        return (min, max, GameMath.RoundToInt((max + min) * 0.5f));
    }

    /// <summary>The boss's damage range, both ends possible: a tenth to two fifths of the player's health plus the strength upgrade.</summary>
    public static (int Min, int Max) BossSlapRange(int playerHealth, int strengthLevel)
    {
        int x = strengthLevel + playerHealth;
        return (GameMath.RoundToInt(x * 0.1f), GameMath.RoundToInt(x * 0.4f));
    }

    /// <summary><paramref name="value"/> from 0…100 mapped onto <paramref name="newMin"/>…<paramref name="newMax"/>, rounded halves to even.</summary>
    public static int RemapInt(int value, int newMin, int newMax) => GameMath.RoundToInt(value / 100f * (newMax - newMin) + newMin);

    public void TriggerRandomPlayerSlap() => playerAnimator?.SetTrigger(GameRandom.Range(0, 2) == 0 ? "SalsaSlap" : "HipHopSlap");

    public void TriggerRandomBossSlap() => bossAnimator?.SetTrigger(GameRandom.Range(0, 2) == 0 ? "SalsaSlap" : "HipHopSlap");

    public void TriggerRandomPlayerReaction() => playerAnimator?.SetTrigger(GameRandom.Range(0, 2) == 0 ? "SlapReaction" : "Spin");

    public void TriggerRandomBossReaction() => bossAnimator?.SetTrigger(GameRandom.Range(0, 2) == 0 ? "SlapReaction" : "Spin");

    /// <summary>The opening pause, the turns until one side is beaten, the closing pause and the end.</summary>
    public IEnumerator BossFightSequence()
    {
        yield return new WaitForSecondsRealtime(3f);
        Log.Info("Boss Fight Sequence Started");
        ZoomCamera();
        while (!ended)
        {
            if (playerChance) yield return StartRoutine(PlayerTurn());
            else yield return StartRoutine(BossTurn());
        }
        float wait = (bossAnimator?.GetCurrentAnimatorStateInfo(0).Length ?? 0f) - 0.3f;
        if (wait > 0f) yield return new WaitForSeconds(wait);
        EndBossFight();
    }

    /// <summary>The meter swings until a touch stops it; the slap lands, pays its coins and hands the turn over.</summary>
    public IEnumerator PlayerTurn()
    {
        Log.Info("Player's Turn");
        var meter = Meter;
        if (meter is not null) meter.GameObject.SetActive(true);
        var (min, max, average) = PlayerSlapRange(PlayerHealth, PlayerPreManager.PlayerMuscle_Level);
        if (meter is not null)
        {
            meter.minStrength = min;
            meter.maxStrength = max;
        }
        if (levelStartCam is not null) levelStartCam.GameObject.SetActive(true);
        yield return new WaitUntil(() => Input.TouchCount > 0);

        int damage = meter?.StopMeter() ?? 0;
        Log.Info("total damage =" + damage.ToString(CultureInfo.InvariantCulture));
        if (BossHealth - damage < 1) yield return StartRoutine(FinalPlayerSlap());
        else yield return Slap(TriggerRandomPlayerSlap);
        BossHealth -= damage;
        bossHealthBar?.TakeDamage(damage);
        if (BossHealth > 0) TriggerRandomBossReaction();
        else yield return StartRoutine(PlayerWinSequence());
        ServiceLocator.Get<CoinsManager>().Level_DropCoins(Math.Abs(damage - average));
        playerChance = false;
    }

    /// <summary>A slap that leaves the other standing: the swing, the smack as the hand lands 1.5 s later, and the follow-through.</summary>
    private static IEnumerator Slap(Action swing)
    {
        swing();
        yield return new WaitForSeconds(1.5f);
        AudioManager.Instance?.PlaySFX("slapp");
        yield return new WaitForSeconds(0.47f);
    }

    public IEnumerator FinalPlayerSlap()
    {
        if (Meter is { } meter) meter.GameObject.SetActive(false);
        playerAnimator?.SetTrigger("FinalSlap");
        if (finalSlapZoomCam is not null) finalSlapZoomCam.GameObject.SetActive(true);
        yield return new WaitForSeconds(1.5f);
        AudioManager.Instance?.PlaySFX("hardSlap");
        AndroidHaptic.Instance?.FailureHaptic();
    }

    public IEnumerator PlayerWinSequence()
    {
        AudioManager.Instance?.PlaySFX("crowdCheering");
        bossAnimator?.SetTrigger("Dying");
        playerZoomCam?.GetComponent<CameraShake>()?.Shake(1f, 1f, 1f);
        if (finalSlapZoomCam is not null) finalSlapZoomCam.GameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(2f);
        playerAnimator?.SetTrigger("Celebrate");
        AndroidHaptic.Instance?.FailureHaptic();
        if (soulRelease is not null) soulRelease.SetActive(true);
        ended = true;
    }

    /// <summary>The boss winds up and slaps for a random damage from his range; the player reels or falls.</summary>
    public IEnumerator BossTurn()
    {
        Log.Info("Boss's Turn");
        if (Meter is { } meter) meter.GameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(3f);
        var (low, high) = BossSlapRange(PlayerHealth, PlayerPreManager.PlayerMuscle_Level);
        int bossDamage = GameRandom.Range(low, high + 1);
        Log.Info("Boss Damage = " + bossDamage.ToString(CultureInfo.InvariantCulture));
        if (PlayerHealth - bossDamage <= 0)
        {
            yield return StartRoutine(BossFinalSlap());
        }
        else
        {
            yield return Slap(TriggerRandomBossSlap);
            playerZoomCam?.GetComponent<CameraShake>()?.Shake(0.5f, 0.2f, 1f);
        }
        PlayerHealth -= bossDamage;
        playerHealthBar?.TakeDamage(bossDamage);
        if (PlayerHealth <= 0)
        {
            yield return StartRoutine(PlayerLoseSequence());
        }
        else
        {
            TriggerRandomPlayerReaction();
            float length = playerAnimator?.GetCurrentAnimatorStateInfo(0).Length ?? 0f;
            if (length > 0f) yield return new WaitForSeconds(length);
        }
        playerChance = true;
    }

    public IEnumerator BossFinalSlap()
    {
        bossAnimator?.SetTrigger("FinalSlap");
        yield return new WaitForSeconds(1.5f);
        AudioManager.Instance?.PlaySFX("hardSlap");
        AndroidHaptic.Instance?.FailureHaptic();
        yield return new WaitForSeconds(0.5f);
        playerAnimator?.SetTrigger("Dying");
        yield return new WaitForSeconds(2f);
        ended = true;
    }

    public IEnumerator PlayerLoseSequence()
    {
        AudioManager.Instance?.PlaySFX("crowdCheering");
        playerAnimator?.SetTrigger("Dying");
        yield return new WaitForSecondsRealtime(2f);
        bossAnimator?.SetTrigger("Celebrate");
        ended = true;
    }
}
