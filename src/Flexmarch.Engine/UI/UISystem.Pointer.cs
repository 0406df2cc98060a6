namespace Flexmarch.Engine.Hosting;

public sealed partial class UISystem
{
    private static readonly Action<IPointerDownHandler, PointerEventData> SendDown = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> SendUp = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> SendClick = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> SendInitDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> SendBeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> SendDrag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> SendEndDrag = static (h, e) => h.OnEndDrag(e);

    private readonly PointerEventData _event = new();
    private bool _pressActive;
    private bool _pressOnInterface;
    private bool _dragging;
    private bool _eligibleForClick;
    private GameObject? _press;
    private GameObject? _drag;
    private Vector2 _lastPosition;

    /// <summary>
    /// Runs once per frame right after the input is read: lays out, hit-tests the pointer and delivers the
    /// pointer events. A press lands on the topmost raycast target; pointer down goes to the first object up
    /// from it with a down handler, the press belongs to that object (or to the first with a click handler),
    /// and drags to the first with a drag handler. Moving past <see cref="DragThreshold"/> begins the drag; a
    /// drag taken by another object than the pressed one releases the press and cancels its click. On release
    /// the pressed object hears pointer up, and a click when the release is over it. A press that its
    /// pointer-down handler passed to the game (<see cref="PointerEventData.PassToGame"/>) is not hidden from it.
    /// </summary>
    internal void ProcessPointer()
    {
        UpdateLayout();
        var input = _runtime.InputState;
        var position = input.PointerPosition;
        if (input.PointerPressedThisFrame)
        {
            if (_pressActive) Release(position);
            BeginPress(position);
            if (_pressOnInterface) input.HiddenFromGame = true;
            return;
        }
        if (!_pressActive) return;
        if (input.PointerDown) Move(position);
        else Release(position);
    }

    private void BeginPress(Vector2 position)
    {
        _pressActive = true;
        _dragging = false;
        _eligibleForClick = true;
        _lastPosition = position;
        _event.BeginPress(position);
        var hit = Raycast(position);
        _event.PointerCurrentRaycast = hit;
        _pressOnInterface = hit is not null;
        _press = null;
        _drag = null;
        if (hit is null) return;
        var down = ExecuteHierarchy(hit, SendDown);
        if (_event.PassedToGame)
        {
            // The press is the game's now: the interface keeps no part of it.
            _pressOnInterface = false;
            return;
        }
        _press = down ?? GetEventHandler<IPointerClickHandler>(hit);
        _event.PointerPress = _press;
        _drag = GetEventHandler<IDragHandler>(hit);
        _event.PointerDrag = _drag;
        if (_drag is not null) Execute(_drag, SendInitDrag);
    }

    private void Move(Vector2 position)
    {
        var delta = position - _lastPosition;
        _lastPosition = position;
        _event.Position = position;
        _event.Delta = delta;
        if (_drag is null) return;
        if (!_dragging)
        {
            bool past = !_event.UseDragThreshold || (position - _event.PressPosition).LengthSquared() >= DragThreshold * DragThreshold;
            if (!past) return;
            _event.PointerCurrentRaycast = Raycast(position);
            Execute(_drag, SendBeginDrag);
            _dragging = true;
            _event.Dragging = true;
            if (_press is not null && _press != _drag)
            {
                Execute(_press, SendUp);
                _eligibleForClick = false;
                _press = null;
                _event.PointerPress = null;
            }
        }
        if (_dragging && delta != Vector2.Zero && _drag is not null) Execute(_drag, SendDrag);
    }

    private void Release(Vector2 position)
    {
        _event.Delta = position - _lastPosition;
        _event.Position = position;
        _lastPosition = position;
        var hit = Raycast(position);
        _event.PointerCurrentRaycast = hit;
        if (_press is not null)
        {
            Execute(_press, SendUp);
            var clickTarget = hit is null ? null : GetEventHandler<IPointerClickHandler>(hit);
            if (_eligibleForClick && clickTarget == _press) Execute(_press, SendClick);
        }
        if (_dragging && _drag is not null) Execute(_drag, SendEndDrag);
        _event.Dragging = false;
        _pressActive = false;
        _pressOnInterface = false;
        _dragging = false;
        _press = null;
        _drag = null;
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with an enabled component that handles <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    private GameObject? ExecuteHierarchy<T>(GameObject start, Action<T, PointerEventData> send) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target is not null) Execute(target, send);
        return target;
    }

    private void Execute<T>(GameObject go, Action<T, PointerEventData> send) where T : class
    {
        if (go.IsDestroyed) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                send(handler, _event);
            }
            catch (Exception e) when (!_runtime.RethrowExceptions)
            {
                Log.Exception($"{c.GetType().Name} on {c.Name}", e);
            }
        }
    }
}
