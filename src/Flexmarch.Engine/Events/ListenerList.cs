namespace Flexmarch.Engine;

/// <summary>
/// The listeners of one scene event: those bound in the scene data (copied by <c>Instantiate</c>) and those added
/// by code. Raising walks a snapshot, so a listener may add or remove listeners without disturbing the raise.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> _persistent = new();
    private readonly List<TDelegate> _runtime = new();
    private TDelegate[] _snapshot = Array.Empty<TDelegate>();
    private bool _dirty;

    public int Count => _persistent.Count + _runtime.Count;

    public int PersistentCount => _persistent.Count;

    public void AddPersistent(TDelegate listener) { _persistent.Add(listener); _dirty = true; }

    public void Add(TDelegate listener) { _runtime.Add(listener); _dirty = true; }

    public void Remove(TDelegate listener)
    {
        if (_runtime.Remove(listener) || _persistent.Remove(listener)) _dirty = true;
    }

    public void RemoveRuntime() { _runtime.Clear(); _dirty = true; }

    /// <summary>The scene-data listeners, then the code listeners, as they stand now.</summary>
    public TDelegate[] Snapshot()
    {
        if (_dirty)
        {
            _snapshot = [.. _persistent, .. _runtime];
            _dirty = false;
        }
        return _snapshot;
    }

    /// <summary>Gives <paramref name="copy"/> this list's scene-data listeners, re-bound to the copied tree.</summary>
    public void CopyPersistentTo(ListenerList<TDelegate> copy, Func<object, object> remap)
    {
        foreach (var l in _persistent) copy.AddPersistent(Remap(l, remap));
    }

    /// <summary>A listener bound to a method of an object inside the copied tree is re-bound to the copy.</summary>
    private static TDelegate Remap(TDelegate listener, Func<object, object> remap)
    {
        var target = listener.Target;
        if (target is not EngineObject) return listener;
        var mapped = remap(target);
        if (ReferenceEquals(mapped, target)) return listener;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), mapped, listener.Method);
    }
}
