namespace Flexmarch.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Switches <paramref name="layer"/> (−1: the first layer that has the state) to <paramref name="stateName"/>
    /// at <paramref name="normalizedTime"/> at once, dropping any cross-fade. The next update shows exactly that
    /// time without advancing it and fires no events, so calling this every frame pins the pose to one frame.
    /// An unknown state warns once and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (!FindState(stateName, layer, out var lp, out var state)) return;
        lp.Current = state;
        lp.CurrentTime = lp.CurrentPrevTime = normalizedTime;
        lp.Next = null;
        lp.FadeElapsed = lp.FadeDuration = 0f;
        lp.Pinned = true;
    }

    /// <summary>Cross-fades <paramref name="layer"/> into <paramref name="stateName"/> over <paramref name="durationSeconds"/> of animator time, starting it at <paramref name="normalizedTimeOffset"/>.</summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = 0, float normalizedTimeOffset = 0f)
    {
        if (!FindState(stateName, layer, out var lp, out var state)) return;
        StartTransition(lp, state, durationSeconds, normalizedTimeOffset);
    }

    /// <summary>What <paramref name="layer"/> plays now (during a cross-fade: the state it leaves).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (layer < 0 || layer >= _playback.Layers.Length) return default;
        var lp = _playback.Layers[layer];
        return lp.Current is null ? default : Info(lp.Current, lp.CurrentTime);
    }

    /// <summary>The state a cross-fade on <paramref name="layer"/> leads to; the default value when none runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if (layer < 0 || layer >= _playback.Layers.Length) return default;
        var lp = _playback.Layers[layer];
        return lp.Next is null ? default : Info(lp.Next, lp.NextTime);
    }

    public bool IsInTransition(int layer) => layer >= 0 && layer < _playback.Layers.Length && _playback.Layers[layer].InTransition;

    /// <summary>Whether <paramref name="layer"/>'s controller has a state of that name.</summary>
    public bool HasState(int layer, string stateName)
        => layer >= 0 && layer < _playback.Layers.Length && _playback.Layers[layer].Layer.FindState(stateName) is not null;

    private AnimatorStateInfo Info(AnimatorState state, float normalizedTime)
    {
        float speed = StateSpeed(state);
        float length = MotionLength(state.Motion);
        if (speed != 0f) length /= MathF.Abs(speed);
        return new AnimatorStateInfo(state, length, normalizedTime, speed);
    }

    private bool FindState(string stateName, int layer, out LayerPlayback lp, out AnimatorState state)
    {
        lp = null!;
        state = null!;
        for (int i = 0; i < _playback.Layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var found = _playback.Layers[i].Layer.FindState(stateName);
            if (found is null) continue;
            lp = _playback.Layers[i];
            state = found;
            return true;
        }
        if (_controller is not null)
            WarnOnce("state:" + stateName, $"Animator on {Name}: state \"{stateName}\" not found in layer {layer} of {_controller.Name}.");
        return false;
    }

    private float StateSpeed(AnimatorState state)
    {
        float speed = state.Speed;
        if (state.SpeedParameter is { } p && _controller is not null)
        {
            int i = _controller.IndexOfParameter(p);
            if (i >= 0) speed *= _playback.Floats[i];
        }
        return speed;
    }

    /// <summary>A motion's length in seconds at the current parameter values (a blend tree's is its children's weighted mean).</summary>
    private float MotionLength(Motion? motion)
    {
        switch (motion)
        {
            case AnimationClip clip:
                return clip.Length;
            case BlendTree tree:
                {
                    var weights = TreeWeights(tree);
                    float len = 0f;
                    var children = tree.Children;
                    for (int i = 0; i < children.Count; i++) len += weights[i] * children[i].Clip.Length / children[i].TimeScale;
                    return len;
                }
            default:
                return 0f;
        }
    }

    private Span<float> TreeWeights(BlendTree tree)
    {
        int n = tree.Children.Count;
        if (_playback.WeightScratch.Length < n) _playback.WeightScratch = new float[n];
        var span = _playback.WeightScratch.AsSpan(0, n);
        float value = 0f;
        if (_controller is not null)
        {
            int i = _controller.IndexOfParameter(tree.BlendParameter);
            if (i >= 0) value = _controller.Parameters[i].Type == AnimatorControllerParameterType.Int ? _playback.Ints[i] : _playback.Floats[i];
        }
        tree.ComputeWeights(value, span);
        return span;
    }

    private void StartTransition(LayerPlayback lp, AnimatorState destination, float duration, float offset)
    {
        if (duration <= 0f || lp.Current is null)
        {
            lp.Current = destination;
            lp.CurrentTime = lp.CurrentPrevTime = offset;
            lp.Next = null;
            lp.FadeElapsed = lp.FadeDuration = 0f;
            return;
        }
        if (lp.Next is not null)
        {
            // A new transition interrupts the one under way: the state faded towards becomes the source.
            lp.Current = lp.Next;
            lp.CurrentTime = lp.NextTime;
            lp.CurrentPrevTime = lp.NextPrevTime;
        }
        lp.Next = destination;
        lp.NextTime = lp.NextPrevTime = offset;
        lp.FadeElapsed = 0f;
        lp.FadeDuration = duration;
    }
}
