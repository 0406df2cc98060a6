using Flexmarch.Content.Audio;
using Flexmarch.Content.Characters;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// The hammer fight's template: the arena and finish arch, a fairground strength tester (a base with the strike
/// pad, a column of 20 bars whose lamps light as the pointer climbs, a red barrier over every locked bar, a bell
/// on top and the score above it), the mark where the character swings, the hammer that fades into his grip, the
/// two cameras (the swing from the side, then up the column), and the fight's own power meter. Every length of
/// the set is here, measured along z from the set's start.
/// </summary>
public static class HammerSet
{
    public const float MarkZ = 12f;
    public const float MachineZ = 13.9f;

    /// <summary>How high the pointer sits at rest, and bar 1's foot.</summary>
    public const float PointerRest = 0.5f;

    public const float FirstBar = 0.62f;
    public const float BarHeight = 0.25f;

    /// <summary>
    /// The pointer floats without gravity and slows by its drag, so it rises, slows and stays where it stopped. A
    /// blow of the meter's top at the first strength level (206) sends it about to the top of an open column.
    /// </summary>
    public const float PointerMass = 0.7f;

    public const float PointerDrag = 1f;

    public const int CameraPriority = 40;

    private static readonly SegmentTheme Theme = FightArena.Theme("#0077b6", "#00679e", "#023e8a", "#90e0ef");
    private static readonly Color Wood = Color.FromHex("#8b5e34");
    private static readonly Color Red = Color.FromHex("#d62828");
    private static readonly Color Gold = Color.FromHex("#ffca3a");
    private static readonly Color Night = Color.FromHex("#111827");

    public static BossFightBase Build()
    {
        var root = GameObject.CreateTemplate("Hammer Strike");
        var fight = root.AddComponent<Hammering>();
        root.AddComponent<BossFightSegment>();
        var set = FightArena.BuildSet(root, Theme);
        fight.finishLine = FightArena.BuildFinishLine(set, Theme);

        var mark = new GameObject("Hammer Mark", set);
        mark.Transform.LocalPosition = new Vector3(0f, 0f, MarkZ);
        var markAnimator = mark.AddComponent<Animator>();
        markAnimator.Controller = HammerClips.CreateController();
        fight.hammerPlayerController = markAnimator;
        var celebrate = new GameObject("Celebrate Point", set);
        celebrate.Transform.LocalPosition = new Vector3(-1.6f, 0f, MarkZ + 0.6f);
        fight.celebratePos = celebrate.Transform;

        fight.arcadeHammer = Machine(set, root.Transform);
        (fight.hammer, fight.hammerMaterial) = Hammer(set);

        fight.Cameras =
        [
            Camera("Swing Camera", set, new Vector3(4.6f, 2.4f, MarkZ - 1.2f), new Vector3(0f, 1.6f, MarkZ + 0.9f)),
            Camera("Column Camera", set, new Vector3(2.6f, 3.2f, MarkZ - 2.4f), new Vector3(0f, 3.2f, MachineZ)),
        ];
        fight.Cameras[0].AddNoise();
        var shake = fight.Cameras[0].GameObject.AddComponent<CameraShake>();
        shake.startIntensity = 3f;
        shake.shakeDuration = 0.5f;
        shake.frequency = 3f;
        return fight;
    }

    private static ArcadeHammer Machine(Transform set, Transform root)
    {
        var go = new GameObject("Strength Tester", set);
        go.Transform.LocalPosition = new Vector3(0f, 0f, MachineZ);
        var machine = go.AddComponent<ArcadeHammer>();
        var body = new MeshComposer();
        body.Block(0f, 0f, 0f, new Vector3(1.8f, 0.3f, 1.6f), Wood);
        body.Block(0f, 0.3f, 0.15f, new Vector3(0.7f, 5.2f, 0.2f), Night);
        body.Block(0f, 0.3f, 0.04f, new Vector3(0.12f, 5.2f, 0.02f), Color.FromHex("#e5e7eb"));
        body.Block(0f, 5.5f, 0.15f, new Vector3(0.9f, 0.12f, 0.3f), Gold);
        body.Add(Primitives.Frustum("Bell", 0.12f, 0.32f, 0.34f, 16), new Vector3(0f, 5.8f, 0.05f), Gold, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        body.Block(0f, 6.2f, 0.15f, new Vector3(1.6f, 0.7f, 0.12f), Red);
        FightArena.Paint(go, body.Build("Strength Tester"));

        var score = new GameObject("Score", go.Transform);
        score.Transform.LocalPosition = new Vector3(0f, 6.55f, 0.06f);
        var text = score.AddComponent<TextMesh>();
        text.Text = "00";
        text.Color = Gold;
        text.CharacterSize = 0.45f;
        text.CastShadows = false;
        machine.scoreText = text;

        // The strike pad squashes with the blow.
        var pad = new GameObject("Strike Pad", go.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.55f);
        var padMesh = new MeshComposer();
        padMesh.Cylinder(new Vector3(0f, 0.08f, 0f), 0.32f, 0.16f, Red);
        padMesh.Cylinder(new Vector3(0f, 0.17f, 0f), 0.2f, 0.02f, Gold);
        FightArena.Paint(pad, padMesh.Build("Strike Pad"));
        var squash = pad.AddComponent<ScaleLerp>();
        squash.objectToLerp = pad.Transform;
        squash.startingScale = Vector3.One;
        squash.endingScale = new Vector3(1.3f, 0.45f, 1.3f);
        squash.duration = 0.25f;
        squash.ease = Ease.OutBounce;
        machine.hitPoint = squash;

        var pointer = new GameObject("Pointer", go.Transform);
        pointer.Transform.LocalPosition = new Vector3(0f, PointerRest, -0.1f);
        var pointerMesh = new MeshComposer();
        pointerMesh.Box(Vector3.Zero, new Vector3(0.34f, 0.1f, 0.12f), Gold);
        pointerMesh.Add(Primitives.Cone(0.06f, 0.16f, 8), new Vector3(0f, 0.08f, 0f), Gold);
        FightArena.Paint(pointer, pointerMesh.Build("Pointer"));
        pointer.AddComponent<SphereCollider>().Radius = 0.1f;
        var rb = pointer.AddComponent<Rigidbody>();
        rb.Mass = PointerMass;
        rb.UseGravity = false;
        rb.Drag = PointerDrag;
        rb.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        machine.pointer = rb;

        var first = new GameObject("First Bar", go.Transform);
        first.Transform.LocalPosition = new Vector3(0f, FirstBar, -0.1f);
        machine.extraBarStartPos = first.Transform;
        machine.extraBarOffset = new Vector3(0f, BarHeight, 0f);
        machine.barPrefab = Bar("Bar", end: false);
        machine.barPrefabEnd = Bar("Top Bar", end: true);

        var canvas = UI.CreateCanvas("Hammer Meter UI", sortingOrder: 15);
        canvas.Transform.SetParent(root, false);
        var meter = FightMeters.BuildPowerMeter(canvas.Transform);
        meter.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 240f), FightMeters.PlateSize);
        machine.impactStrengthMeter = meter;
        return machine;
    }

    private static ArcadeHammer_Bar Bar(string name, bool end)
    {
        var root = GameObject.CreateTemplate(name);
        var bar = root.AddComponent<ArcadeHammer_Bar>();
        var stripe = new MeshComposer();
        stripe.Box(new Vector3(0f, BarHeight / 2f, 0.14f), new Vector3(0.62f, BarHeight - 0.03f, 0.02f), Color.FromHex("#374151"));
        FightArena.Paint(root, stripe.Build("Bar"));

        var barrier = new GameObject("Barrier", root.Transform);
        var barrierMesh = new MeshComposer();
        barrierMesh.Box(new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.4f), Red);
        FightArena.Paint(barrier, barrierMesh.Build("Barrier"));
        var box = barrier.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.12f, 0.4f);
        box.Center = new Vector3(0f, 0.02f, 0f);
        bar.barrier = barrier;

        var pop = SoundLibrary.Get(SoundNames.CheckpointPop);
        var marks = new CheckPointTrigger[2];
        for (int s = 0; s < 2; s++)
        {
            // A lamp each side of the column: dark until the pointer has passed.
            var lamp = new GameObject(s == 0 ? "Lamp Left" : "Lamp Right", root.Transform);
            lamp.Transform.LocalPosition = new Vector3(s == 0 ? -0.45f : 0.45f, BarHeight / 2f, 0.15f);
            // The volume reaches from the bar's middle up past the top of the column: a pointer that crosses
            // several bars in one physics step is still inside every volume it has passed.
            var trigger = lamp.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(0.2f, 6f, 0.6f);
            trigger.Center = new Vector3(s == 0 ? 0.45f : -0.45f, 3f, -0.25f);
            var unlit = new MeshComposer();
            unlit.Sphere(Vector3.Zero, 0.07f, Color.FromHex("#4b5563"));
            FightArena.Paint(lamp, unlit.Build("Lamp"));
            var lit = new GameObject("Lit", lamp.Transform);
            var litMesh = new MeshComposer();
            litMesh.Sphere(Vector3.Zero, 0.085f, Gold);
            FightArena.Paint(lit, litMesh.Build("Lit Lamp"));
            var renderer = lit.GetComponent<MeshRenderer>()!;
            renderer.SharedMaterial!.Emission = Gold * 0.8f;
            renderer.Enabled = false;
            var mark = lamp.AddComponent<CheckPointTrigger>();
            mark.check = renderer;
            mark.triggerSound = pop;
            lamp.SetActive(false);
            marks[s] = mark;
        }
        bar.collisionEvents = marks;
        if (end)
        {
            // A cap under the bell: the hardest blow rings it and stays at the top.
            var cap = new GameObject("Cap", root.Transform);
            var capBox = cap.AddComponent<BoxCollider>();
            capBox.Size = new Vector3(0.6f, 0.6f, 0.4f);
            capBox.Center = new Vector3(0f, BarHeight + 0.3f, 0f);
        }
        return bar;
    }

    private static (GameObject, Material) Hammer(Transform set)
    {
        var go = new GameObject("Hammer", set);
        var c = new MeshComposer();
        // The handle runs down from the grip, through the fist, to the head.
        c.Cylinder(new Vector3(0f, -0.35f, 0f), 0.03f, 0.95f, Wood);
        c.CylinderX(new Vector3(0f, -0.88f, 0f), 0.13f, 0.46f, Color.FromHex("#6b7280"));
        c.CylinderX(new Vector3(0f, -0.88f, 0f), 0.135f, 0.1f, Red);
        var mesh = c.Build("Hammer");
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var material = new Material("Hammer", Color.White) { MainTexture = DissolveTexture(), MainTextureScale = new Vector2(3f, 3f) };
        material.SetFloat("_Cutoff", 1f);
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        go.SetActive(false);
        return (go, material);
    }

    private static readonly Lazy<Texture> Dissolve = new(() =>
    {
        // White with a scattered alpha between 0.02 and 0.98: as the cut-off falls from 1 to 0 the hammer
        // appears speck by speck.
        const int n = 32;
        var rgba = new byte[n * n * 4];
        for (int i = 0; i < n * n; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            // A fixed scatter (a multiplicative hash of the texel), the same on every build.
            uint h = (uint)i * 2654435761u;
            rgba[i * 4 + 3] = (byte)(5 + (h >> 24) % 246);
        }
        return new Texture(n, n, rgba, "Hammer Dissolve");
    });

    private static Texture DissolveTexture() => Dissolve.Value;

    private static VirtualCamera Camera(string name, Transform set, Vector3 at, Vector3 lookAt)
    {
        var go = new GameObject(name, set);
        go.Transform.LocalPosition = at;
        var target = new GameObject(name + " Aim", set);
        target.Transform.LocalPosition = lookAt;
        var cam = go.AddComponent<VirtualCamera>();
        cam.Priority = CameraPriority;
        cam.FieldOfView = 55f;
        cam.LookAt = target.Transform;
        go.SetActive(false);
        return cam;
    }
}
