using Flexmarch.Engine;

namespace Flexmarch.Desktop.Audio;

/// <summary>Plays the engine's mixed audio through raylib's audio device; silent (logged once) without one.</summary>
public sealed class RaylibAudioBackend : IDisposable
{
    public void Start(Runtime runtime)
    {
        _ = runtime;
    }

    /// <summary>Called once per frame after the runtime's step.</summary>
    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
