namespace Flexmarch.Engine;

/// <summary>The audio mixer and sources of one runtime; a host backend plays what it mixes.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;

    internal AudioSystem(Runtime runtime) => _runtime = runtime;

    internal void Update()
    {
        _ = _runtime;
    }
}
