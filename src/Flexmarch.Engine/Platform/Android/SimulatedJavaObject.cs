namespace Flexmarch.Engine.Platform;

/// <summary>An object of a <see cref="SimulatedAndroid"/>; its calls are answered by the simulated platform.</summary>
internal sealed class SimulatedJavaObject : IJavaObject
{
    private readonly SimulatedAndroid _platform;

    public SimulatedJavaObject(SimulatedAndroid platform, string className, object? payload)
    {
        _platform = platform;
        ClassName = className;
        Payload = payload;
    }

    public string ClassName { get; }

    /// <summary>The simulated state behind the handle (a one-shot effect's length and amplitude).</summary>
    public object? Payload { get; }

    public object? Call(string methodName, params object?[] args) => _platform.Call(this, methodName, args);

    public void Dispose() { }
}
