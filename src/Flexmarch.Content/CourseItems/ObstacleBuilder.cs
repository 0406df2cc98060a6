using Flexmarch.Content.Course;
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// The course's small obstacles in the gym's own materials, every size of each in one place: padded plyo boxes
/// that knock the runner back, black-and-red striped deadly boxes with a danger sign, low hurdles to trip on, pits
/// with their fall zone, a heavy bag swinging on its frame, a trampoline whose cloth dips and springs back, and a
/// treadmill whose belt scrolls against the runner.
/// </summary>
public static class ObstacleBuilder
{
    public static readonly Vector3 BlockSize = new(1.2f, 1.2f, 0.9f);
    public const float HurdleHeight = 0.28f;
    public const float PitDepth = 6f;
    public const float BagPivotHeight = 4.4f;
    public const float TrampolineRadius = 1.1f;
    public static readonly Vector2 BeltSize = new(2.6f, 4f);

    private static readonly Color Pad = Hex("#2563eb");
    private static readonly Color PadTop = Hex("#facc15");
    private static readonly Color Danger = Hex("#b91c1c");
    private static readonly Color Night = Hex("#111827");
    private static readonly Color Steel = Hex("#9ca3af");

    /// <summary>A padded plyo box on the track; head on, it knocks the runner back (or, when deadly, kills him once).</summary>
    public static GameObject Block(Transform parent, Vector3 at, bool deadly)
    {
        var go = new GameObject(deadly ? "Deadly Block" : "Block", parent);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = BlockSize;
        box.Center = new Vector3(0f, BlockSize.Y / 2f, 0f);
        go.AddComponent<Obstacle>().fallToDeath = deadly;
        var c = new MeshComposer();
        if (deadly)
        {
            // Black and red bands, a spiked top and a sign: it reads as deadly from far down the track.
            int bands = 6;
            for (int i = 0; i < bands; i++)
                c.Block(0f, i * BlockSize.Y / bands, 0f, new Vector3(BlockSize.X, BlockSize.Y / bands, BlockSize.Z), i % 2 == 0 ? Danger : Night);
            for (int i = 0; i < 4; i++)
                c.Add(Primitives.Cone(0.1f, 0.3f, 8), new Vector3(-0.45f + i * 0.3f, BlockSize.Y + 0.15f, 0f), Steel);
            c.Box(new Vector3(0f, BlockSize.Y + 0.75f, -0.02f), new Vector3(0.9f, 0.42f, 0.06f), Hex("#fde047"));
        }
        else
        {
            c.Add(Primitives.RoundedBox(BlockSize - new Vector3(0f, 0.12f, 0f), 0.08f, 2), new Vector3(0f, (BlockSize.Y - 0.12f) / 2f, 0f), Pad);
            c.Add(Primitives.RoundedBox(new Vector3(BlockSize.X, 0.14f, BlockSize.Z), 0.05f, 2), new Vector3(0f, BlockSize.Y - 0.07f, 0f), PadTop);
            c.Box(new Vector3(0f, 0.6f, -BlockSize.Z / 2f - 0.005f), new Vector3(0.7f, 0.12f, 0.01f), Color.White);
        }
        SegmentBuilder.AddMesh(go, c.Build(go.Name));
        if (deadly) Label("DANGER", Danger, 0.3f, go.Transform, new Vector3(0f, BlockSize.Y + 0.75f, -0.06f));
        return go;
    }

    /// <summary>A low hurdle across <paramref name="width"/> of the track; running into it trips the runner forwards.</summary>
    public static GameObject Hurdle(Transform parent, Vector3 at, float width, bool deadly)
    {
        width = width > 0f ? width : 2.4f;
        var go = new GameObject(deadly ? "Deadly Hurdle" : "Hurdle", parent);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, HurdleHeight, 0.16f);
        box.Center = new Vector3(0f, HurdleHeight / 2f, 0f);
        go.AddComponent<StumbleObjects>().fallToDeath = deadly;
        var c = new MeshComposer();
        for (int s = -1; s <= 1; s += 2) c.Block(s * (width / 2f - 0.05f), 0f, 0f, new Vector3(0.1f, HurdleHeight, 0.3f), Night);
        int stripes = Math.Max(2, (int)MathF.Round(width / 0.4f));
        for (int i = 0; i < stripes; i++)
            c.Block(-width / 2f + (i + 0.5f) * width / stripes, HurdleHeight - 0.12f, 0f, new Vector3(width / stripes, 0.12f, 0.1f),
                i % 2 == 0 ? (deadly ? Danger : Hex("#f97316")) : Color.White);
        SegmentBuilder.AddMesh(go, c.Build(go.Name));
        return go;
    }

    /// <summary>
    /// A pit in the track, <paramref name="width"/> by <paramref name="length"/> from its near edge: a dark shaft
    /// with a striped rim and a fall zone inside. The segment's floor is cut open under it
    /// (<see cref="FloorCutter"/>), so the runner drops in.
    /// </summary>
    public static GameObject Pit(Transform parent, Vector3 at, float width, float length)
    {
        var go = new GameObject("Pit", parent);
        go.Transform.LocalPosition = at;
        var zone = new GameObject("Fall Zone", go.Transform);
        Trigger(zone, new Vector3(width - 0.2f, 1.6f, length - 0.2f), new Vector3(0f, -1.3f, length / 2f));
        zone.AddComponent<FallArea>();
        var c = new MeshComposer();
        // The shaft: dark walls fading to black at the bottom, with its mouth just above the floor's tiles.
        c.Box(new Vector3(0f, 0.018f, length / 2f), new Vector3(width, 0.012f, length), Hex("#030712"));
        for (int s = -1; s <= 1; s += 2)
        {
            c.Box(new Vector3(s * (width / 2f + 0.06f), 0.025f, length / 2f), new Vector3(0.12f, 0.05f, length + 0.24f), s < 0 ? PadTop : Night);
            c.Box(new Vector3(0f, 0.025f, s < 0 ? -0.06f : length + 0.06f), new Vector3(width + 0.24f, 0.05f, 0.12f), PadTop);
        }
        var mesh = SegmentBuilder.CreateMeshObject("Shaft", c.Build("Pit"), go.Transform);
        mesh.GetComponent<MeshRenderer>()!.CastShadows = false;
        return go;
    }

    /// <summary>
    /// A heavy bag hanging from a frame across the track, swinging on its pivot (<paramref name="amplitude"/> degrees,
    /// <paramref name="frequency"/> radians per second). The bag is solid and knocks back a runner who meets it head on.
    /// </summary>
    public static GameObject PunchingBag(Transform parent, Vector3 at, float amplitude, float frequency)
    {
        var go = new GameObject("Swinging Bag", parent);
        go.Transform.LocalPosition = at;
        var frame = new MeshComposer();
        for (int s = -1; s <= 1; s += 2) frame.Block(s * 3.3f, -0.4f, 0f, new Vector3(0.16f, BagPivotHeight + 0.55f, 0.16f), Night);
        frame.Block(0f, BagPivotHeight, 0f, new Vector3(6.8f, 0.16f, 0.16f), Night);
        frame.Box(new Vector3(0f, BagPivotHeight + 0.4f, 0f), new Vector3(2.2f, 0.6f, 0.06f), PadTop);
        SegmentBuilder.CreateMeshObject("Frame", frame.Build("Bag Frame"), go.Transform);
        Label("SWING!", Night, 0.35f, go.Transform, new Vector3(0f, BagPivotHeight + 0.4f, -0.05f));

        var pivot = new GameObject("Pivot", go.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, BagPivotHeight, 0f);
        var swing = pivot.AddComponent<PendulumMotion>();
        swing.amplitude = amplitude;
        swing.frequency = frequency;
        swing.swingAxis = Vector3.UnitZ;
        var bag = new GameObject("Bag", pivot.Transform);
        bag.Transform.LocalPosition = new Vector3(0f, -3.1f, 0f);
        var c = new MeshComposer();
        c.Cylinder(new Vector3(0f, 1.8f, 0f), 0.015f, 1.4f, Steel);
        c.Capsule(new Vector3(0f, 0.55f, 0f), 0.34f, 1.6f, Danger);
        c.Cylinder(new Vector3(0f, 0.55f, 0f), 0.345f, 0.2f, Color.White);
        c.Cylinder(new Vector3(0f, 1.2f, 0f), 0.35f, 0.06f, Night);
        SegmentBuilder.AddMesh(bag, c.Build("Heavy Bag"));
        var capsule = bag.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.34f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0f, 0.55f, 0f);
        // Moved by its pivot, it pushes what it swings into instead of passing through it.
        bag.AddComponent<Rigidbody>().IsKinematic = true;
        bag.AddComponent<Obstacle>();
        return go;
    }

    /// <summary>A round trampoline; its cloth is a skinned disc whose blend shape 0 (at 100) pulls it taut.</summary>
    public static GameObject Trampoline(Transform parent, Vector3 at)
    {
        var go = new GameObject("Trampoline", parent);
        go.Transform.LocalPosition = at;
        Trigger(go, new Vector3(TrampolineRadius * 1.6f, 1f, TrampolineRadius * 1.2f), new Vector3(0f, 0.5f, 0f));
        var frame = new MeshComposer();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            frame.Block(MathF.Cos(a) * TrampolineRadius, 0f, MathF.Sin(a) * TrampolineRadius, new Vector3(0.08f, 0.32f, 0.08f), Night);
        }
        frame.Add(Primitives.Frustum("Rim", TrampolineRadius + 0.08f, TrampolineRadius + 0.08f, 0.1f, 24), new Vector3(0f, 0.33f, 0f), Hex("#22c55e"));
        SegmentBuilder.CreateMeshObject("Frame", frame.Build("Trampoline Frame"), go.Transform);
        var cloth = new GameObject("Cloth", go.Transform);
        cloth.Transform.LocalPosition = new Vector3(0f, 0.39f, 0f);
        var skinned = cloth.AddComponent<SkinnedMeshRenderer>();
        (skinned.SharedMesh, skinned.Skin) = ClothMesh();
        skinned.SharedMaterial = new Material("Trampoline Cloth", Color.White);
        skinned.SetBlendShapeWeight(0, 100f);
        go.AddComponent<Game.Trampoline>().trampolineBlendshape = skinned;
        return go;
    }

    /// <summary>The cloth as rings of vertices: at rest (weight 0) sagging to its centre, blend shape 0 lifting it flat.</summary>
    private static (Mesh, MeshSkin) ClothMesh()
    {
        const int rings = 6, spokes = 20;
        const float sag = 0.32f;
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var lift = new List<Vector3>();
        var indices = new List<int>();
        vertices.Add(new Vector3(0f, -sag, 0f));
        colors.Add(Night);
        lift.Add(new Vector3(0f, sag, 0f));
        for (int r = 1; r <= rings; r++)
        {
            float f = (float)r / rings;
            float drop = sag * (1f - f * f);
            for (int s = 0; s < spokes; s++)
            {
                float a = s * MathF.Tau / spokes;
                vertices.Add(new Vector3(MathF.Cos(a) * TrampolineRadius * f, -drop, MathF.Sin(a) * TrampolineRadius * f));
                lift.Add(new Vector3(0f, drop, 0f));
                colors.Add(r == rings ? Hex("#1e3a8a") : (r % 2 == 0 ? Night : Hex("#1f2937")));
            }
        }
        for (int s = 0; s < spokes; s++) indices.AddRange([0, 1 + (s + 1) % spokes, 1 + s]);
        for (int r = 1; r < rings; r++)
        {
            int inner = 1 + (r - 1) * spokes, outer = 1 + r * spokes;
            for (int s = 0; s < spokes; s++)
            {
                int n = (s + 1) % spokes;
                indices.AddRange([inner + s, inner + n, outer + s, inner + n, outer + n, outer + s]);
            }
        }
        var normals = new Vector3[vertices.Count];
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new Mesh("Trampoline Cloth")
        {
            Vertices = [.. vertices],
            Normals = normals,
            UV = new Vector2[vertices.Count],
            Colors = [.. colors],
            Indices = [.. indices],
        };
        var skin = new MeshSkin();
        skin.AddBlendShape(new BlendShape("Taut", [.. lift]));
        return (mesh, skin);
    }

    /// <summary>
    /// A treadmill across the track, turned to face the runner so its push holds him back; its belt wears a striped
    /// texture of its own that scrolls.
    /// </summary>
    public static GameObject Treadmill(Transform parent, Vector3 at, float slowDown)
    {
        var go = new GameObject("Treadmill", parent);
        go.Transform.LocalPosition = at + new Vector3(0f, 0f, BeltSize.Y / 2f);
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Trigger(go, new Vector3(BeltSize.X, 1.2f, BeltSize.Y), new Vector3(0f, 0.6f, 0f));
        var deck = new MeshComposer();
        for (int s = -1; s <= 1; s += 2)
        {
            deck.Block(s * (BeltSize.X / 2f + 0.1f), 0f, 0f, new Vector3(0.2f, 0.12f, BeltSize.Y + 0.3f), Steel);
            deck.Block(s * (BeltSize.X / 2f + 0.1f), 0f, -BeltSize.Y / 2f - 0.1f, new Vector3(0.1f, 1.2f, 0.1f), Night);
        }
        deck.Block(0f, 1.15f, -BeltSize.Y / 2f - 0.1f, new Vector3(BeltSize.X + 0.3f, 0.1f, 0.1f), Night);
        deck.Box(new Vector3(0f, 1.5f, -BeltSize.Y / 2f - 0.1f), new Vector3(0.9f, 0.5f, 0.12f), Hex("#0f172a"));
        SegmentBuilder.CreateMeshObject("Deck", deck.Build("Treadmill Deck"), go.Transform);
        Label("SLOW", Hex("#22d3ee"), 0.3f, go.Transform, new Vector3(0f, 1.5f, -BeltSize.Y / 2f - 0.17f))
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var belt = Part("Belt", Primitives.Plane(BeltSize), Color.White, go.Transform, new Vector3(0f, 0.02f, 0f));
        var material = new Material("Treadmill Belt", Color.White) { MainTexture = BeltTexture(), MainTextureScale = new Vector2(1f, 4f) };
        var renderer = belt.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        var treadmill = go.AddComponent<Treadmill>();
        treadmill.slowDownForce = slowDown > 0f ? slowDown : 3f;
        treadmill.targetRenderer = renderer;
        return go;
    }

    private static readonly Lazy<Texture> Belt = new(BuildBeltTexture);

    private static Texture BeltTexture() => Belt.Value;

    /// <summary>Dark rubber with light cross ribs, so its travel shows.</summary>
    private static Texture BuildBeltTexture()
    {
        const int w = 8, h = 32;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool rib = y % 16 < 3;
                byte v = rib ? (byte)200 : (byte)40;
                int i = (y * w + x) * 4;
                rgba[i] = v;
                rgba[i + 1] = rib ? (byte)210 : (byte)44;
                rgba[i + 2] = rib ? (byte)60 : (byte)52;
                rgba[i + 3] = 255;
            }
        return new Texture(w, h, rgba, "Treadmill Belt");
    }
}
