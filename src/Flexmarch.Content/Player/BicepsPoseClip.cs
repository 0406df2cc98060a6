/*
 * Supplies one shared 1.6 second animation clip, baked from a few key poses the first time it is
 * read. Two helpers produce the poses, one neutral and one flexed by a variable amount, and the
 * clip starts and ends on the same neutral pose.
 */
using Flexmarch.Content.Characters;
using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Player;

/// <summary>The double-biceps pose the runner strikes when the strength upgrade is bought: arms up and out, fists curled in, held, then back.</summary>
internal static class BicepsPoseClip
{
    private static readonly Vector3 HipsRest = new(0f, 0.98f, 0f);
    private static readonly Lazy<AnimationClip> Clip = new(Build);

    public static AnimationClip Pose => Clip.Value;

    private static KeyPose Rest(float time) => new KeyPose(time, HipsRest)
        .Set(Spine, 0).Set(Head, 0)
        .Both(RightArm, -4f, 8f, 12f).Both(RightForeArm, -14f, 10f).Both(RightHand, 0);

    /// <summary>
    /// A squeeze of 0 is the raised pose and 1 the hardest flex: the upper arm's last angle goes
    /// from 82 to 86, the forearm's first from -115 to -125, and the hips sink by 0.02.
    /// </summary>
    private static KeyPose Flex(float time, float squeeze) => new KeyPose(time, HipsRest + new Vector3(0f, -0.02f * squeeze, 0f))
        .Set(Spine, -4f - 3f * squeeze).Set(Spine2, -3f).Set(Head, -8f)
        .Both(RightArm, -15f, 0f, 82f + 4f * squeeze).Both(RightForeArm, -115f - 10f * squeeze, 0f, 0f).Both(RightHand, -30f);

    private static AnimationClip Build()
    {
        var clip = new AnimationClip("BicepsPose", 1.6f);
        ClipAuthoring.BakePoses(clip, Rest(0f), Flex(0.3f, 0f), Flex(0.7f, 1f), Flex(1.1f, 0.6f), Rest(1.6f));
        return clip;
    }
}
