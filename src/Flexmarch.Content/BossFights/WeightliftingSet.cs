using Flexmarch.Content.Course;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The weightlifting fight's template: the arena with its finish arch, a lifting platform under a lamp with a
/// loaded barbell (its plates in the competition colours, the total on a board beside it), the runner's mark
/// on the platform facing back down the hall, a crowd, the tap gauge, and two cameras: one in front of the
/// lifter and a wider one that watches the weight fly. Distances along z are from the arena's start.
/// </summary>
public static class WeightliftingSet
{
    public const string TemplateName = "Boss Fight: Weightlifting";

    /// <summary>Where the platform's middle stands along z.</summary>
    public const float PlatformZ = 17f;

    /// <summary>Height of the platform's top.</summary>
    public const float PlatformTop = 0.12f;

    /// <summary>Radius of the biggest plates: the bar's height above the platform when it rests on them.</summary>
    public const float PlateRadius = 0.3f;

    // The squat over the bar leaves the hands this far in front of the lifter's feet.
    private const float BarAhead = 0.2f;

    /// <summary>The plates on each side, inside out, in kilograms.</summary>
    public static readonly int[] Plates = [25, 25, 20, 15];

    /// <summary>The bar's own 20 kg and both sides' plates.</summary>
    public static int TotalKilograms => 20 + 2 * Plates.Sum();

    private static readonly SegmentTheme Theme = FightArena.Theme("#f77f00", "#e06f00", "#d62828", "#fcbf49");

    public static Weightlifting Build()
    {
        var root = GameObject.CreateTemplate(TemplateName);
        var fight = root.AddComponent<Weightlifting>();
        root.AddComponent<BossFightSegment>();
        var set = FightArena.BuildSet(root, Theme);
        fight.finishLine = FightArena.BuildFinishLine(set, Theme);
        fight.controller = FightControllers.CreateWeightlifting();

        var platform = new GameObject("Platform", set);
        FightArena.Paint(platform, PlatformMesh());
        FightSetPieces.HangingLamps(set, Theme.Accent, new Vector3(0f, 4.8f, PlatformZ));
        var deck = platform.AddComponent<BoxCollider>();
        deck.Size = new Vector3(3.6f, PlatformTop, 3.6f);
        deck.Center = new Vector3(0f, PlatformTop / 2f, PlatformZ);

        // He faces back down the hall, towards the arriving camera, and throws the weight that way.
        fight.playerTransform = FightSetPieces.Mark("PlayerMark", set, new Vector3(0f, PlatformTop, PlatformZ), 180f);
        fight.weights = BuildBarbell(set, new Vector3(0f, PlatformTop + PlateRadius, PlatformZ - BarAhead));

        FightSetPieces.EndBanner(set, "HEAVY LIFT", Color.FromHex("#fcbf49"), Color.FromHex("#1d1d1f"));
        BuildWeightBoard(set);
        FightCrowd.Build(set, 9f, 27f, 6, seed: 2202);

        // Aimed below his middle, so he stands in the upper part of the picture, clear of the tap gauge.
        var lifter = FightSetPieces.Mark("Lifter", set, new Vector3(0f, 0.55f, PlatformZ));
        fight.fightCamera = FightSetPieces.Camera("FightCam", set, new Vector3(1.9f, 1.9f, PlatformZ - 5.2f), lifter);
        // Wide enough for the lifter and the spot where the weight comes down.
        var landing = FightSetPieces.Mark("Landing", set, new Vector3(0f, 0.9f, PlatformZ - 2.2f));
        fight.throwCamera = FightSetPieces.Camera("ThrowCam", set, new Vector3(5.2f, 3.4f, PlatformZ - 9.5f), landing, FightSetPieces.FightCameraPriority + 1, 55f);

        var canvas = FightSetPieces.Canvas(root);
        fight.meter = FightMeters.BuildTapGauge(canvas, "LIFT IT!");
        return fight;
    }

    /// <summary>The barbell: a chrome bar with its plates and collars, kinematic until the lifter throws it.</summary>
    private static Transform BuildBarbell(Transform set, Vector3 at)
    {
        var c = new MeshComposer();
        var chrome = new Color(0.78f, 0.8f, 0.86f);
        var collar = new Color(0.55f, 0.57f, 0.62f);
        c.CylinderX(Vector3.Zero, 0.025f, 2.2f, chrome);
        float x = 0.45f;
        foreach (int kg in Plates)
        {
            float width = kg >= 20 ? 0.055f : 0.045f;
            float radius = kg >= 20 ? PlateRadius : PlateRadius * (kg == 15 ? 0.85f : 0.7f);
            for (int side = -1; side <= 1; side += 2)
            {
                c.CylinderX(new Vector3(side * (x + width / 2f), 0f, 0f), radius, width, PlateColor(kg));
                c.CylinderX(new Vector3(side * (x + width / 2f), 0f, 0f), 0.06f, width + 0.004f, PlateColor(kg) * 0.7f);
            }
            x += width + 0.005f;
        }
        for (int side = -1; side <= 1; side += 2)
            c.CylinderX(new Vector3(side * (x + 0.03f), 0f, 0f), 0.045f, 0.06f, collar);

        var bar = new GameObject("Weights", set);
        bar.Transform.LocalPosition = at;
        FightArena.Paint(bar, c.Build("Barbell"));
        var box = bar.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.2f, 2f * PlateRadius, 2f * PlateRadius);
        var body = bar.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 1f;
        return bar.Transform;
    }

    /// <summary>The competition colours: 25 red, 20 blue, 15 yellow, 10 green, smaller ones white.</summary>
    public static Color PlateColor(int kilograms) => kilograms switch
    {
        >= 25 => Color.FromHex("#d62828"),
        >= 20 => Color.FromHex("#1d4ed8"),
        >= 15 => Color.FromHex("#fcbf49"),
        >= 10 => Color.FromHex("#2a9d8f"),
        _ => Color.FromHex("#f1f1f1"),
    };

    private static void BuildWeightBoard(Transform set)
    {
        var c = new MeshComposer();
        var post = new Color(0.16f, 0.17f, 0.2f);
        c.Block(2.6f, 0f, PlatformZ - 1.2f, new Vector3(0.08f, 1.6f, 0.08f), post);
        c.Box(new Vector3(2.6f, 1.95f, PlatformZ - 1.2f), new Vector3(1.4f, 0.7f, 0.06f), new Color(0.1f, 0.1f, 0.12f));
        var board = new GameObject("WeightBoard", set);
        FightArena.Paint(board, c.Build("Weight Board"));
        var text = new GameObject("Kilograms", board.Transform);
        text.Transform.LocalPosition = new Vector3(2.6f, 1.95f, PlatformZ - 1.24f);
        var label = text.AddComponent<TextMesh>();
        label.Text = TotalKilograms + " KG";
        label.Color = Color.FromHex("#fcbf49");
        label.CharacterSize = 0.42f;
    }

    private static Mesh PlatformMesh()
    {
        var c = new MeshComposer();
        var rubber = new Color(0.12f, 0.12f, 0.14f);
        var wood = Color.FromHex("#c8955a");
        c.Block(0f, 0f, PlatformZ, new Vector3(3.6f, PlatformTop, 3.6f), rubber);
        c.Block(0f, PlatformTop, PlatformZ, new Vector3(1.6f, 0.005f, 3.6f), wood);
        for (int i = -1; i <= 1; i += 2)
            c.Block(i * 0.8f, PlatformTop, PlatformZ, new Vector3(0.02f, 0.007f, 3.6f), wood * 0.7f);
        return c.Build("Lifting Platform");
    }
}
