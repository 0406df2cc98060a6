using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Flexmarch.Engine;

/// <summary>
/// Copies object trees. Every component is created anew and its fields copied: value types and strings as
/// they are; references to objects or components inside the source tree are pointed at the copies; references
/// outside it (and shared assets such as meshes, materials and clips) are kept; arrays and lists are copied
/// element by element by the same rules; plain classes marked <see cref="SerializableAttribute"/> are copied
/// deeply; delegates and events are runtime wiring and are not copied.
/// </summary>
internal static class Instantiator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate {original.GetType().Name}.", nameof(original)),
        };
        var runtime = Runtime.Current;
        GameObject copyRoot;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        using (runtime.Lifecycle.DeferAwake())
        {
            copyRoot = CopyTree(sourceRoot.Transform, null, map);
            copyRoot.Name = sourceRoot.Name + "(Clone)";
            object Remap(object o) => map.TryGetValue(o, out var m) ? m : o;
            foreach (var (src, dst) in map)
                if (src is Component sc && src is not Transform) CopyFields(sc, (Component)dst, Remap);
            foreach (var dst in map.Values)
                if (dst is Component dc && dst is not Transform) dc.OnCopied();

            // Place, then parent; a template copy becomes a live scene object.
            var st = sourceRoot.Transform;
            var ct = copyRoot.Transform;
            ct.SetLocalPositionAndRotation(st.LocalPosition, st.LocalRotation);
            ct.LocalScale = st.LocalScale;
            if (parent is not null)
            {
                if (position.HasValue || worldPositionStays)
                {
                    ct.SetParent(parent, true);
                }
                else
                {
                    ct.SetParent(parent, false);
                }
            }
            if (position.HasValue) ct.Position = position.Value;
            if (rotation.HasValue) ct.Rotation = rotation.Value;
            runtime.Lifecycle.RefreshActivation(copyRoot);
        }
        return (T)map[original];
    }

    private static GameObject CopyTree(Transform source, Transform? parent, Dictionary<object, object> map)
    {
        var sgo = source.GameObject;
        var go = new GameObject(sgo.Name, parent);
        // Switch off before components arrive so nothing wakes until the tree is whole.
        go.Tag = sgo.Tag;
        go.Layer = sgo.Layer;
        if (!sgo.ActiveSelf) go.SetActive(false);
        map[sgo] = go;
        map[source] = go.Transform;
        go.Transform.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        go.Transform.LocalScale = source.LocalScale;
        foreach (var c in sgo.ComponentList)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), true)!;
            copy.Enabled = c.Enabled;
            map[c] = copy;
            go.AddComponent(copy);
        }
        foreach (var child in source.ChildList)
            if (!child.IsDestroyed) CopyTree(child, go.Transform, map);
        return go;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(EngineObject); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsSubclassOf(typeof(Delegate))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.IsDefined(typeof(NotCopiedAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });

    private static void CopyFields(Component source, Component target, Func<object, object> remap)
    {
        foreach (var f in FieldsOf(source.GetType()))
        {
            var value = f.GetValue(source);
            f.SetValue(target, CopyValue(value, f.FieldType, remap, f.IsInitOnly ? f.GetValue(target) : null));
        }
    }

    /// <summary>Copies one field value by the rules above; <paramref name="existing"/> is the copy's own value of a read-only collection field, refilled in place.</summary>
    internal static object? CopyValue(object? value, Type declared, Func<object, object> remap, object? existing = null)
    {
        if (value is null) return null;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string) return value;
        if (value is EngineObject) return remap(value);
        if (value is IInstantiateCopy copyable) return copyable.CopyForInstantiate(remap);
        if (value is Delegate) return null;
        if (type.IsValueType)
        {
            return HasReferenceFields(type) ? CopyStruct(value, remap) : value;
        }
        if (value is Array array)
        {
            var elementType = type.GetElementType()!;
            var copy = Array.CreateInstance(elementType, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), elementType, remap), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var elementType = type.GetGenericArguments()[0];
            var list = existing as IList ?? (IList)Activator.CreateInstance(type)!;
            list.Clear();
            foreach (var item in (IList)value) list.Add(CopyValue(item, elementType, remap));
            return list;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !IsFrameworkType(type))
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var f in AllInstanceFields(type))
                f.SetValue(copy, CopyValue(f.GetValue(value), f.FieldType, remap));
            return copy;
        }
        // Shared assets and other plain references stay shared.
        return value;
    }

    private static bool IsFrameworkType(Type t) => t.Assembly == typeof(object).Assembly;

    private static bool HasReferenceFields(Type t)
    {
        foreach (var f in AllInstanceFields(t))
            if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string) && !(f.FieldType.IsValueType && !HasReferenceFields(f.FieldType)))
                return true;
        return false;
    }

    private static object CopyStruct(object value, Func<object, object> remap)
    {
        var boxed = RuntimeHelpers.GetUninitializedObject(value.GetType());
        foreach (var f in AllInstanceFields(value.GetType()))
            f.SetValue(boxed, CopyValue(f.GetValue(value), f.FieldType, remap));
        return boxed;
    }

    private static IEnumerable<FieldInfo> AllInstanceFields(Type t)
    {
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }
}
