namespace Flexmarch.Engine.Platform;

/// <summary>A handle on an object of the Android platform. Dispose releases the handle, not the object.</summary>
public interface IJavaObject : IDisposable
{
    /// <summary>The object's Android class name.</summary>
    string ClassName { get; }

    /// <summary>
    /// Calls the instance method <paramref name="methodName"/> with arguments of the Java types their CLR types map to
    /// (long → long, int → int, string → String, <see cref="IJavaObject"/> → the object). Returns the result
    /// (null for void or a null reference; another <see cref="IJavaObject"/> for an object).
    /// </summary>
    /// <exception cref="JavaException">No such method for these arguments, or the method threw.</exception>
    object? Call(string methodName, params object?[] args);
}
