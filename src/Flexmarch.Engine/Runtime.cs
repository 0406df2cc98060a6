namespace Flexmarch.Engine;

/// <summary>
/// One running game: its clocks, input, scenes, components and subsystems, advanced a frame at a time by the
/// host. The static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="Log"/>, <see cref="Prefs"/> …)
/// read the current runtime; creating a runtime makes it current. The game is single-threaded: one runtime
/// runs at a time, on the thread that steps it.
/// </summary>
public sealed class Runtime
{
    private static Runtime? _current;
    private readonly FixedStepAccumulator _fixedSteps = new();

    public Runtime(KeyValueStore? store = null, int? seed = null)
    {
        _current = this;
        Clock = new TimeState();
        InputState = new InputState();
        Logger = new Logger();
        Random = new RandomSource(seed);
        Store = store ?? new KeyValueStore();
        Store.AttachLogger(Logger);
        App = new ApplicationState();
        Platform = new PlatformServices();
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenSystem(this);
        Physics = new PhysicsSystem(this);
        Animation = new AnimationSystem(this);
        Cameras = new CameraSystem(this);
        UI = new UISystem(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderRegistry();
    }

    /// <summary>The runtime the static facades read.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running; create a Runtime first.");

    public static Runtime? CurrentOrNull => _current;

    /// <summary>Makes this runtime the one the facades read (hosts that keep more than one, such as tests).</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>
    /// Leaves no runtime current, as at process start. Test runners call it before every case, so that a case
    /// which builds objects before creating its own runtime fails at once instead of borrowing the last one.
    /// </summary>
    public static void ForgetCurrent() => _current = null;

    public TimeState Clock { get; }
    public InputState InputState { get; }
    public Logger Logger { get; }
    public RandomSource Random { get; }
    public KeyValueStore Store { get; }
    public ApplicationState App { get; }
    public PlatformServices Platform { get; }
    public SceneManager Scenes { get; }
    public Lifecycle Lifecycle { get; }
    internal Destroyer Destroyer { get; }
    public RoutineScheduler Routines { get; }
    public TweenSystem Tweens { get; }
    public PhysicsSystem Physics { get; }
    public AnimationSystem Animation { get; }
    public CameraSystem Cameras { get; }
    public UISystem UI { get; }
    public AudioSystem Audio { get; }
    public RenderRegistry Rendering { get; }

    /// <summary>The fields, by component type, whose shared mutable value <c>Instantiate</c> has already reported.</summary>
    internal HashSet<(Type Component, System.Reflection.FieldInfo Field)> SharedFieldsReported { get; } = new();

    /// <summary>When set, exceptions from game code propagate instead of being logged (for tests that want them).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Fraction of a fixed step left after this frame's steps, for drawing interpolated poses.</summary>
    public float FixedStepAlpha => _fixedSteps.Alpha(Clock.FixedDeltaTime);

    /// <summary>Holds Awake and OnEnable of everything created inside the scope until it ends (building by hand).</summary>
    public Lifecycle.DeferScope DeferAwake() => Lifecycle.DeferAwake();

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/>. The order, once and for all:
    /// clocks → input (the interface takes its pointer first) → Start of new components → Update → routines →
    /// tweens → animation → fixed steps (FixedUpdate, physics, trigger and collision callbacks) → LateUpdate →
    /// camera brain → audio → end-of-frame destroys → pending scene load → skinning (deformed meshes rebuilt from
    /// the final poses and morph weights). Drawing follows, by the host.
    /// </summary>
    public void Step(double realDeltaSeconds)
    {
        _current = this;
        Clock.BeginFrame(realDeltaSeconds);
        InputState.BeginFrame();
        UI.ProcessPointer();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Advance();
        Tweens.Update();
        Animation.Update();
        RunFixedSteps();
        Lifecycle.RunLateUpdates();
        Cameras.LateUpdate();
        Audio.Update();
        Destroyer.Process();
        Scenes.ProcessPendingLoad();
        Rendering.DeformSkinnedMeshes();
        InputState.EndFrame();
    }

    private void RunFixedSteps()
    {
        int steps = _fixedSteps.Accumulate(Clock.DeltaTime, Clock.FixedDeltaTime);
        if (steps == 0) return;
        Physics.BeginFrame(steps);
        Clock.InFixedStep = true;
        try
        {
            for (int i = 0; i < steps; i++)
            {
                Lifecycle.RunFixedUpdates();
                Physics.Step(Clock.FixedDeltaTime);
            }
        }
        finally
        {
            Clock.InFixedStep = false;
        }
    }

    /// <summary>Tells every component that the application is pausing or resuming.</summary>
    public void SetPaused(bool paused)
    {
        if (App.IsPaused == paused) return;
        App.IsPaused = paused;
        Lifecycle.Broadcast(c => c.OnApplicationPause(paused));
    }

    /// <summary>The quit moment: every component hears it, then the store is saved.</summary>
    public void Quit()
    {
        if (App.IsQuitting) return;
        App.IsQuitting = true;
        Lifecycle.Broadcast(static c => c.OnApplicationQuit());
        Store.Save();
    }
}
