namespace Flexmarch.Engine;

/// <summary>
/// A part attached to a <see cref="GameObject"/>.
/// <para>Lifecycle, in the order the engine calls it:</para>
/// <list type="number">
/// <item><c>Awake</c> — once, when the object is first active in the hierarchy (at once for an active object, later for an inactive one); all fields set by the builder or by <c>Instantiate</c> are in place.</item>
/// <item><c>OnEnable</c> — each time the component becomes enabled and its object active in the hierarchy.</item>
/// <item><c>Start</c> — once, in the start phase of the first frame in which the component is enabled, before its first <c>Update</c>.</item>
/// <item><c>FixedUpdate</c> (per fixed step), <c>Update</c> (per frame), <c>LateUpdate</c> (after the frame's updates, routines, tweens and physics) — while enabled and active.</item>
/// <item><c>OnDisable</c> — each time it stops being enabled and active, including right before destruction.</item>
/// <item><c>OnDestroy</c> — once, at the end-of-frame safe point where the destruction takes effect (only for components that were awoken).</item>
/// </list>
/// <para><c>OnApplicationPause</c> and <c>OnApplicationQuit</c> reach every live component; trigger and collision callbacks come from the physics step.</para>
/// <para>
/// Within each phase, components are called in the order they joined it: objects built together wake in the
/// order they were made, and an object's components in the order they were added, so a component that must act
/// on what another decides this frame is added after it. A component switched off and on again joins the end.
/// </para>
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal bool Awoken;
    internal bool Started;
    internal bool InvokedEnable;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int StartSlot = -1;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    internal void Attach(GameObject go) => _gameObject = go;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Whether the component is switched on; it only runs while its object is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is null || IsDestroyed) return;
            Runtime.Current.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed && !IsBeingDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Called on the copy right after <c>Instantiate</c> copied its fields, before its <c>Awake</c>; engine components rebuild private runtime state here.</summary>
    protected internal virtual void OnCopied() { }
}
