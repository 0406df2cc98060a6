namespace Flexmarch.Engine;

/// <summary>
/// A field value that knows how to copy itself for <c>Instantiate</c>; <paramref name="remap"/> turns a
/// reference into the source tree into the matching reference in the copy (others come back unchanged).
/// </summary>
public interface IInstantiateCopy
{
    object CopyForInstantiate(Func<object, object> remap);
}

/// <summary>Marks a field that <c>Instantiate</c> leaves at its default on the copy (runtime-only state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
