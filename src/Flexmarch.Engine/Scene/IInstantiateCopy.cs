namespace Flexmarch.Engine;

/// <summary>
/// A field value that knows how to copy itself for <c>Instantiate</c>; <paramref name="remap"/> turns a
/// reference into the source tree into the matching reference in the copy (others come back unchanged).
/// </summary>
public interface IInstantiateCopy
{
    object CopyForInstantiate(Func<object, object> remap);
}
