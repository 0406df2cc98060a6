/*
 * Runs iterator bodies as cooperative routines: Start takes a body's first step at once, and
 * Advance resumes it on later frames when its wait is over. Step drives the iterator until it
 * yields something to wait for and records that on the Routine; IsReady checks the record and
 * clears it once met. Stopping or finishing a routine only marks it as not running, and Compact
 * takes marked ones out of the shared list when no walk is under way.
 */
using System.Collections;

namespace Flexmarch.Engine.Hosting;

/// <summary>Advances every running routine once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new();
    private bool _holes;
    /// <summary>
    /// Above zero while Advance goes through the list by index; removal waits until it is back at
    /// zero.
    /// </summary>
    private int _walking;

    /// <summary>
    /// Waits are given in float seconds, so 0.3 s arrives as 0.30000001; without some slack an 18-frame wait at
    /// 60 fps would spill into a 19th frame. Ten microseconds is far below any frame.
    /// </summary>
    private const double WaitTolerance = 1e-5;

    internal RoutineScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// During a walk this can still include routines that have ended but are not yet removed.
    /// </summary>
    public int Count => _routines.Count;

    /// <summary>
    /// Runs the body up to its first wait before returning, so the routine may already be over. A
    /// refused start returns a routine that is not running, and yielding that one causes no wait.
    /// </summary>
    internal Routine Start(Behaviour owner, IEnumerator body, bool allowInactive = false)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body) { IsInvoke = allowInactive };
        if (owner.IsDestroyed || (!allowInactive && !owner.GameObject.ActiveInHierarchy))
        {
            Log.Warning($"Routine couldn't be started because the game object '{owner.Name}' is inactive!");
            routine.IsRunning = false;
            return routine;
        }
        _routines.Add(routine);
        // Set before stepping, so Advance skips the routine for the rest of this frame: started in
        // frame 10 and yielding null, it resumes in frame 11 at the earliest.
        routine.LastStepFrame = _runtime.Clock.FrameCount;
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (!routine.IsRunning) return;
        routine.IsRunning = false;
        _holes = true;
        Compact();
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.IsRunning && !r.IsInvoke) { r.IsRunning = false; _holes = true; }
        Compact();
    }

    internal void StopInvokes(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.IsRunning && r.IsInvoke) { r.IsRunning = false; _holes = true; }
        Compact();
    }

    internal bool HasInvokes(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.IsRunning && r.IsInvoke) return true;
        return false;
    }

    /// <summary>The routine phase of the frame.</summary>
    internal void Advance()
    {
        int frame = _runtime.Clock.FrameCount;
        // Routines started during the walk are appended beyond this count and left for a later
        // frame.
        int n = _routines.Count;
        _walking++;
        try
        {
            for (int i = 0; i < n; i++)
            {
                var r = _routines[i];
                if (!r.IsRunning || r.LastStepFrame == frame) continue;
                if (r.Owner.IsDestroyed) { r.IsRunning = false; _holes = true; continue; }
                if (!IsReady(r)) continue;
                r.LastStepFrame = frame;
                Step(r);
            }
        }
        finally
        {
            _walking--;
            Compact();
        }
    }

    /// <summary>
    /// Clears each condition as it is met, so a finished wait is not tested again. A wait that
    /// throws ends its routine.
    /// </summary>
    private bool IsReady(Routine r)
    {
        if (!double.IsNaN(r.ResumeGameTime))
        {
            if (_runtime.Clock.GameTime + WaitTolerance < r.ResumeGameTime) return false;
            r.ResumeGameTime = double.NaN;
        }
        if (!double.IsNaN(r.ResumeRealTime))
        {
            if (_runtime.Clock.RealTime + WaitTolerance < r.ResumeRealTime) return false;
            r.ResumeRealTime = double.NaN;
        }
        if (r.Wait is not null)
        {
            bool keep;
            try { keep = r.Wait.KeepWaiting; }
            catch (Exception e) when (!_runtime.RethrowExceptions) { Fail(r, e); return false; }
            if (keep) return false;
            r.Wait = null;
        }
        if (r.WaitFor is not null)
        {
            if (r.WaitFor.IsRunning) return false;
            r.WaitFor = null;
        }
        return true;
    }

    private void Step(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e) when (!_runtime.RethrowExceptions)
            {
                Fail(r, e);
                return;
            }
            // The body may have stopped its own routine while it ran; whatever it yielded is then
            // ignored.
            if (!r.IsRunning) return;
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue; // the parent resumes in the same step as its nested routine ends
            }
            // The first matching case wins, so an object that is both an IWait and an IEnumerator
            // is polled, not run as nested.
            switch (top.Current)
            {
                case null:
                case WaitForEndOfFrame:
                    return;
                case WaitForSeconds w:
                    r.ResumeGameTime = _runtime.Clock.GameTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.ResumeRealTime = _runtime.Clock.RealTime + w.Seconds;
                    return;
                case IWait wait:
                    r.Wait = wait;
                    return;
                case Routine other:
                    // A routine that has already ended costs no frame; the loop goes straight on.
                    if (other.IsRunning) { r.WaitFor = other; return; }
                    continue;
                case IEnumerator nested:
                    // The nested body starts in this same step, and its parent waits beneath it on
                    // the stack.
                    r.Stack.Push(nested);
                    continue;
                default:
                    return; // any other value waits one frame
            }
        }
    }

    private void Fail(Routine r, Exception e)
    {
        Log.Exception($"Routine of {r.Owner.GetType().Name} on {r.Owner.Name} failed", e);
        Finish(r);
    }

    private void Finish(Routine r)
    {
        r.IsRunning = false;
        _holes = true;
        if (_walking == 0) Compact();
    }

    private void Compact()
    {
        if (!_holes || _walking > 0) return;
        _routines.RemoveAll(static r => !r.IsRunning);
        _holes = false;
    }
}
