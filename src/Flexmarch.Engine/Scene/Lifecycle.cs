/*
 * Moves components through their states: Awaken, then Enable, which queues a first-time component
 * for RunStarts, which calls Start and puts it on the frame lists that the Run methods walk.
 * Adding a component, toggling Enabled, changing an object's activity and destruction all lead
 * into these same steps. Flags on the component (Awoken, InvokedEnable, Started) record how far it
 * has come, so overlapping paths do not repeat a moment.
 */
namespace Flexmarch.Engine.Hosting;

/// <summary>
/// Calls the components' lifecycle moments and keeps the per-frame lists. Awake and OnEnable run at once when
/// a component becomes live, except inside a deferral scope (scene builds and <c>Instantiate</c>), which holds
/// them until the whole tree and its fields are in place and then runs them in creation order.
/// Exceptions from game code are logged and the frame carries on.
/// </summary>
public sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly ComponentList _updates = new(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
    private readonly ComponentList _lateUpdates = new(c => c.LateUpdateSlot, (c, s) => c.LateUpdateSlot = s);
    private readonly ComponentList _fixedUpdates = new(c => c.FixedUpdateSlot, (c, s) => c.FixedUpdateSlot = s);
    /// <summary>
    /// While a component waits here its StartSlot is its index; a null entry is one withdrawn
    /// before its turn.
    /// </summary>
    private readonly List<Component> _startQueue = new();
    private readonly List<GameObject> _deferredObjects = new();
    private int _deferDepth;

    private static readonly Action<Component> CallUpdate = c => c.Update();
    private static readonly Action<Component> CallLateUpdate = c => c.LateUpdate();
    private static readonly Action<Component> CallFixedUpdate = c => c.FixedUpdate();
    /// <summary>
    /// These capture the instance, so they are built once and kept rather than allocated on each
    /// frame's walk.
    /// </summary>
    private readonly Action<Component> _safeUpdate;
    private readonly Action<Component> _safeLateUpdate;
    private readonly Action<Component> _safeFixedUpdate;

    internal Lifecycle(Runtime runtime)
    {
        _runtime = runtime;
        _safeUpdate = c => Guard(c, CallUpdate);
        _safeLateUpdate = c => Guard(c, CallLateUpdate);
        _safeFixedUpdate = c => Guard(c, CallFixedUpdate);
    }

    public int UpdateCount => _updates.Count;

    public bool IsDeferring => _deferDepth > 0;

    /// <summary>Holds Awake and OnEnable of everything created inside the scope until it ends.</summary>
    public DeferScope DeferAwake()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    public readonly struct DeferScope : IDisposable
    {
        private readonly Lifecycle _owner;
        internal DeferScope(Lifecycle owner) => _owner = owner;
        /// <summary>
        /// Each call lowers the depth and the struct keeps no record of an earlier one, so a scope
        /// must be disposed exactly once, as a using statement does.
        /// </summary>
        public void Dispose() => _owner.EndDefer();
    }

    private void EndDefer()
    {
        // Only the outermost scope wakes the batch. An Awake in the walk below may instantiate,
        // and that inner scope then ends at depth 0 too: it walks the list from the start, wakes
        // what is left and clears it, after which this loop finds a count of 0 and stops.
        if (--_deferDepth > 0) return;
        // Objects made by Awake of this batch join the batch, so walk by index.
        for (int i = 0; i < _deferredObjects.Count; i++)
        {
            var go = _deferredObjects[i];
            // An object skipped as inactive is not lost: Apply wakes it when it is later switched
            // on.
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            WakeObject(go);
        }
        _deferredObjects.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        if (_deferDepth > 0)
        {
            if (!_deferredObjects.Contains(go)) _deferredObjects.Add(go);
            return;
        }
        if (!go.ActiveInHierarchy) return;
        Awaken(c);
        // Checked again because Awake may have disabled or destroyed the component or switched off
        // its object.
        if (c.Enabled && !c.IsDestroyed && go.ActiveInHierarchy) Enable(c);
    }

    /// <summary>
    /// Finishes one component before the next: with A and B the order is A.Awake, A.OnEnable,
    /// B.Awake, B.OnEnable. A disabled component still gets its Awake. The walk is by index because
    /// these calls may add components to the same object.
    /// </summary>
    private void WakeObject(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (!c.Awoken) Awaken(c);
            if (c.Enabled && !c.InvokedEnable && go.ActiveInHierarchy && !c.IsDestroyed) Enable(c);
        }
    }

    private void Awaken(Component c)
    {
        if (c.Awoken) return;
        // Set before the call, so an Awake that throws or leads back here is not run a second
        // time.
        c.Awoken = true;
        Guard(c, static x => x.Awake());
    }

    private void Enable(Component c)
    {
        if (c.InvokedEnable) return;
        c.InvokedEnable = true;
        Guard(c, static x => x.OnEnable());
        // OnEnable may have disabled or destroyed its own component, which must then not be queued
        // or listed.
        if (!c.InvokedEnable || c.IsDestroyed) return;
        if (!c.Started)
        {
            // Disable leaves the queue entry in place, so a component switched off and on again
            // before the start phase keeps its one entry and gets one Start.
            if (c.StartSlot < 0)
            {
                c.StartSlot = _startQueue.Count;
                _startQueue.Add(c);
            }
        }
        else
        {
            JoinFrameLists(c);
        }
    }

    private void Disable(Component c)
    {
        if (!c.InvokedEnable) return;
        // The flag and the lists are settled before OnDisable, so an exception that Guard lets
        // through cannot leave the component being updated.
        c.InvokedEnable = false;
        LeaveFrameLists(c);
        Guard(c, static x => x.OnDisable());
    }

    private void JoinFrameLists(Component c)
    {
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate) _updates.Add(c);
        if (info.HasLateUpdate) _lateUpdates.Add(c);
        if (info.HasFixedUpdate) _fixedUpdates.Add(c);
    }

    private void LeaveFrameLists(Component c)
    {
        _updates.Remove(c);
        _lateUpdates.Remove(c);
        _fixedUpdates.Remove(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        var go = c.GameObject;
        // A component not yet awake needs nothing here, since WakeObject reads Enabled when its
        // turn comes.
        if (_deferDepth > 0 || !go.ActiveInHierarchy || !c.Awoken) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    /// <summary>Recomputes hierarchy activity below <paramref name="go"/> and runs the enable and disable moments that follow.</summary>
    internal void RefreshActivation(GameObject go)
    {
        var parent = go.Transform.Parent;
        // Relies on the parent's cached flag being up to date; a template root has no parent and
        // counts as inactive.
        bool parentActive = parent is null ? !go.IsTemplateTree : parent.GameObject.ActiveInHierarchyCached;
        Apply(go, parentActive && go.ActiveSelf && !go.IsTemplateTree && !go.IsBeingDestroyed);
    }

    private void Apply(GameObject go, bool active)
    {
        bool was = go.ActiveInHierarchyCached;
        // Stored before the callbacks, so they see this object's new state; its children still
        // hold their old one until the recursion below reaches them.
        go.ActiveInHierarchyCached = active;
        if (was != active && _deferDepth == 0)
        {
            if (active)
            {
                WakeObject(go);
            }
            else
            {
                var comps = go.ComponentList;
                for (int i = 0; i < comps.Count; i++)
                {
                    var c = comps[i];
                    // Disable itself does not stop routines, so they end with deactivation or
                    // destruction, not when only Enabled is cleared.
                    if (c is Behaviour b) _runtime.Routines.StopAll(b);
                    Disable(c);
                }
            }
        }
        else if (was != active && _deferDepth > 0 && active && !_deferredObjects.Contains(go))
        {
            _deferredObjects.Add(go);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child with its own switch off stays inactive when the parent comes on, so its
            // state does not change and no moment runs for it.
            Apply(child, active && child.ActiveSelf);
        }
    }

    /// <summary>
    /// The caller sets IsDestroyed only after this returns, so OnDisable and OnDestroy still see
    /// the component as not destroyed. OnDestroy is kept for components that reached Awake.
    /// </summary>
    internal void OnDestroying(Component c)
    {
        if (c is Behaviour b) _runtime.Routines.StopAll(b);
        Disable(c);
        RemoveFromStartQueue(c);
        if (c.Awoken) Guard(c, static x => x.OnDestroy());
    }

    private void RemoveFromStartQueue(Component c)
    {
        if (c.StartSlot < 0) return;
        // Blanked rather than removed, so other slots stay right: destroying B in A, B, C leaves
        // A, null, C, and C keeps slot 2.
        if (c.StartSlot < _startQueue.Count && _startQueue[c.StartSlot] == c) _startQueue[c.StartSlot] = null!;
        c.StartSlot = -1;
    }

    /// <summary>Start phase: every component enabled since the last one gets its Start, then joins the frame lists.</summary>
    internal void RunStarts()
    {
        // The count is read on every pass, so components enabled by a Start are started in this
        // same phase.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c is null) continue;
            c.StartSlot = -1;
            // One that is disabled now loses its place without being marked Started, so its next
            // Enable queues it again.
            if (c.IsDestroyed || !c.InvokedEnable) continue;
            c.Started = true;
            if (ComponentTypeInfo.Of(c.GetType()).HasStart) Guard(c, static x => x.Start());
            // A Start whose exception was logged still leads to the frame lists; one that disabled
            // its component does not.
            if (c.InvokedEnable && !c.IsDestroyed) JoinFrameLists(c);
        }
        _startQueue.Clear();
    }

    internal void RunUpdates() => _updates.Walk(_safeUpdate);

    internal void RunLateUpdates() => _lateUpdates.Walk(_safeLateUpdate);

    internal void RunFixedUpdates() => _fixedUpdates.Walk(_safeFixedUpdate);

    /// <summary>Sends a moment to every live component of the loaded scenes.</summary>
    internal void Broadcast(Action<Component> call)
    {
        // Gathered first, so game code called below can create or destroy objects without
        // disturbing the scene walk. Enabled is not checked, so disabled components hear the call
        // too.
        var all = new List<Component>();
        _runtime.Scenes.ForEachObject(go =>
        {
            var comps = go.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i].Awoken && !comps[i].IsDestroyed) all.Add(comps[i]);
        });
        foreach (var c in all) Guard(c, call);
    }

    /// <summary>
    /// With RethrowExceptions set the filter declines the exception, and it passes on to the caller
    /// unlogged.
    /// </summary>
    internal void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!_runtime.RethrowExceptions)
        {
            Log.Exception($"{c.GetType().Name} on {c.Name}", e);
        }
    }
}
