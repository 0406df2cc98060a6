/*
 * Builds a pick-up as a small tree of objects: the root carries the trigger, the Collectible and
 * one effect component, a child named Model holds the visible shape, and a flat ring lies on the
 * floor below it. Build chooses effect, shape and ring colour together in one switch on the kind.
 * The shape methods place their parts around the model's own origin and may tilt it, which leaves
 * the trigger and the ring level.
 */
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// The pick-ups: a trigger with a <see cref="Collectible"/> and its effect, a floating model that says what it is,
/// and a glowing ring on the floor whose colour says what it does (green grows, red shrinks, gold grows over time,
/// white the small fixed gain).
/// </summary>
public static class PickUpBuilder
{
    /// <summary>How the runner's muscle size changes for each pick-up.</summary>
    public const int DumbbellGain = 3;
    public const int ProteinGain = 5;
    /// <summary>
    /// Losses are negative because the number goes into the effect as it stands, so an amount given
    /// to Build for a burger or soda must bring its own minus sign.
    /// </summary>
    public const int BurgerLoss = -4;
    public const int SodaLoss = -2;

    /// <summary>Creatine: this many steps of (total ÷ seconds) each, one every (total ÷ seconds) seconds of real time.</summary>
    public const int CreatineTotal = 6;
    public const float CreatineSeconds = 3f;

    private static readonly Color Grow = Hex("#22c55e");
    private static readonly Color Shrink = Hex("#ef4444");
    private static readonly Color OverTime = Hex("#f59e0b");
    private static readonly Color Fixed = Hex("#f8fafc");

    /// <summary>The trigger: wide enough to catch a runner passing within half a unit of the item's lane.</summary>
    public static readonly Vector3 TriggerSize = new(1.1f, 1.8f, 1.1f);

    /// <summary>
    /// An amount of 0 selects the kind's default, so a change of zero cannot be asked for: a
    /// dumbbell with 0 gives 3, with 7 gives 7.
    /// </summary>
    public static GameObject Build(ItemKind kind, Transform parent, Vector3 localPosition, int amount)
    {
        var go = new GameObject(kind.ToString(), parent);
        go.Transform.LocalPosition = localPosition;
        Trigger(go, TriggerSize);
        go.AddComponent<Collectible>();
        var model = new GameObject("Model", go.Transform);
        // Lifts the shape's origin to 0.9, half the trigger's height of 1.8; the parts below are
        // placed relative to this point.
        model.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        Color ring;
        switch (kind)
        {
            case ItemKind.Dumbbell:
                Instant(go, "Dumbbell", amount != 0 ? amount : DumbbellGain);
                Dumbbell(model.Transform);
                ring = Grow;
                break;
            case ItemKind.Protein:
                Instant(go, "Protein", amount != 0 ? amount : ProteinGain);
                ProteinTub(model.Transform);
                ring = Grow;
                break;
            case ItemKind.Burger:
                Instant(go, "Burger", amount != 0 ? amount : BurgerLoss);
                Burger(model.Transform);
                ring = Shrink;
                break;
            case ItemKind.Soda:
                Instant(go, "Soda", amount != 0 ? amount : SodaLoss);
                SodaCan(model.Transform);
                ring = Shrink;
                break;
            case ItemKind.Creatine:
                var creatine = go.AddComponent<CreatineEffect>();
                creatine.EffectName = "Creatine";
                // The amount replaces the total but not the duration, so it also changes their
                // quotient: 6 over 3 s gives 2, while an amount of 12 gives 4.
                creatine.totalMuscleIncrease = amount != 0 ? amount : CreatineTotal;
                creatine.effectDuration = CreatineSeconds;
                Pill(model.Transform);
                ring = OverTime;
                break;
            // Any kind without a case above lands here, not just Injury, so a new pick-up needs
            // its own case or it appears as a first-aid kit. The amount is not read in this
            // branch.
            default:
                go.AddComponent<InjuryEffect>().EffectName = "Injury";
                FirstAidKit(model.Transform);
                ring = Fixed;
                break;
        }
        // The radius of 0.55 is half the trigger's width of 1.1, so the ring shows on the floor
        // how far the trigger reaches to each side.
        var glow = Part("Ring", Primitives.Cylinder(0.55f, 0.04f, 28), ring, go.Transform, new Vector3(0f, 0.03f, 0f));
        Glow(glow, ring);
        return go;
    }

    private static void Instant(GameObject go, string name, int value)
    {
        var effect = go.AddComponent<InstantMuscleIncrease>();
        effect.EffectName = name;
        effect.EffectValue = value;
    }

    private static void Dumbbell(Transform m)
    {
        var metal = Hex("#4b5563");
        var plate = Hex("#111827");
        var grip = Hex("#9ca3af");
        m.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        // Cylinders stand upright by default; the quarter turn about Z lays the bar, plates and
        // collars along X.
        Part("Bar", Primitives.Cylinder(0.05f, 0.8f, 12), grip, m, Vector3.Zero, new Vector3(0f, 0f, 90f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Plate and collar meet without overlapping: the plate covers 0.23 to 0.33 from the
            // middle, the collar 0.33 to 0.39, and the bar ends just outside at 0.4.
            Part("Plate", Primitives.Cylinder(0.22f, 0.1f, 20), plate, m, new Vector3(side * 0.28f, 0f, 0f), new Vector3(0f, 0f, 90f));
            Part("Collar", Primitives.Cylinder(0.08f, 0.06f, 12), metal, m, new Vector3(side * 0.36f, 0f, 0f), new Vector3(0f, 0f, 90f));
        }
    }

    private static void ProteinTub(Transform m)
    {
        Part("Tub", Primitives.Cylinder(0.24f, 0.5f, 24), Hex("#1d4ed8"), m, Vector3.Zero);
        // Slightly wider than the tub (0.245 against 0.24), so the label shows as a band instead
        // of being hidden inside it.
        Part("Label", Primitives.Cylinder(0.245f, 0.2f, 24), Hex("#f8fafc"), m, Vector3.Zero);
        Part("Lid", Primitives.Cylinder(0.26f, 0.08f, 24), Hex("#111827"), m, new Vector3(0f, 0.28f, 0f));
    }

    private static void Burger(Transform m)
    {
        var bun = Hex("#d97706");
        var top = Part("Bun", Primitives.Sphere(0.3f, 20, 10), bun, m, new Vector3(0f, 0.1f, 0f));
        top.Transform.LocalScale = new Vector3(1f, 0.55f, 1f);
        Part("Lettuce", Primitives.Cylinder(0.31f, 0.04f, 20), Hex("#65a30d"), m, new Vector3(0f, 0.0f, 0f));
        // Turned by 45 degrees, the square slice reaches about 0.35 at its corners, so they stick
        // out past the patty (0.29) and the lettuce (0.31).
        Part("Cheese", Primitives.Box(new Vector3(0.5f, 0.03f, 0.5f)), Hex("#facc15"), m, new Vector3(0f, -0.04f, 0f), new Vector3(0f, 45f, 0f));
        Part("Patty", Primitives.Cylinder(0.29f, 0.1f, 20), Hex("#5b3a1e"), m, new Vector3(0f, -0.1f, 0f));
        Part("Base", Primitives.Cylinder(0.28f, 0.1f, 20), bun, m, new Vector3(0f, -0.2f, 0f));
    }

    private static void SodaCan(Transform m)
    {
        m.LocalEulerAngles = new Vector3(0f, 0f, -10f);
        Part("Can", Primitives.Cylinder(0.16f, 0.5f, 20), Hex("#dc2626"), m, Vector3.Zero);
        Part("Band", Primitives.Cylinder(0.162f, 0.12f, 20), Hex("#f8fafc"), m, new Vector3(0f, 0.02f, 0f));
        Part("Top", Primitives.Cylinder(0.14f, 0.03f, 20), Hex("#d1d5db"), m, new Vector3(0f, 0.26f, 0f));
    }

    private static void Pill(Transform m)
    {
        // Tilting the model rather than each half keeps both capsules on one shared axis.
        m.LocalEulerAngles = new Vector3(0f, 0f, 60f);
        Part("Half", Primitives.Capsule(0.15f, 0.3f, 16), Hex("#f59e0b"), m, new Vector3(0f, 0.1f, 0f));
        Part("Half", Primitives.Capsule(0.15f, 0.3f, 16), Hex("#fef3c7"), m, new Vector3(0f, -0.1f, 0f));
    }

    private static void FirstAidKit(Transform m)
    {
        Part("Case", Primitives.RoundedBox(new Vector3(0.55f, 0.4f, 0.25f), 0.05f), Hex("#f8fafc"), m, Vector3.Zero);
        // The case's face is at -0.125, so a bar 0.02 thick centred on -0.13 stands 0.015 proud of
        // it and stays visible.
        Part("Cross", Primitives.Box(new Vector3(0.3f, 0.08f, 0.02f)), Hex("#dc2626"), m, new Vector3(0f, 0f, -0.13f));
        Part("Cross", Primitives.Box(new Vector3(0.08f, 0.3f, 0.02f)), Hex("#dc2626"), m, new Vector3(0f, 0f, -0.13f));
        Part("Handle", Primitives.Box(new Vector3(0.2f, 0.05f, 0.06f)), Hex("#6b7280"), m, new Vector3(0f, 0.23f, 0f));
    }
}
