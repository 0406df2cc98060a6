/*
 * Turns the tracks of playing clips into one local pose for the bones under a root, held in
 * parallel arrays in which each bound bone owns one slot. Bind clips before BeginFrame, because a
 * slot added later holds zeros in the pose arrays until the next reset to rest. A frame then runs
 * BeginFrame, for each layer BeginLayer, Add per clip and EndLayer, and finally Apply. Add only
 * gathers weighted sums, EndLayer folds them into the pose, and only Apply touches the bones.
 * AddRootMotion gathers the root track's travel separately in RootDelta, which Apply does not use.
 */
namespace Flexmarch.Engine;

/// <summary>
/// Blends weighted clip samples into the local poses of a bone hierarchy and writes them to the bones. Bones are
/// bound once per clip; the arrays grow while binding and never during play, so a frame allocates nothing.
/// </summary>
internal sealed class PoseMixer
{
    /// <summary>
    /// Flags combined per slot in _channels: a bone with animated position and scale holds 1 + 4 =
    /// 5.
    /// </summary>
    private const byte PositionBit = 1, RotationBit = 2, ScaleBit = 4;

    private readonly Transform _root;
    private readonly Dictionary<Transform, int> _slotOf = new();
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private readonly List<Transform> _slots = new();
    private Vector3[] _restPos = Array.Empty<Vector3>();
    private Quaternion[] _restRot = Array.Empty<Quaternion>();
    private Vector3[] _restScale = Array.Empty<Vector3>();
    private byte[] _channels = Array.Empty<byte>();
    private Vector3[] _pos = Array.Empty<Vector3>();
    private Quaternion[] _rot = Array.Empty<Quaternion>();
    private Vector3[] _scale = Array.Empty<Vector3>();
    /// <summary>
    /// The layer's running sums of sample times weight; the _w arrays hold the matching weight
    /// totals, one per channel because a clip may animate a bone's rotation but not its position.
    /// </summary>
    private Vector3[] _accPos = Array.Empty<Vector3>();
    private Quaternion[] _accRot = Array.Empty<Quaternion>();
    private Vector3[] _accScale = Array.Empty<Vector3>();
    private float[] _wPos = Array.Empty<float>();
    private float[] _wRot = Array.Empty<float>();
    private float[] _wScale = Array.Empty<float>();
    /// <summary>
    /// Used as a flag, not a sum: EndLayer sets it to 1 once a layer has weighted the slot, and
    /// Apply compares it with 0.
    /// </summary>
    private float[] _frameWeight = Array.Empty<float>();

    public PoseMixer(Transform root) => _root = root;

    /// <summary>Root-motion translation gathered this frame, in the animated object's local axes.</summary>
    public Vector3 RootDelta { get; private set; }

    /// <summary>Forgets clip bindings and animated channels (a new controller); bones keep their rest poses.</summary>
    public void ClearBindings()
    {
        // The slots stay, so binding the next controller's clips reuses the stored rest poses
        // rather than capturing whatever pose the bones are in by then.
        _bindings.Clear();
        Array.Clear(_channels);
    }

    /// <summary>
    /// Maps each track to a slot by index, so Slots[i] belongs to Tracks[i], and caches the result
    /// per clip. The order of the clip's tracks must therefore not change once it is bound.
    /// </summary>
    public ClipBinding Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var existing)) return existing;
        var tracks = clip.Tracks;
        var slots = new int[tracks.Count];
        int rootTrack = -1;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            // An empty path marks the root track, which feeds AddRootMotion instead of a bone. If
            // a clip has several, the last one is used.
            if (track.Path.Length == 0)
            {
                slots[i] = ClipBinding.Root;
                rootTrack = i;
                continue;
            }
            var bone = Resolve(track.Path);
            if (bone is null) { slots[i] = ClipBinding.Unbound; continue; }
            int slot = SlotFor(bone);
            slots[i] = slot;
            // Bits gather over all bound clips, so a channel that only an idle clip animates is
            // still written by Apply and can return to rest.
            if (track.Position is not null) _channels[slot] |= PositionBit;
            if (track.Rotation is not null) _channels[slot] |= RotationBit;
            if (track.Scale is not null) _channels[slot] |= ScaleBit;
        }
        var binding = new ClipBinding(clip, slots, rootTrack);
        _bindings[clip] = binding;
        return binding;
    }

    /// <summary>
    /// Tries the full path first, then only its last segment: "Hips/Arm/Hand" falls back to a deep
    /// search for "Hand". On null, Bind leaves the track unbound.
    /// </summary>
    private Transform? Resolve(string path)
    {
        var found = _root.Find(path);
        if (found is not null) return found;
        int slash = path.LastIndexOf('/');
        return _root.FindDeep(slash >= 0 ? path[(slash + 1)..] : path);
    }

    private int SlotFor(Transform bone)
    {
        if (_slotOf.TryGetValue(bone, out int slot)) return slot;
        slot = _slots.Count;
        _slots.Add(bone);
        _slotOf[bone] = slot;
        int n = _slots.Count;
        // Every per-slot array must grow here together, since the frame methods index them all up
        // to the slot count.
        Array.Resize(ref _restPos, n);
        Array.Resize(ref _restRot, n);
        Array.Resize(ref _restScale, n);
        Array.Resize(ref _channels, n);
        Array.Resize(ref _pos, n);
        Array.Resize(ref _rot, n);
        Array.Resize(ref _scale, n);
        Array.Resize(ref _accPos, n);
        Array.Resize(ref _accRot, n);
        Array.Resize(ref _accScale, n);
        Array.Resize(ref _wPos, n);
        Array.Resize(ref _wRot, n);
        Array.Resize(ref _wScale, n);
        Array.Resize(ref _frameWeight, n);
        // The pose a bone has when first bound is its rest pose: what clips that leave it alone blend towards.
        _restPos[slot] = bone.LocalPosition;
        _restRot[slot] = bone.LocalRotation;
        _restScale[slot] = bone.LocalScale;
        return slot;
    }

    /// <summary>Starts a frame: every bone at its rest pose, no root motion.</summary>
    public void BeginFrame()
    {
        int n = _slots.Count;
        Array.Copy(_restPos, _pos, n);
        Array.Copy(_restRot, _rot, n);
        Array.Copy(_restScale, _scale, n);
        Array.Clear(_frameWeight, 0, n);
        RootDelta = Vector3.Zero;
    }

    /// <summary>
    /// Resets only the sums; the pose built by lower layers and _frameWeight carry on through the
    /// frame.
    /// </summary>
    public void BeginLayer()
    {
        int n = _slots.Count;
        Array.Clear(_accPos, 0, n);
        Array.Clear(_accRot, 0, n);
        Array.Clear(_accScale, 0, n);
        Array.Clear(_wPos, 0, n);
        Array.Clear(_wRot, 0, n);
        Array.Clear(_wScale, 0, n);
    }

    /// <summary>Adds <paramref name="clip"/> sampled at <paramref name="time"/> seconds (wrapped or held by its loop flag).</summary>
    public void Add(ClipBinding binding, float time, float weight)
    {
        if (weight <= 0f) return;
        var clip = binding.Clip;
        float t = WrapTime(clip, time);
        var tracks = clip.Tracks;
        var slots = binding.Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            int s = slots[i];
            if (s < 0) continue;
            var track = tracks[i];
            if (track.Position is { } p)
            {
                _accPos[s] += p.Evaluate(t) * weight;
                _wPos[s] += weight;
            }
            if (track.Rotation is { } r)
            {
                var q = r.Evaluate(t);
                // q and -q are the same rotation, but summed at equal weight they cancel to zero.
                // Flipping each sample to the rest rotation's side keeps the sum usable.
                if (Quaternion.Dot(q, _restRot[s]) < 0f) q = -q;
                _accRot[s] += q * weight;
                _wRot[s] += weight;
            }
            if (track.Scale is { } sc)
            {
                _accScale[s] += sc.Evaluate(t) * weight;
                _wScale[s] += weight;
            }
        }
    }

    /// <summary>Adds the root track's movement between two unwrapped clip times, weighted.</summary>
    public void AddRootMotion(ClipBinding binding, float from, float to, float weight)
    {
        if (binding.RootTrack < 0 || weight <= 0f || to == from) return;
        var curve = binding.Clip.Tracks[binding.RootTrack].Position;
        if (curve is null) return;
        var clip = binding.Clip;
        float len = clip.Length;
        Vector3 delta;
        if (!clip.IsLooping || len <= 0f)
        {
            delta = curve.Evaluate(Math.Clamp(to, 0f, len)) - curve.Evaluate(Math.Clamp(from, 0f, len));
        }
        else
        {
            // Floor rather than truncation keeps cycle numbers right for negative times. With
            // length 2, from 1.5 to 4.5 gives ka = 0 and kb = 2: the last 0.5 s of one cycle, one
            // whole cycle, then the first 0.5 s of another. Playing backwards, the cycle factor
            // turns negative and the same sum holds.
            float ka = MathF.Floor(from / len), kb = MathF.Floor(to / len);
            var a = curve.Evaluate(from - ka * len);
            var b = curve.Evaluate(to - kb * len);
            if (ka == kb) delta = b - a;
            else
            {
                var start = curve.Evaluate(0f);
                var end = curve.Evaluate(len);
                delta = (end - a) + (kb - ka - 1f) * (end - start) + (b - start);
            }
        }
        RootDelta += delta * weight;
    }

    /// <summary>
    /// Folds the layer into the pose. The base layer fills what its clips leave unweighted with the rest pose;
    /// a higher layer replaces only the channels its clips animate, at <paramref name="layerWeight"/>.
    /// </summary>
    public void EndLayer(float layerWeight, bool isBase, bool fillWithRest)
    {
        int n = _slots.Count;
        for (int s = 0; s < n; s++)
        {
            float wp = _wPos[s], wr = _wRot[s], ws = _wScale[s];
            if (isBase && fillWithRest)
            {
                // Clips weighing 0.25 in total get 0.75 of the rest pose, making the sum whole.
                // Totals above 1 are divided out below instead; rotations only need normalising.
                if (wp < 1f) _accPos[s] += _restPos[s] * (1f - wp);
                if (wr < 1f) _accRot[s] += _restRot[s] * (1f - wr);
                if (ws < 1f) _accScale[s] += _restScale[s] * (1f - ws);
                if (wp > 0f || wr > 0f || ws > 0f) _frameWeight[s] = 1f;
                _pos[s] = wp > 0f ? _accPos[s] / MathF.Max(1f, wp) : _restPos[s];
                _rot[s] = wr > 0f ? Quaternion.Normalize(_accRot[s]) : _restRot[s];
                _scale[s] = ws > 0f ? _accScale[s] / MathF.Max(1f, ws) : _restScale[s];
                continue;
            }
            // Dividing by the total gives the clips' average, and a total under 1 weakens the
            // blend: layer weight 0.5 with clip weights of 0.6 moves the pose 0.3 of the way.
            float k = isBase ? 1f : layerWeight;
            if (wp > 0f) _pos[s] = Vector3.Lerp(_pos[s], _accPos[s] / wp, k * MathF.Min(1f, wp));
            if (wr > 0f) _rot[s] = Quaternion.Slerp(_rot[s], Quaternion.Normalize(_accRot[s]), k * MathF.Min(1f, wr));
            if (ws > 0f) _scale[s] = Vector3.Lerp(_scale[s], _accScale[s] / ws, k * MathF.Min(1f, ws));
            if (wp > 0f || wr > 0f || ws > 0f) _frameWeight[s] = 1f;
        }
    }

    /// <summary>Writes the pose to the bones: every animated channel, or with <paramref name="onlyWeighted"/> only bones some clip touched this frame.</summary>
    public void Apply(bool onlyWeighted)
    {
        int n = _slots.Count;
        for (int s = 0; s < n; s++)
        {
            byte ch = _channels[s];
            if (ch == 0 || (onlyWeighted && _frameWeight[s] <= 0f)) continue;
            var bone = _slots[s];
            if (bone.IsDestroyed) continue;
            if ((ch & PositionBit) != 0 && (ch & RotationBit) != 0)
            {
                // Comparing first avoids writing to a bone that already holds the pose.
                if (bone.LocalPosition != _pos[s] || bone.LocalRotation != _rot[s]) bone.SetLocalPositionAndRotation(_pos[s], _rot[s]);
            }
            else if ((ch & PositionBit) != 0)
            {
                if (bone.LocalPosition != _pos[s]) bone.LocalPosition = _pos[s];
            }
            else if ((ch & RotationBit) != 0)
            {
                if (bone.LocalRotation != _rot[s]) bone.LocalRotation = _rot[s];
            }
            if ((ch & ScaleBit) != 0 && bone.LocalScale != _scale[s]) bone.LocalScale = _scale[s];
        }
    }

    /// <summary>
    /// For a length of 2, a looping clip maps 5 to 1, 2 to 0 and -0.5 to 1.5, the remainder being
    /// negative there; a clip that does not loop holds 5 at 2. An empty clip gives 0, which also
    /// avoids a remainder by zero.
    /// </summary>
    public static float WrapTime(AnimationClip clip, float time)
    {
        float len = clip.Length;
        if (len <= 0f) return 0f;
        if (clip.IsLooping)
        {
            float t = time % len;
            return t < 0f ? t + len : t;
        }
        return Math.Clamp(time, 0f, len);
    }
}
