namespace Flexmarch.Content.Characters;

/// <summary>One key pose of a one-shot clip: the time, bone Euler angles in degrees and optionally the hips' position.</summary>
internal sealed class KeyPose
{
    public KeyPose(float time, Vector3? hips = null)
    {
        Time = time;
        Hips = hips;
    }

    public float Time { get; }
    public Vector3? Hips { get; }
    public Dictionary<string, Vector3> Bones { get; } = new(StringComparer.Ordinal);

    public KeyPose Set(string bone, float x, float y = 0f, float z = 0f)
    {
        Bones[bone] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>The same angles on both sides, with yaw and roll mirrored for the left.</summary>
    public KeyPose Both(string rightBone, float x, float y = 0f, float z = 0f)
    {
        Bones[rightBone] = new Vector3(x, y, z);
        Bones[rightBone.Replace("Right", "Left")] = new Vector3(x, -y, -z);
        return this;
    }
}
