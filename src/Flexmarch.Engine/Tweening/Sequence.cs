namespace Flexmarch.Engine;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. <see cref="Append"/> places a tween after
/// everything so far, <see cref="Join"/> at the start of the last appended, joined or inserted one,
/// <see cref="Insert"/> at a given time; callbacks and intervals are appended likewise. A tween placed in a
/// sequence must be fresh (not started, not in another sequence) and fully set up: its delay and loops fix its
/// length in the timeline when it is added. It reads its start values when the timeline reaches it, so appended
/// moves of one object chain.
/// <para>The sequence itself loops, delays, eases (linear by default) and calls back like any tween. Running
/// backwards (the return leg of a back-and-forth loop) shows the tweens in reverse and calls the callbacks it
/// passes; a restarted leg rewinds every tween to its start first.</para>
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastStart;
    private double _lastTime = -1;

    internal Sequence(TweenSystem system) : base(system, 0f)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Adds <paramref name="tween"/> after the end of the timeline so far.</summary>
    public Sequence Append(Tween tween) => Insert(DurationValue, tween);

    /// <summary>Adds <paramref name="tween"/> starting together with the last appended, joined or inserted element.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> starting at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween tween) => Insert((double)time, tween);

    /// <summary>Adds a call at the end of the timeline so far.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback((float)DurationValue, callback);

    /// <summary>Adds a call at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        double at = Math.Max(0, time);
        Place(new Entry(at, null, callback));
        _lastStart = at;
        if (at > DurationValue) DurationValue = (float)at;
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        if (seconds > 0f) DurationValue += seconds;
        return this;
    }

    /// <summary>Moves everything placed so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        if (seconds <= 0f) return this;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            _entries[i] = e with { Start = e.Start + seconds };
        }
        _lastStart += seconds;
        DurationValue += seconds;
        return this;
    }

    private Sequence Insert(double time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (ReferenceEquals(tween, this)) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent is not null || tween.Started || tween.IsKilled)
            throw new InvalidOperationException("Only a fresh tween can be placed in a sequence (not started, not killed, not in another sequence).");
        if (tween.LoopsValue < 0) tween.SetLoops(1, tween.LoopTypeValue);
        tween.Parent = this;
        double at = Math.Max(0, time);
        Place(new Entry(at, tween, null));
        _lastStart = at;
        double end = at + tween.Extent;
        if (end > DurationValue) DurationValue = (float)end;
        return this;
    }

    // The timeline is kept in order of start time (ties in order of adding), so that what starts later has the
    // last word on a shared property and a callback sees every tween that started before it.
    private void Place(Entry entry)
    {
        int i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start) i--;
        _entries.Insert(i, entry);
    }

    private void EnsureEditable()
    {
        if (Started || IsKilled) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    internal int EntryCount => _entries.Count;

    private protected override void Startup() { }

    private protected override void Apply(float eased, float linear)
    {
        double time = Math.Clamp(eased, 0f, 1f) * (double)DurationValue;
        if (time >= _lastTime) RunForward(time);
        else RunBackward(time);
        _lastTime = time;
    }

    private void RunForward(double time)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Callback is not null)
            {
                if (_lastTime < e.Start && e.Start <= time) e.Callback();
            }
            else if (time >= e.Start)
            {
                e.Tween!.Render(time - e.Start, forceEnd: false);
            }
            if (IsKilled) return;
        }
    }

    private void RunBackward(double time)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Callback is not null)
            {
                if (time < e.Start && e.Start <= _lastTime) e.Callback();
            }
            else if (e.Tween!.Started && _lastTime >= e.Start)
            {
                e.Tween.Render(time - e.Start, forceEnd: false);
            }
            if (IsKilled) return;
        }
    }

    private protected override void OnLegBegins(bool restart)
    {
        if (!restart) return;
        // Back to the start of the timeline, latest first so that the earliest tween of a property has the last word.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var t = _entries[i].Tween;
            if (t is not null && t.Started) t.Render(-1 - t.DelayValue, forceEnd: false);
        }
        _lastTime = -1;
    }

    internal void KillChildren()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var t = _entries[i].Tween;
            if (t is null) continue;
            if (t is Sequence s) s.KillChildren();
            t.MarkKilledSilently();
        }
    }

    private readonly record struct Entry(double Start, Tween? Tween, Action? Callback);
}
