using System.Globalization;
using Flexmarch.Content.Audio;
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// A brick wall across (part of) the track: the wall's trigger 1.4 units before the bricks (tagged "Entry", so the
/// runner's wall blast starts as he reaches it), the required muscle size on a sign above, bricks laid by a
/// <see cref="WallBuilder"/> in colours that say how strong the wall is (sand, then brick red, then dark stone),
/// dust and debris bursts, the wall's sound source and its camera.
/// </summary>
public static class BrickWallBuilder
{
    /// <summary>The physics layer of the bricks, which the runner's wall blast pushes.</summary>
    public const int BrickLayer = 8;

    public const string BrickLayerName = "Bricks";

    /// <summary>How far behind the wall's trigger the bricks stand (the bounce presses the runner to 0.1 past the trigger, the break-through to 1).</summary>
    public const float BrickSetBack = 1.4f;

    public static readonly Vector3 BrickSize = new(0.96f, 0.48f, 0.5f);

    /// <summary>The brick colours of a wall that needs more than <paramref name="required"/> to break.</summary>
    public static string[] Palette(int required)
        => required <= 20 ? ["#fde68a", "#fcd34d", "#f59e0b", "#fbbf24"]
            : required <= 45 ? ["#f97316", "#ea580c", "#dc2626", "#c2410c"]
            : ["#7f1d1d", "#57534e", "#991b1b", "#44403c"];

    public static GameObject Build(Transform parent, Vector3 localPosition, int required, float width)
    {
        int bricks = width > 0f ? Math.Max(1, (int)MathF.Round(width)) : 6;
        float span = bricks;
        var go = new GameObject("Brick Wall " + required.ToString(CultureInfo.InvariantCulture), parent) { Tag = "Entry" };
        go.Transform.LocalPosition = localPosition;
        Trigger(go, new Vector3(span + 0.5f, 3f, 0.6f));
        var wall = go.AddComponent<BrickWall>();
        wall.muscleRequired = required;

        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        wall.audioSource = source;
        wall.brickHitSfx = SoundLibrary.Get(SoundNames.BrickHit);
        wall.brickFallingSfx = SoundLibrary.Get(SoundNames.BrickFalling);

        var palette = Palette(required);
        var materials = new List<Material>(palette.Length);
        foreach (var hex in palette) materials.Add(new Material("Brick " + hex, Hex(hex)));

        var builder = new GameObject("Wall Builder", go.Transform);
        // Odd rows stand half a brick to the right: a quarter brick to the right centres the whole wall.
        builder.Transform.LocalPosition = new Vector3(0.25f, BrickSize.Y / 2f, BrickSetBack);
        var layer = builder.AddComponent<WallBuilder>();
        layer.brickPrefab = BrickTemplate();
        layer.width = bricks;
        layer.height = 5;
        layer.brickWidth = 1f;
        layer.brickHeight = 0.5f;
        layer.brickMaterials = materials;

        wall.unbreakObject = Burst("Dust", go.Transform, new Vector3(0f, 1f, BrickSetBack - 0.5f), Hex("#d6d3d1"), 28, 2.5f);
        wall.breakObject = Burst("Debris", go.Transform, new Vector3(0f, 1f, BrickSetBack), Hex(palette[0]), 70, 6f);
        // A little above and behind where the runner's own camera is as he meets the wall: the switch eases back
        // rather than jumping closer, and from there the wall's tilt keeps its sign low in the picture.
        wall.brickWallVirtualCam = GateCamera("Brick Wall Camera", go.Transform, new Vector3(0f, 6f, -9.5f), new Vector3(16f, 0f, 0f)).Transform;

        var plate = Block("Sign", new Vector3(1.6f, 0.7f, 0.08f), Hex("#111827"), go.Transform, new Vector3(0f, 3.05f, BrickSetBack));
        plate.GetComponent<MeshRenderer>()!.CastShadows = false;
        Label("> " + required.ToString(CultureInfo.InvariantCulture), Hex("#fde047"), 0.5f, go.Transform, new Vector3(0f, 3.05f, BrickSetBack - 0.06f));
        return go;
    }

    /// <summary>One brick: kinematic until the runner's blast volume hits it, then a falling body on the brick layer.</summary>
    public static GameObject BrickTemplate()
    {
        var brick = GameObject.CreateTemplate("Brick");
        brick.Layer = BrickLayer;
        var body = brick.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 8f;
        brick.AddComponent<BoxCollider>().Size = BrickSize;
        brick.AddComponent<Brick>();
        brick.AddComponent<MeshFilter>().Mesh = Primitives.RoundedBox(BrickSize, 0.04f, 2);
        brick.AddComponent<MeshRenderer>().SharedMaterial = new Material("Brick", Hex("#b91c1c"));
        return brick;
    }

    private static GameObject Burst(string name, Transform parent, Vector3 localPosition, Color color, int count, float speed)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var burst = go.AddComponent<ParticleBurst>();
        burst.PlayOnEnable = true;
        burst.Count = count;
        burst.Speed = speed;
        burst.Size = 0.18f;
        burst.Lifetime = 0.9f;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
        go.SetActive(false);
        return go;
    }
}
