namespace Flexmarch.Engine;

/// <summary>
/// The legacy clip player: named clips played alone or cross-faded, advanced with the animators by the frame's
/// game time times <see cref="Speed"/>. A looping clip plays until stopped or faded out; any other stops at its
/// end and leaves its last pose. Events of the playing clips fire as with the <see cref="Animator"/>.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    private readonly List<LegacyClipState> _states = new();
    [NotCopied] private readonly ClipPlayback _playback = new();

    /// <summary>The clip <see cref="Play()"/> plays, and that plays by itself when the player first switches on with <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public int ClipCount => _states.Count;

    /// <summary>Whether any clip plays.</summary>
    public bool IsPlayingAny
    {
        get
        {
            foreach (var s in _states)
                if (s.IsPlaying) return true;
            return false;
        }
    }

    /// <summary>Adds <paramref name="clip"/> under <paramref name="name"/>; an existing name is replaced.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) { _states[i] = new LegacyClipState(name, clip); return; }
        _states.Add(new LegacyClipState(name, clip));
    }

    public void RemoveClip(string name)
    {
        for (int i = _states.Count - 1; i >= 0; i--)
            if (_states[i].Name == name) _states.RemoveAt(i);
    }

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    /// <summary>The playback state of a clip by name, or null.</summary>
    public LegacyClipState? this[string name] => Find(name);

    public bool IsPlaying(string name) => Find(name)?.IsPlaying ?? false;

    /// <summary>Plays <see cref="Clip"/> (added under its own name when missing).</summary>
    public bool Play()
    {
        if (Clip is null) return false;
        if (Find(Clip.Name) is null) AddClip(Clip, Clip.Name);
        return Play(Clip.Name);
    }

    /// <summary>Plays the named clip alone from its start, stopping every other; an unknown name warns once and returns false.</summary>
    public bool Play(string name)
    {
        var target = FindOrWarn(name);
        if (target is null) return false;
        foreach (var s in _states)
            if (s != target) Halt(s);
        target.Time = target.PrevTime = 0f;
        target.Weight = target.TargetWeight = 1f;
        target.FadeRate = 0f;
        target.IsPlaying = true;
        return true;
    }

    /// <summary>
    /// Fades the named clip in over <paramref name="fadeLength"/> seconds (from its start unless it already plays)
    /// while every other playing clip fades out and stops.
    /// </summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var target = FindOrWarn(name);
        if (target is null) return false;
        if (fadeLength <= 0f) return Play(name);
        float rate = 1f / fadeLength;
        foreach (var s in _states)
        {
            if (s == target || !s.IsPlaying) continue;
            s.TargetWeight = 0f;
            s.FadeRate = rate;
        }
        if (!target.IsPlaying)
        {
            target.Time = target.PrevTime = 0f;
            target.Weight = 0f;
            target.IsPlaying = true;
        }
        target.TargetWeight = 1f;
        target.FadeRate = rate;
        return true;
    }

    public void Stop()
    {
        foreach (var s in _states) Halt(s);
    }

    public void Stop(string name)
    {
        var s = Find(name);
        if (s is not null) Halt(s);
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Animation.Register(this);
        if (PlayAutomatically && !_playback.AutoPlayed && Clip is not null)
        {
            _playback.AutoPlayed = true;
            Play();
        }
    }

    protected internal override void OnDisable() => Runtime.Current.Animation.Unregister(this);

    protected internal override void OnCopied()
    {
        _playback.Mixer = null;
        foreach (var s in _states) Halt(s);
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (_states.Count == 0) return;
        _playback.Mixer ??= new PoseMixer(Transform);
        float delta = deltaTime * Speed;
        _playback.PendingEvents.Clear();
        _playback.Mixer.BeginFrame();
        _playback.Mixer.BeginLayer();
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.IsPlaying) continue;
            var clip = s.Clip;
            s.PrevTime = s.Time;
            s.Time += delta;
            if (s.FadeRate > 0f)
            {
                s.Weight = GameMath.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * MathF.Abs(delta));
                if (s.Weight == s.TargetWeight) s.FadeRate = 0f;
            }
            if (s.Time > s.PrevTime) Animator.CollectClipEvents(clip, s.PrevTime, s.Time, _playback.PendingEvents);
            var binding = _playback.Mixer.Bind(clip);
            _playback.Mixer.Add(binding, s.Time, s.Weight);
            if (s.TargetWeight <= 0f && s.Weight <= 0f) s.IsPlaying = false;
            else if (!clip.IsLooping && s.Time >= clip.Length) s.IsPlaying = false;
        }
        _playback.Mixer.EndLayer(1f, isBase: false, fillWithRest: false);
        _playback.Mixer.Apply(onlyWeighted: true);
        for (int i = 0; i < _playback.PendingEvents.Count && !IsDestroyed; i++)
            AnimationEventDispatcher.Dispatch(this, _playback.PendingEvents[i].Event, _playback.PendingEvents[i].Clip, ref _playback.WarnedEvents);
        _playback.PendingEvents.Clear();
    }

    private static void Halt(LegacyClipState s)
    {
        s.IsPlaying = false;
        s.Weight = s.TargetWeight = 0f;
        s.FadeRate = 0f;
    }

    private LegacyClipState? Find(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    private LegacyClipState? FindOrWarn(string name)
    {
        var s = Find(name);
        if (s is null)
        {
            _playback.WarnedNames ??= new HashSet<string>(StringComparer.Ordinal);
            if (_playback.WarnedNames.Add(name)) Log.Warning($"Animation on {Name}: no clip named \"{name}\".");
        }
        return s;
    }
}
