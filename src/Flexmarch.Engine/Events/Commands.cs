namespace Flexmarch.Engine;

/// <summary>Finds and runs <see cref="CommandAttribute"/> operations of components by name, through the component type's cached operations.</summary>
public static class Commands
{
    /// <summary>Every command a component type offers, by name; none for a type that is not a component.</summary>
    public static IReadOnlyList<string> Of(Type type)
        => typeof(Component).IsAssignableFrom(type) ? ComponentTypeInfo.Of(type).CommandNames : Array.Empty<string>();

    /// <summary>Runs the command <paramref name="name"/> on <paramref name="target"/>; false when it offers none by that name.</summary>
    public static bool Run(object target, string name)
    {
        if (target is not Component component || ComponentTypeInfo.Of(component.GetType()).Command(name) is not { } command) return false;
        command(component);
        return true;
    }
}
