namespace Flexmarch.Engine;

/// <summary>Runs the tweens of one runtime, once per frame after the routines.</summary>
public sealed class TweenSystem
{
    private readonly Runtime _runtime;

    internal TweenSystem(Runtime runtime) => _runtime = runtime;

    internal void Update()
    {
        _ = _runtime;
    }
}
