/*
 * Builds a small game scene in code for tests of the level flow, with recorders in place of the
 * runner's movement, the boss fight and the advertisements. NewGame resets the game, registers
 * Build under GameLevel and loads it, so each reload produces a new FlowScene and the returned
 * function gives the latest one. While the flow runs, RecordingMovement and RecordingFight note
 * the state they see at the moment they are called, which lets a test check the order of steps
 * after the fact. HeldAds keeps callbacks until a test invokes them.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

/// <summary>A movement lock that remembers, for each write, whether the run had already been marked as running.</summary>
internal sealed class RecordingMovement : Behaviour, IMovement
{
    private bool _canMove;

    /// <summary>
    /// Set at the end of Build, once the manager exists; a write made without it is recorded as
    /// happening while the game was not running.
    /// </summary>
    public GameManager? Manager;
    public readonly List<(bool Value, bool GameWasRunning)> Writes = new();

    public bool CanMove
    {
        get => _canMove;
        // The running flag is read at the time of the write, so an entry of (true, false) means
        // that movement opened before the run was marked as running.
        set
        {
            _canMove = value;
            Writes.Add((value, Manager?.isGameRunning ?? false));
        }
    }

    public void Initialize(CharacterRef player) { }

    public void UpdateMovement() { }

    public void EnableMovement() => CanMove = true;

    public void DisableMovement() => CanMove = false;
}

/// <summary>A boss fight that records the flow's state when it is handed the player.</summary>
internal sealed class RecordingFight : BossFightBase
{
    public PlayerController? Received;
    public bool MovementOpen;
    public bool GameRunning;
    public bool StartSoundPlaying;

    /// <summary>
    /// Takes a snapshot during the handover itself, since the state seen after the frame could not
    /// show which step came first. It needs a registered GameManager and a live AudioManager, or
    /// the lookups fail.
    /// </summary>
    public override void Initialize(PlayerController player)
    {
        base.Initialize(player);
        Received = Player;
        var manager = ServiceLocator.Get<GameManager>();
        MovementOpen = manager.playerMovement.CanMove;
        GameRunning = manager.isGameRunning;
        StartSoundPlaying = AudioManager.Instance!.sfxSource.IsPlaying;
    }

    public override void StartBossFight() { }

    public override void ExecuteBossFight() { }

    public override void EndBossFight() { }
}

/// <summary>An advertisement service that holds each interstitial request until the test answers it.</summary>
internal sealed class HeldAds : AdsService
{
    /// <summary>
    /// Kept in request order. Neither callback runs until a test picks an entry and invokes it, so
    /// the code waiting on the advertisement stays waiting.
    /// </summary>
    public readonly List<(Action? Closed, Action? Failed)> Requests = new();

    public override void ShowInterstitial(Action? onClosed, Action? onFailed) => Requests.Add((onClosed, onFailed));
}

/// <summary>A hand-built game scene with the flow's real pieces and recording stand-ins for the player and the fight.</summary>
internal sealed class FlowScene
{
    public GameManager Manager = null!;
    public UIControler Ui = null!;
    public RecordingMovement Movement = null!;
    public RecordingFight Fight = null!;
    public PathGenerator Path = null!;
    public PlayerController Player = null!;
    public GameObject Instruction = null!;
    public Label LevelLabel = null!;
    public GameObject Win = null!;
    public GameObject Lose = null!;
    public GameObject Settings = null!;

    /// <summary>The laid track as template names in placement order, e.g. "S0 S1".</summary>
    public string Track
    {
        // Instantiated segments carry a "(Clone)" suffix, which is removed so that "S0(Clone)" and
        // "S1(Clone)" read as "S0 S1".
        get
        {
            var names = new List<string>();
            foreach (var segment in Path.activeSegments) names.Add(segment.GameObject.Name.Replace("(Clone)", ""));
            return string.Join(" ", names);
        }
    }

    /// <summary>
    /// Read each time Build runs and shared by all tests through being static, so a test that turns
    /// it off must do so before NewGame and turn it on again afterwards.
    /// </summary>
    public static bool WithWallet { get; set; } = true;

    /// <summary>
    /// Returns a function for the scene because a reload replaces it; a FlowScene held from before
    /// the reload still points at the old objects. No frame has run on return, so a test can still
    /// set stored values such as the level before the flow reads them.
    /// </summary>
    public static (HeadlessHost Host, Func<FlowScene> Current, HeldAds Ads) NewGame(bool instructionOpen = true)
    {
        var host = CoreFixture.NewGame();
        FlowScene? current = null;
        host.AddScene("GameLevel", _ => current = Build(instructionOpen));
        host.AddScene("Shop", _ => { });
        // Created outside the scene builder, so reloading GameLevel does not make a second
        // advertisement service and the recorded requests stay in one list.
        var keep = new GameObject("ads");
        var ads = keep.AddComponent<HeldAds>();
        host.Load("GameLevel");
        return (host, () => current!, ads);
    }

    private static FlowScene Build(bool instructionOpen)
    {
        var s = new FlowScene();
        var audioObject = new GameObject("AudioManager");
        var audio = audioObject.AddComponent<AudioManager>();
        audio.mixer = new AudioMixer();
        audio.musicSource = audioObject.AddComponent<AudioSource>();
        audio.sfxSource = audioObject.AddComponent<AudioSource>();
        audio.menuMusic = new AudioClip("menu", new float[4410]);
        audio.gameplayMusic = new AudioClip("gameplay", new float[4410]);
        // Much longer than the music clips, so the effect is still sounding when RecordingFight
        // looks at the source.
        audio.clips.Add(new AudioClip("gameStart", new float[44100]));

        new GameObject("HandleServiceLocator").AddComponent<HandleServiceLocator>();
        if (WithWallet) new GameObject("CoinsManager").AddComponent<CoinsManager>();

        var canvas = new GameObject("Canvas");
        s.LevelLabel = new GameObject("LevelText", canvas.Transform).AddComponent<Label>();
        s.Settings = new GameObject("Setting", canvas.Transform);
        s.Instruction = new GameObject("Instruction", canvas.Transform);
        // The open panel is what holds the run back; passing false gives a scene whose run can
        // start at the first check.
        s.Instruction.SetActive(instructionOpen);
        s.Win = new GameObject("Win", canvas.Transform);
        s.Win.SetActive(false);
        s.Lose = new GameObject("Lose", canvas.Transform);
        s.Lose.SetActive(false);

        var playerObject = new GameObject("Player");
        s.Player = playerObject.AddComponent<PlayerController>();
        s.Movement = playerObject.AddComponent<RecordingMovement>();

        var path = new GameObject("PathGenerator").AddComponent<PathGenerator>();
        // Level 1 lays segments 0 and 1, level 2 lays 1, 1 and 0 (row 0 is the never-played header).
        path.pathPrefabs = [GameObject.CreateTemplate("S0").AddComponent<PathSegment>(), GameObject.CreateTemplate("S1").AddComponent<PathSegment>()];
        path.levelData = new LevelData();
        path.levelData.levelData.Add(new LevelDataSet());
        path.levelData.levelData.Add(new LevelDataSet { data = [0, 1] });
        path.levelData.levelData.Add(new LevelDataSet { data = [1, 1, 0] });
        s.Path = path;
        s.Fight = new GameObject("Fight").AddComponent<RecordingFight>();
        // The flow reaches the fight through the path generator, so the recorder has to be placed
        // here to be handed the player.
        path.activeBossFights = s.Fight;

        var flow = new GameObject("GameManager");
        s.Ui = flow.AddComponent<UIControler>();
        s.Ui.levelCompletionUI = s.Win;
        s.Ui.levelLostUI = s.Lose;
        s.Ui.Setting = s.Settings;
        s.Ui.CurrentLevel = s.LevelLabel.GameObject;
        s.Manager = flow.AddComponent<GameManager>();
        s.Manager.playerController = s.Player;
        s.Manager.playerMovement = s.Movement;
        s.Manager.pathGenerator = path;
        s.Manager.GameUi = s.Ui;
        s.Manager.levelIndexText = s.LevelLabel;
        s.Manager.InstructionUI = s.Instruction;
        // Has to come after the manager is added, as the movement recorder was created before
        // there was one to point at.
        s.Movement.Manager = s.Manager;
        return s;
    }
}
