using Flexmarch.Engine;
using EngineMesh = Flexmarch.Engine.Mesh;
using EngineTexture = Flexmarch.Engine.Texture;

namespace Flexmarch.Desktop.Rendering;

/// <summary>
/// Soft dark blobs on the ground under everything that moves, so characters and props sit on the floor instead
/// of floating. Renderers are grouped by their nearest object with an <see cref="Animator"/> or a
/// <see cref="Rigidbody"/> (a skinned mesh without either is its own group); each group's world box is gathered
/// while the opaque pass draws, and a ray straight down from the bottom of the box finds the nearest top of a
/// still, opaque mesh (tested against the mesh's own box in its local space, so tilted floors work). The blob
/// fades and shrinks as the group rises, and is left out over holes. Group look-ups are cached per renderer and
/// re-checked a few at a time, so a body added later (a wall breaking into bricks) is picked up within a moment;
/// nothing is allocated per frame once every renderer has been seen.
/// </summary>
internal sealed class ContactShadows
{
    private const int ReclassifyPerFrame = 24;
    private const int PruneEveryFrames = 600;
    private const float Darkness = 0.5f;
    private const float FadeHeight = 2.5f;
    private const float RayStartAbove = 0.35f;
    private const float MaxDrop = 8f;
    private const float Spread = 1.3f;
    private const float LeanFactor = 0.3f;
    private const float MaxLean = 0.5f;
    private const int TextureSize = 64;

    private readonly Dictionary<Renderer, ShadowGroup?> _groupOf = new();
    private readonly Dictionary<GameObject, ShadowGroup> _groups = new();
    private readonly List<ShadowGroup> _active = new(64);
    private readonly List<ShadowReceiver> _receivers = new(256);
    private readonly ReceiverGrid _grid = new();
    private Matrix4x4[] _inverse = new Matrix4x4[256];
    private int[] _inverseFrame = new int[256];
    private readonly List<ShadowBlob> _blobs = new(64);
    private readonly List<Renderer> _deadRenderers = new();
    private readonly List<GameObject> _deadOwners = new();
    private int _frame;
    private int _cursor;

    public ContactShadows()
    {
        Quad = Primitives.Plane(Vector2.One);
        Texture = MakeFalloff();
    }

    /// <summary>A unit quad in x-z facing +y; each blob is this, scaled and placed.</summary>
    public EngineMesh Quad { get; }

    /// <summary>White with a radial alpha falloff, transparent at the edges.</summary>
    public EngineTexture Texture { get; }

    public int Count => _blobs.Count;

    public ShadowBlob this[int index] => _blobs[index];

    /// <summary>Starts a frame: forgets last frame's boxes and re-checks a few cached groupings.</summary>
    public void BeginFrame(List<Renderer> renderers)
    {
        _frame++;
        _active.Clear();
        _receivers.Clear();
        _grid.Clear();
        _blobs.Clear();
        int n = renderers.Count;
        if (n > 0)
        {
            for (int k = 0; k < Math.Min(ReclassifyPerFrame, n); k++)
            {
                _cursor = (_cursor + 1) % n;
                var r = renderers[_cursor];
                if (_groupOf.ContainsKey(r)) _groupOf[r] = Classify(r);
            }
        }
        if (_frame % PruneEveryFrames == 0) Prune();
    }

    /// <summary>The group whose shadow <paramref name="r"/> belongs to, or null for still scenery.</summary>
    public ShadowGroup? GroupOf(Renderer r)
    {
        if (!_groupOf.TryGetValue(r, out var g))
        {
            g = Classify(r);
            _groupOf.Add(r, g);
        }
        return g;
    }

    /// <summary>Records an opaque renderer about to be drawn: a caster widens its group's box, scenery may receive blobs.</summary>
    public void Note(Renderer r, ShadowGroup? group, in Matrix4x4 world, GpuMesh gpu, Vector3 min, Vector3 max)
    {
        if (group is null)
        {
            _grid.Add(_receivers.Count, min, max);
            _receivers.Add(new ShadowReceiver(world, gpu.BoundsMin, gpu.BoundsMax, min, max));
            return;
        }
        if (!r.CastShadows) return;
        if (group.Frame != _frame) _active.Add(group);
        group.Include(_frame, min, max);
    }

    /// <summary>
    /// Works out where this frame's blobs lie; <paramref name="eye"/> sets how far each is lifted off its floor, and
    /// each blob leans a little away from the sun (<paramref name="lightDir"/>, unit, pointing the way the light goes).
    /// </summary>
    public void Place(Vector3 eye, Vector3 lightDir)
    {
        var lean = new Vector3(lightDir.X, 0f, lightDir.Z) / Math.Max(-lightDir.Y, 0.5f);
        for (int i = 0; i < _active.Count; i++)
        {
            var g = _active[i];
            var centre = (g.Min + g.Max) * 0.5f;
            var origin = new Vector3(centre.X, g.Min.Y + RayStartAbove, centre.Z);
            if (!CastDown(origin, out float distance, out var normal)) continue;
            if (normal.Y < 0.3f) continue;

            float height = Math.Max(0f, distance - RayStartAbove);
            float s = Math.Clamp(height / FadeHeight, 0f, 1f);
            float alpha = Darkness * (1f - s) * (1f - s);
            if (alpha < 0.01f) continue;

            float ex = (g.Max.X - g.Min.X) * 0.5f;
            float ez = (g.Max.Z - g.Min.Z) * 0.5f;
            // Keep the ellipse from getting needle-thin: a flat, long prop still darkens a little around its sides.
            float big = Math.Max(Math.Max(ex, ez), 0.1f);
            float grow = Spread * (1f - 0.35f * s);
            float rx = Math.Max(ex, 0.55f * big) * grow;
            float rz = Math.Max(ez, 0.55f * big) * grow;

            float halfHeight = (g.Max.Y - g.Min.Y) * 0.5f;
            var shift = lean * Math.Min(halfHeight * LeanFactor, MaxLean);
            var hit = origin - Vector3.UnitY * distance + shift - normal * Vector3.Dot(shift, normal);
            float lift = 0.012f + 0.0015f * Vector3.Distance(eye, hit);
            var tilt = normal.Y > 0.9999f
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal)), MathF.Acos(Math.Clamp(normal.Y, -1f, 1f)));
            var m = Matrix4x4.CreateScale(rx * 2f, 1f, rz * 2f) * Matrix4x4.CreateFromQuaternion(tilt)
                * Matrix4x4.CreateTranslation(hit + normal * lift);
            _blobs.Add(new ShadowBlob(m, alpha));
        }
    }

    // Nearest receiver top straight below origin, within reach; origins inside a receiver ignore it. Only the
    // receivers filed near the origin (and the few very long ones) are tested.
    private bool CastDown(Vector3 origin, out float distance, out Vector3 normal)
    {
        distance = MaxDrop + RayStartAbove;
        normal = Vector3.UnitY;
        bool found = TestAll(_grid.Near(origin.X, origin.Z), origin, ref distance, ref normal);
        found |= TestAll(_grid.Wide, origin, ref distance, ref normal);
        return found;
    }

    private bool TestAll(List<int> candidates, Vector3 origin, ref float distance, ref Vector3 normal)
    {
        bool found = false;
        float low = origin.Y - MaxDrop - RayStartAbove;
        for (int k = 0; k < candidates.Count; k++)
        {
            int i = candidates[k];
            var rc = _receivers[i];
            if (origin.X < rc.WorldMin.X || origin.X > rc.WorldMax.X || origin.Z < rc.WorldMin.Z || origin.Z > rc.WorldMax.Z) continue;
            if (rc.WorldMin.Y > origin.Y || rc.WorldMax.Y < low) continue;
            if (!Inverse(i, rc.World, out var inv)) continue;
            var o = Vector3.Transform(origin, inv);
            var d = Vector3.TransformNormal(-Vector3.UnitY, inv);
            if (!EnterBox(o, d, rc.LocalMin, rc.LocalMax, out float t, out int axis, out float sign)) continue;
            if (t >= distance) continue;
            distance = t;
            // Normals go through the inverse transpose: n'_j = sum_i n_i inv[j][i].
            var n = axis switch
            {
                0 => new Vector3(inv.M11, inv.M21, inv.M31),
                1 => new Vector3(inv.M12, inv.M22, inv.M32),
                _ => new Vector3(inv.M13, inv.M23, inv.M33),
            } * sign;
            normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            found = true;
        }
        return found;
    }

    // A receiver's inverse placement, worked out the first time a caster needs it this frame.
    private bool Inverse(int i, in Matrix4x4 world, out Matrix4x4 inverse)
    {
        if (_inverse.Length <= i)
        {
            int size = Math.Max(_inverse.Length * 2, i + 1);
            Array.Resize(ref _inverse, size);
            Array.Resize(ref _inverseFrame, size);
        }
        if (_inverseFrame[i] != _frame)
        {
            // A placement that cannot be inverted is marked with a negative frame and skipped.
            _inverseFrame[i] = Matrix4x4.Invert(world, out _inverse[i]) ? _frame : -_frame;
        }
        inverse = _inverse[i];
        return _inverseFrame[i] == _frame;
    }

    // Slab test; t is in the ray's own parameter, which an affine change of space keeps.
    private static bool EnterBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float tEnter, out int axis, out float sign)
    {
        tEnter = float.NegativeInfinity;
        float tExit = float.PositiveInfinity;
        axis = 1;
        sign = 1f;
        for (int a = 0; a < 3; a++)
        {
            float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z;
            float da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            float lo = a == 0 ? min.X : a == 1 ? min.Y : min.Z;
            float hi = a == 0 ? max.X : a == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-7f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da;
            float t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter)
            {
                tEnter = t1;
                axis = a;
                sign = da < 0f ? 1f : -1f;
            }
            tExit = Math.Min(tExit, t2);
        }
        return tEnter >= 0f && tEnter <= tExit;
    }

    private ShadowGroup? Classify(Renderer r)
    {
        for (var t = r.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<Animator>() is not null) return GroupFor(go, character: true);
            if (go.GetComponent<Rigidbody>() is not null) return GroupFor(go, character: false);
        }
        return r is SkinnedMeshRenderer ? GroupFor(r.GameObject, character: true) : null;
    }

    private ShadowGroup GroupFor(GameObject owner, bool character)
    {
        if (_groups.TryGetValue(owner, out var g) && g.IsCharacter == character) return g;
        g = new ShadowGroup(owner, character);
        _groups[owner] = g;
        return g;
    }

    private void Prune()
    {
        _deadRenderers.Clear();
        foreach (var pair in _groupOf)
            if (!EngineObject.IsAlive(pair.Key)) _deadRenderers.Add(pair.Key);
        foreach (var r in _deadRenderers) _groupOf.Remove(r);
        _deadOwners.Clear();
        foreach (var pair in _groups)
            if (!EngineObject.IsAlive(pair.Key)) _deadOwners.Add(pair.Key);
        foreach (var go in _deadOwners) _groups.Remove(go);
    }

    private static EngineTexture MakeFalloff()
    {
        var px = new byte[TextureSize * TextureSize * 4];
        float half = TextureSize * 0.5f;
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                float dx = (x + 0.5f - half) / half;
                float dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Dense core, long soft edge, exactly clear from the rim outward (the texture repeats).
                float k = Math.Clamp(1f - r, 0f, 1f);
                float a = k * k * (3f - 2f * k);
                int i = (y * TextureSize + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255f + 0.5f);
            }
        }
        return new EngineTexture(TextureSize, TextureSize, px, "ContactShadow");
    }
}
