namespace Flexmarch.Engine.Hosting;

/// <summary>
/// This frame's input, fed by the host before each frame: either a pointer (mouse) that becomes the first
/// finger, or scripted touches. Keys feed the named axis "Horizontal" (A/D and the arrow keys).
/// </summary>
public sealed class InputState
{
    private readonly PointerTouchMapper _mapper = new();
    private readonly List<Touch> _touches = new(4);
    private readonly List<Touch> _scripted = new(4);
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysLast = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _keysPressed = new bool[Enum.GetValues<Key>().Length];
    private bool _pointerDown;
    private bool _pointerWasDown;
    private bool _pressedThisFrame;
    private bool _releasedThisFrame;
    private Vector2 _pointerPosition;
    private bool _useScripted;

    /// <summary>Touches of this frame as the game sees them (empty while the interface holds the pointer).</summary>
    public IReadOnlyList<Touch> Touches => HiddenFromGame ? Array.Empty<Touch>() : _touches;

    /// <summary>Touches of this frame, whatever the interface did with them.</summary>
    public IReadOnlyList<Touch> RawTouches => _touches;

    /// <summary>Set by the interface when the current press began on one of its elements.</summary>
    public bool HiddenFromGame { get; internal set; }

    public Vector2 PointerPosition => _pointerPosition;
    public bool PointerDown => _pointerDown;
    /// <summary>The pointer went down between the last frame and this one (fixed for the whole frame).</summary>
    public bool PointerPressedThisFrame => _pressedThisFrame;

    public bool PointerReleasedThisFrame => _releasedThisFrame;

    /// <summary>Feeds the mouse for the next frame.</summary>
    public void SetPointer(bool down, Vector2 position)
    {
        _useScripted = false;
        _pointerDown = down;
        _pointerPosition = position;
    }

    /// <summary>Feeds scripted touches for the next frame (tests); the first one also drives the pointer.</summary>
    public void SetTouches(params Touch[] touches)
    {
        _useScripted = true;
        _scripted.Clear();
        _scripted.AddRange(touches);
        if (touches.Length > 0)
        {
            _pointerPosition = touches[0].Position;
            _pointerDown = touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        else _pointerDown = false;
    }

    public void SetKey(Key key, bool down) => _keys[(int)key] = down;

    internal void BeginFrame()
    {
        _pressedThisFrame = _pointerDown && !_pointerWasDown;
        _releasedThisFrame = !_pointerDown && _pointerWasDown;
        _pointerWasDown = _pointerDown;
        for (int i = 0; i < _keys.Length; i++)
        {
            _keysPressed[i] = _keys[i] && !_keysLast[i];
            _keysLast[i] = _keys[i];
        }
        _touches.Clear();
        if (_useScripted)
        {
            _touches.AddRange(_scripted);
        }
        else
        {
            var t = _mapper.Map(_pointerDown, _pointerPosition);
            if (t.HasValue) _touches.Add(t.Value);
        }
        if (_touches.Count == 0 || _touches[0].Phase == TouchPhase.Began) HiddenFromGame = false;
    }

    internal void EndFrame()
    {
        if (_useScripted)
        {
            // A scripted finger that ended does not linger into the next frame.
            _scripted.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
            for (int i = 0; i < _scripted.Count; i++)
                if (_scripted[i].Phase == TouchPhase.Began || _scripted[i].Phase == TouchPhase.Moved)
                    _scripted[i] = _scripted[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    public bool GetKey(Key key) => _keys[(int)key];

    /// <summary>The key went down between the last frame and this one.</summary>
    public bool GetKeyDown(Key key) => _keysPressed[(int)key];

    public float GetAxis(string name)
    {
        if (name == "Horizontal")
        {
            float v = 0f;
            if (GetKey(Key.A) || GetKey(Key.Left)) v -= 1f;
            if (GetKey(Key.D) || GetKey(Key.Right)) v += 1f;
            return v;
        }
        if (name == "Vertical")
        {
            float v = 0f;
            if (GetKey(Key.S) || GetKey(Key.Down)) v -= 1f;
            if (GetKey(Key.W) || GetKey(Key.Up)) v += 1f;
            return v;
        }
        Log.Error($"Input Axis {name} is not setup.");
        return 0f;
    }
}
