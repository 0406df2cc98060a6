namespace Flexmarch.Engine;

/// <summary>
/// Base of everything the scene owns: game objects and their components.
/// Destruction is deferred to the end of the frame, so an object destroyed during an update
/// still answers its fields until the frame's safe point.
/// </summary>
public abstract class EngineObject
{
    private static int _nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextInstanceId);
    }

    /// <summary>Unique within the process; copies get a new one.</summary>
    public int InstanceId { get; }

    public abstract string Name { get; set; }

    /// <summary>True once the object has really been destroyed (not merely marked for it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// True from the moment its teardown starts: an object being destroyed is no longer active, so the
    /// callbacks of its teardown cannot register it anywhere again.
    /// </summary>
    internal bool IsBeingDestroyed;

    /// <summary>True while the object is marked for destruction at the end of this frame.</summary>
    public bool IsPendingDestroy { get; internal set; }

    /// <summary>Null-or-destroyed test, the usual way to ask whether a held reference still lives.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Marks an object for destruction at the end of the frame (or after <paramref name="delay"/> game seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Current.Destroyer.Schedule(obj, delay);
    }

    /// <summary>Destroys at once; for scene unloading and tests, not for gameplay code.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Current.Destroyer.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        Runtime.Current.Scenes.MoveToPersistent(go.Transform.Root.GameObject);
    }

    /// <summary>
    /// Copies a game object tree (or the tree of a component's object) with every component. Fields follow one
    /// rule: values as they are; references into the tree point at the copy, references outside it stay;
    /// collections are new ones filled element by element by the same rule; <see cref="SharedAssetAttribute"/>
    /// data is shared; run-time state (<see cref="NotCopiedAttribute"/> fields, delegates, running routines and
    /// tweens) starts afresh. Any other mutable object the copy would share is logged once per field.
    /// </summary>
    public static T Instantiate<T>(T original) where T : EngineObject
        => Instantiator.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => Instantiator.Instantiate(original, null, null, parent, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => Instantiator.Instantiate(original, position, rotation, parent, true);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
