namespace Flexmarch.Engine;

/// <summary>
/// Carries out destruction. Gameplay code only marks objects; the marks take effect at the end-of-frame
/// safe point, in the order they were made, so nothing disappears from under a running update.
/// </summary>
internal sealed class Destroyer
{
    private readonly Runtime _runtime;
    private readonly List<EngineObject> _marked = new();
    private readonly List<(EngineObject Obj, double At)> _timed = new();

    public Destroyer(Runtime runtime) => _runtime = runtime;

    public void Schedule(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            _timed.Add((obj, _runtime.Clock.GameTime + delay));
            return;
        }
        if (obj.IsPendingDestroy) return;
        obj.IsPendingDestroy = true;
        _marked.Add(obj);
    }

    /// <summary>The end-of-frame safe point.</summary>
    public void Process()
    {
        for (int i = _timed.Count - 1; i >= 0; i--)
        {
            if (_timed[i].At > _runtime.Clock.GameTime + 1e-9) continue;
            var obj = _timed[i].Obj;
            _timed.RemoveAt(i);
            Schedule(obj, 0f);
        }
        // Destroying can mark more objects (OnDestroy of game code); keep going until none are left.
        for (int i = 0; i < _marked.Count; i++) DestroyNow(_marked[i]);
        _marked.Clear();
    }

    public void FlushScheduledFor(Scene scene)
    {
        _timed.RemoveAll(t => t.Obj.IsDestroyed);
        _marked.RemoveAll(o => o.IsDestroyed);
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Transform t:
                DestroyTree(t.GameObject);
                break;
            case Component c:
                c.IsBeingDestroyed = true;
                _runtime.Lifecycle.OnDestroying(c);
                c.IsDestroyed = true;
                c.GameObject.RemoveComponentRaw(c);
                break;
        }
    }

    private void DestroyTree(GameObject root)
    {
        var objects = new List<GameObject>();
        Collect(root.Transform, objects);
        // The whole tree stops counting as active before any of it hears of its end.
        foreach (var go in objects)
        {
            go.IsBeingDestroyed = true;
            foreach (var c in go.ComponentList) c.IsBeingDestroyed = true;
        }
        foreach (var go in objects)
        {
            var comps = go.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (!comps[i].IsDestroyed) _runtime.Lifecycle.OnDestroying(comps[i]);
        }
        foreach (var go in objects)
        {
            foreach (var c in go.ComponentList) c.IsDestroyed = true;
            go.IsDestroyed = true;
            go.ActiveInHierarchyCached = false;
        }
        var parent = root.Transform.Parent;
        if (parent is not null) parent.ChildList.Remove(root.Transform);
        else root.OwnerScene?.RemoveRoot(root);
        if (root.IsTemplateTree && parent is null) _runtime.Scenes.Templates.Remove(root);
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        foreach (var c in t.ChildList) Collect(c, into);
    }
}
