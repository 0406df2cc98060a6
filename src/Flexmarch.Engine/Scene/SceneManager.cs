namespace Flexmarch.Engine;

/// <summary>
/// The table of named scenes and the loaded one. A scene is built by code; loading replaces the loaded scene
/// (everything not kept across loads is destroyed first). Loads requested during a frame take effect at the
/// frame's safe point, after the end-of-frame destroys; an asynchronous reload completes one frame later.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<(string Name, Action<Scene> Build)> _table = new();
    private readonly Scene _persistent = new("DontDestroyOnLoad", -1);
    private Scene _active;
    private Scene? _building;
    private int _pendingIndex = -1;
    private int _pendingDelayFrames;
    private SceneLoadOperation? _pendingOperation;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        _active = new Scene("Untitled", -1);
    }

    /// <summary>Objects of template trees, kept outside every scene.</summary>
    internal List<GameObject> Templates { get; } = new();

    public Scene ActiveScene => _active;

    /// <summary>Raised after a scene was built and its objects awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised once, just before the first scene this runtime loads is built (start-of-process bookkeeping).</summary>
    public event Action? BeforeFirstSceneLoad;

    private bool _loadedOnce;

    internal Scene SceneForNewObjects => _building ?? _active;

    internal Scene Persistent => _persistent;

    public int SceneCount => _table.Count;

    /// <summary>Adds a scene to the table; its build index is its position.</summary>
    public int Register(string name, Action<Scene> build)
    {
        for (int i = 0; i < _table.Count; i++)
            if (_table[i].Name == name) { _table[i] = (name, build); return i; }
        _table.Add((name, build));
        return _table.Count - 1;
    }

    public int GetBuildIndex(string name)
    {
        for (int i = 0; i < _table.Count; i++)
            if (_table[i].Name == name) return i;
        return -1;
    }

    /// <summary>Requests a load by name; it happens at this frame's safe point. Unknown names throw.</summary>
    public void LoadScene(string name)
    {
        int index = GetBuildIndex(name);
        if (index < 0) throw new ArgumentException($"Scene \"{name}\" is not in the scene table.", nameof(name));
        Request(index, 0);
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _table.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene has build index {buildIndex}.");
        Request(buildIndex, 0);
    }

    /// <summary>Loads on a later frame; the returned operation reports when it is done.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _table.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene has build index {buildIndex}.");
        Request(buildIndex, 1);
        _pendingOperation = new SceneLoadOperation();
        return _pendingOperation;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        int index = GetBuildIndex(name);
        if (index < 0) throw new ArgumentException($"Scene \"{name}\" is not in the scene table.", nameof(name));
        return LoadSceneAsync(index);
    }

    private void Request(int index, int delayFrames)
    {
        _pendingIndex = index;
        _pendingDelayFrames = delayFrames;
    }

    /// <summary>Loads at once, outside the frame loop; for hosts and tests.</summary>
    public void LoadSceneImmediate(string name)
    {
        int index = GetBuildIndex(name);
        if (index < 0) throw new ArgumentException($"Scene \"{name}\" is not in the scene table.", nameof(name));
        Load(index);
    }

    internal void ProcessPendingLoad()
    {
        if (_pendingIndex < 0) return;
        if (_pendingDelayFrames > 0) { _pendingDelayFrames--; return; }
        int index = _pendingIndex;
        _pendingIndex = -1;
        var op = _pendingOperation;
        _pendingOperation = null;
        Load(index);
        if (op is not null) op.IsDone = true;
    }

    private void Load(int index)
    {
        // Old services must be gone before the new scene's objects enable, so tear down first, fully.
        var old = _active;
        old.IsLoaded = false;
        for (int i = old.RootList.Count - 1; i >= 0; i--)
            _runtime.Destroyer.DestroyNow(old.RootList[i]);
        old.RootList.Clear();
        _runtime.Destroyer.FlushScheduledFor(old);

        if (!_loadedOnce)
        {
            _loadedOnce = true;
            BeforeFirstSceneLoad?.Invoke();
        }

        var (name, build) = _table[index];
        var scene = new Scene(name, index);
        _active = scene;
        _building = scene;
        using (_runtime.Lifecycle.DeferAwake())
        {
            try
            {
                build(scene);
            }
            finally
            {
                _building = null;
            }
        }
        SceneLoaded?.Invoke(scene);
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.IsTemplateTree || root.OwnerScene == _persistent) return;
        root.OwnerScene?.RemoveRoot(root);
        SetSceneRecursive(root.Transform, _persistent);
        _persistent.AddRoot(root);
    }

    private static void SetSceneRecursive(Transform t, Scene scene)
    {
        t.GameObject.OwnerScene = scene;
        foreach (var c in t.ChildList) SetSceneRecursive(c, scene);
    }

    /// <summary>Roots of the loaded scene first, then those kept across loads.</summary>
    internal IEnumerable<GameObject> AllRoots()
    {
        for (int i = 0; i < _active.RootList.Count; i++) yield return _active.RootList[i];
        for (int i = 0; i < _persistent.RootList.Count; i++) yield return _persistent.RootList[i];
    }

    internal void ForEachObject(Action<GameObject> visit)
    {
        Visit(_active.RootList, visit);
        Visit(_persistent.RootList, visit);
    }

    private static void Visit(List<GameObject> roots, Action<GameObject> visit)
    {
        for (int i = 0; i < roots.Count; i++) VisitTree(roots[i].Transform, visit);
    }

    private static void VisitTree(Transform t, Action<GameObject> visit)
    {
        if (t.IsDestroyed) return;
        visit(t.GameObject);
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) VisitTree(children[i], visit);
    }

    internal GameObject? FindActiveByName(string name)
    {
        return FindFirst(_active.RootList, name, byTag: false) ?? FindFirst(_persistent.RootList, name, byTag: false);
    }

    internal GameObject? FindActiveByTag(string tag)
    {
        return FindFirst(_active.RootList, tag, byTag: true) ?? FindFirst(_persistent.RootList, tag, byTag: true);
    }

    private static GameObject? FindFirst(List<GameObject> roots, string key, bool byTag)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindInTree(roots[i].Transform, key, byTag);
            if (found is not null) return found;
        }
        return null;
    }

    private static GameObject? FindInTree(Transform t, string key, bool byTag)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        if (byTag ? go.Tag == key : go.Name == key) return go;
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindInTree(children[i], key, byTag);
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject[] FindAllActiveByTag(string tag)
    {
        var list = new List<GameObject>();
        ForEachObject(go => { if (go.ActiveInHierarchy && go.Tag == tag) list.Add(go); });
        return list.ToArray();
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var root in AllRoots())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in AllRoots()) root.CollectInChildren(list, includeInactive);
        return list.ToArray();
    }
}
