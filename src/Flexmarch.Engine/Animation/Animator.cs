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

    [NotCopied] private readonly AnimatorPlayback _playback = new();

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

    /// <summary>
    /// When off, the clips' animation events are not sent at all. For an animator that only paces or places
    /// something (a boneless stand-in playing a character's clips, say) and so has nothing that could receive them.
    /// </summary>
    public bool FireEvents { get; set; } = true;

    public int LayerCount => _playback.Layers.Length;

    public int ParameterCount => _controller?.Parameters.Count ?? 0;

    public IReadOnlyList<AnimatorControllerParameter> Parameters
        => _controller?.Parameters ?? (IReadOnlyList<AnimatorControllerParameter>)Array.Empty<AnimatorControllerParameter>();

    /// <summary>Re-reads the bone hierarchy at the next update (after bones were added, renamed or moved).</summary>
    public void Rebind() => _playback.BindingDirty = true;

    public float GetLayerWeight(int layer) => layer >= 0 && layer < _playback.Layers.Length ? _playback.Layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < _playback.Layers.Length) _playback.Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    protected internal override void OnEnable() => Runtime.Current.Animation.Register(this);

    protected internal override void OnDisable() => Runtime.Current.Animation.Unregister(this);

    protected internal override void OnCopied()
    {
        _playback.Mixer = null;
        InitPlayback();
    }

    private void InitPlayback()
    {
        _playback.BindingDirty = true;
        var c = _controller;
        if (c is null)
        {
            _playback.Layers = Array.Empty<LayerPlayback>();
            _playback.Floats = Array.Empty<float>();
            _playback.Ints = Array.Empty<int>();
            _playback.Bools = Array.Empty<bool>();
            return;
        }
        var layers = c.Layers;
        _playback.Layers = new LayerPlayback[layers.Count];
        for (int i = 0; i < layers.Count; i++) _playback.Layers[i] = new LayerPlayback(layers[i]);
        var ps = c.Parameters;
        _playback.Floats = new float[ps.Count];
        _playback.Ints = new int[ps.Count];
        _playback.Bools = new bool[ps.Count];
        for (int i = 0; i < ps.Count; i++)
        {
            _playback.Floats[i] = ps[i].DefaultFloat;
            _playback.Ints[i] = ps[i].DefaultInt;
            _playback.Bools[i] = ps[i].Type != AnimatorControllerParameterType.Trigger && ps[i].DefaultBool;
        }
    }

    private void EnsureBound()
    {
        if (!_playback.BindingDirty && _playback.Mixer is not null) return;
        _playback.BindingDirty = false;
        _playback.Mixer ??= new PoseMixer(Transform);
        _playback.Mixer.ClearBindings();
        if (_controller is null) return;
        foreach (var clip in _controller.CollectClips()) _playback.Mixer.Bind(clip);
        int maxChildren = 0;
        foreach (var layer in _controller.Layers)
            foreach (var s in layer.States)
                if (s.Motion is BlendTree t) maxChildren = Math.Max(maxChildren, t.Children.Count);
        if (_playback.WeightScratch.Length < maxChildren) _playback.WeightScratch = new float[maxChildren];
    }

    private void WarnOnce(string key, string message)
    {
        _playback.Warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_playback.Warned.Add(key)) Log.Warning(message);
    }
}
