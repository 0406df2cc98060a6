namespace Flexmarch.Engine;

/// <summary>Marks a field that <c>Instantiate</c> leaves at its default on the copy (runtime-only state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
