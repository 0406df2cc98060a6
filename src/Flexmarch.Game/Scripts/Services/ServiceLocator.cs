namespace Flexmarch.Game;

/// <summary>
/// The process-wide registry through which the running scene's services find one another by type. Entries are
/// plain references: the services belong to their scene, register while enabled and leave when disabled.
/// </summary>
public static class ServiceLocator
{
    private static readonly Dictionary<Type, object?> _services = new();

    /// <summary>Stores <paramref name="service"/> under <typeparamref name="T"/> (the type argument, not the object's own class), replacing any earlier entry.</summary>
    public static void Register<T>(T service) => _services[typeof(T)] = service;

    /// <summary>Removes the entry for <typeparamref name="T"/>, whichever object it holds.</summary>
    public static void UnRegister<T>(T service)
    {
        _ = service;
        _services.Remove(typeof(T));
    }

    /// <summary>The object stored under <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">"Service {name} not found!" when nothing is registered under <typeparamref name="T"/>.</exception>
    public static T Get<T>()
    {
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service!;
        throw new InvalidOperationException($"Service {typeof(T).Name} not found!");
    }

    /// <summary>Whether an entry for <typeparamref name="T"/> exists.</summary>
    public static bool Has<T>() => _services.ContainsKey(typeof(T));

    /// <summary>Removes every entry.</summary>
    public static void ClearServices() => _services.Clear();
}
