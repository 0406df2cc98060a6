namespace Flexmarch.Engine;

/// <summary>
/// Offers a public parameterless operation under a fixed command name, for authors and tools to run by hand
/// (the engine has no editor). The game itself never calls these.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class CommandAttribute : Attribute
{
    public CommandAttribute(string name) => Name = name;

    public string Name { get; }
}
