/*
 * Composes the scenery meshes from simple shapes and keeps them for reuse. Build looks a kind and
 * theme up in the static cache, and on a miss Bake hands a fresh MeshComposer to that kind's own
 * method, which only appends shapes and touches no shared state. The fan comes in two meshes, the
 * stand through Build and the blades through FanBlades, and FanHub is what lines them up. When
 * changing a size, note that Block takes y at the foot of the shape, while Box, Sphere and the
 * cylinders take their centre.
 */
namespace Flexmarch.Content.Course;

/// <summary>
/// The gym equipment beside the track, each baked into one vertex-coloured mesh standing on y = 0 with its
/// front toward −x (the track, for a piece on the right; pieces on the left are turned round).
/// Every size of a piece is here.
/// </summary>
public static class GymProps
{
    /// <summary>
    /// Facet count handed to the plant's leaf spheres; raising it adds triangles to every baked
    /// plant.
    /// </summary>
    private const int LeafSegments = 10;

    /// <summary>
    /// These colours stay the same in every theme; whatever should follow a segment's look takes
    /// its colour from the SegmentTheme instead.
    /// </summary>
    private static readonly Color Black = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Steel = new(0.72f, 0.74f, 0.78f);
    private static readonly Color Rubber = new(0.18f, 0.18f, 0.2f);
    private static readonly Color Leaf = new(0.24f, 0.62f, 0.3f);
    private static readonly Color LeafLight = new(0.4f, 0.76f, 0.34f);
    private static readonly Color Soil = new(0.35f, 0.24f, 0.16f);
    private static readonly Color White = new(0.95f, 0.95f, 0.97f);

    /// <summary>The template name of a piece, as the segment content text writes it.</summary>
    public static string NameOf(PropKind kind) => kind switch
    {
        PropKind.DumbbellRack => "Dumbbell Rack",
        PropKind.PunchingBag => "Punching Bag",
        PropKind.BallRack => "Ball Rack",
        PropKind.WaterCooler => "Water Cooler",
        _ => kind.ToString(),
    };

    /// <summary>
    /// The theme is part of the key because its colours are baked into the vertices. Entries are
    /// never removed, and a returned mesh is shared, so changing one changes every copy. GetOrAdd
    /// may run Bake twice when two threads miss together, but both callers then receive the one
    /// mesh that was stored.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(PropKind, SegmentTheme), Mesh> Baked = new();

    /// <summary>The baked mesh of a piece in a segment's colours, made once and shared by every copy.</summary>
    public static Mesh Build(PropKind kind, SegmentTheme t) => Baked.GetOrAdd((kind, t), key => Bake(key.Item1, key.Item2));

    /// <summary>
    /// A new PropKind needs a case here: the switch has no default, so a kind without one adds no
    /// shapes and raises no error at this point.
    /// </summary>
    private static Mesh Bake(PropKind kind, SegmentTheme t)
    {
        var c = new MeshComposer();
        switch (kind)
        {
            case PropKind.DumbbellRack: DumbbellRack(c, t); break;
            case PropKind.Bench: Bench(c, t); break;
            case PropKind.Treadmill: Treadmill(c, t); break;
            case PropKind.Fan: FanStand(c, t); break;
            case PropKind.Plant: Plant(c, t); break;
            case PropKind.Banner: Banner(c, t); break;
            case PropKind.Kettlebells: Kettlebells(c, t); break;
            case PropKind.Bars: Bars(c, t); break;
            case PropKind.PunchingBag: PunchingBag(c, t); break;
            case PropKind.BallRack: BallRack(c, t); break;
            case PropKind.Lockers: Lockers(c, t); break;
            case PropKind.WaterCooler: WaterCooler(c, t); break;
        }
        return c.Build(NameOf(kind));
    }

    /// <summary>The fan's three blades, a part of their own so they can turn; centred on the hub, in the y-z plane.</summary>
    public static Mesh FanBlades(SegmentTheme t)
    {
        // Composed anew on each call, unlike Build, so a caller that wants one shared mesh has to
        // keep it.
        var c = new MeshComposer();
        for (int i = 0; i < 3; i++)
        {
            // Turns of 0, 120 and 240 degrees. The same rotation is applied to the blade's offset
            // and to its box, so each blade keeps pointing outward, reaching from 0.05 to 0.55
            // from the hub; the sphere of radius 0.08 covers the inner ends.
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * MathF.PI * 2f / 3f);
            c.Box(Vector3.Transform(new Vector3(0f, 0.3f, 0f), spin), new Vector3(0.03f, 0.5f, 0.16f), t.Accent, spin);
        }
        c.Sphere(Vector3.Zero, 0.08f, Steel);
        return c.Build("Fan Blades");
    }

    /// <summary>Where the fan's blades turn, in the piece's frame.</summary>
    public static readonly Vector3 FanHub = new(-0.2f, 1.55f, 0f);

    private static void DumbbellRack(MeshComposer c, SegmentTheme t)
    {
        for (int end = -1; end <= 1; end += 2)
            c.Block(0f, 0f, end * 1.0f, new Vector3(0.6f, 0.95f, 0.08f), t.Metal);
        c.Block(0f, 0.42f, 0f, new Vector3(0.6f, 0.06f, 2.08f), t.Metal);
        c.Block(0.12f, 0.85f, 0f, new Vector3(0.36f, 0.06f, 2.08f), t.Metal);
        for (int i = 0; i < 5; i++)
        {
            // Five dumbbells lie below at z -0.8 to 0.8, and four above at -0.6 to 0.6, over the
            // gaps between them.
            float z = -0.8f + i * 0.4f;
            float head = 0.07f + i * 0.012f;
            // The lower shelf's top is 0.42 + 0.06 = 0.48, and adding the head's radius rests each
            // dumbbell on it, though the radius grows from 0.07 to 0.118. The upper row does the
            // same from 0.91 with a constant 0.07.
            Dumbbell(c, new Vector3(-0.1f, 0.48f + head, z), head, i % 2 == 0 ? t.Accent : Black);
            if (i < 4) Dumbbell(c, new Vector3(0.12f, 0.91f + 0.07f, z + 0.2f), 0.07f, Black);
        }
    }

    /// <summary>
    /// The position is the handle's centre, so the caller adds the head's radius to the shelf
    /// height. The heads end at 0.19 from the centre, just past the handle's 0.17, and so hide its
    /// ends.
    /// </summary>
    private static void Dumbbell(MeshComposer c, Vector3 at, float head, Color color)
    {
        // Lying across the rack, handle along x.
        c.CylinderX(at, 0.025f, 0.34f, Steel);
        c.CylinderX(at + new Vector3(-0.15f, 0f, 0f), head, 0.08f, color);
        c.CylinderX(at + new Vector3(0.15f, 0f, 0f), head, 0.08f, color);
    }

    private static void Bench(MeshComposer c, SegmentTheme t)
    {
        c.Block(0f, 0f, -0.5f, new Vector3(0.4f, 0.4f, 0.08f), t.Metal);
        c.Block(0f, 0f, 0.5f, new Vector3(0.4f, 0.4f, 0.08f), t.Metal);
        // The rail spans 0.38 to 0.43 in height and so overlaps the tops of the 0.4 legs, leaving
        // no gap between them.
        c.Block(0f, 0.38f, 0f, new Vector3(0.1f, 0.05f, 1.1f), t.Metal);
        c.Add(Primitives.RoundedBox(new Vector3(0.42f, 0.12f, 1.3f), 0.05f, 2), new Vector3(0f, 0.48f, 0f), t.Pad);
    }

    private static void Treadmill(MeshComposer c, SegmentTheme t)
    {
        c.Block(0f, 0f, 0f, new Vector3(0.85f, 0.16f, 1.9f), Black);
        c.Block(0f, 0.16f, 0.05f, new Vector3(0.62f, 0.02f, 1.7f), Rubber);
        for (int side = -1; side <= 1; side += 2)
        {
            c.Cylinder(new Vector3(side * 0.38f, 0.72f, 0.85f), 0.035f, 1.1f, t.Metal);
            // The handrail runs from z 0.25 to 0.85, so its front end meets the upright.
            c.CylinderZ(new Vector3(side * 0.38f, 1.1f, 0.55f), 0.03f, 0.6f, t.Metal);
        }
        c.Box(new Vector3(0f, 1.3f, 0.85f), new Vector3(0.8f, 0.3f, 0.12f), t.Accent,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f));
        c.Box(new Vector3(0f, 1.31f, 0.8f), new Vector3(0.5f, 0.16f, 0.02f), new Color(0.2f, 0.8f, 0.95f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f));
    }

    private static void FanStand(MeshComposer c, SegmentTheme t)
    {
        c.Cylinder(new Vector3(0f, 0.03f, 0f), 0.32f, 0.06f, Black);
        // The post's top is 0.8 + 0.75 = 1.55, the height of FanHub; move the post and the motor
        // ball along with the hub.
        c.Cylinder(new Vector3(0f, 0.8f, 0f), 0.035f, 1.5f, t.Metal);
        c.Sphere(new Vector3(-0.05f, 1.55f, 0f), 0.14f, t.Metal);
        // The guard ring around the blades, as a few thin bars.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector3(0f, MathF.Cos(a), MathF.Sin(a));
            // Rotating by the same angle as the direction keeps the bar's 0.05 side radial and its
            // 0.34 side along the ring. At radius 0.42 an octagon's side is about 0.35, so eight
            // bars nearly close it.
            c.Box(FanHub + dir * 0.42f + new Vector3(-0.02f, 0f, 0f), new Vector3(0.03f, 0.05f, 0.34f), Steel,
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, a));
        }
    }

    private static void Plant(MeshComposer c, SegmentTheme t)
    {
        c.Frustum(new Vector3(0f, 0.28f, 0f), 0.22f, 0.32f, 0.56f, t.Accent);
        // The soil's top, at 0.565, stands just over the pot's rim at 0.56, so the disc stays
        // visible.
        c.Cylinder(new Vector3(0f, 0.55f, 0f), 0.29f, 0.03f, Soil);
        c.Cylinder(new Vector3(0f, 0.85f, 0f), 0.04f, 0.6f, Soil);
        // Overlapping leaf balls hide most of each other's outline, so they need fewer facets than a lone sphere.
        c.Sphere(new Vector3(0f, 1.3f, 0f), 0.42f, Leaf, LeafSegments);
        c.Sphere(new Vector3(0.15f, 1.05f, 0.2f), 0.3f, LeafLight, LeafSegments);
        c.Sphere(new Vector3(-0.12f, 1.1f, -0.22f), 0.3f, LeafLight, LeafSegments);
        c.Sphere(new Vector3(0f, 1.62f, 0.05f), 0.26f, LeafLight, LeafSegments);
    }

    private static void Banner(MeshComposer c, SegmentTheme t)
    {
        for (int end = -1; end <= 1; end += 2)
        {
            c.Cylinder(new Vector3(0f, 1.4f, end * 1.2f), 0.05f, 2.8f, t.Metal);
            c.Sphere(new Vector3(0f, 2.85f, end * 1.2f), 0.09f, Steel);
        }
        // The cloth's half width of 1.15 ends exactly at the inner edge of the poles, 1.2 less
        // their radius of 0.05.
        c.Box(new Vector3(0f, 2.0f, 0f), new Vector3(0.05f, 1.2f, 2.3f), t.Accent);
        // Cloth, stripe and diamond have their front faces at x -0.025, -0.04 and -0.05. Keeping
        // them apart stops coplanar faces from flickering, and the stripe and diamond show on the
        // track side only.
        c.Box(new Vector3(-0.03f, 2.0f, 0f), new Vector3(0.02f, 0.3f, 2.3f), White);
        c.Box(new Vector3(-0.04f, 2.0f, 0f), new Vector3(0.02f, 0.16f, 0.16f), t.Pad, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f));
    }

    private static void Kettlebells(MeshComposer c, SegmentTheme t)
    {
        c.Block(0f, 0f, 0f, new Vector3(0.7f, 0.04f, 1.5f), Rubber);
        for (int i = 0; i < 3; i++)
        {
            float r = 0.13f + i * 0.035f;
            // The mat is 0.04 thick, so adding the radius sets each ball on it. The radii are
            // 0.13, 0.165 and 0.2, which leaves space between balls 0.5 apart.
            var at = new Vector3(0f, 0.04f + r, -0.5f + i * 0.5f);
            c.Sphere(at, r, i == 1 ? t.Accent : Black);
            // The handle: two posts and a grip across.
            c.Cylinder(at + new Vector3(0f, r + 0.04f, -r * 0.6f), 0.025f, 0.14f, Black);
            c.Cylinder(at + new Vector3(0f, r + 0.04f, r * 0.6f), 0.025f, 0.14f, Black);
            // The grip lies at the height of the posts' tops, r + 0.11, and its length of 1.3r
            // slightly exceeds their spacing of 1.2r, so it covers both.
            c.CylinderZ(at + new Vector3(0f, r + 0.11f, 0f), 0.03f, r * 1.3f, Black);
        }
    }

    private static void Bars(MeshComposer c, SegmentTheme t)
    {
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                c.Block(x * 0.5f, 0f, z * 0.9f, new Vector3(0.08f, 2.3f, 0.08f), t.Metal);
        // The top beams span 2.22 to 2.3, flush with the uprights, and each length adds one
        // upright's thickness to the spacing (1.0 + 0.08 and 1.8 + 0.08) to fill the corners.
        for (int z = -1; z <= 1; z += 2) c.Block(0f, 2.22f, z * 0.9f, new Vector3(1.08f, 0.08f, 0.08f), t.Metal);
        for (int x = -1; x <= 1; x += 2) c.Block(x * 0.5f, 2.22f, 0f, new Vector3(0.08f, 0.08f, 1.88f), t.Metal);
        // The barbell racked across the front uprights, with its plates.
        c.CylinderZ(new Vector3(-0.55f, 1.35f, 0f), 0.03f, 2.4f, Steel);
        for (int end = -1; end <= 1; end += 2)
        {
            // The plates begin at z 1.015, clear of the uprights' outer faces at 0.94, and the
            // bar's end at 1.2 still shows beyond the outer plate at 1.16.
            c.CylinderZ(new Vector3(-0.55f, 1.35f, end * 1.05f), 0.32f, 0.07f, t.Accent);
            c.CylinderZ(new Vector3(-0.55f, 1.35f, end * 1.13f), 0.24f, 0.06f, Black);
        }
    }

    private static void PunchingBag(MeshComposer c, SegmentTheme t)
    {
        c.Cylinder(new Vector3(0.4f, 0.04f, 0f), 0.35f, 0.08f, Black);
        c.Block(0.4f, 0f, 0f, new Vector3(0.08f, 2.4f, 0.08f), t.Metal);
        // The arm reaches from the back of the post at x 0.44 to -0.34, past the bag's line at
        // -0.25; the cord below ends at 2.32, the arm's underside.
        c.Block(0.05f, 2.32f, 0f, new Vector3(0.78f, 0.08f, 0.08f), t.Metal);
        c.Cylinder(new Vector3(-0.25f, 2.12f, 0f), 0.01f, 0.4f, Steel);
        c.Capsule(new Vector3(-0.25f, 1.35f, 0f), 0.24f, 1.2f, t.Pad);
        // A radius 0.005 larger than the bag's lets the band show on its surface.
        c.Cylinder(new Vector3(-0.25f, 1.35f, 0f), 0.245f, 0.12f, White);
    }

    private static void BallRack(MeshComposer c, SegmentTheme t)
    {
        for (int end = -1; end <= 1; end += 2) c.Block(0f, 0f, end * 0.85f, new Vector3(0.5f, 1.0f, 0.06f), t.Metal);
        c.Block(0f, 0.3f, 0f, new Vector3(0.5f, 0.05f, 1.76f), t.Metal);
        c.Block(0.1f, 0.8f, 0f, new Vector3(0.3f, 0.05f, 1.76f), t.Metal);
        // The loop below indexes this array by ball, so it needs at least four entries.
        var colors = new[] { t.Accent, t.Pad, Black, new Color(0.95f, 0.75f, 0.2f) };
        for (int i = 0; i < 4; i++)
        {
            c.Sphere(new Vector3(-0.03f, 0.35f + 0.17f, -0.6f + i * 0.4f), 0.17f, colors[i]);
            // The upper balls sit over the gaps in the lower row. Shifting the colour by two makes
            // each differ from both balls beneath it: the first takes colour 2 above colours 0 and
            // 1, the last takes 0 above 2 and 3.
            if (i < 3) c.Sphere(new Vector3(0.1f, 0.85f + 0.14f, -0.4f + i * 0.4f), 0.14f, colors[(i + 2) % 4]);
        }
    }

    private static void Lockers(MeshComposer c, SegmentTheme t)
    {
        for (int i = 0; i < 4; i++)
        {
            // A step of 0.52 for lockers 0.5 wide leaves a 0.02 gap that separates the doors. The
            // row ends at 1.03 either way, so the 2.1 top overhangs by 0.02.
            float z = -0.78f + i * 0.52f;
            c.Block(0f, 0f, z, new Vector3(0.5f, 1.9f, 0.5f), i % 2 == 0 ? t.Accent : t.Pad);
            // The doors face the track at x -0.25; the vents are centred 0.01 further out, so they
            // lie on the door instead of inside it.
            c.Block(-0.26f, 1.45f, z, new Vector3(0.02f, 0.05f, 0.3f), Black);
            c.Block(-0.26f, 1.55f, z, new Vector3(0.02f, 0.05f, 0.3f), Black);
            c.Block(-0.26f, 1.0f, z + 0.17f, new Vector3(0.03f, 0.16f, 0.04f), Steel);
        }
        c.Block(0f, 1.9f, 0f, new Vector3(0.54f, 0.06f, 2.1f), t.Metal);
    }

    private static void WaterCooler(MeshComposer c, SegmentTheme t)
    {
        c.Block(0f, 0f, 0f, new Vector3(0.4f, 1.0f, 0.4f), White);
        c.Block(-0.2f, 0.7f, 0f, new Vector3(0.04f, 0.16f, 0.22f), t.Accent);
        // The bottle spans 1.0 to 1.5, standing on the body's top, and the cap starts at 1.5; a
        // change to the body's height must move both.
        c.Cylinder(new Vector3(0f, 1.25f, 0f), 0.17f, 0.5f, new Color(0.45f, 0.7f, 0.98f));
        c.Cylinder(new Vector3(0f, 1.53f, 0f), 0.06f, 0.06f, new Color(0.3f, 0.55f, 0.9f));
    }
}
