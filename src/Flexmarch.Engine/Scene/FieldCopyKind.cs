namespace Flexmarch.Engine;

/// <summary>How <c>Instantiate</c> carries one field over to a copy.</summary>
internal enum FieldCopyKind
{
    /// <summary>Numbers, flags, strings and plain structs: the value itself.</summary>
    Value,

    /// <summary>An object or component: the matching one in the copy when it lies inside the copied tree, else the same.</summary>
    Remap,

    /// <summary>A shared asset: the same object.</summary>
    Shared,

    /// <summary>Decided by the value found: collections copied element by element, events re-bound, others shared (and reported).</summary>
    ByValue,
}
