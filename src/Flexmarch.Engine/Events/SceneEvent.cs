namespace Flexmarch.Engine;

/// <summary>
/// An event whose listeners are set in the scene data (persistent listeners, copied by <c>Instantiate</c> and
/// pointed at the copy when their target lies inside the copied tree) or added by code at run time.
/// Raising an event with no listeners does nothing.
/// </summary>
public class SceneEvent : IInstantiateCopy
{
    private readonly ListenerList<Action> _listeners = new();

    /// <summary>Binds a listener as scene data would.</summary>
    public void AddPersistentListener(Action listener) => _listeners.AddPersistent(listener);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added by code; those bound in the scene data stay.</summary>
    public void RemoveAllListeners() => _listeners.RemoveRuntime();

    public int ListenerCount => _listeners.Count;

    public int PersistentListenerCount => _listeners.PersistentCount;

    /// <summary>Calls the scene-data listeners, then the code listeners, each as it stood when raising began.</summary>
    public void Invoke()
    {
        var listeners = _listeners.Snapshot();
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }

    object IInstantiateCopy.CopyForInstantiate(Func<object, object> remap)
    {
        var copy = (SceneEvent)Activator.CreateInstance(GetType())!;
        _listeners.CopyPersistentTo(copy._listeners, remap);
        return copy;
    }
}

/// <summary>A scene event carrying one argument; listeners behave as on <see cref="SceneEvent"/>.</summary>
public class SceneEvent<T> : IInstantiateCopy
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public void AddPersistentListener(Action<T> listener) => _listeners.AddPersistent(listener);

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.RemoveRuntime();

    public int ListenerCount => _listeners.Count;

    public int PersistentListenerCount => _listeners.PersistentCount;

    public void Invoke(T value)
    {
        var listeners = _listeners.Snapshot();
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }

    object IInstantiateCopy.CopyForInstantiate(Func<object, object> remap)
    {
        var copy = (SceneEvent<T>)Activator.CreateInstance(GetType())!;
        _listeners.CopyPersistentTo(copy._listeners, remap);
        return copy;
    }
}
