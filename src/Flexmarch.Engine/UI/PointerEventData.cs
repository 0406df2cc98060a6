namespace Flexmarch.Engine;

/// <summary>
/// The pointer as the interface saw it for the event being delivered. Positions are window pixels with the
/// origin at the top left (as <see cref="Input.MousePosition"/>); the object is reused from event to event, so
/// copy what must outlive the call.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer when the event was raised (the topmost raycast target), or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its pointer-down or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes drags of this press, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether a drag waits for the pointer to move past the threshold; potential-drag handlers may clear it.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Set by a handler that wants to mark the event as dealt with.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    /// <summary>True once a pointer-down handler gave this press to the game.</summary>
    public bool PassedToGame { get; private set; }

    /// <summary>
    /// Called from a pointer-down handler: gives this press to the game as if it had begun outside the interface.
    /// The game's touches and mouse see it from this frame on (its began phase included), and the interface sends
    /// it no click, drag or pointer up. A tap-anywhere overlay that closes on the press uses it, so the finger that
    /// closed it goes on to play. Called at any other time it does nothing.
    /// </summary>
    public void PassToGame() => PassedToGame = true;

    internal void BeginPress(Vector2 position)
    {
        Position = position;
        PressPosition = position;
        Delta = Vector2.Zero;
        PointerCurrentRaycast = null;
        PointerPress = null;
        PointerDrag = null;
        Dragging = false;
        UseDragThreshold = true;
        Used = false;
        PassedToGame = false;
    }
}
