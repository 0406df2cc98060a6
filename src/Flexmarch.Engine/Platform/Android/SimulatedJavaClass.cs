namespace Flexmarch.Engine.Platform;

/// <summary>A class of a <see cref="SimulatedAndroid"/>; its statics are answered by the simulated platform.</summary>
internal sealed class SimulatedJavaClass : IJavaClass
{
    private readonly SimulatedAndroid _platform;

    public SimulatedJavaClass(SimulatedAndroid platform, string name)
    {
        _platform = platform;
        Name = name;
    }

    public string Name { get; }

    public object? CallStatic(string methodName, params object?[] args) => _platform.CallStatic(this, methodName, args);

    public object? GetStatic(string fieldName) => _platform.GetStatic(this, fieldName);

    public void Dispose() { }
}
