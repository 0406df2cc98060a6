namespace Flexmarch.Engine.Platform;

/// <summary>A handle on an Android class, for its static methods and fields. Dispose releases the handle.</summary>
public interface IJavaClass : IDisposable
{
    /// <summary>The class's binary name.</summary>
    string Name { get; }

    /// <summary>Calls a static method; arguments and results map as in <see cref="IJavaObject.Call"/>.</summary>
    /// <exception cref="JavaException">No such method for these arguments, or the method threw.</exception>
    object? CallStatic(string methodName, params object?[] args);

    /// <summary>Reads a static field (an int field reads as a boxed <see cref="int"/>).</summary>
    /// <exception cref="JavaException">No such field.</exception>
    object? GetStatic(string fieldName);
}
