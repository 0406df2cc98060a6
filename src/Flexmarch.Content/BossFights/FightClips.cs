using Flexmarch.Content.Characters;
using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The humanoid clips of the boss fights, written in code like the rig's own. The two pinned clips, the arm
/// wrestle and the lift, are a second long and are shown one frame at a time by the fights: normalised time 0
/// to 1 is the struggle from lost to won and the lift from the floor to overhead.
/// </summary>
public static class FightClips
{
    /// <summary>How far the wrestling forearm leans at either end of the struggle, in degrees.</summary>
    public const float WrestleLean = 72f;

    private static readonly Lazy<AnimationClip> ArmIdleClip = new(BuildArmIdle);
    private static readonly Lazy<AnimationClip> ArmWrestleClip = new(BuildArmWrestle);
    private static readonly Lazy<AnimationClip> CryClip = new(BuildCry);
    private static readonly Lazy<AnimationClip> FlexClip = new(BuildFlex);
    private static readonly Lazy<AnimationClip> DeadliftReadyClip = new(BuildDeadliftReady);
    private static readonly Lazy<AnimationClip> PullClip = new(BuildPull);
    private static readonly Lazy<AnimationClip> ThrowClip = new(BuildThrow);

    /// <summary>Leaning on the table, elbow down and hand up, breathing (looping, 2 s).</summary>
    public static AnimationClip ArmIdle => ArmIdleClip.Value;

    /// <summary>The struggle: 0 the forearm pressed out to his right (lost), 0.5 upright, 1 pressed in to his left (won).</summary>
    public static AnimationClip ArmWrestle => ArmWrestleClip.Value;

    /// <summary>Head down, hands over the face, shoulders shaking (looping).</summary>
    public static AnimationClip Cry => CryClip.Value;

    /// <summary>A boss's idle show of strength: both biceps flexed, chest out (looping).</summary>
    public static AnimationClip Flex => FlexClip.Value;

    /// <summary>From standing to a squat with both hands on a bar on the floor in front of him (1 s, holds).</summary>
    public static AnimationClip DeadliftReady => DeadliftReadyClip.Value;

    /// <summary>The lift: up from the squat to the thighs, cleaned to the shoulders and pressed overhead.</summary>
    public static AnimationClip Pull => PullClip.Value;

    /// <summary>The weight thrown forwards from overhead; the hands open half a second in.</summary>
    public static AnimationClip Throw => ThrowClip.Value;

    private static readonly (float Sign, string Side)[] Sides = { (1f, "Right"), (-1f, "Left") };

    // The lean of the body over the table, and the wrestling arm set so its elbow sits on the table in front of
    // the belly: the upper arm points 40° forward of straight down in the world, the forearm stands up from it
    // leaning 20° towards the opponent, so two such arms across the table meet at the hands.
    private const float TableLean = 28f;
    private const float UpperArm = -(40f + TableLean);

    // How far the wrestling forearm leans from upright towards the opponent, in degrees.
    private const float ForeArmTilt = 20f;

    // The forearm's sideways lean, in degrees, that brings the grip over the elbow when upright.
    private const float GripOffset = 8f;

    private static Quaternion E(float x, float y = 0f, float z = 0f) => GameMath.Euler(x, y, z);

    /// <summary>Poses the body over the table and gives the world rotation of the chest (the chain from the hips up).</summary>
    private static Quaternion LeanOnTable(AnimationClip c, float t, float breath, Vector3 spine1)
    {
        c.SetPosition(Hips, t, new Vector3(0f, 0.955f - 0.004f * breath, 0f));
        c.Rot(Hips, t, 6f);
        c.Rot(Spine, t, 14f + 0.6f * breath);
        c.Rot(Spine1, t, spine1.X, spine1.Y, spine1.Z);
        c.Rot(Spine2, t, 0f - 0.8f * breath);
        c.Rot(Neck, t, -8f);
        c.Rot(Head, t, -16f);
        // The free arm rests on the table by the elbow pad.
        c.Rot(LeftShoulder, t, 0f);
        c.Rot(LeftArm, t, -70f, 18f, -8f);
        c.Rot(LeftForeArm, t, -70f, -30f, 0f);
        c.Rot(LeftHand, t, 0f, 0f, 10f);
        foreach (var (sign, side) in Sides)
        {
            c.Rot($"mixamorig:{side}UpLeg", t, -14f, sign * 8f, sign * 4f);
            c.Rot($"mixamorig:{side}Leg", t, 22f);
            c.Rot($"mixamorig:{side}Foot", t, -8f);
        }
        return E(6f) * E(14f + 0.6f * breath) * E(spine1.X, spine1.Y, spine1.Z) * E(-0.8f * breath);
    }

    /// <summary>
    /// The wrestling arm. The forearm is set by its direction in the character's space, whatever the chest does:
    /// it turns about the line from this elbow to the opponent's, so the clasped hands stay together as they tilt.
    /// </summary>
    private static void WrestlingArm(AnimationClip c, float t, float share, float strain, Quaternion chest)
    {
        float lean = WrestleLean * (1f - 2f * share);
        var shoulder = E(0f, 0f, -4f);
        var upperArm = E(UpperArm, -12f, 0f);
        c.SetRotation(RightShoulder, t, shoulder);
        c.SetRotation(RightArm, t, upperArm);
        // The hand bends out a little to his right; the forearm leans as much the other way so the grip stands
        // straight above the elbow, where the opponent's meets it.
        var forearm = E(0f, 0f, GripOffset - lean) * E(-(180f - ForeArmTilt));
        c.SetRotation(RightForeArm, t, Quaternion.Normalize(Quaternion.Inverse(chest * shoulder * upperArm) * forearm));
        c.Rot(RightHand, t, -10f - 6f * strain, 80f, 0f);
    }

    private static AnimationClip BuildArmIdle()
    {
        var clip = new AnimationClip("IdleArmWrestling", 2f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 2f, (c, t, p) =>
        {
            float breath = MathF.Sin(p * MathF.Tau);
            var chest = LeanOnTable(c, t, breath, new Vector3(8f, 0f, 0f));
            WrestlingArm(c, t, 0.5f, 0f, chest);
        });
        return clip;
    }

    private static AnimationClip BuildArmWrestle()
    {
        var clip = new AnimationClip("ArmWrestling", 1f);
        int samples = 30;
        for (int i = 0; i <= samples; i++)
        {
            float share = (float)i / samples;
            float t = share;
            // The loser sags and the winner rises over the table; both strain hardest in the middle.
            float strain = 1f - MathF.Abs(2f * share - 1f);
            var chest = LeanOnTable(clip, t, 0f, new Vector3(8f + 6f * (0.5f - share), -10f * (share - 0.5f), 0f));
            clip.Rot(Head, t, -16f - 8f * strain);
            WrestlingArm(clip, t, share, strain, chest);
        }
        return clip;
    }

    private static AnimationClip BuildCry()
    {
        var clip = new AnimationClip("Cry", 1.2f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 1.2f, (c, t, p) =>
        {
            float sob = MathF.Sin(p * MathF.Tau * 3f);
            c.SetPosition(Hips, t, new Vector3(0f, 0.95f + 0.005f * sob, 0f));
            c.Rot(Hips, t, 4f);
            c.Rot(Spine, t, 16f + 2f * sob);
            c.Rot(Spine1, t, 8f);
            c.Rot(Spine2, t, 6f + 2f * sob);
            c.Rot(Neck, t, 12f);
            c.Rot(Head, t, 22f + 3f * sob, 6f * MathF.Sin(p * MathF.Tau));
            foreach (var (sign, side) in Sides)
            {
                // Hands come up over the face.
                c.Rot($"mixamorig:{side}Shoulder", t, 0f, 0f, sign * (-3f + 1.5f * sob));
                c.Rot($"mixamorig:{side}Arm", t, -62f, sign * -32f, sign * 6f);
                c.Rot($"mixamorig:{side}ForeArm", t, -128f, sign * 6f, 0f);
                c.Rot($"mixamorig:{side}Hand", t, -20f, 0f, 0f);
                c.Rot($"mixamorig:{side}UpLeg", t, -8f, sign * 6f, sign * 3f);
                c.Rot($"mixamorig:{side}Leg", t, 14f);
                c.Rot($"mixamorig:{side}Foot", t, -4f);
            }
        });
        return clip;
    }

    private static AnimationClip BuildFlex()
    {
        var clip = new AnimationClip("Flex", 2.4f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 2.4f, (c, t, p) =>
        {
            float squeeze = 0.5f - 0.5f * MathF.Cos(p * MathF.Tau * 2f);
            c.SetPosition(Hips, t, HumanoidClips.HipsRest + new Vector3(0f, -0.01f * squeeze, 0f));
            c.Rot(Spine, t, -4f);
            c.Rot(Spine2, t, -6f - 3f * squeeze);
            c.Rot(Head, t, -6f, 10f * MathF.Sin(p * MathF.Tau));
            foreach (var (sign, side) in Sides)
            {
                c.Rot($"mixamorig:{side}Shoulder", t, 0f, 0f, sign * 6f * squeeze);
                c.Rot($"mixamorig:{side}Arm", t, -10f, sign * 10f, sign * (80f + 6f * squeeze));
                c.Rot($"mixamorig:{side}ForeArm", t, -110f - 20f * squeeze, sign * 60f, 0f);
                c.Rot($"mixamorig:{side}Hand", t, -20f * squeeze, 0f, 0f);
                c.Rot($"mixamorig:{side}UpLeg", t, -2f, sign * 10f, sign * 8f);
                c.Rot($"mixamorig:{side}Leg", t, 6f + 6f * squeeze);
                c.Rot($"mixamorig:{side}Foot", t, -4f, sign * 6f, -sign * 8f);
            }
        });
        return clip;
    }


    // The squat over the bar: hips low and back, torso leaning 50° in, arms hanging straight to the bar.
    private static KeyPose Squat(float time) => new KeyPose(time, new Vector3(0f, 0.56f, -0.14f))
        .Set(Hips, 32f).Set(Spine, 14f).Set(Spine1, 4f).Set(Spine2, 0f).Set(Neck, -10f).Set(Head, -34f)
        .Both(RightShoulder, 0f).Both(RightArm, -50f, 0f, 4f).Both(RightForeArm, -4f).Both(RightHand, 10f)
        .Both(RightUpLeg, -90f, 10f, 6f).Both(RightLeg, 118f).Both(RightFoot, -32f);

    private static KeyPose Standing(float time) => new KeyPose(time, HumanoidClips.HipsRest)
        .Set(Hips, 0f).Set(Spine, 0f).Set(Spine1, 0f).Set(Spine2, 0f).Set(Neck, 0f).Set(Head, 0f)
        .Both(RightShoulder, 0f).Both(RightArm, -4f, 0f, 8f).Both(RightForeArm, -12f).Both(RightHand, 0f)
        .Both(RightUpLeg, -2f, 6f, 3f).Both(RightLeg, 4f).Both(RightFoot, -2f);

    private static AnimationClip BuildDeadliftReady()
    {
        var clip = new AnimationClip("DeadliftReady", 1f);
        ClipAuthoring.BakePoses(clip,
            Standing(0f),
            new KeyPose(0.45f, new Vector3(0f, 0.8f, -0.06f)).Set(Hips, 18f).Set(Spine, 10f).Set(Head, -20f)
                .Both(RightArm, -30f, 0f, 6f).Both(RightForeArm, -20f).Both(RightUpLeg, -50f, 8f, 5f).Both(RightLeg, 60f).Both(RightFoot, -12f),
            Squat(1f));
        return clip;
    }

    private static AnimationClip BuildPull()
    {
        var clip = new AnimationClip("Pull", 1f);
        // Arms move only about their pitch here, with both sides alike: the bar hangs from the right hand and
        // must stay level as the hand turns.
        ClipAuthoring.BakePoses(clip,
            Squat(0f),
            new KeyPose(0.18f, new Vector3(0f, 0.72f, -0.1f)).Set(Hips, 30f).Set(Spine, 16f).Set(Head, -30f)
                .Both(RightArm, -46f, 0f, 4f).Both(RightForeArm, -4f).Both(RightUpLeg, -60f, 10f, 6f).Both(RightLeg, 70f).Both(RightFoot, -16f),
            new KeyPose(0.38f, new Vector3(0f, 0.96f, -0.02f)).Set(Hips, 4f).Set(Spine, 2f).Set(Spine1, 0f).Set(Head, -6f)
                .Both(RightArm, -10f, 0f, 4f).Both(RightForeArm, -6f).Both(RightUpLeg, -6f, 8f, 4f).Both(RightLeg, 8f).Both(RightFoot, -4f),
            new KeyPose(0.55f, new Vector3(0f, 0.9f, 0f)).Set(Hips, 0f).Set(Spine, -4f).Set(Spine2, -4f).Set(Head, 4f)
                .Both(RightArm, -80f, 0f, 4f).Both(RightForeArm, -142f).Both(RightHand, -30f).Both(RightUpLeg, -20f, 8f, 4f).Both(RightLeg, 30f).Both(RightFoot, -10f),
            new KeyPose(0.7f, new Vector3(0f, 0.86f, 0f)).Set(Hips, 0f).Set(Spine, -2f).Set(Spine2, -4f).Set(Head, 2f)
                .Both(RightArm, -84f, 0f, 4f).Both(RightForeArm, -140f).Both(RightHand, -30f).Both(RightUpLeg, -26f, 8f, 4f).Both(RightLeg, 40f).Both(RightFoot, -12f),
            new KeyPose(1f, HumanoidClips.HipsRest).Set(Hips, 0f).Set(Spine, -6f).Set(Spine2, -6f).Set(Head, -12f)
                .Both(RightArm, -172f, 0f, 4f).Both(RightForeArm, -6f).Both(RightHand, 0f).Both(RightUpLeg, -2f, 8f, 4f).Both(RightLeg, 4f).Both(RightFoot, -2f));
        return clip;
    }

    private static AnimationClip BuildThrow()
    {
        var clip = new AnimationClip("Throw", 1.2f);
        ClipAuthoring.BakePoses(clip,
            new KeyPose(0f, HumanoidClips.HipsRest).Set(Hips, 0f).Set(Spine, -6f).Set(Spine2, -6f).Set(Head, -12f)
                .Both(RightArm, -172f, 0f, 4f).Both(RightForeArm, -6f).Both(RightHand, 0f).Both(RightUpLeg, -2f, 8f, 4f).Both(RightLeg, 4f),
            new KeyPose(0.25f, new Vector3(0f, 0.94f, -0.05f)).Set(Hips, -6f).Set(Spine, -14f).Set(Spine2, -8f).Set(Head, -16f)
                .Both(RightArm, -190f, 0f, 4f).Both(RightForeArm, -30f).Both(RightUpLeg, -10f, 8f, 4f).Both(RightLeg, 14f),
            new KeyPose(0.5f, new Vector3(0f, 0.92f, 0.08f)).Set(Hips, 10f).Set(Spine, 18f).Set(Spine2, 6f).Set(Head, -10f)
                .Both(RightArm, -110f, 0f, 4f).Both(RightForeArm, -10f).Both(RightUpLeg, -30f, 8f, 4f).Both(RightLeg, 30f),
            new KeyPose(0.8f, new Vector3(0f, 0.93f, 0.1f)).Set(Hips, 14f).Set(Spine, 22f).Set(Spine2, 8f).Set(Head, -14f)
                .Both(RightArm, -60f, 0f, 8f).Both(RightForeArm, -12f).Both(RightUpLeg, -24f, 8f, 4f).Both(RightLeg, 24f),
            Standing(1.2f));
        return clip;
    }
}
