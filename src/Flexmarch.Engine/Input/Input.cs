namespace Flexmarch.Engine;

/// <summary>The game's view of this frame's input.</summary>
public static class Input
{
    private static InputState S => Runtime.Current.InputState;

    public static int TouchCount => S.Touches.Count;

    public static Touch GetTouch(int index) => S.Touches[index];

    /// <summary>The primary pointer (mouse button 0 or the first finger) went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressedThisFrame && !S.HiddenFromGame;

    public static bool GetMouseButton(int button) => button == 0 && S.PointerDown && !S.HiddenFromGame;

    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleasedThisFrame && !S.HiddenFromGame;

    public static Vector2 MousePosition => S.PointerPosition;

    public static float GetAxis(string name) => S.GetAxis(name);

    public static bool GetKey(Key key) => S.GetKey(key);

    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
}
