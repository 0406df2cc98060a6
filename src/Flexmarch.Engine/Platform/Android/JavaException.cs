namespace Flexmarch.Engine.Platform;

/// <summary>A failure raised by the Android platform behind an <see cref="IAndroidBridge"/>.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string message) : base(message) { }
}
