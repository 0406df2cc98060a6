namespace Flexmarch.Engine;

/// <summary>
/// Key-framed local position, rotation and scale per bone path, with a length, a loop flag and events. Author a
/// clip completely before it is played: animators bind its tracks to bones once.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, float length = -1f, bool isLooping = false)
    {
        Name = name;
        if (length >= 0f) _length = length;
        IsLooping = isLooping;
    }

    /// <summary>Seconds; set explicitly, or the time of the last key of any track.</summary>
    public float Length
    {
        get
        {
            if (_length.HasValue) return _length.Value;
            float max = 0f;
            foreach (var t in _tracks) max = MathF.Max(max, t.Duration);
            return max;
        }
        set => _length = MathF.Max(0f, value);
    }

    /// <summary>Looping clips wrap their time; others hold their last pose once played through.</summary>
    public bool IsLooping { get; set; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>The events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The track for <paramref name="path"/>, created when missing.</summary>
    public ClipTrack Track(string path)
    {
        foreach (var t in _tracks)
            if (t.Path == path) return t;
        var track = new ClipTrack(path);
        _tracks.Add(track);
        return track;
    }

    public AnimationClip SetPosition(string path, float time, Vector3 localPosition)
    {
        var track = Track(path);
        (track.Position ??= new Vector3Curve()).AddKey(time, localPosition);
        return this;
    }

    public AnimationClip SetRotation(string path, float time, Quaternion localRotation)
    {
        var track = Track(path);
        (track.Rotation ??= new QuaternionCurve()).AddKey(time, localRotation);
        return this;
    }

    /// <summary>A rotation key from Euler angles in degrees (about z, then x, then y).</summary>
    public AnimationClip SetRotation(string path, float time, Vector3 localEulerDegrees)
        => SetRotation(path, time, GameMath.Euler(localEulerDegrees));

    public AnimationClip SetScale(string path, float time, Vector3 localScale)
    {
        var track = Track(path);
        (track.Scale ??= new Vector3Curve()).AddKey(time, localScale);
        return this;
    }

    /// <summary>
    /// Adds an event calling <paramref name="functionName"/> on the animated object's components when playback
    /// passes <paramref name="time"/> seconds; <paramref name="argument"/> is passed to a one-parameter operation.
    /// </summary>
    public AnimationEvent AddEvent(float time, string functionName, object? argument = null)
    {
        var e = new AnimationEvent(time, functionName, argument);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, e);
        return e;
    }

    public override string ToString() => $"AnimationClip {Name} ({Length:0.###} s{(IsLooping ? ", looping" : "")})";
}
