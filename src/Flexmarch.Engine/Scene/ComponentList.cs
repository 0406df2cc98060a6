namespace Flexmarch.Engine;

/// <summary>
/// A list of components that tolerates adds and removes while it is being walked: removals leave a hole
/// that is compacted after the walk, and components added during a walk wait for the next one.
/// Each component remembers its slot, so removal is O(1).
/// </summary>
internal sealed class ComponentList
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _walking;
    private bool _holes;
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;

    public ComponentList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _count;

    public void Add(Component c)
    {
        if (_getSlot(c) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = c;
        _setSlot(c, _count);
        _count++;
    }

    public void Remove(Component c)
    {
        int slot = _getSlot(c);
        if (slot < 0) return;
        _items[slot] = null;
        _setSlot(c, -1);
        _holes = true;
        if (_walking == 0) Compact();
    }

    /// <summary>Calls <paramref name="call"/> for each member present when the walk began.</summary>
    public void Walk(Action<Component> call)
    {
        int n = _count;
        _walking++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var c = _items[i];
                if (c is null) continue;
                call(c);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0 && _holes) Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            _items[w] = c;
            _setSlot(c, w);
            w++;
        }
        for (int i = w; i < _count; i++) _items[i] = null;
        _count = w;
        _holes = false;
    }
}
