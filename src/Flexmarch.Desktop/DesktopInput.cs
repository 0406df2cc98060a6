using Flexmarch.Desktop.Input;
using Flexmarch.Engine;
using Raylib_cs;

namespace Flexmarch.Desktop;

/// <summary>
/// Feeds the window's mouse and keyboard into the engine's input before each frame. The left button is the first
/// finger: its presses and releases go through a latch, so a click shorter than a frame still reaches the engine
/// as a began and then an ended touch. They come from the X server's raw button events where there are any, and
/// from the window library's polled state otherwise (which can miss a click that fits between two polls).
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    {
        (Key.A, KeyboardKey.A),
        (Key.D, KeyboardKey.D),
        (Key.W, KeyboardKey.W),
        (Key.S, KeyboardKey.S),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Space, KeyboardKey.Space),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
    };

    private readonly PointerLatch _latch = new();
    private readonly X11RawButtons? _raw = X11RawButtons.TryOpen();

    public void Feed(InputState input)
    {
        _raw?.Drain(_latch, Raylib.IsCursorOnScreen());
        _latch.Observe(Raylib.IsMouseButtonDown(MouseButton.Left));
        // An unattended run's scripted taps stand in for the mouse while they press.
        if (Content.Player.AutoRunInput.TapHeld) input.SetPointer(true, Content.Player.AutoRunInput.TapPosition);
        else _latch.Feed(input, Raylib.GetMousePosition());
        foreach (var (key, raylibKey) in Keys) input.SetKey(key, Raylib.IsKeyDown(raylibKey));
    }

    public void Dispose() => _raw?.Dispose();
}
