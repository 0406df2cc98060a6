using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Characters;

/// <summary>
/// What the bystanders on the course do while nobody bumps into them, written like the runner's clips (pitch
/// about x positive bends forward, roll about z positive raises the right side out): curling a dumbbell, reading
/// a clipboard, and the sled worker's shove and haul, whose events "Push" and "Pull" move the sled.
/// </summary>
public static class BystanderClips
{
    private static readonly Lazy<AnimationClip> CurlClip = new(BuildCurl);
    private static readonly Lazy<AnimationClip> ClipboardClip = new(BuildClipboard);
    private static readonly Lazy<AnimationClip> SledPushClip = new(BuildSledPush);
    private static readonly Lazy<AnimationClip> SledPullClip = new(BuildSledPull);

    /// <summary>Curling a dumbbell in the right hand, looping (2.4 s).</summary>
    public static AnimationClip Curl => CurlClip.Value;

    /// <summary>Holding a clipboard in both hands and looking it over, looping (3 s).</summary>
    public static AnimationClip Clipboard => ClipboardClip.Value;

    /// <summary>Leaning into the sled and driving it on: one "Push" each 1.2 s loop.</summary>
    public static AnimationClip SledPush => SledPushClip.Value;

    /// <summary>Leaning back and hauling the sled in: one "Pull" each 0.9 s loop.</summary>
    public static AnimationClip SledPull => SledPullClip.Value;

    private static readonly (float Sign, string Side)[] Sides = { (1f, "Right"), (-1f, "Left") };

    private static AnimationClip BuildCurl()
    {
        var clip = new AnimationClip("Curl", 2.4f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 2.4f, (c, t, p) =>
        {
            float lift = 0.5f - 0.5f * MathF.Cos(p * MathF.Tau);
            float breath = MathF.Sin(p * MathF.Tau * 2f);
            c.SetPosition(Hips, t, HumanoidClips.HipsRest + new Vector3(0f, -0.004f * breath, 0f));
            c.Rot(Spine, t, 2f - 4f * lift);
            c.Rot(Spine2, t, -2f * breath);
            c.Rot(Head, t, 6f + 4f * lift, -10f);
            c.Rot(RightArm, t, -8f - 6f * lift, 6f, 10f);
            c.Rot(RightForeArm, t, -20f - 115f * lift, 8f);
            c.Rot(RightHand, t, -10f * lift);
            c.Rot(LeftArm, t, -4f, -8f, -12f);
            c.Rot(LeftForeArm, t, -18f, -10f);
            foreach (var (sign, side) in Sides)
            {
                c.Rot($"mixamorig:{side}UpLeg", t, -2f, sign * 6f, sign * 5f);
                c.Rot($"mixamorig:{side}Leg", t, 4f);
            }
        });
        return clip;
    }

    private static AnimationClip BuildClipboard()
    {
        var clip = new AnimationClip("Clipboard", 3f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 3f, (c, t, p) =>
        {
            float sway = MathF.Sin(p * MathF.Tau);
            c.SetPosition(Hips, t, HumanoidClips.HipsRest + new Vector3(0.008f * sway, 0f, 0f));
            c.Rot(Hips, t, 0f, 0f, 1.5f * sway);
            c.Rot(Spine, t, 4f, 0f, -1f * sway);
            c.Rot(Neck, t, 10f);
            c.Rot(Head, t, 16f + 3f * MathF.Sin(p * MathF.Tau * 2f), 6f * sway);
            foreach (var (sign, side) in Sides)
            {
                c.Rot($"mixamorig:{side}Arm", t, -22f, sign * -18f, sign * 10f);
                c.Rot($"mixamorig:{side}ForeArm", t, -88f, sign * -20f);
                c.Rot($"mixamorig:{side}UpLeg", t, -2f, sign * 6f, sign * 4f - sway);
                c.Rot($"mixamorig:{side}Leg", t, 4f);
            }
        });
        return clip;
    }

    private static AnimationClip BuildSledPush()
    {
        var clip = new AnimationClip("SledPush", 1.2f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 1.2f, (c, t, p) =>
        {
            float drive = MathF.Sin(p * MathF.Tau);
            c.SetPosition(Hips, t, new Vector3(0f, 0.82f + 0.03f * MathF.Cos(2f * p * MathF.Tau), 0.05f));
            c.Rot(Hips, t, 28f);
            c.Rot(Spine, t, 14f);
            c.Rot(Spine1, t, 6f);
            c.Rot(Head, t, -30f);
            foreach (var (sign, side) in Sides)
            {
                float step = sign * drive;
                c.Rot($"mixamorig:{side}Arm", t, -75f, 0f, sign * 14f);
                c.Rot($"mixamorig:{side}ForeArm", t, -35f + 10f * step);
                c.Rot($"mixamorig:{side}UpLeg", t, -55f + 30f * step, sign * 4f, sign * 4f);
                c.Rot($"mixamorig:{side}Leg", t, 50f - 20f * step);
                c.Rot($"mixamorig:{side}Foot", t, -10f);
            }
        });
        clip.AddEvent(0.1f, "Push");
        return clip;
    }

    private static AnimationClip BuildSledPull()
    {
        var clip = new AnimationClip("SledPull", 0.9f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 0.9f, (c, t, p) =>
        {
            float haul = 0.5f - 0.5f * MathF.Cos(p * MathF.Tau);
            c.SetPosition(Hips, t, new Vector3(0f, 0.86f, -0.06f - 0.05f * haul));
            c.Rot(Hips, t, -8f);
            c.Rot(Spine, t, 10f - 16f * haul);
            c.Rot(Head, t, 6f);
            foreach (var (sign, side) in Sides)
            {
                c.Rot($"mixamorig:{side}Arm", t, -70f + 30f * haul, 0f, sign * 10f);
                c.Rot($"mixamorig:{side}ForeArm", t, -20f - 70f * haul);
                c.Rot($"mixamorig:{side}UpLeg", t, -40f, sign * 6f, sign * 5f);
                c.Rot($"mixamorig:{side}Leg", t, 45f);
                c.Rot($"mixamorig:{side}Foot", t, -8f);
            }
        });
        clip.AddEvent(0.05f, "Pull");
        return clip;
    }
}
