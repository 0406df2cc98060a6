namespace Flexmarch.Content.Characters;

/// <summary>Helpers for writing humanoid clips in code: periodic tables for cycles, and eased key poses for one-shots.</summary>
internal static class ClipAuthoring
{
    /// <summary>Samples per second when a cycle or a one-shot is baked into keys.</summary>
    public const float KeysPerSecond = 30f;

    /// <summary>A smooth periodic curve through <paramref name="table"/> (evenly spaced over one cycle) at <paramref name="phase"/> in [0, 1).</summary>
    public static float Periodic(float[] table, float phase)
    {
        int n = table.Length;
        float x = (phase - MathF.Floor(phase)) * n;
        int i = (int)MathF.Floor(x) % n;
        float t = x - MathF.Floor(x);
        float p0 = table[(i - 1 + n) % n], p1 = table[i], p2 = table[(i + 1) % n], p3 = table[(i + 2) % n];
        // Catmull-Rom: passes through every entry with continuous slope, wrapping at the ends.
        return 0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t + (-p0 + 3f * p1 - 3f * p2 + p3) * t * t * t);
    }

    /// <summary>Keys a looping clip of <paramref name="length"/> seconds by calling <paramref name="pose"/> at evenly spaced phases (0 to 1 inclusive).</summary>
    public static void BakeCycle(AnimationClip clip, float length, Action<AnimationClip, float, float> pose)
    {
        int samples = Math.Max(8, (int)MathF.Ceiling(length * KeysPerSecond));
        for (int i = 0; i <= samples; i++)
        {
            float phase = (float)i / samples;
            pose(clip, phase * length, i == samples ? 0f : phase);
        }
    }

    /// <summary>
    /// Keys a one-shot from a few poses: each bone's Euler angles (degrees) and the hips' position are eased
    /// between the poses (slow in, slow out) and baked into dense keys. A bone missing from a pose keeps its
    /// previous value.
    /// </summary>
    public static void BakePoses(AnimationClip clip, params KeyPose[] poses)
    {
        var bones = new List<string>();
        foreach (var p in poses)
            foreach (var b in p.Bones.Keys)
                if (!bones.Contains(b)) bones.Add(b);
        var values = new Dictionary<string, Vector3[]>();
        foreach (var bone in bones)
        {
            var v = new Vector3[poses.Length];
            var last = Vector3.Zero;
            for (int i = 0; i < poses.Length; i++)
            {
                if (poses[i].Bones.TryGetValue(bone, out var e)) last = e;
                v[i] = last;
            }
            values[bone] = v;
        }
        var hips = new Vector3[poses.Length];
        var lastHips = HumanoidClips.HipsRest;
        for (int i = 0; i < poses.Length; i++)
        {
            if (poses[i].Hips is { } h) lastHips = h;
            hips[i] = lastHips;
        }
        bool moveHips = poses.Any(p => p.Hips is not null);
        for (int k = 0; k < poses.Length; k++)
        {
            float t0 = poses[k].Time;
            float t1 = k + 1 < poses.Length ? poses[k + 1].Time : t0;
            int steps = k + 1 < poses.Length ? Math.Max(1, (int)MathF.Ceiling((t1 - t0) * KeysPerSecond)) : 1;
            for (int s = 0; s < steps; s++)
            {
                float f = (float)s / steps;
                float e = f * f * (3f - 2f * f);
                float t = t0 + (t1 - t0) * f;
                int next = Math.Min(k + 1, poses.Length - 1);
                foreach (var bone in bones)
                    clip.SetRotation(bone, t, Euler(Vector3.Lerp(values[bone][k], values[bone][next], e)));
                if (moveHips) clip.SetPosition(HumanoidBones.Hips, t, Vector3.Lerp(hips[k], hips[next], e));
            }
        }
    }

    /// <summary>A rotation from Euler degrees: pitch about x (positive bends forward / down), yaw about y, roll about z.</summary>
    public static Quaternion Euler(Vector3 degrees) => GameMath.Euler(degrees);

    public static void Rot(this AnimationClip clip, string bone, float time, float x, float y = 0f, float z = 0f)
        => clip.SetRotation(bone, time, Euler(new Vector3(x, y, z)));
}
