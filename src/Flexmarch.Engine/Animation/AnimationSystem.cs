namespace Flexmarch.Engine;

/// <summary>Advances the animators of one runtime, once per frame after the tweens.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime _runtime;

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    internal void Update()
    {
        _ = _runtime;
    }
}
