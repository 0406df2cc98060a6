/*
 * Checks when behaviours receive their lifecycle calls, and in what order. Most tests attach
 * Recorder components that write "label.moment" into one shared Journal, advance the HeadlessHost
 * by frames and compare the journal with the expected sequence. Objects are created without naming
 * a host, yet its frames drive them, so the host has to be made first. Clearing the journal
 * between steps limits a check to what happened since. Small behaviours nested here start an
 * action from inside an update, such as spawning, destroying or throwing.
 */
namespace Flexmarch.Engine.Tests.Scene;

public class LifecycleOrder
{
    /// <summary>
    /// Journal and Label are set only after AddComponent, by which time an active object has
    /// already woken. Awake and OnEnable therefore go unrecorded here; a test that needs them
    /// defers waking or starts inactive.
    /// </summary>
    private static Recorder Make(Journal journal, string label, Transform? parent = null)
    {
        var go = new GameObject(label, parent);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void ObjectsBuiltTogetherAwakeInOrderThenStartBeforeTheirFirstUpdate()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        // Holds waking back, so that several objects can be built and wired before any of them
        // runs.
        using (host.Runtime.DeferAwake())
        {
            var a = new GameObject("a").AddComponent<Recorder>();
            a.Label = "a";
            a.Journal = journal;
            var b = new GameObject("b").AddComponent<Recorder>();
            b.Label = "b";
            b.Journal = journal;
            Assert.Empty(journal); // fields set after AddComponent are in place before Awake
        }
        host.Frame();
        // Awake and OnEnable go together, object by object, while Start, Update and LateUpdate are
        // phases: one runs for both objects before the next begins.
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable",
            "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate",
        }, journal);
    }

    [Fact]
    public void ComponentsUpdateInTheOrderTheyWereAddedAndOneSwitchedOffAndOnMovesLast()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var go = new GameObject("runner");
        var recorders = new List<Recorder>();
        using (host.Runtime.DeferAwake())
        {
            foreach (var label in new[] { "input", "movement", "states" })
            {
                var r = go.AddComponent<Recorder>();
                r.Journal = journal;
                r.Label = label;
                recorders.Add(r);
            }
        }
        // The first frame uses up the Start calls, and clearing the journal leaves only what a
        // steady frame produces.
        host.Frame();
        journal.Clear();
        host.Frame();
        Assert.Equal(new[] { "input.Update", "movement.Update", "states.Update" }, journal.Where(m => m.EndsWith(".Update")));

        // Switching off and on takes the component out of the update order and puts it back at the
        // end, even with no frame in between.
        recorders[0].Enabled = false;
        recorders[0].Enabled = true;
        journal.Clear();
        host.Frame();
        Assert.Equal(new[] { "movement.Update", "states.Update", "input.Update" }, journal.Where(m => m.EndsWith(".Update")));
    }

    [Fact]
    public void ObjectInstantiatedMidFrameAwakesAtOnceAndStartsNextFrame()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var template = GameObject.CreateTemplate("t");
        var tr = template.AddComponent<Recorder>();
        tr.Label = "copy";
        // The copy writes to this same journal, as a Journal is shared and not copied. The
        // template itself stays silent, so the entries are the copy's alone.
        tr.Journal = journal;
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.Template = template;
        host.Frame();
        // The copy is made during Update, yet it gets no LateUpdate in that frame: it joins the
        // phases only in the next one, beginning with Start.
        Assert.Equal(new[] { "copy.Awake", "copy.OnEnable" }, journal);
        journal.Clear();
        host.Frame();
        Assert.Equal(new[] { "copy.Start", "copy.Update", "copy.LateUpdate" }, journal);
    }

    public class Spawner : Behaviour
    {
        public GameObject? Template;
        /// <summary>
        /// Limits the spawner to one copy. Without it the second frame would add another Awake and
        /// OnEnable to the journal.
        /// </summary>
        private bool _done;

        protected internal override void Update()
        {
            if (_done || Template is null) return;
            _done = true;
            Instantiate(Template);
        }
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsTheirRoutines()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var parent = Make(journal, "p");
        var child = Make(journal, "c", parent.Transform);
        int ticks = 0;
        child.StartRoutine(Ticker(() => ticks++));
        host.Frame();
        Assert.Equal(2, ticks); // one step at start, one in the frame
        journal.Clear();

        parent.GameObject.SetActive(false);
        // The call reaches the parent first and then the child, and has run by the time SetActive
        // returns.
        Assert.Equal(new[] { "p.OnDisable", "c.OnDisable" }, journal);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // The child's own flag is untouched: it is inactive only through its parent, and so comes
        // back when the parent does.
        Assert.True(child.GameObject.ActiveSelf);
        host.Frames(3);
        Assert.Equal(2, ticks);

        journal.Clear();
        parent.GameObject.SetActive(true);
        // Coming back brings OnEnable only, without a second Awake.
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable" }, journal);
        host.Frame();
        Assert.Equal(2, ticks); // a stopped routine stays stopped
    }

    /// <summary>
    /// Ticks before it yields, so starting it counts one at once and each later step counts one
    /// more.
    /// </summary>
    private static IEnumerator<object?> Ticker(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void InactiveObjectAwakesOnFirstActivationOnly()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var go = new GameObject("x");
        // Being inactive puts Awake off, which leaves time to set Journal and Label after
        // AddComponent.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "x";
        Assert.Empty(journal);
        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        // Two activations give one Awake but two OnEnable calls. Start is missing because it waits
        // for a frame.
        Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.OnDisable", "x.OnEnable" }, journal);
        host.Frame();
        Assert.Contains("x.Start", journal);
    }

    [Fact]
    public void DisabledComponentSkipsUpdateButStaysAwake()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var r = Make(journal, "r");
        host.Frame();
        // Disabled before the journal is cleared, so that its OnDisable entry does not spoil the
        // empty check.
        r.Enabled = false;
        journal.Clear();
        host.Frame();
        Assert.Empty(journal);
        r.Enabled = true;
        host.Frame();
        // No second Awake or Start: both happened before the component was disabled.
        Assert.Equal(new[] { "r.OnEnable", "r.Update", "r.LateUpdate" }, journal);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var victim = Make(journal, "v");
        var child = Make(journal, "vc", victim.Transform);
        var killer = new GameObject("k").AddComponent<Killer>();
        killer.Victim = victim.GameObject;
        killer.Journal = journal;
        host.Frame();
        // The victim still ran its update in the frame it was marked, then went away at the safe point.
        int marked = journal.IndexOf("killer.marked");
        // IndexOf gives -1 when the entry is missing, and Skip(-1) would skip nothing, so the next
        // check could pass on entries from before the mark.
        Assert.True(marked >= 0);
        Assert.Contains("v.LateUpdate", journal.Skip(marked));
        // Teardown finishes the parent, OnDisable and then OnDestroy, before it turns to the
        // child.
        Assert.Equal(new[] { "v.OnDisable", "v.OnDestroy", "vc.OnDisable", "vc.OnDestroy" }, journal.TakeLast(4));
        Assert.True(victim.IsDestroyed);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.Null(GameObject.Find("v"));
        journal.Clear();
        host.Frame();
        // The prefix "v" covers both the victim's "v." and the child's "vc." entries.
        Assert.DoesNotContain(journal, e => e.StartsWith("v"));
    }

    public class Killer : Behaviour
    {
        public GameObject? Victim;
        public Journal? Journal;

        protected internal override void Update()
        {
            // A pending object is not marked again, so the journal gets one "killer.marked" entry.
            if (Victim is null || Victim.IsPendingDestroy) return;
            Destroy(Victim);
            Journal?.Add("killer.marked");
            Assert.False(Victim.IsDestroyed);
        }
    }

    [Fact]
    public void PauseAndQuitMomentsReachBehavioursOncePerChange()
    {
        var host = new HeadlessHost();
        var listener = new GameObject("l").AddComponent<AppListener>();
        host.Frame();
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(false);
        host.Runtime.Quit();
        host.Runtime.Quit();
        // Repeating the same pause state or quitting again adds nothing, and the calls arrive
        // without a frame being run.
        Assert.Equal(new[] { "pause:True", "pause:False", "quit" }, listener.Heard);
    }

    public class AppListener : Behaviour
    {
        public readonly List<string> Heard = new();

        protected internal override void OnApplicationPause(bool paused) => Heard.Add("pause:" + paused);
        protected internal override void OnApplicationQuit() => Heard.Add("quit");
    }

    [Fact]
    public void ThrowingUpdateIsLoggedAndOthersStillRun()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        // Made before the good one, so it updates first and its exception would stop the other if
        // it were not caught for each behaviour.
        new GameObject("bad").AddComponent<Thrower>();
        Make(journal, "good");
        host.Frame();
        Assert.Contains("good.Update", journal);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }

    public class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
