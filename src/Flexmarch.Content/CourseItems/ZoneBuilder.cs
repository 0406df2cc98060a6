/*
 * Builds one effect zone as a flat object lying along the track, with its trigger, its effect
 * value and its visible blocks made in a single call. Build settles the size first, because the
 * trigger and the decoration are both measured from it, then attaches the EffectZones component
 * that carries the amount, and last lays out either the mat or the junk food. Everything hangs
 * under the returned object in local coordinates, so moving that object moves the whole zone.
 */
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// The effect zones, flat on the track: a green gym mat with white stripes that grows the runner while he is on it,
/// and a patch of spilt junk food (a greasy orange floor with fries and wrappers) that shrinks him.
/// </summary>
public static class ZoneBuilder
{
    public const int MatGain = 1;
    public const int JunkLoss = -1;
    public const float DefaultWidth = 2.4f;
    public const float DefaultLength = 8f;

    public static GameObject Build(ItemKind kind, Transform parent, Vector3 localPosition, int amount, float width, float length)
    {
        // Zero or negative sizes fall back to the defaults, so callers can pass 0 for a standard
        // zone.
        width = width > 0f ? width : DefaultWidth;
        length = length > 0f ? length : DefaultLength;
        bool mat = kind == ItemKind.GymMat;
        var go = new GameObject(mat ? "Gym Mat" : "Junk Food", parent);
        go.Transform.LocalPosition = localPosition;
        // The zone starts at its position and runs `length` along the track.
        Trigger(go, new Vector3(width, 2f, length), new Vector3(0f, 1f, length / 2f));
        var zone = go.AddComponent<EffectZones>();
        zone.EffectName = mat ? "Gym Mat" : "Junk Food";
        // An amount of 0 means "use the default for this kind", so a zone with no effect cannot be
        // asked for here.
        zone.effectValue = amount != 0 ? amount : mat ? MatGain : JunkLoss;

        if (mat)
        {
            var green = Hex("#16a34a");
            Block("Mat", new Vector3(width, 0.06f, length), green, go.Transform, new Vector3(0f, 0.03f, length / 2f));
            // Stripes sit at z = 1, 3, 5 and 7 on the default length; their tops reach 0.0655,
            // just above the mat's 0.06, so they stay visible.
            for (float z = 1f; z < length; z += 2f)
                Block("Stripe", new Vector3(width * 0.8f, 0.065f, 0.18f), Hex("#f0fdf4"), go.Transform, new Vector3(0f, 0.033f, z));
            for (int side = -1; side <= 1; side += 2)
                Block("Edge", new Vector3(0.12f, 0.08f, length), Hex("#14532d"), go.Transform, new Vector3(side * (width / 2f - 0.06f), 0.04f, length / 2f));
            var arrow = Label("+ + +", Hex("#f0fdf4"), 0.8f, go.Transform, new Vector3(0f, 0.07f, 1.2f));
            arrow.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
        else
        {
            Block("Grease", new Vector3(width, 0.04f, length), Hex("#c2410c"), go.Transform, new Vector3(0f, 0.02f, length / 2f));
            int n = 0;
            for (float z = 0.8f; z < length; z += 1.4f, n++)
            {
                // Scatters the portions repeatably, without random numbers: n = 0, 1, 2 gives
                // factors -0.5, 0.2, -0.1, so x is -0.9, 0.36, -0.18 at the default width.
                float x = ((n * 37) % 10 / 10f - 0.5f) * (width - 0.6f);
                Part("Fries", Primitives.Box(new Vector3(0.35f, 0.28f, 0.22f)), Hex("#dc2626"), go.Transform, new Vector3(x, 0.16f, z), new Vector3(0f, n * 40f, 0f));
                for (int f = 0; f < 3; f++)
                    Part("Fry", Primitives.Box(new Vector3(0.05f, 0.22f, 0.05f)), Hex("#fde047"), go.Transform, new Vector3(x - 0.1f + f * 0.1f, 0.34f, z), new Vector3(0f, 0f, f * 8f - 8f));
                Part("Wrapper", Primitives.Box(new Vector3(0.4f, 0.02f, 0.3f)), Hex("#fef08a"), go.Transform, new Vector3(-x * 0.8f, 0.05f, z + 0.6f), new Vector3(0f, n * 65f, 0f));
            }
            var sign = Label("- - -", Hex("#fff7ed"), 0.8f, go.Transform, new Vector3(0f, 0.07f, 1.2f));
            sign.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
        return go;
    }
}
