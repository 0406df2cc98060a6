using System.Collections.Concurrent;
using System.Reflection;

namespace Flexmarch.Engine;

/// <summary>Which component types override the collision callbacks, found once per type, so contacts nobody hears build no records.</summary>
internal static class CollisionListeners
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    /// <summary>True when an enabled component of <paramref name="go"/> would hear a collision callback.</summary>
    public static bool Any(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform or Collider or Rigidbody or Joint || !c.Enabled) continue;
            if (Cache.GetOrAdd(c.GetType(), static t => Overrides(t, "OnCollisionEnter") || Overrides(t, "OnCollisionExit"))) return true;
        }
        return false;
    }

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
