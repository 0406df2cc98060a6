namespace Flexmarch.Desktop.Input;

/// <summary>
/// Holds the mouse button's presses and releases as the window system reported them and hands the engine one
/// change per frame, in order. The engine sees the button as a state sampled once a frame, so a click whose
/// press and release both land between two frames would otherwise never be seen; here it becomes a began touch
/// in one frame and an ended touch in the next.
/// </summary>
internal sealed class PointerLatch
{
    // A player cannot click faster than a few times a frame; changes beyond this are dropped in pairs.
    private const int Capacity = 16;

    private readonly bool[] _queue = new bool[Capacity];
    private int _head;
    private int _count;
    private bool _fed;

    /// <summary>The state handed to the engine last.</summary>
    public bool Down => _fed;

    /// <summary>Changes waiting for later frames.</summary>
    public int Pending => _count;

    public void Press() => Change(true);

    public void Release() => Change(false);

    /// <summary>
    /// A sampled button state from a source that may miss changes (the window library's own poll): taken as a
    /// change only when nothing is waiting, so it never reorders or doubles what the events said.
    /// </summary>
    public void Observe(bool down)
    {
        if (_count == 0) Change(down);
    }

    /// <summary>Feeds the next state, at <paramref name="position"/>, into the engine's input for the coming frame.</summary>
    public void Feed(InputState input, Vector2 position)
    {
        if (_count > 0)
        {
            _fed = _queue[_head];
            _head = (_head + 1) % Capacity;
            _count--;
        }
        input.SetPointer(_fed, position);
    }

    private void Change(bool down)
    {
        bool last = _count == 0 ? _fed : _queue[(_head + _count - 1) % Capacity];
        if (last == down) return;
        if (_count == Capacity)
        {
            // Full: drop the last press-release pair rather than end on the wrong state.
            _count--;
            return;
        }
        _queue[(_head + _count) % Capacity] = down;
        _count++;
    }
}
