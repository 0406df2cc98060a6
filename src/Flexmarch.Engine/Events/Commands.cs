using System.Reflection;

namespace Flexmarch.Engine;

/// <summary>Finds and runs <see cref="CommandAttribute"/> operations by name.</summary>
public static class Commands
{
    /// <summary>Every command a component type offers, by name.</summary>
    public static IReadOnlyList<string> Of(Type type)
    {
        var names = new List<string>();
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            foreach (var a in m.GetCustomAttributes<CommandAttribute>())
                names.Add(a.Name);
        return names;
    }

    /// <summary>Runs the command <paramref name="name"/> on <paramref name="target"/>; false when it offers none by that name.</summary>
    public static bool Run(object target, string name)
    {
        foreach (var m in target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.GetParameters().Length != 0) continue;
            foreach (var a in m.GetCustomAttributes<CommandAttribute>())
            {
                if (a.Name != name) continue;
                m.Invoke(target, null);
                return true;
            }
        }
        return false;
    }
}
