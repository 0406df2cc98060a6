using System.Diagnostics;
using Jitter2;

namespace Flexmarch.Engine.Hosting;

/// <summary>
/// The rigid-body world of one runtime, stepped with the fixed step. Each <see cref="Step"/> runs, in order:
/// transform sync in (bodies whose transforms code has moved are placed or, if kinematic, sent travelling
/// there; pending forces are applied) → one library step → pose write-back (every awake dynamic body's pose
/// goes into its transform) → contact pass (collision begin and end per collider pair) → trigger pass (the
/// engine's own overlap test of every trigger against solids and other triggers) → delivery of the queued
/// callbacks.
/// <para>
/// Drawn poses are not interpolated: after each step the simulated pose is written straight into the
/// transform, so what game code reads back is always the physics pose. A frame longer than a step runs
/// several steps; the frame loop announces their number (<see cref="BeginFrame"/>) so that a kinematic body
/// moved by code once in that frame travels evenly over all of them.
/// </para>
/// <para>
/// Callbacks go to every enabled component of the collider's object and, for a collider on a child of its
/// body, of the body's object too. Enter callbacks come once per collider pair; exit callbacks come when the
/// pair parts, or in the next step after either side is switched off, deactivated or destroyed.
/// A throwing handler is logged and the step goes on.
/// </para>
/// </summary>
public sealed partial class PhysicsSystem
{
    private readonly Runtime _runtime;
    private World? _world;
    private Vector3 _gravity = new(0, -9.81f, 0);
    private int _stamp;
    private int _frameStepsLeft;

    private readonly List<Rigidbody> _bodies = new();
    private readonly List<StaticBody> _statics = new();
    private readonly Dictionary<GameObject, StaticBody> _staticByObject = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Collider> _bodyTriggers = new();
    private readonly Dictionary<ulong, Collider> _shapeOwners = new();
    private readonly List<Joint> _joints = new();
    private readonly Dictionary<(ulong, ulong), int> _jointPairs = new();
    private bool _jointsDirty;
    private ContactFilter? _filter;

    internal PhysicsSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>The layer names and the layer collision matrix.</summary>
    public LayerTable Layers { get; } = new();

    /// <summary>Gravity in units per second squared; (0, -9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null) _world.Gravity = value.ToJ();
        }
    }

    /// <summary>Whether the library may spread a step over its worker threads (off by default: the game is single-threaded).</summary>
    public bool MultiThreaded { get; internal set; }

    /// <summary>Fixed steps run so far.</summary>
    public int StepCount => _stamp;

    /// <summary>Bodies and static objects in the simulation, for diagnostics.</summary>
    public int BodyCount => _bodies.Count + _statics.Count;

    /// <summary>Bodies in the library's own world, for diagnostics: one per entry of <see cref="BodyCount"/>, plus the trigger holders.</summary>
    public int WorldBodyCount => _world?.RigidBodies.Count ?? 0;

    internal World World => _world ??= CreateWorld();

    private World CreateWorld()
    {
        // The library's regular solver takes contacts in the order its pair set yields them, and that set hashes
        // with a seed drawn afresh by every process: the same run could end differently from one start to the
        // next. The deterministic solver sorts them first.
        var world = new World { Gravity = _gravity.ToJ(), AllowDeactivation = true, SolveMode = SolveMode.Deterministic };
        return world;
    }

    /// <summary>
    /// Advances the simulation by <paramref name="fixedDeltaTime"/> seconds and delivers the callbacks that
    /// follow. The frame loop calls it once per fixed step right after the behaviours' FixedUpdate;
    /// tools and benchmarks may call it directly.
    /// </summary>
    public void Step(float fixedDeltaTime)
    {
        long started = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long libraryTicks = 0;
        _stamp++;
        DrainMovedTransforms();
        // Steps called outside a frame (tools, benchmarks) each count as a frame of their own.
        int stepsLeft = Math.Max(1, _frameStepsLeft);
        if (_frameStepsLeft > 0) _frameStepsLeft--;
        if (_world is not null)
        {
            if (_jointsDirty) BuildJoints();
            UpdateFilter();
            SyncIn(fixedDeltaTime, stepsLeft);
            long libraryStarted = Stopwatch.GetTimestamp();
            _world.Step(fixedDeltaTime, MultiThreaded);
            libraryTicks = Stopwatch.GetTimestamp() - libraryStarted;
            WriteBack();
            ContactPass();
        }
        TriggerPass();
        long dispatched = Stopwatch.GetTimestamp();
        Dispatch();
        long ended = Stopwatch.GetTimestamp();
        LastStepCost = new PhysicsStepCost(ended - started, libraryTicks, ended - dispatched, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>What the last <see cref="Step"/> cost, for benchmarks.</summary>
    public PhysicsStepCost LastStepCost { get; private set; }

    /// <summary>
    /// Announces that the frame loop is about to run <paramref name="steps"/> fixed steps for one frame, so a
    /// kinematic body moved by code this frame travels over all of them rather than only the first.
    /// </summary>
    public void BeginFrame(int steps) => _frameStepsLeft = Math.Max(0, steps);

    private void UpdateFilter()
    {
        bool needed = Layers.AnyIgnored || _jointPairs.Count > 0;
        if (needed && _filter is null)
        {
            _filter = new ContactFilter(this);
            _world!.BroadPhaseFilter = _filter;
        }
        else if (!needed && _filter is not null)
        {
            _filter = null;
            _world!.BroadPhaseFilter = null;
        }
    }

    internal bool AreJoined(ulong bodyA, ulong bodyB) => _jointPairs.Count > 0 && _jointPairs.ContainsKey(Order(bodyA, bodyB));

    internal Collider? OwnerOf(ulong shapeId) => _shapeOwners.TryGetValue(shapeId, out var c) ? c : null;

    private static (ulong, ulong) Order(ulong a, ulong b) => a < b ? (a, b) : (b, a);

    /// <summary>The library's per-phase timings of the last step, for benchmarks.</summary>
    internal ReadOnlySpan<double> LastTimings => _world is null ? default : _world.DebugTimings;
}
