using System.Collections.Concurrent;
using System.Reflection;

namespace Flexmarch.Engine;

/// <summary>
/// Calls animation events on the components of the animated object. The receiving operation of each
/// (component type, name) is looked up once and kept as a delegate, so firing an event allocates nothing.
/// </summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), Action<object, AnimationEvent>?> Receivers = new();

    private static readonly MethodInfo MakeNone = typeof(AnimationEventDispatcher).GetMethod(nameof(WrapNone), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo MakeString = typeof(AnimationEventDispatcher).GetMethod(nameof(WrapString), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo MakeInt = typeof(AnimationEventDispatcher).GetMethod(nameof(WrapInt), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo MakeFloat = typeof(AnimationEventDispatcher).GetMethod(nameof(WrapFloat), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo MakeEvent = typeof(AnimationEventDispatcher).GetMethod(nameof(WrapEvent), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo MakeObject = typeof(AnimationEventDispatcher).GetMethod(nameof(WrapObject), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Fires <paramref name="e"/> on every component of <paramref name="owner"/>'s object that has the operation;
    /// when none has it, warns once per owner and name and carries on.
    /// </summary>
    public static void Dispatch(Component owner, AnimationEvent e, AnimationClip clip, ref HashSet<string>? warned)
    {
        var go = owner.GameObject;
        var components = go.ComponentList;
        int count = components.Count;
        bool received = false;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var receiver = Receivers.GetOrAdd((c.GetType(), e.FunctionName), static key => Resolve(key.Item1, key.Item2));
            if (receiver is null) continue;
            received = true;
            try
            {
                receiver(c, e);
            }
            catch (Exception ex) when (!Runtime.Current.RethrowExceptions)
            {
                Log.Exception($"Animation event {e.FunctionName} on {c.GetType().Name} of {go.Name}", ex);
            }
        }
        if (received) return;
        warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (warned.Add(e.FunctionName))
            Log.Warning($"Animation event \"{e.FunctionName}\" of clip \"{clip.Name}\" has no receiver on {go.Name}.");
    }

    private static Action<object, AnimationEvent>? Resolve(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                MethodInfo? maker = ps.Length switch
                {
                    0 => MakeNone,
                    1 when ps[0].ParameterType == typeof(string) => MakeString,
                    1 when ps[0].ParameterType == typeof(int) => MakeInt,
                    1 when ps[0].ParameterType == typeof(float) => MakeFloat,
                    1 when ps[0].ParameterType == typeof(AnimationEvent) => MakeEvent,
                    1 when !ps[0].ParameterType.IsValueType => MakeObject,
                    _ => null,
                };
                if (maker is null) continue;
                var generic = ps.Length == 1 && maker == MakeObject
                    ? maker.MakeGenericMethod(t, ps[0].ParameterType)
                    : maker.MakeGenericMethod(t);
                return (Action<object, AnimationEvent>)generic.Invoke(null, new object[] { m })!;
            }
        }
        return null;
    }

    private static Action<object, AnimationEvent> WrapNone<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T>>();
        return (o, _) => d((T)o);
    }

    private static Action<object, AnimationEvent> WrapString<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, string>>();
        return (o, e) => d((T)o, e.StringParameter);
    }

    private static Action<object, AnimationEvent> WrapInt<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, int>>();
        return (o, e) => d((T)o, e.IntParameter);
    }

    private static Action<object, AnimationEvent> WrapFloat<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, float>>();
        return (o, e) => d((T)o, e.FloatParameter);
    }

    private static Action<object, AnimationEvent> WrapEvent<T>(MethodInfo m) where T : class
    {
        var d = m.CreateDelegate<Action<T, AnimationEvent>>();
        return (o, e) => d((T)o, e);
    }

    private static Action<object, AnimationEvent> WrapObject<T, TArg>(MethodInfo m) where T : class where TArg : class
    {
        var d = m.CreateDelegate<Action<T, TArg>>();
        return (o, e) => d((T)o, (e.ObjectParameter as TArg)!);
    }
}
