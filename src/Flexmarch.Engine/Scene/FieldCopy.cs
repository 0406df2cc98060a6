using System.Reflection;

namespace Flexmarch.Engine;

/// <summary>One field of a component type's copy plan, and how <c>Instantiate</c> carries it over.</summary>
internal readonly record struct FieldCopy(FieldInfo Field, FieldCopyKind Kind);
