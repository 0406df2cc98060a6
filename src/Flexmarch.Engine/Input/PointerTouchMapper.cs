namespace Flexmarch.Engine.Hosting;

/// <summary>
/// Turns a mouse's button and position, sampled once per frame, into the first finger: began on the press
/// frame, moved while it moves, stationary while held still, ended on the release frame, absent otherwise.
/// </summary>
public sealed class PointerTouchMapper
{
    private bool _wasDown;
    private Vector2 _lastPosition;

    /// <summary>The touch for this frame, or null when no finger is on the screen.</summary>
    public Touch? Map(bool down, Vector2 position)
    {
        Touch? touch = null;
        if (down && !_wasDown)
            touch = new Touch(0, position, Vector2.Zero, TouchPhase.Began);
        else if (down)
        {
            var delta = position - _lastPosition;
            touch = new Touch(0, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        else if (_wasDown)
            touch = new Touch(0, position, position - _lastPosition, TouchPhase.Ended);
        _wasDown = down;
        _lastPosition = position;
        return touch;
    }
}
