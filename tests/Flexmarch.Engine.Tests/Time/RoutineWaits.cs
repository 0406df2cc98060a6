/*
 * Runs routines on a headless host whose frames the tests step by hand, and checks in which frame
 * or at what clock time each wait lets its routine go on. The usual path is a HeadlessHost first,
 * then a behaviour from MakeHost, then StartRoutine, and then Frame, Frames or Advance to move
 * time. Most waits go through one small helper that notes the moment of resumption in a callback.
 * The last test needs no host and feeds a fixed-step accumulator directly.
 */
using System.Collections;

namespace Flexmarch.Engine.Tests.Time;

public class RoutineWaits
{
    /// <summary>
    /// Routines are started on a behaviour, so an empty one is enough to carry them.
    /// </summary>
    public class Host : Behaviour
    {
    }

    private static Host MakeHost() => new GameObject("routines").AddComponent<Host>();

    [Fact]
    public void GameSecondsStretchUnderHalfTimeScaleWhileRealSecondsDoNot()
    {
        var host = new HeadlessHost { FrameTime = 0.01 };
        host.Runtime.Clock.TimeScale = 0.5f;
        var b = MakeHost();
        double gameDone = -1, realDone = -1;
        b.StartRoutine(Wait(new WaitForSeconds(1f), () => gameDone = host.Runtime.Clock.RealTime));
        b.StartRoutine(Wait(new WaitForSecondsRealtime(1f), () => realDone = host.Runtime.Clock.RealTime));
        host.Advance(2.5);
        // A wait can end only on a frame, so it may be late by one frame of 0.01 s; the ranges
        // allow that and a little rounding. One game second at half scale takes two real ones.
        Assert.InRange(realDone, 1.0 - 1e-6, 1.011);
        Assert.InRange(gameDone, 2.0 - 1e-6, 2.011);
    }

    [Fact]
    public void RealTimeWaitsRunAtTimeScaleZero()
    {
        var host = new HeadlessHost();
        host.Runtime.Clock.TimeScale = 0f;
        var b = MakeHost();
        bool real = false, game = false;
        b.StartRoutine(Wait(new WaitForSecondsRealtime(0.3f), () => real = true));
        b.StartRoutine(Wait(new WaitForSeconds(0.3f), () => game = true));
        host.Advance(1);
        Assert.True(real);
        Assert.False(game);
    }

    /// <summary>
    /// The callback runs in the same step that resumes the routine, so whatever it reads from the
    /// clock is the moment the wait ended.
    /// </summary>
    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void ConditionWaitResumesInTheFrameTheConditionFirstHolds()
    {
        var host = new HeadlessHost();
        var b = MakeHost();
        bool flag = false;
        int resumedFrame = -1;
        b.StartRoutine(Wait(new WaitUntil(() => flag), () => resumedFrame = host.Runtime.Clock.FrameCount));
        host.Frames(5);
        Assert.Equal(-1, resumedFrame);
        flag = true;
        host.Frame();
        // Five frames pass with the flag down. It is raised between frames, so frame 6 is the
        // first that can see it.
        Assert.Equal(6, resumedFrame);
    }

    [Fact]
    public void NestedRoutinesRunInsideTheirParentAndHandlesCanBeAwaited()
    {
        var host = new HeadlessHost();
        var b = MakeHost();
        var order = new List<string>();
        IEnumerator Inner(string name, int frames)
        {
            order.Add(name + ">");
            for (int i = 0; i < frames; i++) yield return null;
            order.Add(name + "<");
        }
        IEnumerator Outer()
        {
            order.Add("outer>");
            // A bare enumerator runs as part of the parent, while StartRoutine makes a routine of
            // its own whose handle is then awaited. In both cases the parent goes on only after
            // the inner one ends, which is why "b>" comes after "a<".
            yield return Inner("a", 2);
            var other = b.StartRoutine(Inner("b", 3));
            yield return other;
            order.Add("outer<");
        }
        var handle = b.StartRoutine(Outer());
        Assert.True(handle.IsRunning);
        host.Frames(10);
        Assert.Equal(new[] { "outer>", "a>", "a<", "b>", "b<", "outer<" }, order);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void StoppingByHandleOrAllAtOnce()
    {
        var host = new HeadlessHost();
        var b = MakeHost();
        int a = 0, c = 0;
        IEnumerator Count(Action tick) { while (true) { tick(); yield return null; } }
        var ra = b.StartRoutine(Count(() => a++));
        b.StartRoutine(Count(() => c++));
        host.Frame();
        b.StopRoutine(ra);
        host.Frame();
        // StartRoutine runs the body up to its first yield at once, so each counter is 1 before
        // any frame. One frame makes a 2, and the second frame, after the stop, raises only c to
        // 3.
        Assert.Equal(2, a);
        Assert.Equal(3, c);
        b.StopAllRoutines();
        host.Frames(2);
        Assert.Equal(3, c);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void InvokeCallsTheNamedOperationAfterGameSeconds()
    {
        var host = new HeadlessHost();
        var b = new GameObject("inv").AddComponent<Invoker>();
        b.Invoke(nameof(Invoker.Ring), 0.5f);
        // The first advance stops at 0.45 s, short of the 0.5 s delay; the second reaches 0.55 s.
        host.Advance(0.45);
        Assert.Equal(0, b.Rings);
        host.Advance(0.1);
        Assert.Equal(1, b.Rings);
        b.Invoke("Missing", 0.1f);
        // No frame runs after the call, so an unknown name is reported by Invoke itself and not
        // when the delay is over.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Missing"));
    }

    public class Invoker : Behaviour
    {
        public int Rings;

        public void Ring() => Rings++;
    }

    [Fact]
    public void ThrowingRoutineIsLoggedAndEnds()
    {
        var host = new HeadlessHost();
        var b = MakeHost();
        // The yield comes first so that the exception is thrown while a frame resumes the routine,
        // not inside StartRoutine.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("bad step"); }
        var r = b.StartRoutine(Bad());
        host.Frames(2);
        Assert.False(r.IsRunning);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("bad step"));
    }

    [Fact]
    public void FixedStepsCarryTheirLeftover()
    {
        var acc = new FixedStepAccumulator();
        double step = 1.0 / 60.0;
        Assert.Equal(0, acc.Accumulate(step / 2, step));
        Assert.Equal(1, acc.Accumulate(step / 2, step));
        Assert.Equal(2, acc.Accumulate(step * 2, step));
        // One second holds about 60 of these steps. The next call adds no time and returns 0,
        // which shows that nothing above the cap was carried over.
        Assert.Equal(acc.MaxStepsPerFrame, acc.Accumulate(1.0, step)); // capped, backlog dropped
        Assert.Equal(0, acc.Accumulate(0, step));
    }
}
