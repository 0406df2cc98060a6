namespace Flexmarch.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its object, advanced by the animation system once
/// per frame after the tweens, in game time times <see cref="Speed"/>. Parameters live on the animator; states,
/// transitions and clips come from the shared controller. Switching the animator off freezes the pose where it
/// is; switching it on again carries on from there.
/// </summary>
public sealed partial class Animator : Component, IAnimated
{
    private AnimatorController? _controller;

    [NotCopied] private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    [NotCopied] private float[] _floats = Array.Empty<float>();
    [NotCopied] private int[] _ints = Array.Empty<int>();
    [NotCopied] private bool[] _bools = Array.Empty<bool>();
    [NotCopied] private PoseMixer? _mixer;
    [NotCopied] private bool _bindingDirty = true;
    [NotCopied] private readonly List<(AnimationEvent Event, AnimationClip Clip)> _pendingEvents = new();
    [NotCopied] private HashSet<string>? _warned;
    [NotCopied] private HashSet<string>? _warnedEvents;
    [NotCopied] private float[] _weightScratch = new float[8];

    /// <summary>
    /// The controller played. Setting another one (also at run time) resets every layer to its default state
    /// at time 0 and every parameter to its default; null stops the animation and leaves the pose.
    /// </summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            InitPlayback();
        }
    }

    /// <summary>Playback rate of the whole animator (1 normal, 0.05 slow motion, 0 still); state lengths do not change with it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// When on, the movement of each clip's root track (the track on the animated object itself, path "")
    /// moves this object, in its own axes; when off the root track is ignored and the object stays put.
    /// </summary>
    public bool ApplyRootMotion { get; set; }

    public int LayerCount => _layers.Length;

    public int ParameterCount => _controller?.Parameters.Count ?? 0;

    public IReadOnlyList<AnimatorControllerParameter> Parameters
        => _controller?.Parameters ?? (IReadOnlyList<AnimatorControllerParameter>)Array.Empty<AnimatorControllerParameter>();

    /// <summary>Re-reads the bone hierarchy at the next update (after bones were added, renamed or moved).</summary>
    public void Rebind() => _bindingDirty = true;

    public float GetLayerWeight(int layer) => layer >= 0 && layer < _layers.Length ? _layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < _layers.Length) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    protected internal override void OnEnable() => Runtime.Current.Animation.Register(this);

    protected internal override void OnDisable() => Runtime.Current.Animation.Unregister(this);

    protected internal override void OnCopied()
    {
        _mixer = null;
        InitPlayback();
    }

    private void InitPlayback()
    {
        _bindingDirty = true;
        var c = _controller;
        if (c is null)
        {
            _layers = Array.Empty<LayerPlayback>();
            _floats = Array.Empty<float>();
            _ints = Array.Empty<int>();
            _bools = Array.Empty<bool>();
            return;
        }
        var layers = c.Layers;
        _layers = new LayerPlayback[layers.Count];
        for (int i = 0; i < layers.Count; i++) _layers[i] = new LayerPlayback(layers[i]);
        var ps = c.Parameters;
        _floats = new float[ps.Count];
        _ints = new int[ps.Count];
        _bools = new bool[ps.Count];
        for (int i = 0; i < ps.Count; i++)
        {
            _floats[i] = ps[i].DefaultFloat;
            _ints[i] = ps[i].DefaultInt;
            _bools[i] = ps[i].Type != AnimatorControllerParameterType.Trigger && ps[i].DefaultBool;
        }
    }

    private void EnsureBound()
    {
        if (!_bindingDirty && _mixer is not null) return;
        _bindingDirty = false;
        _mixer ??= new PoseMixer(Transform);
        _mixer.ClearBindings();
        if (_controller is null) return;
        foreach (var clip in _controller.CollectClips()) _mixer.Bind(clip);
        int maxChildren = 0;
        foreach (var layer in _controller.Layers)
            foreach (var s in layer.States)
                if (s.Motion is BlendTree t) maxChildren = Math.Max(maxChildren, t.Children.Count);
        if (_weightScratch.Length < maxChildren) _weightScratch = new float[maxChildren];
    }

    private void WarnOnce(string key, string message)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(key)) Log.Warning(message);
    }
}
