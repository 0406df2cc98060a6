/*
 * Holds the bone names that link the skeleton to the clips: HumanoidBuilder names its objects from
 * All, and the clips address their rotation and position keys to the same strings. The builder
 * walks All once and looks up each parent among the bones already made, so a child listed before
 * its parent would throw. The index in All also pairs each bone with its bind matrix.
 */
namespace Flexmarch.Content.Characters;

/// <summary>The object names of the humanoid rig's bones; the game finds hands, feet, hips, neck and head by these names.</summary>
public static class HumanoidBones
{
    /// <summary>
    /// The one bone whose position the clips key; the others only rotate. It is also the renderer's
    /// root bone.
    /// </summary>
    public const string Hips = "mixamorig:Hips";
    public const string Spine = "mixamorig:Spine";
    public const string Spine1 = "mixamorig:Spine1";
    public const string Spine2 = "mixamorig:Spine2";
    public const string Neck = "mixamorig:Neck";
    public const string Head = "mixamorig:Head";
    /// <summary>
    /// HumanoidClips assembles the sided names from "Left" or "Right" plus the rest, so renaming a
    /// constant here does not rename the bone there.
    /// </summary>
    public const string LeftShoulder = "mixamorig:LeftShoulder";
    public const string LeftArm = "mixamorig:LeftArm";
    public const string LeftForeArm = "mixamorig:LeftForeArm";
    public const string LeftHand = "mixamorig:LeftHand";
    public const string RightShoulder = "mixamorig:RightShoulder";
    public const string RightArm = "mixamorig:RightArm";
    public const string RightForeArm = "mixamorig:RightForeArm";
    public const string RightHand = "mixamorig:RightHand";
    public const string LeftUpLeg = "mixamorig:LeftUpLeg";
    public const string LeftLeg = "mixamorig:LeftLeg";
    public const string LeftFoot = "mixamorig:LeftFoot";
    public const string LeftToeBase = "mixamorig:LeftToeBase";
    public const string RightUpLeg = "mixamorig:RightUpLeg";
    public const string RightLeg = "mixamorig:RightLeg";
    public const string RightFoot = "mixamorig:RightFoot";
    public const string RightToeBase = "mixamorig:RightToeBase";

    /// <summary>Every bone, parents before children (the order of the body renderers' bone arrays).</summary>
    public static readonly string[] All =
    {
        Hips, Spine, Spine1, Spine2, Neck, Head,
        LeftShoulder, LeftArm, LeftForeArm, LeftHand,
        RightShoulder, RightArm, RightForeArm, RightHand,
        LeftUpLeg, LeftLeg, LeftFoot, LeftToeBase,
        RightUpLeg, RightLeg, RightFoot, RightToeBase,
    };
}
