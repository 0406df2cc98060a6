namespace Flexmarch.Engine;

/// <summary>
/// Handle of one tween: a value driven from where it stands when the tween starts (after its delay) to an end over
/// a duration, shaped by an easing curve. Tweens are advanced by the engine once per frame, after the routines, in
/// game time (scaled) or, with <see cref="SetUpdate"/>, in real time.
/// <para>Settings return the tween so they chain; set them in the frame the tween is made (before it starts).
/// A tween is active from its creation until it completes or is killed; a finished tween is never reused, so an old
/// handle stays safe to ask (<see cref="IsActive"/> false) and to kill (nothing happens).</para>
/// <para>Callbacks run inside the tween phase of the frame loop. One that throws is logged and its tween killed.
/// A tween whose target (see <see cref="SetTarget"/>) is a destroyed engine object stops quietly.</para>
/// <para>A tween added to a <see cref="Sequence"/> is driven by it: its own kill, pause and play do nothing, and it
/// ends with the sequence.</para>
/// </summary>
public abstract class Tween
{
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;
    private double _elapsed;
    private long _renderLeg;
    private bool _killed;

    private protected Tween(TweenSystem system, float duration)
    {
        Scheduler = system;
        DurationValue = duration > 0f && float.IsFinite(duration) ? duration : 0f;
    }

    internal TweenSystem Scheduler { get; }

    /// <summary>The sequence that drives this tween, if any.</summary>
    internal Sequence? Parent { get; set; }

    private protected float DurationValue;

    internal float DelayValue { get; private set; }

    internal int LoopsValue { get; private set; } = 1;

    internal LoopType LoopTypeValue { get; private set; }

    internal Ease EaseValue { get; private set; } = Tweens.DefaultEase;

    internal bool IsRealTime { get; private set; }

    internal bool Started { get; private set; }

    internal bool Completed { get; private set; }

    internal bool Paused { get; private set; }

    /// <summary>Length of one leg in seconds (a sequence: its whole timeline).</summary>
    public float Duration => DurationValue;

    /// <summary>The object this tween belongs to, for <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/>.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds this tween has been advanced, its delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>Loop legs run to their end so far.</summary>
    public long CompletedLoops => _renderLeg;

    /// <summary>Length of the whole tween in its sequence (delay plus every leg); infinite loops count once.</summary>
    internal double Extent => DelayValue + (double)DurationValue * Math.Max(LoopsValue, 1);

    /// <summary>The easing curve; <see cref="Ease.Unset"/> means <see cref="Tweens.DefaultEase"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        EaseValue = ease == Ease.Unset ? Tweens.DefaultEase : ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> (on the tween's own clock) before starting; the start value is read when the delay is over.</summary>
    public Tween SetDelay(float seconds)
    {
        DelayValue = seconds > 0f && float.IsFinite(seconds) ? seconds : 0f;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> legs (−1 or any negative: for ever; 0 counts as 1). Inside a sequence, for ever counts as once.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        LoopsValue = count < 0 ? -1 : Math.Max(count, 1);
        LoopTypeValue = type;
        return this;
    }

    /// <summary>True: advance by real (unscaled) frame time, unaffected by the time scale; false (the default): game time.</summary>
    public Tween SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>Ties the tween to an object, so that killing or asking by that object finds it; a destroyed engine object stops it.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called after every advance that applied a value (not during the delay). Replaces an earlier one.</summary>
    public Tween OnUpdate(Action? callback) { _onUpdate = callback; return this; }

    /// <summary>Called at the end of every loop leg, the last one included. Replaces an earlier one.</summary>
    public Tween OnStepComplete(Action? callback) { _onStepComplete = callback; return this; }

    /// <summary>Called once when the last leg ends (or on <see cref="Complete"/>); not when killed without completing. Replaces an earlier one.</summary>
    public Tween OnComplete(Action? callback) { _onComplete = callback; return this; }

    /// <summary>Called once when the tween stops for any reason (completion, kill, destroyed target). Replaces an earlier one.</summary>
    public Tween OnKill(Action? callback) { _onKill = callback; return this; }

    /// <summary>Stops the tween. With <paramref name="complete"/>, it first jumps to its end (a tween that loops for ever: the end of its current leg) and runs its completion callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed || Parent is not null) return;
        if (complete && !Completed) Scheduler.Guarded(this, static t => t.Render(t._elapsed, forceEnd: true));
        MarkKilled();
    }

    /// <summary>Jumps to the end, runs the completion callbacks and stops; the same as <c>Kill(true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>True from creation until the tween completes or is killed (a tween in a sequence: while its sequence is).</summary>
    public bool IsActive() => Parent is not null ? Parent.IsActive() : !_killed;

    /// <summary>Active and not paused (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying() => IsActive() && !(Parent ?? this).Paused;

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (Parent is null) Paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (Parent is null) Paused = false;
    }

    internal bool IsKilled => _killed;

    /// <summary>One frame of a top-level tween.</summary>
    internal void Tick(float deltaTime)
    {
        if (Paused) return;
        if (Target is EngineObject eo && eo.IsDestroyed)
        {
            MarkKilled();
            return;
        }
        _elapsed += deltaTime;
        Render(_elapsed, forceEnd: false);
        if (Completed) MarkKilled();
    }

    internal void MarkKilled()
    {
        if (_killed) return;
        _killed = true;
        if (this is Sequence sequence) sequence.KillChildren();
        var onKill = _onKill;
        _onKill = null;
        if (onKill is not null) Scheduler.Guarded(onKill, static a => a());
    }

    /// <summary>Kills without any callback (a nested tween whose sequence ended).</summary>
    internal void MarkKilledSilently() => _killed = true;

    /// <summary>Reads the start values; runs once, when the tween first passes its delay.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween at an eased position (0 start, 1 end, beyond them while overshooting) and the raw leg position.</summary>
    private protected abstract void Apply(float eased, float linear);

    /// <summary>A new loop leg begins after the previous one ended (sequences rewind their timeline on a restart).</summary>
    private protected virtual void OnLegBegins(bool restart) { }

    /// <summary>
    /// Shows the tween as it stands <paramref name="elapsed"/> seconds after its launch (delay included) and runs
    /// the callbacks of what was passed since the last render. Inside a sequence the time may also run backwards.
    /// With <paramref name="forceEnd"/>, jumps to the end as a completion does.
    /// </summary>
    internal void Render(double elapsed, bool forceEnd)
    {
        if (_killed) return;
        double t = elapsed - DelayValue;
        if (!forceEnd && t < 0)
        {
            if (!Started) return;
            // Rewound to before its start: only a sequence does this.
            _renderLeg = 0;
            Completed = false;
            ApplyAt(0, 0f);
            return;
        }
        if (!Started)
        {
            Started = true;
            Startup();
            if (_killed) return;
        }

        long leg;
        float frac;
        bool done;
        if (forceEnd)
        {
            leg = LoopsValue >= 0 ? LoopsValue - 1 : Math.Max(_renderLeg, LegAt(t));
            frac = 1f;
            done = true;
        }
        else if (DurationValue <= 0f)
        {
            // Every leg of a zero-length tween ends as it begins; one that loops for ever ends one leg a frame.
            if (LoopsValue >= 0) { leg = LoopsValue - 1; frac = 1f; done = true; }
            else { leg = _renderLeg + 1; frac = 0f; done = false; }
        }
        else
        {
            double legs = t / DurationValue;
            if (LoopsValue >= 0 && legs >= LoopsValue) { leg = LoopsValue - 1; frac = 1f; done = true; }
            else { leg = (long)Math.Floor(legs); frac = (float)(legs - leg); done = false; }
        }

        if (done && Completed) return;
        if (leg < _renderLeg)
        {
            _renderLeg = leg;
            Completed = false;
        }

        long finished = done ? leg + 1 : leg;
        while (_renderLeg < finished)
        {
            bool last = done && _renderLeg == finished - 1;
            ApplyAt(_renderLeg, 1f);
            if (last && !Invoke(_onUpdate)) return;
            if (!Invoke(_onStepComplete)) return;
            _renderLeg++;
            if (!last) OnLegBegins(LoopTypeValue == LoopType.Restart);
            if (_killed) return;
        }

        if (done)
        {
            Completed = true;
            Invoke(_onComplete);
            return;
        }
        ApplyAt(leg, frac);
        Invoke(_onUpdate);
    }

    private long LegAt(double t) => DurationValue <= 0f || t <= 0 ? 0 : (long)Math.Floor(t / DurationValue);

    private void ApplyAt(long leg, float frac)
    {
        float p = LoopTypeValue == LoopType.Yoyo && (leg & 1) == 1 ? 1f - frac : frac;
        Apply(Easing.Evaluate(EaseValue, p), p);
    }

    // Says whether the tween still runs after the callback.
    private bool Invoke(Action? callback)
    {
        callback?.Invoke();
        return !_killed;
    }
}
