namespace Flexmarch.Content.Characters;

/// <summary>
/// Joint positions of the humanoid in its bind pose (standing, arms hanging slightly out, facing +z, feet on
/// y = 0, about 1.8 tall; the female build has narrower shoulders and wider hips at the same joint heights, so every
/// clip fits both). Bones
/// keep identity rotations in the bind pose, so clips rotate them from "standing straight".
/// </summary>
internal sealed class HumanoidSkeleton
{
    private readonly Dictionary<string, Vector3> _joints = new(StringComparer.Ordinal);

    public HumanoidSkeleton(bool female)
    {
        Female = female;
        float arm = female ? 0.168f : 0.185f;
        float leg = female ? 0.098f : 0.095f;
        Set(HumanoidBones.Hips, 0f, 0.98f, 0f);
        Set(HumanoidBones.Spine, 0f, 1.08f, -0.005f);
        Set(HumanoidBones.Spine1, 0f, 1.20f, -0.01f);
        Set(HumanoidBones.Spine2, 0f, 1.32f, -0.01f);
        Set(HumanoidBones.Neck, 0f, 1.50f, -0.012f);
        Set(HumanoidBones.Head, 0f, 1.59f, -0.005f);
        foreach (var (sign, side) in new[] { (1f, "Right"), (-1f, "Left") })
        {
            Set($"mixamorig:{side}Shoulder", sign * 0.04f, 1.45f, -0.01f);
            Set($"mixamorig:{side}Arm", sign * arm, 1.43f, -0.012f);
            Set($"mixamorig:{side}ForeArm", sign * (arm + 0.03f), 1.155f, -0.02f);
            Set($"mixamorig:{side}Hand", sign * (arm + 0.055f), 0.905f, -0.005f);
            Set($"mixamorig:{side}UpLeg", sign * leg, 0.935f, 0f);
            Set($"mixamorig:{side}Leg", sign * (leg + 0.005f), 0.515f, 0.012f);
            Set($"mixamorig:{side}Foot", sign * (leg + 0.01f), 0.095f, -0.012f);
            Set($"mixamorig:{side}ToeBase", sign * (leg + 0.01f), 0.025f, 0.115f);
        }
    }

    public bool Female { get; }

    /// <summary>A joint's position in the character's space.</summary>
    public Vector3 this[string bone] => _joints[bone];

    public static string Parent(string bone) => bone switch
    {
        HumanoidBones.Hips => "",
        HumanoidBones.Spine => HumanoidBones.Hips,
        HumanoidBones.Spine1 => HumanoidBones.Spine,
        HumanoidBones.Spine2 => HumanoidBones.Spine1,
        HumanoidBones.Neck => HumanoidBones.Spine2,
        HumanoidBones.Head => HumanoidBones.Neck,
        _ when bone.EndsWith("Shoulder", StringComparison.Ordinal) => HumanoidBones.Spine2,
        _ when bone.EndsWith("ForeArm", StringComparison.Ordinal) => bone.Replace("ForeArm", "Arm"),
        _ when bone.EndsWith("Arm", StringComparison.Ordinal) => bone.Replace("Arm", "Shoulder"),
        _ when bone.EndsWith("Hand", StringComparison.Ordinal) => bone.Replace("Hand", "ForeArm"),
        _ when bone.EndsWith("UpLeg", StringComparison.Ordinal) => HumanoidBones.Hips,
        _ when bone.EndsWith("Leg", StringComparison.Ordinal) => bone.Replace("Leg", "UpLeg"),
        _ when bone.EndsWith("Foot", StringComparison.Ordinal) => bone.Replace("Foot", "Leg"),
        _ when bone.EndsWith("ToeBase", StringComparison.Ordinal) => bone.Replace("ToeBase", "Foot"),
        _ => throw new ArgumentException($"Unknown bone {bone}", nameof(bone)),
    };

    private void Set(string bone, float x, float y, float z) => _joints[bone] = new Vector3(x, y, z);
}
