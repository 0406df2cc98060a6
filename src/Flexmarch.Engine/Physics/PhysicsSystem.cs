namespace Flexmarch.Engine;

/// <summary>The rigid-body world of one runtime, stepped with the fixed step.</summary>
public sealed class PhysicsSystem
{
    private readonly Runtime _runtime;

    internal PhysicsSystem(Runtime runtime) => _runtime = runtime;

    internal void Step(float fixedDeltaTime)
    {
        _ = _runtime;
        _ = fixedDeltaTime;
    }
}
