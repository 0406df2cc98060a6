using Flexmarch.Content.Audio;
using Flexmarch.Content.BossFights;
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

    /// <summary>
    /// The character stands a little left of the machine: the hammer is in his right hand, and this way its head
    /// comes down on the middle of the pad.
    /// </summary>
    public const float MarkX = -0.62f;

    /// <summary>Where the machine stands, so that its pad lies where the hammer's head lands at the blow.</summary>
    public const float MachineZ = 12.95f;

    /// <summary>The strike pad's centre, in front of the column (machine space).</summary>
    public const float PadZ = -0.55f;

    /// <summary>Height of the machine's plinth, on which the pad and the column stand.</summary>
    public const float BaseHeight = 0.12f;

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
    private static readonly Color Cream = Color.FromHex("#fff4d6");
    private static readonly Color Night = Color.FromHex("#111827");
    private static readonly Color Chrome = Color.FromHex("#c9ced6");
    private static readonly Color Bulb = Color.FromHex("#fff1b8");


    public static BossFightBase Build()
    {
        var root = GameObject.CreateTemplate("Hammer Strike");
        var fight = root.AddComponent<Hammering>();
        root.AddComponent<BossFightSegment>();
        var set = FightArena.BuildSet(root, Theme);
        fight.finishLine = FightArena.BuildFinishLine(set, Theme);

        var mark = new GameObject("Hammer Mark", set);
        mark.Transform.LocalPosition = new Vector3(MarkX, 0f, MarkZ);
        var markAnimator = mark.AddComponent<Animator>();
        markAnimator.Controller = HammerClips.CreateController();
        // The mark only paces the walk-up; the character's own animator plays the footsteps.
        markAnimator.FireEvents = false;
        fight.hammerPlayerController = markAnimator;
        var markPad = new MeshComposer();
        markPad.Cylinder(new Vector3(0f, 0.01f, 0f), 0.55f, 0.02f, Gold);
        markPad.Cylinder(new Vector3(0f, 0.015f, 0f), 0.42f, 0.02f, Night);
        var spot = new GameObject("Mark Spot", set);
        spot.Transform.LocalPosition = new Vector3(MarkX, 0f, MarkZ);
        FightArena.Paint(spot, markPad.Build("Mark Spot"));
        var celebrate = new GameObject("Celebrate Point", set);
        celebrate.Transform.LocalPosition = new Vector3(-1.5f, 0f, MarkZ + 0.3f);
        fight.celebratePos = celebrate.Transform;

        fight.arcadeHammer = Machine(set, root.Transform);
        (fight.hammer, fight.hammerMaterial) = Hammer(set);
        Fairground(set);

        fight.Cameras =
        [
            // Behind the character's right shoulder: the walk-up, the hammer raised over his head, the pad below it.
            Camera("Swing Camera", set, new Vector3(1.9f, 2.7f, MarkZ - 5.0f), new Vector3(-0.45f, 0.95f, MarkZ + 0.7f)),
            // Back and up: the whole column, its lamps, the pointer where it stopped, the bell and the score.
            Camera("Column Camera", set, new Vector3(3.6f, 3.9f, MachineZ - 8.8f), new Vector3(-0.3f, 3.75f, MachineZ)),
        ];
        fight.Cameras[0].AddNoise();
        var shake = fight.Cameras[0].GameObject.AddComponent<CameraShake>();
        shake.startIntensity = 3f;
        shake.shakeDuration = 0.5f;
        shake.frequency = 3f;
        return fight;
    }

    /// <summary>The fairground round the machine: a sign on the back wall, lamps over the mark and the crowd on its stands.</summary>
    private static void Fairground(Transform set)
    {
        FightSetPieces.Banner(set, "Banner", "TEST YOUR STRENGTH", new Vector3(0f, 4.7f, FightArena.ArenaLength - 0.7f), new Vector2(7f, 1.3f), Red, Cream);
        // Two lamps hanging over the machine, either side of the column.
        FightSetPieces.HangingLamps(set, Theme.Accent, new Vector3(-2.4f, 4.8f, MachineZ - 0.4f), new Vector3(2.4f, 4.8f, MachineZ - 0.4f));
        FightCrowd.Build(set, 6f, 24f, 6, seed: 5104);
    }

    private static ArcadeHammer Machine(Transform set, Transform root)
    {
        var go = new GameObject("Strength Tester", set);
        go.Transform.LocalPosition = new Vector3(0f, 0f, MachineZ);
        var machine = go.AddComponent<ArcadeHammer>();
        float top = FirstBar + PlayerPreManager.MaxDistanceLevel * BarHeight;
        var body = new MeshComposer();
        // The plinth with a red skirt, the pad standing on its front.
        body.Block(0f, 0f, -0.1f, new Vector3(1.6f, BaseHeight, 1.5f), Wood);
        body.Block(0f, 0f, -0.1f, new Vector3(1.64f, 0.04f, 1.54f), Red);
        // The board: cream with red edges, a dark track down its middle and a chrome guide rod in front.
        body.Block(0f, BaseHeight, 0.25f, new Vector3(0.96f, top + 0.35f - BaseHeight, 0.1f), Red);
        body.Block(0f, BaseHeight, 0.19f, new Vector3(0.8f, top + 0.3f - BaseHeight, 0.04f), Cream);
        body.Block(0f, BaseHeight, 0.16f, new Vector3(0.16f, top + 0.3f - BaseHeight, 0.02f), Night);
        body.Block(0f, BaseHeight, -0.1f, new Vector3(0.025f, top + 0.25f - BaseHeight, 0.025f), Chrome);
        body.Block(0f, top + 0.2f, -0.1f, new Vector3(0.16f, 0.05f, 0.2f), Chrome);
        // The scale: a band for each bar, green at the foot through yellow to red at the top.
        for (int i = 0; i < PlayerPreManager.MaxDistanceLevel; i++)
        {
            float f = i / (float)(PlayerPreManager.MaxDistanceLevel - 1);
            var band = f < 0.5f
                ? Color.Lerp(Color.FromHex("#3ddc84"), Color.FromHex("#ffd93d"), f * 2f)
                : Color.Lerp(Color.FromHex("#ffd93d"), Color.FromHex("#e5484d"), (f - 0.5f) * 2f);
            foreach (float x in new[] { -0.22f, 0.22f })
                body.Block(x, FirstBar + i * BarHeight + 0.02f, 0.165f, new Vector3(0.24f, BarHeight - 0.04f, 0.02f), band);
        }
        // The bell on a bracket at the top, under the score sign.
        body.Block(0f, top + 0.35f, 0.25f, new Vector3(0.1f, 0.5f, 0.1f), Night);
        body.Add(Primitives.Frustum("Bell", 0.11f, 0.3f, 0.32f, 16), new Vector3(0f, top + 0.52f, 0.02f), Gold, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        body.Sphere(new Vector3(0f, top + 0.34f, 0.02f), 0.05f, Gold);
        body.Block(0f, top + 0.85f, 0.25f, new Vector3(1.7f, 0.8f, 0.12f), Red);
        body.Block(0f, top + 0.9f, 0.18f, new Vector3(1.5f, 0.7f, 0.02f), Night);
        FightArena.Paint(go, body.Build("Strength Tester"));

        // The scale's numbers beside the column: the score a pointer resting at that height shows.
        for (int points = 100; PointerRest + points / 100f < top; points += 100)
        {
            var tick = new GameObject("Scale " + points, go.Transform);
            tick.Transform.LocalPosition = new Vector3(-0.68f, PointerRest + points / 100f, 0.18f);
            var label = tick.AddComponent<TextMesh>();
            label.Text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.Color = Cream;
            label.CharacterSize = 0.16f;
            label.CastShadows = false;
        }

        // A marquee of bulbs round the score sign.
        var bulbs = new MeshComposer();
        for (int i = 0; i < 9; i++)
        {
            float x = -0.8f + i * 0.2f;
            bulbs.Sphere(new Vector3(x, top + 1.61f, 0.17f), 0.035f, Bulb, 8);
            bulbs.Sphere(new Vector3(x, top + 0.89f, 0.17f), 0.035f, Bulb, 8);
        }
        for (int i = 1; i < 4; i++)
            foreach (float x in new[] { -0.8f, 0.8f })
                bulbs.Sphere(new Vector3(x, top + 0.89f + i * 0.18f, 0.17f), 0.035f, Bulb, 8);
        var marquee = new GameObject("Marquee", go.Transform);
        FightArena.Paint(marquee, bulbs.Build("Marquee"));
        marquee.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = Bulb * 0.9f;

        var score = new GameObject("Score", go.Transform);
        score.Transform.LocalPosition = new Vector3(0f, top + 1.25f, 0.16f);
        var text = score.AddComponent<TextMesh>();
        text.Text = "00";
        text.Color = Gold;
        text.CharacterSize = 0.5f;
        text.CastShadows = false;
        machine.scoreText = text;

        // The strike pad squashes with the blow.
        var pad = new GameObject("Strike Pad", go.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, BaseHeight, PadZ);
        var padMesh = new MeshComposer();
        padMesh.Cylinder(new Vector3(0f, 0.06f, 0f), 0.3f, 0.12f, Red);
        padMesh.Cylinder(new Vector3(0f, 0.125f, 0f), 0.2f, 0.02f, Gold);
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
        // A puck on the guide rod with an arrow pointing at the scale.
        pointerMesh.Cylinder(Vector3.Zero, 0.1f, 0.1f, Gold);
        pointerMesh.Cylinder(Vector3.Zero, 0.105f, 0.03f, Red);
        pointerMesh.Add(Primitives.Cone(0.05f, 0.14f, 8), new Vector3(0f, 0.05f, 0f), Gold);
        FightArena.Paint(pointer, pointerMesh.Build("Pointer"));
        pointer.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = Gold * 0.25f;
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
        // Low on the screen, leaving the swing and the machine above it in view.
        meter.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), FightMeters.PlateSize);
        machine.impactStrengthMeter = meter;
        return machine;
    }

    /// <summary>
    /// One bar of the column (its origin on the pointer's path at the bar's foot): a lamp each side of the scale
    /// that lights once the pointer has passed, and while the bar is locked a dark cover with a padlock over its
    /// bands and a red bar across the track at its foot, the barrier that stops the pointer.
    /// </summary>
    private static ArcadeHammer_Bar Bar(string name, bool end)
    {
        var root = GameObject.CreateTemplate(name);
        var bar = root.AddComponent<ArcadeHammer_Bar>();

        var barrier = new GameObject("Barrier", root.Transform);
        var barrierMesh = new MeshComposer();
        barrierMesh.Box(new Vector3(0f, BarHeight / 2f, 0.245f), new Vector3(0.76f, BarHeight - 0.02f, 0.02f), Color.FromHex("#2b2f3a"));
        barrierMesh.Box(new Vector3(0f, 0.03f, 0f), new Vector3(0.5f, 0.05f, 0.05f), Red);
        barrierMesh.Box(new Vector3(0f, 0.03f, 0.12f), new Vector3(0.06f, 0.05f, 0.2f), Red);
        // The padlock: a body and a shackle.
        barrierMesh.Box(new Vector3(0.24f, BarHeight / 2f - 0.02f, 0.23f), new Vector3(0.09f, 0.08f, 0.02f), Gold);
        barrierMesh.Box(new Vector3(0.24f, BarHeight / 2f + 0.045f, 0.23f), new Vector3(0.055f, 0.05f, 0.012f), Chrome);
        FightArena.Paint(barrier, barrierMesh.Build("Barrier"));
        var box = barrier.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, 0.12f, 0.4f);
        box.Center = new Vector3(0f, 0.02f, 0f);
        bar.barrier = barrier;

        var pop = SoundLibrary.Get(SoundNames.CheckpointPop);
        var marks = new CheckPointTrigger[2];
        for (int s = 0; s < 2; s++)
        {
            float side = s == 0 ? -1f : 1f;
            // A bulb each side of the scale: dim until the pointer has passed.
            var lamp = new GameObject(s == 0 ? "Lamp Left" : "Lamp Right", root.Transform);
            lamp.Transform.LocalPosition = new Vector3(side * 0.42f, BarHeight / 2f, 0.2f);
            // The volume reaches from the bar's middle up past the top of the column: a pointer that crosses
            // several bars in one physics step is still inside every volume it has passed.
            var trigger = lamp.AddComponent<BoxCollider>();
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(0.2f, 6f, 0.6f);
            trigger.Center = new Vector3(-side * 0.42f, 3f, -0.3f);
            var unlit = new MeshComposer();
            unlit.Sphere(Vector3.Zero, 0.06f, Color.FromHex("#8a8f98"));
            FightArena.Paint(lamp, unlit.Build("Lamp"));
            var lit = new GameObject("Lit", lamp.Transform);
            var litMesh = new MeshComposer();
            litMesh.Sphere(Vector3.Zero, 0.085f, Bulb);
            FightArena.Paint(lit, litMesh.Build("Lit Lamp"));
            var renderer = lit.GetComponent<MeshRenderer>()!;
            renderer.SharedMaterial!.Emission = Gold;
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
