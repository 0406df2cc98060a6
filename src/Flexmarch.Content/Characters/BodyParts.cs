/*
 * Builds the humanoid's skinned mesh from overlapping lathe-like parts, each carrying its shape,
 * colour and a function that gives bone weights for a point. Build passes one BodyMeshBuilder
 * through the trunk and head methods, then through the arm and leg methods once per side, and
 * finally asks it for the mesh and skin. Trunk and head parts sit at fixed coordinates, while arms
 * and legs are placed from the skeleton's joints, so a change to the skeleton's proportions must
 * be matched by hand in the fixed parts. Weights come from Limb, Spine and Rigid, or from a local
 * function where a shape needs its own rule.
 */
using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Characters;

/// <summary>
/// The humanoid's body as rounded parts: every number of its shape is here, thin first and then the fully
/// muscular section of the same place. Units are metres in the character's space (facing +z, +x its right).
/// </summary>
internal static class BodyParts
{
    /// <summary>
    /// The weights refer to bones by their position in HumanoidBones.All, so bind has to list its
    /// matrices in that same order. The look only selects colours, hair and the female scale
    /// factors here; the fully muscular shape is stored beside the thin one in each part that has
    /// it.
    /// </summary>
    public static (Mesh Mesh, MeshSkin Skin) Build(HumanoidLook look, HumanoidSkeleton sk, Matrix4x4[] bind)
    {
        var b = new BodyMeshBuilder();
        bool f = look.Female;
        var skin = look.Skin;
        var shirt = look.Shirt;
        var shorts = look.Shorts;
        // Lips are the skin moved 45% towards red, and the sole is the shoe colour moved 80%
        // towards white, so both follow the chosen look.
        var lips = Color.Lerp(skin, new Color(0.75f, 0.3f, 0.3f), 0.45f);
        var sole = Color.Lerp(look.Shoes, Color.White, 0.8f);

        Torso(b, sk, shirt, f);
        Pelvis(b, sk, shorts, f);
        Neck(b, sk, skin);
        Head(b, sk, look, skin, lips);
        foreach (var side in new[] { "Right", "Left" })
        {
            // The character's right is +x, so sign mirrors sideways offsets; it must agree with
            // the side name, which selects the joints.
            float sign = side == "Right" ? 1f : -1f;
            Arm(b, sk, side, sign, skin, shirt, f);
            Leg(b, sk, side, sign, skin, shorts, look.Shoes, sole, f);
        }
        return b.Build("Humanoid body", bind);
    }

    /// <summary>
    /// Gives the bone's index in All, or -1 for a name that is not there. Limb reads a negative
    /// parent or child index as no neighbour.
    /// </summary>
    private static int Bone(string name) => Array.IndexOf(All, name);

    /// <summary>
    /// Eases from 0 to 1 with a flat slope at both ends, so weights start and stop without a
    /// visible crease. Input outside 0 to 1 is clamped: -0.3 gives 0, 0.25 gives 0.15625, 0.5 gives
    /// 0.5 and 2 gives 1. Callers rely on the clamp and pass plain ratios.
    /// </summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>
    /// Weights along a limb from joint <paramref name="a"/> to joint <paramref name="c"/>: the middle follows
    /// <paramref name="self"/>; each end shares half with the neighbouring bone at the joint, so adjoining parts bend
    /// together.
    /// </summary>
    private static Func<Vector3, BoneWeight> Limb(Vector3 a, Vector3 c, string self, string? parent, string? child, float parentShare = 1f, float childShare = 1f)
    {
        // The names are resolved once here and captured, so the returned function does no
        // searching when it is run for each point.
        int si = Bone(self), pi = parent is null ? -1 : Bone(parent), ci = child is null ? -1 : Bone(child);
        var axis = c - a;
        // Dividing the dot product by the squared length makes s run from 0 at a to 1 at c. The
        // two joints must not coincide, or the division has no finite result.
        float len2 = axis.LengthSquared();
        return p =>
        {
            float s = Vector3.Dot(p - a, axis) / len2;
            // The blend is centred on the joint: at s = -0.2 the parent has its whole share, at s
            // = 0 half of it and from s = 0.2 nothing. Points beyond the joint therefore go over
            // to the neighbour, which lets overlapping parts agree there. The child's blend
            // mirrors this between s = 0.8 and 1.2.
            float wp = pi < 0 ? 0f : Smooth((0.2f - s) / 0.4f) * parentShare;
            float wc = ci < 0 ? 0f : Smooth((s - 0.8f) / 0.4f) * childShare;
            // The two blends never overlap, since one ends at 0.2 and the other begins at 0.8.
            // With shares of at most 1, this remainder stays between 0 and 1 and the three weights
            // add up to 1.
            float ws = 1f - wp - wc;
            // An absent neighbour is written as bone 0 with weight 0, because -1 is not a usable
            // index; the zero weight keeps bone 0 from pulling on the point.
            return new BoneWeight(si, ws, pi < 0 ? 0 : pi, wp, ci < 0 ? 0 : ci, wc);
        };
    }

    /// <summary>
    /// For parts that must not deform: the whole part follows one bone, whatever the point.
    /// </summary>
    private static Func<Vector3, BoneWeight> Rigid(string bone)
    {
        int i = Bone(bone);
        return _ => BoneWeight.Single(i);
    }

    /// <summary>The trunk follows the spine bones by height, blended between neighbours.</summary>
    private static Func<Vector3, BoneWeight> Spine(HumanoidSkeleton sk)
    {
        // Ordered from the lowest bone to the highest; the search below needs the heights to rise
        // strictly. Three names are qualified because this class has its own methods called Spine,
        // Neck and Head, which hide the imported constants.
        var names = new[] { Hips, HumanoidBones.Spine, Spine1, Spine2, HumanoidBones.Neck };
        var ys = names.Select(n => sk[n].Y).ToArray();
        var idx = names.Select(Bone).ToArray();
        return p =>
        {
            float y = p.Y;
            // Below the hips there is no lower bone to blend with, so the hips take everything.
            // This also guarantees that y lies above ys[0] in the loop.
            if (y <= ys[0]) return BoneWeight.Single(idx[0]);
            for (int i = 0; i < ys.Length - 1; i++)
            {
                if (y > ys[i + 1]) continue;
                // Position between the two bones that enclose y: 0 at the lower one, 1 at the
                // upper.
                float t = (y - ys[i]) / (ys[i + 1] - ys[i]);
                // The chest stays with the upper spine up to the neck's base.
                if (i == ys.Length - 2) t = Smooth((t - 0.6f) / 0.4f) * 0.5f;
                // In the last interval t has been reshaped: it stays 0 for the first 60% of the
                // way from Spine2 to Neck, is 0.25 at 80% and only 0.5 at the neck joint. This
                // keeps the top of the shirt from following the neck strongly.
                return new BoneWeight(idx[i], 1f - t, idx[i + 1], t);
            }
            // Above the neck joint the split stays at the half and half reached there, so the
            // weights do not jump at that height.
            return new BoneWeight(idx[^2], 0.5f, idx[^1], 0.5f);
        };
    }

    /// <summary>
    /// The female factor narrows the sideways size from the waist section up, leaving the two
    /// lowest sections alone so that the shirt's bottom still fits around the hips. The shirt
    /// starts at y = 0.93 while the shorts reach up to 1.10 with a narrower top, so the shorts'
    /// upper edge stays hidden inside. Keep that overlap, and the wider shirt, when changing either
    /// profile.
    /// </summary>
    private static void Torso(BodyMeshBuilder b, HumanoidSkeleton sk, Color shirt, bool female)
    {
        float w = female ? 0.9f : 1f;
        b.Add(new LathePart
        {
            Start = new Vector3(0, 0.93f, -0.006f),
            End = new Vector3(0, 1.555f, -0.012f),
            Thin = new SectionProfile(
                (0.00f, new Section(0.172f, 0.122f, 0.13f)),
                (0.14f, new Section(0.162f, 0.112f, 0.12f)),
                (0.32f, new Section(0.145f * w, 0.100f, 0.104f)),
                (0.53f, new Section(0.160f * w, 0.112f, 0.110f)),
                (0.69f, new Section(0.172f * w, 0.118f, 0.110f)),
                (0.82f, new Section(0.176f * w, 0.104f, 0.104f)),
                (1.00f, new Section(0.160f * w, 0.090f, 0.090f))),
            Muscle = new SectionProfile(
                (0.00f, new Section(0.2f, 0.14f, 0.155f)),
                (0.14f, new Section(0.19f, 0.13f, 0.145f)),
                (0.32f, new Section(0.178f * w, 0.125f, 0.122f)),
                (0.53f, new Section(0.228f * w, 0.160f, 0.142f)),
                (0.69f, new Section(0.266f * w, 0.184f, 0.152f)),
                (0.82f, new Section(0.264f * w, 0.152f, 0.142f)),
                (1.00f, new Section(0.225f * w, 0.120f, 0.120f))),
            CapStart = 0f,
            CapEnd = 0.26f,
            Segments = 20,
            Rings = 10,
            Squareness = 2.3f,
            Color = shirt,
            Weigh = Spine(sk),
        });
    }

    /// <summary>
    /// Here the female factor widens only the two lower sections; the upper two must still fit
    /// inside the shirt.
    /// </summary>
    private static void Pelvis(BodyMeshBuilder b, HumanoidSkeleton sk, Color shorts, bool female)
    {
        float w = female ? 1.08f : 1f;
        int hips = Bone(Hips), left = Bone(LeftUpLeg), right = Bone(RightUpLeg);
        b.Add(new LathePart
        {
            Start = new Vector3(0, 0.80f, 0f),
            End = new Vector3(0, 1.10f, -0.008f),
            Thin = new SectionProfile(
                (0.0f, new Section(0.135f * w, 0.095f, 0.105f)),
                (0.35f, new Section(0.168f * w, 0.102f, 0.118f)),
                (0.7f, new Section(0.152f, 0.1f, 0.11f)),
                (1.0f, new Section(0.13f, 0.09f, 0.098f))),
            Muscle = new SectionProfile(
                (0.0f, new Section(0.165f * w, 0.115f, 0.13f)),
                (0.35f, new Section(0.205f * w, 0.125f, 0.15f)),
                (0.7f, new Section(0.18f, 0.118f, 0.135f)),
                (1.0f, new Section(0.15f, 0.105f, 0.115f))),
            CapStart = 0.3f,
            CapEnd = 0f,
            Segments = 20,
            Rings = 6,
            Squareness = 2.4f,
            Color = shorts,
            // The crotch and leg openings lean towards the legs, so a stride pulls the shorts along.
            Weigh = p =>
            {
                // Rises from 0 at y = 0.9 to 1 at y = 0.8, the lower end of this part, so the
                // waist stays wholly with the hips.
                float down = Smooth((0.9f - p.Y) / 0.1f);
                // Zero on the centre line and full from 8 cm out. The choice between right and
                // left leg flips at x = 0, and because the leg's weight is zero there, the surface
                // does not tear. For example, y = 0.85 and x = 0.04 give 0.5 * 0.5 * 0.6 = 0.15 to
                // the right leg; the most a leg can get is 0.6.
                float side = Smooth(MathF.Abs(p.X) / 0.08f);
                float wl = down * side * 0.6f;
                return new BoneWeight(hips, 1f - wl, p.X > 0f ? right : left, wl);
            },
        });
    }

    /// <summary>
    /// The ends run down into the shirt and up into the skull, which hides both seams. The blend is
    /// measured over the short stretch from 1.50 to 1.59, not over the whole part: below about
    /// 1.482 a point is 80% Spine2 and 20% Neck, and above about 1.608 it follows Head alone, like
    /// the skull it enters.
    /// </summary>
    private static void Neck(BodyMeshBuilder b, HumanoidSkeleton sk, Color skin)
    {
        b.Add(new LathePart
        {
            Start = new Vector3(0, 1.44f, -0.015f),
            End = new Vector3(0, 1.64f, -0.005f),
            Thin = SectionProfile.Constant(new Section(0.047f, 0.048f, 0.05f)),
            Muscle = new SectionProfile((0f, new Section(0.085f, 0.07f, 0.082f)), (0.6f, new Section(0.068f, 0.065f, 0.07f)), (1f, new Section(0.062f, 0.06f, 0.065f))),
            CapStart = 0.1f,
            CapEnd = 0.1f,
            Segments = 14,
            Rings = 4,
            Color = skin,
            Weigh = Limb(new Vector3(0, 1.50f, 0), new Vector3(0, 1.59f, 0), HumanoidBones.Neck, Spine2, HumanoidBones.Head, 0.8f, 1f),
        });
    }

    /// <summary>
    /// Everything here shares one rigid weight, so face, hair and skull keep their places relative
    /// to each other however the neck bends. None of these parts sets a Muscle profile or shift.
    /// Their coordinates are fixed against the skull's, so moving or resizing the skull means
    /// adjusting features, hair and beard too.
    /// </summary>
    private static void Head(BodyMeshBuilder b, HumanoidSkeleton sk, HumanoidLook look, Color skin, Color lips)
    {
        var head = Rigid(HumanoidBones.Head);
        var dark = new Color(0.08f, 0.07f, 0.07f);
        var white = new Color(0.97f, 0.97f, 0.97f);
        // Skull and jaw.
        b.Add(new LathePart
        {
            Start = new Vector3(0, 1.555f, 0.02f),
            End = new Vector3(0, 1.825f, -0.005f),
            Thin = new SectionProfile(
                (0.00f, new Section(0.055f, 0.075f, 0.05f)),
                (0.25f, new Section(0.086f, 0.098f, 0.085f)),
                (0.60f, new Section(0.100f, 0.108f, 0.112f)),
                (1.00f, new Section(0.092f, 0.100f, 0.100f))),
            CapStart = 0.18f,
            CapEnd = 0.38f,
            Segments = 18,
            Rings = 6,
            Color = skin,
            Weigh = head,
        });
        // Ears and nose.
        foreach (float x in new[] { 0.097f, -0.097f })
            Blob(b, new Vector3(x, 1.69f, -0.005f), new Vector3(0.014f, 0.028f, 0.02f), skin, head);
        Blob(b, new Vector3(0, 1.675f, 0.112f), new Vector3(0.014f, 0.022f, 0.018f), skin, head);
        // Eyes: white, then the dark iris just in front, and brows.
        foreach (float x in new[] { 0.037f, -0.037f })
        {
            // By its half-sizes the white reaches z = 0.108 and the iris 0.111, so the iris stands
            // 3 mm proud. Reducing that gap to nothing would bury the iris or make the surfaces
            // flicker.
            Blob(b, new Vector3(x, 1.705f, 0.094f), new Vector3(0.019f, 0.02f, 0.014f), white, head);
            Blob(b, new Vector3(x * 1.02f, 1.703f, 0.107f), new Vector3(0.0105f, 0.012f, 0.004f), dark, head);
            // The sign of x mirrors the brow: for x = 0.037 it runs from 0.015 near the nose to
            // 0.061, rising 5 mm and falling back 6 mm with the curve of the face. Side is set to
            // up because the part's own axis runs mostly along x. A bald look takes its brow
            // colour from darkened skin instead of look.Hair.
            b.Add(new LathePart
            {
                Start = new Vector3(x - 0.022f * MathF.Sign(x), 1.733f, 0.104f),
                End = new Vector3(x + 0.024f * MathF.Sign(x), 1.738f, 0.098f),
                Thin = SectionProfile.Constant(new Section(0.006f, 0.005f, 0.004f)),
                Side = Vector3.UnitY,
                CapStart = 0.3f,
                CapEnd = 0.3f,
                Segments = 8,
                Rings = 1,
                Color = look.HairStyle == HairStyle.Bald ? Color.Lerp(skin, dark, 0.5f) : look.Hair,
                Weigh = head,
            });
        }
        // Mouth.
        b.Add(new LathePart
        {
            Start = new Vector3(-0.02f, 1.628f, 0.097f),
            End = new Vector3(0.02f, 1.628f, 0.097f),
            Thin = SectionProfile.Constant(new Section(0.005f, 0.006f, 0.004f)),
            Side = Vector3.UnitY,
            CapStart = 0.3f,
            CapEnd = 0.3f,
            Segments = 8,
            Rings = 1,
            Color = lips,
            Weigh = head,
        });
        // Scalp and facial hair are decided separately, so a bald head can still have a beard,
        // coloured with look.Hair.
        Hair(b, look, head);
        FaceHair(b, look.FacialHair, look.Hair, head);
    }

    private static void FaceHair(BodyMeshBuilder b, FacialHair kind, Color hair, Func<Vector3, BoneWeight> head)
    {
        // Each kind other than None gets the moustache, so a newly added kind would show as a
        // moustache alone until it is handled below.
        if (kind == FacialHair.None) return;
        // A moustache over the mouth; a beard adds a full jaw under it.
        Blob(b, new Vector3(0, 1.641f, 0.103f), new Vector3(0.034f, 0.009f, 0.012f), hair, head);
        if (kind != FacialHair.Beard) return;
        // The chin piece sits low and forward, and the mirrored pair after it fills the cheeks up
        // towards the ears, joining chin and moustache.
        Blob(b, new Vector3(0, 1.578f, 0.052f), new Vector3(0.084f, 0.042f, 0.062f), hair, head);
        foreach (float x in new[] { 0.07f, -0.07f })
            Blob(b, new Vector3(x, 1.63f, 0.03f), new Vector3(0.03f, 0.045f, 0.05f), hair, head);
    }

    private static void Hair(BodyMeshBuilder b, HumanoidLook look, Func<Vector3, BoneWeight> head)
    {
        if (look.HairStyle == HairStyle.Bald) return;
        // Height of the hair above the skull: 4 mm for a buzz cut and 12 mm for the other styles.
        // It is added to both the radii and the length of the shell, so the hair thickens on all
        // sides together.
        float lift = look.HairStyle == HairStyle.Buzz ? 0.004f : 0.012f;
        // A shell over the skull, open along a plane that rises towards the forehead.
        var centre = new Vector3(0, 1.70f, 0.0f);
        float tilt = 24f * MathF.PI / 180f;
        // A unit vector leaning backwards, about (0, 0.914, -0.407), so the multiples of it below
        // are metres. The shell's opening is perpendicular to it and so sits higher at the front,
        // leaving the forehead clear.
        var axis = new Vector3(0, MathF.Cos(tilt), -MathF.Sin(tilt));
        // Radius of the shell's fuller part: 0.116 for a buzz cut, 0.124 otherwise. It has to
        // exceed the skull's size or skin would show through the hair.
        float r = 0.112f + lift;
        b.Add(new LathePart
        {
            Start = centre + axis * 0.018f,
            End = centre + axis * (0.018f + 0.118f + lift),
            Thin = new SectionProfile((0f, new Section(0.104f + lift, 0.112f + lift, 0.116f + lift)), (0.4f, new Section(r * 0.98f, r * 1.0f, r * 1.02f))),
            CapStart = 0f,
            CapEnd = 0.85f,
            Segments = 18,
            Rings = 2,
            Color = look.Hair,
            Weigh = head,
        });
        // Ponytail and bun add to the shell built above; styles without a case keep the shell
        // alone.
        switch (look.HairStyle)
        {
            case HairStyle.Ponytail:
                Blob(b, new Vector3(0, 1.765f, -0.112f), new Vector3(0.04f, 0.04f, 0.04f), look.Hair, head);
                // The tail begins inside the ball that gathers it, so no gap shows. It uses the
                // head's rigid weight and does not bend against the neck or back.
                b.Add(new LathePart
                {
                    Start = new Vector3(0, 1.77f, -0.125f),
                    End = new Vector3(0, 1.52f, -0.165f),
                    Thin = new SectionProfile((0f, new Section(0.035f)), (0.3f, new Section(0.042f)), (1f, new Section(0.018f))),
                    CapStart = 0.15f,
                    CapEnd = 0.2f,
                    Segments = 12,
                    Rings = 5,
                    Color = look.Hair,
                    Weigh = head,
                });
                break;
            case HairStyle.Bun:
                Blob(b, new Vector3(0, 1.80f, -0.09f), new Vector3(0.052f, 0.048f, 0.052f), look.Hair, head);
                break;
        }
    }

    /// <summary>
    /// Adds the upper arm with its sleeve, the shirt's shoulder, the forearm and the hand. They
    /// overlap at the joints, and all take the same MuscleShift, since a different shift on one of
    /// them would pull the arm apart as muscle grows.
    /// </summary>
    private static void Arm(BodyMeshBuilder b, HumanoidSkeleton sk, string side, float sign, Color skin, Color shirt, bool female)
    {
        // These composed names must exist in the skeleton and match entries of All exactly, so
        // side has to be "Right" or "Left".
        string shoulder = $"mixamorig:{side}Shoulder", arm = $"mixamorig:{side}Arm", fore = $"mixamorig:{side}ForeArm", hand = $"mixamorig:{side}Hand";
        var ja = sk[arm];
        var je = sk[fore];
        var jw = sk[hand];
        // Scales thickness and the sideways muscle shift but not length, which comes from the
        // joints. The shift is 0.065 to the right for a male right arm and 0.0572 to the left for
        // a female left arm.
        float k = female ? 0.88f : 1f;
        // A broad chest pushes the arms out: the whole arm moves with the morph.
        var shift = new Vector3(sign * 0.065f * k, -0.005f, 0f);
        // The parent share of 0.5 leaves the shoulder bone only 0.25 at the joint and 0.5 at most,
        // so the sleeve mainly follows the arm. The shirt's shoulder part uses this same function,
        // which keeps the two layers together when the arm is raised.
        var upper = Limb(ja, je, arm, shoulder, fore, 0.5f);
        var upperAxis = Vector3.Normalize(je - ja);
        // Length of the part, not of the bone: it extends 0.035 past both joints. The sleeve ends
        // 38% of the way from shoulder to elbow, converted to a fraction of the part: with joints
        // 0.28 apart, (0.035 + 0.1064) / 0.35 = 0.404. If the extensions in Start and End change,
        // both formulas must change with them.
        float upperLength = (je - ja).Length() + 0.07f;
        // The short sleeve ends a little above mid upper arm, with a small ledge.
        float sleeve = (0.035f + 0.38f * (je - ja).Length()) / upperLength;
        // The ledge comes from two sections only 0.006 apart around the sleeve fraction, where the
        // thin radius drops from 0.058 to 0.044 before scaling. The colour change and Edges use
        // the same fraction, so cloth and skin meet exactly at the step.
        b.Add(new LathePart
        {
            Start = ja - upperAxis * 0.035f,
            End = je + upperAxis * 0.035f,
            Thin = new SectionProfile(
                (0f, new Section(0.052f * k)), (sleeve - 0.003f, new Section(0.058f * k)),
                (sleeve + 0.003f, new Section(0.044f * k)), (0.7f, new Section(0.042f * k)), (1f, new Section(0.037f * k))),
            Muscle = new SectionProfile(
                (0f, new Section(0.096f * k)), (sleeve - 0.003f, new Section(0.11f * k, 0.112f * k, 0.11f * k)),
                (sleeve + 0.003f, new Section(0.094f * k, 0.1f * k, 0.096f * k)),
                (0.62f, new Section(0.088f * k, 0.102f * k, 0.095f * k)),
                (0.85f, new Section(0.07f * k, 0.076f * k, 0.078f * k)),
                (1f, new Section(0.054f * k))),
            MuscleShift = shift,
            CapStart = 0.1f,
            CapEnd = 0.1f,
            Segments = 14,
            Rings = 8,
            Color = skin,
            ColorAlong = u => u < sleeve ? shirt : skin,
            Edges = new[] { sleeve },
            Weigh = upper,
        });
        // The shirt's shoulder over the deltoid.
        b.Add(new LathePart
        {
            Start = ja + new Vector3(-sign * 0.01f, 0.07f, 0f),
            End = ja + upperAxis * 0.085f,
            Thin = new SectionProfile((0f, new Section(0.056f * k)), (0.6f, new Section(0.058f * k, 0.057f * k)), (1f, new Section(0.05f * k))),
            Muscle = new SectionProfile(
                (0f, new Section(0.098f * k)),
                (0.55f, new Section(0.112f * k, 0.11f * k, 0.106f * k)),
                (1f, new Section(0.098f * k))),
            MuscleShift = shift,
            CapStart = 0.42f,
            CapEnd = 0f,
            Segments = 16,
            Rings = 4,
            Color = shirt,
            Weigh = upper,
        });
        // The hand uses this direction as well, so it continues straight from the forearm. Its
        // weights have no child bone and become wholly the hand's 3 cm past the wrist.
        var foreAxis = Vector3.Normalize(jw - je);
        // Starts 3 cm before the elbow, inside the end of the upper arm. At the elbow both parts
        // give half to the arm and half to the forearm, so they bend as one.
        b.Add(new LathePart
        {
            Start = je - foreAxis * 0.03f,
            End = jw + foreAxis * 0.02f,
            Thin = new SectionProfile((0f, new Section(0.038f * k)), (0.3f, new Section(0.039f * k, 0.041f * k)), (1f, new Section(0.027f * k))),
            Muscle = new SectionProfile((0f, new Section(0.058f * k)), (0.28f, new Section(0.072f * k, 0.076f * k)), (1f, new Section(0.04f * k))),
            MuscleShift = shift,
            CapStart = 0.1f,
            CapEnd = 0.08f,
            Segments = 14,
            Rings = 7,
            Color = skin,
            Weigh = Limb(je, jw, fore, arm, hand),
        });
        // A closed hand, its palm towards the thigh.
        b.Add(new LathePart
        {
            Start = jw - foreAxis * 0.012f,
            End = jw + foreAxis * 0.165f,
            Side = Vector3.UnitX,
            Front = Vector3.UnitZ,
            Thin = new SectionProfile((0f, new Section(0.022f * k, 0.034f * k)), (0.4f, new Section(0.027f * k, 0.044f * k)), (1f, new Section(0.021f * k, 0.032f * k))),
            Muscle = new SectionProfile((0f, new Section(0.028f * k, 0.04f * k)), (0.4f, new Section(0.033f * k, 0.052f * k)), (1f, new Section(0.026f * k, 0.038f * k))),
            MuscleShift = shift,
            CapStart = 0.25f,
            CapEnd = 0.4f,
            Segments = 12,
            Rings = 3,
            Color = skin,
            Weigh = Limb(jw, jw + foreAxis * 0.15f, hand, fore, null),
        });
    }

    /// <summary>
    /// Adds thigh with shorts, shin, shoe upper and sole. The female factor slightly thickens the
    /// thigh and shin; the shoe is not scaled by it.
    /// </summary>
    private static void Leg(BodyMeshBuilder b, HumanoidSkeleton sk, string side, float sign, Color skin, Color shorts, Color shoes, Color sole, bool female)
    {
        string up = $"mixamorig:{side}UpLeg", leg = $"mixamorig:{side}Leg", foot = $"mixamorig:{side}Foot", toe = $"mixamorig:{side}ToeBase";
        var jh = sk[up];
        var jk = sk[leg];
        var ja = sk[foot];
        var jt = sk[toe];
        float k = female ? 1.04f : 1f;
        // Muscular thighs need more room between them, so thigh and shin move 32 mm outwards; the
        // shoe parts take half of that.
        var shift = new Vector3(sign * 0.032f, 0f, 0f);
        var thigh = Limb(jh, jk, up, Hips, leg);
        var thighAxis = Vector3.Normalize(jk - jh);
        // The part extends 0.05 above the hip joint and 0.045 past the knee, together the 0.095
        // here. The hem lies 45% of the way between the joints: with 0.42 between them, (0.05 +
        // 0.189) / 0.515 = 0.464. Sections, colour and Edges all use that fraction, as on the
        // sleeve.
        float thighLength = (jk - jh).Length() + 0.095f;
        // The shorts cover the thigh to just below its middle, ending in a hem.
        float hem = (0.05f + 0.45f * (jk - jh).Length()) / thighLength;
        b.Add(new LathePart
        {
            Start = jh - thighAxis * 0.05f,
            End = jk + thighAxis * 0.045f,
            Thin = new SectionProfile(
                (0f, new Section(0.08f * k)), (hem - 0.003f, new Section(0.083f * k, 0.085f * k, 0.083f * k)),
                (hem + 0.003f, new Section(0.066f * k)), (0.75f, new Section(0.058f * k)), (1f, new Section(0.047f * k))),
            Muscle = new SectionProfile(
                (0f, new Section(0.13f * k)), (hem - 0.003f, new Section(0.152f * k, 0.162f * k, 0.15f * k)),
                (hem + 0.003f, new Section(0.134f * k, 0.148f * k, 0.13f * k)),
                (0.78f, new Section(0.1f * k, 0.11f * k, 0.092f * k)),
                (1f, new Section(0.07f * k))),
            MuscleShift = shift,
            CapStart = 0.1f,
            CapEnd = 0.1f,
            Segments = 14,
            Rings = 9,
            Color = skin,
            ColorAlong = u => u < hem ? shorts : skin,
            Edges = new[] { hem },
            Weigh = thigh,
        });
        // The shin reaches back above the knee into the thigh and past the ankle into the shoe, so
        // neither joint opens when bent.
        var shinAxis = Vector3.Normalize(ja - jk);
        b.Add(new LathePart
        {
            Start = jk - shinAxis * 0.04f,
            End = ja + shinAxis * 0.03f,
            Thin = new SectionProfile((0f, new Section(0.047f * k)), (0.3f, new Section(0.049f * k, 0.047f * k, 0.056f * k)), (1f, new Section(0.033f * k))),
            Muscle = new SectionProfile((0f, new Section(0.07f * k)), (0.3f, new Section(0.086f * k, 0.076f * k, 0.108f * k)), (1f, new Section(0.046f * k))),
            MuscleShift = shift,
            CapStart = 0.1f,
            CapEnd = 0.08f,
            Segments = 14,
            Rings = 7,
            Color = skin,
            Weigh = Limb(jk, ja, leg, up, foot),
        });
        // Trainers: upper and a pale sole, the front part bending with the toes.
        int fi = Bone(foot), ti = Bone(toe);
        // Depends on z alone, which works because the foot points along +z in the bind pose. The
        // toe bone's weight is 0 until 5 cm behind its joint, half at 2 cm behind and full from 1
        // cm ahead. Upper and sole share this function, so they crease at the same place.
        Func<Vector3, BoneWeight> shoeWeights = p =>
        {
            float wt = Smooth((p.Z - (jt.Z - 0.05f)) / 0.06f);
            return new BoneWeight(fi, 1f - wt, ti, wt);
        };
        // Heel and tip take x from the ankle, so the shoe points straight ahead even if the toe
        // joint lies to one side. Their heights are fixed, which assumes that the ground is at y =
        // 0.
        var heel = new Vector3(ja.X, 0.052f, ja.Z - 0.06f);
        var tip = new Vector3(ja.X, 0.042f, jt.Z + 0.07f);
        // The axis is horizontal here, so Front is set to up and the sections' front and back
        // sizes become height above and below it.
        b.Add(new LathePart
        {
            Start = heel,
            End = tip,
            Side = Vector3.UnitX,
            Front = Vector3.UnitY,
            Thin = new SectionProfile((0f, new Section(0.044f, 0.05f, 0.04f)), (0.35f, new Section(0.047f, 0.05f, 0.04f)), (0.75f, new Section(0.05f, 0.035f, 0.035f)), (1f, new Section(0.045f, 0.03f, 0.03f))),
            Muscle = new SectionProfile((0f, new Section(0.05f, 0.055f, 0.04f)), (0.35f, new Section(0.053f, 0.055f, 0.04f)), (0.75f, new Section(0.056f, 0.038f, 0.035f)), (1f, new Section(0.05f, 0.032f, 0.03f))),
            MuscleShift = shift * 0.5f,
            CapStart = 0.2f,
            CapEnd = 0.2f,
            Segments = 14,
            Rings = 6,
            Squareness = 2.6f,
            Color = shoes,
            Weigh = shoeWeights,
        });
        // Centred at y = 0.013 with almost the same half-height, the sole rests on the ground. It
        // extends 8 mm beyond the upper at heel and tip to form a rim, and takes the same shift so
        // that it stays under the shoe.
        b.Add(new LathePart
        {
            Start = new Vector3(ja.X, 0.013f, heel.Z - 0.008f),
            End = new Vector3(ja.X, 0.013f, tip.Z + 0.008f),
            Side = Vector3.UnitX,
            Front = Vector3.UnitY,
            Thin = SectionProfile.Constant(new Section(0.05f, 0.013f, 0.012f)),
            Muscle = SectionProfile.Constant(new Section(0.056f, 0.013f, 0.012f)),
            MuscleShift = shift * 0.5f,
            CapStart = 0.15f,
            CapEnd = 0.15f,
            Segments = 14,
            Rings = 4,
            Squareness = 3f,
            Color = sole,
            Weigh = shoeWeights,
        });
    }

    /// <summary>A small ellipsoid with the given half-sizes.</summary>
    private static void Blob(BodyMeshBuilder b, Vector3 centre, Vector3 half, Color color, Func<Vector3, BoneWeight> weigh)
    {
        // The height goes into the axis and the width and depth into the section. The two caps
        // take half the length each, leaving no straight middle. half.Y must be above zero, or
        // Start and End coincide and the axis has no direction.
        b.Add(new LathePart
        {
            Start = centre - new Vector3(0, half.Y, 0),
            End = centre + new Vector3(0, half.Y, 0),
            Thin = SectionProfile.Constant(new Section(half.X, half.Z)),
            CapStart = 0.5f,
            CapEnd = 0.5f,
            Segments = 10,
            Rings = 1,
            Color = color,
            Weigh = weigh,
        });
    }
}
