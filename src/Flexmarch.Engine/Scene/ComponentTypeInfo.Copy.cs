using System.Reflection;

namespace Flexmarch.Engine;

internal sealed partial class ComponentTypeInfo
{
    private const BindingFlags DeclaredFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Every field from the type down to <see cref="Component"/>, except run-time state: fields marked
    /// <see cref="NotCopiedAttribute"/> or <see cref="NonSerializedAttribute"/>, delegates (wiring made by
    /// code, which the copy's own constructor makes afresh) and handles of running routines and tweens.
    /// </summary>
    private static FieldCopy[] BuildCopyPlan(Type type)
    {
        var plan = new List<FieldCopy>();
        for (var k = type; k is not null && k != typeof(Component) && k != typeof(EngineObject); k = k.BaseType)
        {
            foreach (var f in k.GetFields(DeclaredFields))
            {
                if (ValueCopier.IsRunTimeHandleType(f.FieldType)) continue;
                if (f.IsDefined(typeof(NotCopiedAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                plan.Add(new FieldCopy(f, KindOf(f)));
            }
        }
        return plan.ToArray();
    }

    private static FieldCopyKind KindOf(FieldInfo f)
    {
        var t = f.FieldType;
        if (f.IsDefined(typeof(SharedAssetAttribute)) || IsSharedAsset(t)) return FieldCopyKind.Shared;
        if (typeof(EngineObject).IsAssignableFrom(t)) return FieldCopyKind.Remap;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || (t.IsValueType && !ValueCopier.HasReferenceFields(t))) return FieldCopyKind.Value;
        return FieldCopyKind.ByValue;
    }

    internal static bool IsSharedAsset(Type t) => t.IsDefined(typeof(SharedAssetAttribute), inherit: true);
}
