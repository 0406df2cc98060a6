namespace Flexmarch.Engine.Hosting;

/// <summary>
/// Runs the tweens of one runtime, once per frame after the routines. A tween made before the tween phase of a
/// frame takes its first step in that phase; one made during it (in a tween callback) or later waits for the next
/// frame. Killed and finished tweens leave the list at the end of the phase; the lists keep their capacity, so
/// running tweens cost no allocation from frame to frame.
/// </summary>
public sealed class TweenSystem
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _updating;

    internal TweenSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Random numbers for shakes, apart from the game's own generator so that shaking never changes the game's draws.</summary>
    internal Random Random { get; } = new(7919);

    /// <summary>Top-level tweens that are still active (sequenced tweens count with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (IsLiveTopLevel(_tweens[i])) n++;
            for (int i = 0; i < _added.Count; i++)
                if (IsLiveTopLevel(_added[i])) n++;
            return n;
        }
    }

    internal void Add(Tween tween) => (_updating ? _added : _tweens).Add(tween);

    internal void Update()
    {
        var clock = _runtime.Clock;
        float scaled = (float)clock.DeltaTime;
        float real = (float)clock.UnscaledDeltaTime;
        _updating = true;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (!IsLiveTopLevel(t)) continue;
                try
                {
                    t.Tick(t.IsRealTime ? real : scaled);
                }
                catch (Exception e) when (!_runtime.RethrowExceptions)
                {
                    Log.Exception("A tween failed and was killed", e);
                    t.MarkKilled();
                }
            }
        }
        finally
        {
            _updating = false;
            Compact();
        }
    }

    /// <summary>Kills the top-level tweens whose target is <paramref name="target"/>; returns how many.</summary>
    internal int Kill(object target, bool complete)
    {
        int n = 0;
        n += KillIn(_tweens, target, complete);
        n += KillIn(_added, target, complete);
        return n;
    }

    /// <summary>Kills every top-level tween; returns how many. Tweens made by their completion callbacks survive.</summary>
    internal int KillAll(bool complete)
    {
        // Walk a fixed count: tweens that completion callbacks add land after it and are "started afterwards".
        int n = 0;
        int a = _tweens.Count, b = _added.Count;
        for (int i = 0; i < a && i < _tweens.Count; i++) n += KillOne(_tweens[i], complete);
        for (int i = 0; i < b && i < _added.Count; i++) n += KillOne(_added[i], complete);
        if (!_updating) Compact();
        return n;
    }

    internal bool IsTweening(object target)
    {
        for (int i = 0; i < _tweens.Count; i++)
            if (IsLiveTopLevel(_tweens[i]) && ReferenceEquals(_tweens[i].Target, target)) return true;
        for (int i = 0; i < _added.Count; i++)
            if (IsLiveTopLevel(_added[i]) && ReferenceEquals(_added[i].Target, target)) return true;
        return false;
    }

    /// <summary>Runs a callback, logging (not throwing) what it throws unless the runtime rethrows.</summary>
    internal void Guarded<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception e) when (!_runtime.RethrowExceptions)
        {
            Log.Exception("A tween callback failed", e);
        }
    }

    private int KillIn(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
            if (ReferenceEquals(list[i].Target, target)) n += KillOne(list[i], complete);
        return n;
    }

    private static int KillOne(Tween t, bool complete)
    {
        if (!IsLiveTopLevel(t)) return 0;
        t.Kill(complete);
        return 1;
    }

    private static bool IsLiveTopLevel(Tween t) => !t.IsKilled && t.Parent is null;

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (IsLiveTopLevel(t)) _tweens[w++] = t;
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
        for (int i = 0; i < _added.Count; i++)
            if (IsLiveTopLevel(_added[i])) _tweens.Add(_added[i]);
        _added.Clear();
    }
}
