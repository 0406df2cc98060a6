/*
 * Runs the animator's per-frame update over the layers held in the shared playback state. Each
 * layer first steps its times, collects the events passed and may start a transition; then its
 * current and next states go to the pose mixer with fade weights. Once all layers are mixed, the
 * pose is applied, root motion moves the transform, and the collected events fire last. State
 * times count passes through the motion and are not wrapped, so 2.25 is a quarter into the third
 * pass; they become seconds only when multiplied by a clip's length.
 */
namespace Flexmarch.Engine;

public sealed partial class Animator
{
    /// <summary>Events crossed by one state in one update are capped at this many passes (very high speeds).</summary>
    private const int MaxEventPassesPerUpdate = 4;

    void IAnimated.Advance(float deltaTime) => Advance(deltaTime);

    /// <summary>One update: advance the layers' times, take transitions, pose the bones, then fire the events passed.</summary>
    internal void Advance(float deltaTime)
    {
        if (_controller is null || _playback.Layers.Length == 0) return;
        EnsureBound();
        float delta = deltaTime * Speed;
        // A handler exception that is rethrown leaves DispatchEvents before its final clear, so
        // leftovers are dropped here and not fired again.
        _playback.PendingEvents.Clear();
        var mixer = _playback.Mixer!;
        mixer.BeginFrame();
        for (int l = 0; l < _playback.Layers.Length; l++)
        {
            var lp = _playback.Layers[l];
            StepLayer(lp, delta);
            // The base layer ignores its stored weight and counts in full.
            float layerWeight = l == 0 ? 1f : lp.Weight;
            mixer.BeginLayer();
            if (lp.Current is not null)
            {
                float fade = lp.InTransition ? lp.FadeProgress : 0f;
                AddState(mixer, lp.Current, lp.CurrentPrevTime, lp.CurrentTime, 1f - fade);
                if (lp.Next is not null) AddState(mixer, lp.Next, lp.NextPrevTime, lp.NextTime, fade);
            }
            mixer.EndLayer(layerWeight, l == 0, fillWithRest: true);
        }
        mixer.Apply(onlyWeighted: false);
        // The mixer's delta is in the object's local space, so it is turned to world space before
        // it is added to the position.
        if (ApplyRootMotion && mixer.RootDelta != Vector3.Zero)
            Transform.Position += Transform.TransformDirection(mixer.RootDelta);
        // Handlers run after all layers are stepped and posed, so what they change on the animator
        // cannot disturb this update's loop.
        DispatchEvents();
    }

    /// <summary>
    /// Moves one layer forward and then looks for a transition. A state started by that last step
    /// has its time advanced here from the next update on.
    /// </summary>
    private void StepLayer(LayerPlayback lp, float delta)
    {
        if (lp.Current is null) return;
        // A pinned layer shows its set time for one update. Equal previous and current times mean
        // no events pass and no exit point below one pass is crossed.
        if (lp.Pinned)
        {
            lp.Pinned = false;
            lp.CurrentPrevTime = lp.CurrentTime;
        }
        else
        {
            AdvanceState(lp.Current, ref lp.CurrentTime, ref lp.CurrentPrevTime, delta);
            if (lp.Next is not null)
            {
                AdvanceState(lp.Next, ref lp.NextTime, ref lp.NextPrevTime, delta);
                // The absolute value lets a fade finish even when a negative Speed plays the
                // states backwards.
                lp.FadeElapsed += MathF.Abs(delta);
            }
            // Events are collected before the fade can end, so the outgoing state still reports
            // those passed in its last step.
            CollectEvents(lp.Current, lp.CurrentPrevTime, lp.CurrentTime);
            if (lp.Next is not null) CollectEvents(lp.Next, lp.NextPrevTime, lp.NextTime);
            // The finished fade hands over the next state with both its times, so exit times below
            // are tested against the interval it just played.
            if (lp.Next is not null && lp.FadeElapsed >= lp.FadeDuration)
            {
                lp.Current = lp.Next;
                lp.CurrentTime = lp.NextTime;
                lp.CurrentPrevTime = lp.NextPrevTime;
                lp.Next = null;
                lp.FadeElapsed = lp.FadeDuration = 0f;
            }
        }
        TakeTransition(lp);
    }

    /// <summary>
    /// Converts seconds to passes: with a 2 s motion at speed 1, a delta of 0.5 adds 0.25. The
    /// lower limit on length avoids dividing by zero for an empty motion.
    /// </summary>
    private void AdvanceState(AnimatorState state, ref float time, ref float prev, float delta)
    {
        prev = time;
        float length = MotionLength(state.Motion);
        if (length <= 1e-4f) length = 1e-4f;
        time += delta * StateSpeed(state) / length;
    }

    /// <summary>
    /// Takes at most one transition per update. Any-state transitions come before the state's own,
    /// and within each list the first that passes wins.
    /// </summary>
    private void TakeTransition(LayerPlayback lp)
    {
        var current = lp.Current!;
        var any = lp.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this skip, an any-state transition whose conditions stay true would restart
            // its own destination on every update.
            if (t.Destination == current && !t.CanTransitionToSelf && !lp.InTransition) continue;
            // During a cross-fade an any-state transition may interrupt it, but not towards the states already involved.
            if (lp.InTransition && (t.Destination == lp.Next || t.Destination == current)) continue;
            if (!Passes(t, lp)) continue;
            ConsumeTriggers(t);
            StartTransition(lp, t.Destination, t.Duration, t.Offset);
            return;
        }
        // The current state's own transitions wait until the running fade is over.
        if (lp.InTransition) return;
        var own = current.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!Passes(t, lp)) continue;
            ConsumeTriggers(t);
            StartTransition(lp, t.Destination, t.Duration, t.Offset);
            return;
        }
    }

    private bool Passes(AnimatorStateTransition t, LayerPlayback lp)
    {
        var conditions = t.Conditions;
        // All conditions must hold; a transition with neither conditions nor exit time passes at
        // once.
        for (int k = 0; k < conditions.Count; k++)
            if (!Holds(conditions[k])) return false;
        if (!t.HasExitTime) return true;
        float prev = lp.CurrentPrevTime, now = lp.CurrentTime;
        float exit = t.ExitTime;
        // From one pass up, the exit time is a threshold counted from time zero: 2.5 holds in
        // every update from two and a half passes on.
        if (exit >= 1f) return now >= exit;
        // Below one pass the exit point recurs on every pass; it counts in the update that crosses it.
        return now > prev && MathF.Floor(now - exit) > MathF.Floor(prev - exit);
    }

    private void AddState(PoseMixer mixer, AnimatorState state, float prevTime, float time, float weight)
    {
        if (weight <= 0f) return;
        switch (state.Motion)
        {
            case AnimationClip clip:
                {
                    var b = mixer.Bind(clip);
                    mixer.Add(b, time * clip.Length, weight);
                    if (ApplyRootMotion) mixer.AddRootMotion(b, prevTime * clip.Length, time * clip.Length, weight);
                    break;
                }
            case BlendTree tree:
                {
                    // Children share the state's pass time, so clips of different lengths stay in
                    // step: 0.5 is 0.5 s into a 1 s clip and 0.4 s into a 0.8 s one.
                    var weights = TreeWeights(tree);
                    var children = tree.Children;
                    for (int i = 0; i < children.Count; i++)
                    {
                        float w = weights[i] * weight;
                        if (w <= 0f) continue;
                        var clip = children[i].Clip;
                        var b = mixer.Bind(clip);
                        mixer.Add(b, time * clip.Length, w);
                        if (ApplyRootMotion) mixer.AddRootMotion(b, prevTime * clip.Length, time * clip.Length, w);
                    }
                    break;
                }
        }
    }

    /// <summary>Gathers the events a state's motion passed; a blend tree's come from its heaviest child only, so blended clips do not double them.</summary>
    private void CollectEvents(AnimatorState state, float prevTime, float time)
    {
        // A state that stands still or runs backwards fires no events.
        if (!FireEvents || time <= prevTime) return;
        AnimationClip? clip = state.Motion as AnimationClip;
        if (state.Motion is BlendTree tree && tree.Children.Count > 0)
        {
            var weights = TreeWeights(tree);
            int best = 0;
            // On equal weights the earlier child wins.
            for (int i = 1; i < weights.Length; i++)
                if (weights[i] > weights[best]) best = i;
            clip = tree.Children[best].Clip;
        }
        if (clip is null || clip.Events.Count == 0) return;
        CollectClipEvents(clip, prevTime * clip.Length, time * clip.Length, _playback.PendingEvents);
    }

    /// <summary>Adds the events of <paramref name="clip"/> at unwrapped clip times in [from, to): each once per pass.</summary>
    internal static void CollectClipEvents(AnimationClip clip, float from, float to, List<(AnimationEvent, AnimationClip)> into)
    {
        var events = clip.Events;
        float len = clip.Length;
        if (!clip.IsLooping || len <= 0f)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                // The end is excluded because the next update starts from it, so an event exactly
                // on the boundary fires once.
                if (t >= from && t < to) into.Add((events[i], clip));
            }
            return;
        }
        // In a 2 s loop, going from 3.5 to 4.5 visits passes 1 and 2. An event at 0.2 gives 2.2
        // and 4.2, and only 4.2 lies in the range.
        float k0 = MathF.Floor(from / len);
        float k1 = MathF.Min(MathF.Floor(to / len), k0 + MaxEventPassesPerUpdate);
        for (float k = k0; k <= k1; k++)
        {
            float passStart = k * len;
            for (int i = 0; i < events.Count; i++)
            {
                float t = passStart + events[i].Time;
                if (t >= from && t < to) into.Add((events[i], clip));
            }
        }
    }

    private void DispatchEvents()
    {
        for (int i = 0; i < _playback.PendingEvents.Count; i++)
        {
            // A handler may destroy this animator; the remaining events are then dropped.
            if (IsDestroyed) break;
            var (e, clip) = _playback.PendingEvents[i];
            AnimationEventDispatcher.Dispatch(this, e, clip, ref _playback.WarnedEvents);
        }
        _playback.PendingEvents.Clear();
    }
}
