using Flexmarch.Desktop.Rendering;
using Flexmarch.Engine;

namespace Flexmarch.Desktop.Hosting;

/// <summary>
/// Watches the window's frames from outside the game (the drawing benchmark). The game itself never sets one;
/// with none the host runs exactly as it ships.
/// </summary>
internal abstract class HostProbe
{
    /// <summary>Lifts the 60 fps cap so a frame costs only what it costs.</summary>
    public virtual bool Uncapped => false;

    /// <summary>When set, every frame advances the game by this many seconds instead of the measured frame time.</summary>
    public virtual double? FixedFrameTime => null;

    /// <summary>
    /// After each frame was presented; <paramref name="frameSeconds"/> is wall time since the previous one,
    /// <paramref name="stepSeconds"/> the part of it spent in the game's step (the rest is drawing and presenting).
    /// </summary>
    public virtual void FrameDone(Runtime runtime, SceneRenderer scene, int frame, double frameSeconds, double stepSeconds)
    {
    }

    /// <summary>After the last frame, with the window still open (a benchmark may draw on in it).</summary>
    public virtual void BeforeClose(Runtime runtime, SceneRenderer scene)
    {
    }
}
