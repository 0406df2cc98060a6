using Flexmarch.Content.Characters;
using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Player;

/// <summary>
/// The shop's display controller: the integer "Male" (or "Female" for a woman) picks one of three poses: 0 stands
/// and breathes, 1 pumps both fists, 2 holds a double-biceps flex. Both start at −1, so only the one the shop sets
/// chooses a pose; until then the character stands.
/// </summary>
public static class ShopDisplayController
{
    public const string Male = "Male";
    public const string Female = "Female";

    private static readonly Lazy<AnimationClip> FlexClip = new(BuildFlex);

    /// <summary>The double-biceps flex, looping (2 s), squeezing twice a cycle.</summary>
    public static AnimationClip Flex => FlexClip.Value;

    /// <summary>A new controller (every call builds its own).</summary>
    public static AnimatorController Create()
    {
        var c = new AnimatorController("ShopDisplay");
        c.AddParameter(Male, AnimatorControllerParameterType.Int).DefaultInt = -1;
        c.AddParameter(Female, AnimatorControllerParameterType.Int).DefaultInt = -1;
        var layer = c.BaseLayer;
        AnimationClip[] poses = [HumanoidClips.Idle, HumanoidClips.Celebrate, Flex];
        layer.DefaultState = layer.AddState("Stand", HumanoidClips.Idle);
        foreach (var parameter in new[] { Male, Female })
        {
            for (int i = 0; i < poses.Length; i++)
            {
                var state = layer.AddState(parameter + "Pose" + i, poses[i]);
                var t = layer.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.Equals, i, parameter).WithDuration(0.2f);
                t.CanTransitionToSelf = false;
            }
        }
        return c;
    }

    private static readonly (float Sign, string Side)[] Sides = [(1f, "Right"), (-1f, "Left")];

    // Upper arms raised out to the sides, forearms turned on up past them: rolling about z keeps both in the
    // body's plane, so the fists end beside the head.
    private static AnimationClip BuildFlex()
    {
        var clip = new AnimationClip("Flex", 2f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 2f, (c, t, p) =>
        {
            float squeeze = 0.5f - 0.5f * MathF.Cos(p * MathF.Tau * 2f);
            c.SetPosition(Hips, t, HumanoidClips.HipsRest + new Vector3(0f, -0.015f * squeeze, 0f));
            c.Rot(Spine, t, -2f - 3f * squeeze);
            c.Rot(Spine2, t, -3f * squeeze);
            c.Rot(Head, t, -4f);
            foreach (var (sign, side) in Sides)
            {
                c.Rot($"mixamorig:{side}Shoulder", t, 0f, 0f, sign * (4f + 4f * squeeze));
                c.Rot($"mixamorig:{side}Arm", t, -12f, 0f, sign * (82f + 4f * squeeze));
                c.Rot($"mixamorig:{side}ForeArm", t, -8f, 0f, sign * (100f + 12f * squeeze));
                c.Rot($"mixamorig:{side}Hand", t, 0f, 0f, sign * 10f);
                c.Rot($"mixamorig:{side}UpLeg", t, 0f, sign * 8f, sign * 7f);
                c.Rot($"mixamorig:{side}Leg", t, 3f);
            }
        });
        return clip;
    }
}
