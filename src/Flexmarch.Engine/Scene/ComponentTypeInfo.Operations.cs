/*
 * Turns methods of a component type, looked up by name, into delegates of one common shape, so
 * delayed calls, commands and animation events pay for reflection once per type and name instead
 * of on each call. A lookup picks a method by name and parameters, MakerFor picks the matching
 * generic wrapper, and invoking that wrapper once returns the delegate. Operations and event
 * receivers are cached per name as they are asked for, while the commands are collected together
 * on first use.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Flexmarch.Engine;

internal sealed partial class ComponentTypeInfo
{
    /// <summary>
    /// Open generic definitions: each has to be closed over a method's declaring type before it can
    /// be invoked.
    /// </summary>
    private static readonly MethodInfo MakeNone = Maker(nameof(WrapNone));
    private static readonly MethodInfo MakeString = Maker(nameof(WrapString));
    private static readonly MethodInfo MakeInt = Maker(nameof(WrapInt));
    private static readonly MethodInfo MakeFloat = Maker(nameof(WrapFloat));
    private static readonly MethodInfo MakeEvent = Maker(nameof(WrapEvent));
    private static readonly MethodInfo MakeObject = Maker(nameof(WrapObject));

    /// <summary>
    /// Null results are cached too, so a name that matches nothing is searched once and then
    /// answered from here. Names are case-sensitive.
    /// </summary>
    private readonly ConcurrentDictionary<string, Action<Component>?> _operations = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Action<object, AnimationEvent>?> _eventReceivers = new(StringComparer.Ordinal);
    private Dictionary<string, Action<Component>>? _commands;
    private string[]? _commandNames;

    /// <summary>The names of the commands this type offers: public parameterless operations marked <see cref="CommandAttribute"/>, in declaration order.</summary>
    public IReadOnlyList<string> CommandNames
    {
        get
        {
            FindCommands();
            return _commandNames!;
        }
    }

    /// <summary>The operation behind the command <paramref name="name"/>, or null when this type offers none by that name.</summary>
    public Action<Component>? Command(string name)
    {
        FindCommands();
        return _commands!.TryGetValue(name, out var call) ? call : null;
    }

    private void FindCommands()
    {
        if (_commandNames is not null) return;
        var names = new List<string>();
        var calls = new Dictionary<string, Action<Component>>(StringComparer.Ordinal);
        foreach (var m in _type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            foreach (var a in m.GetCustomAttributes<CommandAttribute>())
            {
                names.Add(a.Name);
                // A call takes no arguments and needs a closed method; when a name repeats, the
                // first call found keeps it.
                if (m.GetParameters().Length != 0 || m.IsGenericMethodDefinition || calls.ContainsKey(a.Name)) continue;
                var call = (Action<object, AnimationEvent>)MakeNone.MakeGenericMethod(m.DeclaringType!).Invoke(null, new object[] { m })!;
                // The null event never reaches the method, because WrapNone ignores its second
                // argument.
                calls[a.Name] = c => call(c, null!);
            }
        }
        _commands = calls;
        // Stored last, because the guard at the top takes a non-null name array to mean that the
        // calls are ready as well.
        _commandNames = names.ToArray();
    }

    /// <summary>The parameterless operation <paramref name="name"/> of this type (any visibility, inherited ones too), or null.</summary>
    public Action<Component>? Operation(string name) => _operations.GetOrAdd(name, static (n, self) =>
    {
        var m = self.FindOperation(n, static ps => ps.Length == 0);
        if (m is null) return null;
        var call = (Action<object, AnimationEvent>)MakeNone.MakeGenericMethod(m.DeclaringType!).Invoke(null, new object[] { m })!;
        return c => call(c, null!);
    }, this);

    /// <summary>
    /// The operation an animation event named <paramref name="name"/> calls on this type: one with no parameter or
    /// one string, int, float, <see cref="AnimationEvent"/> or object parameter; null when there is none.
    /// </summary>
    public Action<object, AnimationEvent>? EventReceiver(string name) => _eventReceivers.GetOrAdd(name, static (n, self) =>
    {
        // Filtering with MakerFor guarantees that the second MakerFor call below finds a wrapper.
        var m = self.FindOperation(n, static ps => MakerFor(ps) is not null);
        if (m is null) return null;
        var ps = m.GetParameters();
        var maker = MakerFor(ps)!;
        // WrapObject alone has a second type argument, the parameter's own type.
        var generic = maker == MakeObject ? maker.MakeGenericMethod(m.DeclaringType!, ps[0].ParameterType) : maker.MakeGenericMethod(m.DeclaringType!);
        return (Action<object, AnimationEvent>)generic.Invoke(null, new object[] { m })!;
    }, this);

    /// <summary>
    /// Walks from the most derived type towards the base and returns the first fit, stopping before
    /// Component, whose own methods are therefore not found. If a class declares Fire(int) and its
    /// base declares Fire(), Operation("Fire") passes over the first and returns the base's, while
    /// EventReceiver("Fire") returns Fire(int).
    /// </summary>
    private MethodInfo? FindOperation(string name, Func<ParameterInfo[], bool> fits)
    {
        for (var t = _type; t is not null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(DeclaredMethods))
                if (m.Name == name && !m.IsGenericMethodDefinition && fits(m.GetParameters())) return m;
        }
        return null;
    }

    /// <summary>
    /// DeclaredOnly goes with the walk up the base types: reflection on a derived type does not
    /// return its bases' private methods, so each level is asked for its own.
    /// </summary>
    private const BindingFlags DeclaredMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// String and AnimationEvent must be tested before the last arm, which accepts any non-value
    /// type and would catch them. A single bool parameter reaches the default and gives null, so
    /// such a method is passed over.
    /// </summary>
    private static MethodInfo? MakerFor(ParameterInfo[] ps) => ps.Length switch
    {
        0 => MakeNone,
        1 when ps[0].ParameterType == typeof(string) => MakeString,
        1 when ps[0].ParameterType == typeof(int) => MakeInt,
        1 when ps[0].ParameterType == typeof(float) => MakeFloat,
        1 when ps[0].ParameterType == typeof(AnimationEvent) => MakeEvent,
        1 when !ps[0].ParameterType.IsValueType => MakeObject,
        _ => null,
    };

    /// <summary>
    /// Finds a wrapper by name alone, so each wrapper must stay non-public, static and without
    /// overloads; a second overload would make GetMethod throw.
    /// </summary>
    private static MethodInfo Maker(string name) => typeof(ComponentTypeInfo).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Binds the method without a target, so one delegate serves every instance and the object
    /// arrives as the first argument. T must be the declaring type or the binding fails, and the
    /// method must return void to match Action.
    /// </summary>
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

    /// <summary>
    /// An object parameter that is missing or of another type becomes null, and the method is still
    /// called.
    /// </summary>
    private static Action<object, AnimationEvent> WrapObject<T, TArg>(MethodInfo m) where T : class where TArg : class
    {
        var d = m.CreateDelegate<Action<T, TArg>>();
        return (o, e) => d((T)o, (e.ObjectParameter as TArg)!);
    }
}
