using System.Collections.Concurrent;
using System.Reflection;

namespace Flexmarch.Engine;

/// <summary>
/// What the engine needs to know about one component type, worked out once: which moments and callbacks it
/// overrides, how <c>Instantiate</c> copies its fields, and delegates for the operations called by name
/// (<see cref="Behaviour.Invoke"/>, animation events), so none of these reflect per call.
/// </summary>
internal sealed partial class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private readonly Type _type;

    private ComponentTypeInfo(Type type)
    {
        _type = type;
        HasStart = Overrides(type, nameof(Component.Start));
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HearsCollisions = Overrides(type, nameof(Component.OnCollisionEnter)) || Overrides(type, nameof(Component.OnCollisionExit));
        CopyPlan = BuildCopyPlan(type);
    }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    public bool HasStart { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }

    /// <summary>Overrides a collision callback, so contacts with its object are worth recording.</summary>
    public bool HearsCollisions { get; }

    /// <summary>The fields <c>Instantiate</c> carries over to a copy, each with how; the rest keep the copy's own initial values.</summary>
    public FieldCopy[] CopyPlan { get; }

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Declared))
                if (m.Name == name && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
