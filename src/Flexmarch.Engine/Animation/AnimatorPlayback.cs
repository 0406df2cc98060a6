namespace Flexmarch.Engine;

/// <summary>
/// The run-time state of one <see cref="Animator"/>: its layers' playback, parameter values, pose mixer and pending
/// events, gathered so copies never carry it.
/// </summary>
internal sealed class AnimatorPlayback
{
    public LayerPlayback[] Layers = Array.Empty<LayerPlayback>();
    public float[] Floats = Array.Empty<float>();
    public int[] Ints = Array.Empty<int>();
    public bool[] Bools = Array.Empty<bool>();
    public PoseMixer? Mixer;
    public bool BindingDirty = true;
    public readonly List<(AnimationEvent Event, AnimationClip Clip)> PendingEvents = new();
    public HashSet<string>? Warned;
    public HashSet<string>? WarnedEvents;
    public float[] WeightScratch = new float[8];
}
