namespace Flexmarch.Game;

/// <summary>
/// The hub through which the rest of the game reaches the player. Before its first frame it binds movement,
/// muscles and animation to this run's character and enters the walk state: the runner is then unlocked but
/// stands still until the game flow starts the run.
/// </summary>
public class PlayerController : Behaviour
{
    /// <summary>The component whose placed character is this run's rig (set in the scene).</summary>
    public InstantiateCharacter? characterInstantiater;

    /// <summary>The state machine on the same object, taken at the first frame.</summary>
    public PlayerStateMachine? _stateMachine;

    private CharacterRef? playerMesh;

    /// <summary>The object's movement; null until the first frame.</summary>
    public IMovement? _Movement { get; private set; }

    /// <summary>The object's muscle system; null until the first frame.</summary>
    public IMuscleSystem? _MuscleSystem { get; private set; }

    /// <summary>The object's animation driver; null until the first frame.</summary>
    public IAnimation? Animation { get; private set; }

    /// <summary>This run's character.</summary>
    public CharacterRef? GetPlayerMesh() => playerMesh;

    protected override void OnEnable() => ServiceLocator.Register(this);

    protected override void OnDisable() => ServiceLocator.UnRegister(this);

    protected override void Start()
    {
        // The lookups are not checked: the player object's content guarantees each of them.
        _Movement = GetComponent<IMovement>();
        _MuscleSystem = GetComponent<IMuscleSystem>();
        Animation = GetComponent<IAnimation>();
        playerMesh = characterInstantiater!.instantiatedCharacter;
        InitializeReferences(playerMesh!);
        _stateMachine = GetComponent<PlayerStateMachine>();
        _stateMachine!.SetState(new WalkState(_Movement!));
    }

    /// <summary>Binds movement, then the muscle system, then the animation driver to <paramref name="playerMesh"/>.</summary>
    public void InitializeReferences(CharacterRef playerMesh)
    {
        _Movement!.Initialize(playerMesh);
        _MuscleSystem!.Initialize(playerMesh);
        Animation!.Initialize(playerMesh);
    }
}
