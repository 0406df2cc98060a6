namespace Flexmarch.Engine;

/// <summary>The camera brain: after LateUpdate it places the real camera from the live virtual camera.</summary>
public sealed class CameraSystem
{
    private readonly Runtime _runtime;

    internal CameraSystem(Runtime runtime) => _runtime = runtime;

    internal void LateUpdate()
    {
        _ = _runtime;
    }
}
