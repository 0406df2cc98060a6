using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Flexmarch.Engine;

/// <summary>
/// Copies field values for one <c>Instantiate</c>, by one total rule: numbers, strings and plain structs as they
/// are; objects and components inside the copied tree become their copies, those outside stay; collections
/// (arrays, lists, dictionaries, sets, queues, stacks) are new collections filled element by element by the same
/// rule, keeping their comparers; scene events and other <see cref="IInstantiateCopy"/> values copy themselves;
/// plain classes marked <see cref="SerializableAttribute"/> and structs holding references are copied field by
/// field (their <see cref="NotCopiedAttribute"/> fields keep the new object's initial values); shared assets are
/// shared; delegates and the handles of running routines and tweens are dropped, since they belong to whoever
/// started them. Any other mutable reference stays shared, and that is reported once per field, since a copy
/// changing it would change the template and every other copy.
/// </summary>
internal sealed class ValueCopier
{
    private delegate object CollectionCopy(ValueCopier copier, object source, object? existing);

    private static readonly ConcurrentDictionary<Type, CollectionCopy?> CollectionCopies = new();
    private static readonly ConcurrentDictionary<Type, bool> ReferenceFieldCache = new();
    private static readonly ConcurrentDictionary<Type, PlainCopy> PlainCopies = new();

    /// <summary>How a plain class or struct is copied: the fields carried over, and whether it has a constructor to make the new one with.</summary>
    private sealed record PlainCopy(FieldInfo[] Fields, bool Construct);

    private readonly Dictionary<object, object> _map;
    private readonly Runtime? _runtime;
    private FieldInfo? _field;
    private Type? _component;

    public ValueCopier(Dictionary<object, object> map, Runtime? runtime)
    {
        _map = map;
        _runtime = runtime;
    }

    /// <summary>The reference in the copy matching <paramref name="o"/>; <paramref name="o"/> itself when it lies outside the copied tree.</summary>
    public object Remap(object o) => _map.TryGetValue(o, out var m) ? m : o;

    /// <summary>Carries <paramref name="source"/>'s fields over to <paramref name="target"/> by its type's copy plan.</summary>
    public void CopyFields(Component source, Component target)
    {
        foreach (var (f, kind) in ComponentTypeInfo.Of(source.GetType()).CopyPlan)
        {
            var value = f.GetValue(source);
            switch (kind)
            {
                case FieldCopyKind.Value:
                case FieldCopyKind.Shared:
                    f.SetValue(target, value);
                    break;
                case FieldCopyKind.Remap:
                    f.SetValue(target, value is null ? null : Remap(value));
                    break;
                default:
                    _field = f;
                    _component = source.GetType();
                    // A read-only collection field keeps the copy's own instance, refilled in place.
                    f.SetValue(target, Copy(value, f.IsInitOnly ? f.GetValue(target) : null));
                    _field = null;
                    break;
            }
        }
    }

    /// <summary>Copies one value by the rule above; <paramref name="existing"/>, when of the same collection type, is cleared and refilled instead of a new one.</summary>
    public object? Copy(object? value, object? existing = null)
    {
        if (value is null) return null;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string) return value;
        if (value is EngineObject) return Remap(value);
        if (value is IInstantiateCopy copyable) return copyable.CopyForInstantiate(Remap);
        if (IsRunTimeHandle(value)) return null;
        if (ComponentTypeInfo.IsSharedAsset(type)) return value;
        if (type.IsValueType) return HasReferenceFields(type) ? CopyStruct(value) : value;
        if (value is Array array) return CopyArray(array);
        if (CollectionCopies.GetOrAdd(type, FindCollectionCopy) is { } collection)
            return collection(this, value, existing is not null && existing.GetType() == type ? existing : null);
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.Assembly != typeof(object).Assembly) return CopySerializable(value);
        if (value is MemberInfo) return value;
        ReportShared(value);
        return value;
    }

    private void ReportShared(object value)
    {
        if (_field is null || _component is null || _runtime is null || !_runtime.SharedFieldsReported.Add((_component, _field))) return;
        Log.Warning($"Copies of {_component.Name} share its {_field.Name} ({value.GetType().Name}): a change through one copy shows in all. Mark the type [SharedAsset] or the field [NotCopied].");
    }

    private Array CopyArray(Array array)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (int i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    /// <summary>Values that only mean something to what made them: they are dropped, and the copy starts without.</summary>
    internal static bool IsRunTimeHandle(object value) => value is Delegate or Routine or Tween;

    internal static bool IsRunTimeHandleType(Type t) =>
        typeof(Delegate).IsAssignableFrom(t) || typeof(Routine).IsAssignableFrom(t) || typeof(Tween).IsAssignableFrom(t);

    private object CopyStruct(object value) => CopyPlain(value);

    private object CopySerializable(object value) => CopyPlain(value);

    private object CopyPlain(object value)
    {
        var type = value.GetType();
        var plan = PlainCopies.GetOrAdd(type, static t => new PlainCopy(
            AllInstanceFields(t).Where(f => !f.IsDefined(typeof(NotCopiedAttribute)) && !f.IsDefined(typeof(NonSerializedAttribute))).ToArray(),
            !t.IsValueType && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null));
        // Made by its own constructor where it has one, so the fields left out keep their initial values.
        var copy = plan.Construct ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);
        foreach (var f in plan.Fields) f.SetValue(copy, Copy(f.GetValue(value)));
        return copy;
    }

    internal static bool HasReferenceFields(Type t) => ReferenceFieldCache.GetOrAdd(t, static type =>
    {
        foreach (var f in AllInstanceFields(type))
        {
            var ft = f.FieldType;
            if (ft.IsPrimitive || ft.IsEnum) continue;
            if (ft.IsValueType && !HasReferenceFields(ft)) continue;
            return true;
        }
        return false;
    });

    private static IEnumerable<FieldInfo> AllInstanceFields(Type t)
    {
        for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }

    /// <summary>The copier for one of the framework's own collection types; null for anything else (a class deriving from one included).</summary>
    private static CollectionCopy? FindCollectionCopy(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        string? name = definition == typeof(List<>) ? nameof(CopyList)
            : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
            : definition == typeof(SortedDictionary<,>) ? nameof(CopySortedDictionary)
            : definition == typeof(HashSet<>) ? nameof(CopyHashSet)
            : definition == typeof(SortedSet<>) ? nameof(CopySortedSet)
            : definition == typeof(Queue<>) ? nameof(CopyQueue)
            : definition == typeof(Stack<>) ? nameof(CopyStack)
            : definition == typeof(LinkedList<>) ? nameof(CopyLinkedList)
            : null;
        if (name is null) return null;
        var method = typeof(ValueCopier).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type.GetGenericArguments());
        return method.CreateDelegate<CollectionCopy>();
    }

    private T Item<T>(T value) => (T)Copy(value)!;

    private object Fill<T>(IEnumerable<T> source, ICollection<T> destination)
    {
        destination.Clear();
        foreach (var item in source) destination.Add(Item(item));
        return destination;
    }

    private object FillDictionary<TKey, TValue>(IDictionary<TKey, TValue> source, IDictionary<TKey, TValue> destination)
    {
        destination.Clear();
        foreach (var (k, v) in source) destination[Item(k)] = Item(v);
        return destination;
    }

    private static object CopyList<T>(ValueCopier c, object source, object? existing)
        => c.Fill((List<T>)source, existing as List<T> ?? new List<T>(((List<T>)source).Count));

    private static object CopyDictionary<TKey, TValue>(ValueCopier c, object source, object? existing) where TKey : notnull
    {
        var s = (Dictionary<TKey, TValue>)source;
        return c.FillDictionary(s, existing as Dictionary<TKey, TValue> ?? new Dictionary<TKey, TValue>(s.Count, s.Comparer));
    }

    private static object CopySortedDictionary<TKey, TValue>(ValueCopier c, object source, object? existing) where TKey : notnull
    {
        var s = (SortedDictionary<TKey, TValue>)source;
        return c.FillDictionary(s, existing as SortedDictionary<TKey, TValue> ?? new SortedDictionary<TKey, TValue>(s.Comparer));
    }

    private static object CopyHashSet<T>(ValueCopier c, object source, object? existing)
    {
        var s = (HashSet<T>)source;
        return c.Fill(s, existing as HashSet<T> ?? new HashSet<T>(s.Count, s.Comparer));
    }

    private static object CopySortedSet<T>(ValueCopier c, object source, object? existing)
    {
        var s = (SortedSet<T>)source;
        return c.Fill(s, existing as SortedSet<T> ?? new SortedSet<T>(s.Comparer));
    }

    private static object CopyLinkedList<T>(ValueCopier c, object source, object? existing)
        => c.Fill((LinkedList<T>)source, existing as LinkedList<T> ?? new LinkedList<T>());

    private static object CopyQueue<T>(ValueCopier c, object source, object? existing)
    {
        var s = (Queue<T>)source;
        var d = existing as Queue<T> ?? new Queue<T>(s.Count);
        d.Clear();
        foreach (var item in s) d.Enqueue(c.Item(item));
        return d;
    }

    private static object CopyStack<T>(ValueCopier c, object source, object? existing)
    {
        var s = (Stack<T>)source;
        var d = existing as Stack<T> ?? new Stack<T>(s.Count);
        d.Clear();
        // A stack lists its top first; push from the bottom so the copy's top is the same.
        var items = s.ToArray();
        for (int i = items.Length - 1; i >= 0; i--) d.Push(c.Item(items[i]));
        return d;
    }
}
