namespace Flexmarch.Game;

/// <summary>
/// Base for a component that exists once and survives scene loads. The first <typeparamref name="T"/> to be
/// created (or found, or made by <see cref="Instance"/>) is the instance; later copies destroy their own object.
/// Once the application quits no instance is handed out.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Component, new()
{
    private static T? _instance;
    private static bool _applicationIsQuitting;

    /// <summary>The one instance: held, found among the active objects, or created on a new kept object; null while quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (_applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance of {typeof(T).Name} is already destroyed. Returning null.");
                return null;
            }
            if (!IsAlive(_instance))
                _instance = GameObject.FindObjectOfType<T>();
            if (!IsAlive(_instance))
            {
                var go = new GameObject(typeof(T).Name);
                _instance = go.AddComponent<T>();
                DontDestroyOnLoad(go);
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (!IsAlive(_instance) || ReferenceEquals(_instance, this))
        {
            _instance = (T)(Component)this;
            DontDestroyOnLoad(GameObject);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    protected override void OnApplicationQuit() => _applicationIsQuitting = true;

    /// <summary>Forgets the instance and the quit notice, as at process start (tests run many games in one process).</summary>
    internal static void ResetStatics()
    {
        _instance = null;
        _applicationIsQuitting = false;
    }
}
