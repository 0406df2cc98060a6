namespace Flexmarch.Engine;

/// <summary>
/// A named node of the scene: a <see cref="Transform"/> (always its first component), a tag, a layer,
/// an activation switch and a list of components.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);
    private string _name;
    private int _layer;
    private bool _activeSelf = true;
    internal bool ActiveInHierarchyCached;
    internal bool IsTemplateTree;
    internal Scene? OwnerScene;

    /// <summary>Creates an active object at the root of the scene being built (or the active scene).</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an active object under <paramref name="parent"/> (or at the root), keeping local placement at identity.</summary>
    public GameObject(string name, Transform? parent)
    {
        _name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        var runtime = Runtime.Current;
        if (parent is not null)
        {
            IsTemplateTree = parent.GameObject.IsTemplateTree;
            OwnerScene = parent.GameObject.OwnerScene;
            Transform.SetParentRaw(parent);
            ActiveInHierarchyCached = parent.GameObject.ActiveInHierarchy;
        }
        else
        {
            OwnerScene = runtime.Scenes.SceneForNewObjects;
            OwnerScene.AddRoot(this);
            ActiveInHierarchyCached = true;
        }
    }

    private GameObject(string name, bool template) : this(name, (Transform?)null)
    {
        if (!template) return;
        OwnerScene!.RemoveRoot(this);
        OwnerScene = null;
        IsTemplateTree = true;
        ActiveInHierarchyCached = false;
        Runtime.Current.Scenes.Templates.Add(this);
    }

    /// <summary>
    /// Creates the root of a template: an object tree that lives outside every scene, never runs,
    /// is never found by scene searches and survives scene loads. <c>Instantiate</c> makes live copies of it.
    /// </summary>
    public static GameObject CreateTemplate(string name) => new(name, true);

    public override string Name { get => _name; set => _name = value ?? string.Empty; }

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>This object's own switch.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active; templates never are.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCached && !IsDestroyed && !IsBeingDestroyed;

    /// <summary>True for objects of a template tree.</summary>
    public bool IsTemplate => IsTemplateTree;

    /// <summary>The scene this object belongs to (none for templates).</summary>
    public Scene? Scene => OwnerScene;

    /// <summary>Switches the object; enable and disable moments run at once through the subtree whose hierarchy activity changed.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed || IsBeingDestroyed) return;
        _activeSelf = value;
        Runtime.Current.Lifecycle.RefreshActivation(this);
    }

    internal IReadOnlyList<Component> ComponentList => _components;

    /// <summary>Adds a component; for an object active in the hierarchy its <c>Awake</c> and <c>OnEnable</c> run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.Current.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentRaw(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// Active for searches: active in the hierarchy for scene objects; for template objects, switched on
    /// along the chain up to the template's root (templates never run, but their layout still counts).
    /// </summary>
    internal bool IsActiveForSearch
    {
        get
        {
            if (IsDestroyed || IsBeingDestroyed) return false;
            if (!IsTemplateTree) return ActiveInHierarchyCached;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>Depth-first: this object first, then its children in order; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForSearch) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new array.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !IsActiveForSearch) return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) list.Add(t);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.IsActiveForSearch) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object in the loaded scenes with this name, or null.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindActiveByName(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindActiveByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Scenes.FindAllActiveByTag(tag);

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes (active objects and enabled-or-not components; inactive objects too when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Scenes.FindObjectsOfType<T>(includeInactive);
}
