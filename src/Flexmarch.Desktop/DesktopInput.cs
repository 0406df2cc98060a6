using Flexmarch.Engine;
using Raylib_cs;

namespace Flexmarch.Desktop;

/// <summary>Feeds the window's mouse and keyboard into the engine's input before each frame.</summary>
internal static class DesktopInput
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

    /// <summary>The left mouse button is the first finger; the engine turns press, hold and release into touch phases.</summary>
    public static void Feed(InputState input)
    {
        if (Content.Player.AutoRunInput.TapHeld) input.SetPointer(true, Content.Player.AutoRunInput.TapPosition);
        else input.SetPointer(Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
        foreach (var (key, raylibKey) in Keys) input.SetKey(key, Raylib.IsKeyDown(raylibKey));
    }
}
