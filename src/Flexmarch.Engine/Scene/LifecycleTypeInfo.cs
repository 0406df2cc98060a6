/*
 * Reflects over a component type to learn which of four parameterless frame methods it overrides,
 * and keeps the answer in a static cache that Of fills on first request.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Flexmarch.Engine;

/// <summary>Which per-frame moments a component type actually overrides, found once per type.</summary>
internal sealed class LifecycleTypeInfo
{
    private static readonly ConcurrentDictionary<Type, LifecycleTypeInfo> Cache = new();

    public bool HasStart { get; private init; }
    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }

    public static LifecycleTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new LifecycleTypeInfo
    {
        HasStart = Overrides(t, "Start"),
        HasUpdate = Overrides(t, "Update"),
        HasLateUpdate = Overrides(t, "LateUpdate"),
        HasFixedUpdate = Overrides(t, "FixedUpdate"),
    });

    private static bool Overrides(Type type, string name)
    {
        // Walks up from the type and stops before Component, so an override inherited from an
        // intermediate class counts but Component's own declaration does not.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            // GetBaseDefinition leads an override back to its first declaration; a method declared
            // with new leads to itself and is rejected.
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
