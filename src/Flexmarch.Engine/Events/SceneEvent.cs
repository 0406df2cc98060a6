namespace Flexmarch.Engine;

/// <summary>
/// An event whose listeners are set in the scene data (persistent listeners, copied by <c>Instantiate</c> and
/// pointed at the copy when their target lies inside the copied tree) or added by code at run time.
/// Raising an event with no listeners does nothing.
/// </summary>
public class SceneEvent : IInstantiateCopy
{
    private readonly List<Action> _persistent = new();
    private readonly List<Action> _runtime = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _dirty;

    /// <summary>Binds a listener as scene data would.</summary>
    public void AddPersistentListener(Action listener) { _persistent.Add(listener); _dirty = true; }

    public void AddListener(Action listener) { _runtime.Add(listener); _dirty = true; }

    public void RemoveListener(Action listener)
    {
        if (_runtime.Remove(listener) || _persistent.Remove(listener)) _dirty = true;
    }

    /// <summary>Removes the listeners added by code; those bound in the scene data stay.</summary>
    public void RemoveAllListeners() { _runtime.Clear(); _dirty = true; }

    public int ListenerCount => _persistent.Count + _runtime.Count;

    public int PersistentListenerCount => _persistent.Count;

    /// <summary>Calls the scene-data listeners, then the code listeners, each as it stood when raising began.</summary>
    public void Invoke()
    {
        if (_dirty)
        {
            _snapshot = [.. _persistent, .. _runtime];
            _dirty = false;
        }
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }

    object IInstantiateCopy.CopyForInstantiate(Func<object, object> remap)
    {
        var copy = (SceneEvent)Activator.CreateInstance(GetType())!;
        foreach (var l in _persistent) copy._persistent.Add(SceneEventRemap.Remap(l, remap));
        copy._dirty = true;
        return copy;
    }
}

/// <summary>A scene event carrying one argument.</summary>
public class SceneEvent<T> : IInstantiateCopy
{
    private readonly List<Action<T>> _persistent = new();
    private readonly List<Action<T>> _runtime = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _dirty;

    public void AddPersistentListener(Action<T> listener) { _persistent.Add(listener); _dirty = true; }

    public void AddListener(Action<T> listener) { _runtime.Add(listener); _dirty = true; }

    public void RemoveListener(Action<T> listener)
    {
        if (_runtime.Remove(listener) || _persistent.Remove(listener)) _dirty = true;
    }

    public void RemoveAllListeners() { _runtime.Clear(); _dirty = true; }

    public int ListenerCount => _persistent.Count + _runtime.Count;

    public int PersistentListenerCount => _persistent.Count;

    public void Invoke(T value)
    {
        if (_dirty)
        {
            _snapshot = [.. _persistent, .. _runtime];
            _dirty = false;
        }
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }

    object IInstantiateCopy.CopyForInstantiate(Func<object, object> remap)
    {
        var copy = (SceneEvent<T>)Activator.CreateInstance(GetType())!;
        foreach (var l in _persistent) copy._persistent.Add(SceneEventRemap.Remap(l, remap));
        copy._dirty = true;
        return copy;
    }
}

internal static class SceneEventRemap
{
    /// <summary>A listener bound to a method of an object inside the copied tree is re-bound to the copy.</summary>
    public static TDelegate Remap<TDelegate>(TDelegate listener, Func<object, object> remap) where TDelegate : Delegate
    {
        var target = listener.Target;
        if (target is not EngineObject) return listener;
        var mapped = remap(target);
        if (ReferenceEquals(mapped, target)) return listener;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), mapped, listener.Method);
    }
}
