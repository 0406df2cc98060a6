using Flexmarch.Content.Characters;
using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Player;

/// <summary>
/// The runner's clips beyond the rig's base set: the trampoline flip, flying (hover and glide), the rope swing,
/// being stuck in a hole, running along a wall on either side and the running slap. Angles follow the rig's
/// convention (pitch positive bends forward, roll positive raises the right side out). Made once and shared.
/// </summary>
internal static class PlayerClips
{
    private static readonly Vector3 HipsRest = new(0f, 0.98f, 0f);

    private static readonly Lazy<AnimationClip> FlipClip = new(BuildFlip);
    private static readonly Lazy<AnimationClip> HoverClip = new(BuildHover);
    private static readonly Lazy<AnimationClip> GlideClip = new(BuildGlide);
    private static readonly Lazy<AnimationClip> RopeClip = new(BuildRopeSwing);
    private static readonly Lazy<AnimationClip> StuckClip = new(BuildStuck);
    private static readonly Lazy<AnimationClip> WallLeftClip = new(() => BuildWallRun("WallRunLeft", -1f));
    private static readonly Lazy<AnimationClip> WallRightClip = new(() => BuildWallRun("WallRunRight", 1f));
    private static readonly Lazy<AnimationClip> SlapClip = new(BuildSlapRun);
    private static readonly Lazy<AnimationClip> CarriedClip = new(BuildCarried);
    private static readonly Lazy<AnimationClip> DownBackClip = new(() => BuildDown("DownBack", back: true));
    private static readonly Lazy<AnimationClip> DownFrontClip = new(() => BuildDown("DownFront", back: false));

    /// <summary>A tucked forward somersault off the trampoline (events "Trampolinejump" and "FallRoll").</summary>
    public static AnimationClip TrampolineFlip => FlipClip.Value;

    /// <summary>Hanging from the drone by both hands, legs swaying below, looping.</summary>
    public static AnimationClip Carried => CarriedClip.Value;

    /// <summary>Lying on the back after a fatal fall backwards, breathing, looping.</summary>
    public static AnimationClip DownBack => DownBackClip.Value;

    /// <summary>Lying face down after a fatal fall forwards, looping.</summary>
    public static AnimationClip DownFront => DownFrontClip.Value;

    /// <summary>Flying upright, hovering with the arms loose by the sides and one knee drawn up, bobbing, looping.</summary>
    public static AnimationClip FlyHover => HoverClip.Value;

    /// <summary>Flying flat out, arms stretched ahead, looping.</summary>
    public static AnimationClip FlyGlide => GlideClip.Value;

    /// <summary>Grab the bar overhead, swing the legs through, let go and land (event "Jump").</summary>
    public static AnimationClip RopeSwing => RopeClip.Value;

    /// <summary>Wedged in a hole up to the waist, pushing on the rim with both arms, looping (event "Grunt").</summary>
    public static AnimationClip Stuck => StuckClip.Value;

    /// <summary>Running along a wall on the left, the body leaning away from it (event "WallRuning").</summary>
    public static AnimationClip WallRunLeft => WallLeftClip.Value;

    /// <summary>Running along a wall on the right.</summary>
    public static AnimationClip WallRunRight => WallRightClip.Value;

    /// <summary>A wide swing of the right hand while running past (event "SidePunch").</summary>
    public static AnimationClip SlapRun => SlapClip.Value;

    private static KeyPose Stand(float time) => new KeyPose(time, HipsRest)
        .Set(Hips, 0).Set(Spine, 0).Set(Spine1, 0).Set(Spine2, 0).Set(Neck, 0).Set(Head, 0)
        .Both(RightShoulder, 0).Both(RightArm, -4f, 8f, 12f).Both(RightForeArm, -14f, 10f).Both(RightHand, 0)
        .Both(RightUpLeg, -2f, 6f, 3f).Both(RightLeg, 4f).Both(RightFoot, -2f);

    private static AnimationClip BuildFlip()
    {
        var clip = new AnimationClip("TrampolineFlip", 1.5f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f),
            new KeyPose(0.15f, new Vector3(0, 0.75f, 0f)).Set(Hips, 20f).Set(Spine, 15f).Set(Head, -15f)
                .Both(RightArm, 40f, 0f, 20f).Both(RightForeArm, -20f).Both(RightUpLeg, -70f).Both(RightLeg, 100f).Both(RightFoot, -25f),
            new KeyPose(0.35f, new Vector3(0, 1.5f, 0f)).Set(Hips, -5f).Set(Spine, -5f)
                .Both(RightArm, -170f, 0f, 15f).Both(RightForeArm, -5f).Both(RightUpLeg, -10f).Both(RightLeg, 10f).Both(RightFoot, 30f),
            new KeyPose(0.65f, new Vector3(0, 1.75f, 0f)).Set(Hips, 180f).Set(Spine, 30f).Set(Spine2, 20f).Set(Head, 20f)
                .Both(RightArm, -60f, 0f, 10f).Both(RightForeArm, -110f).Both(RightUpLeg, -120f).Both(RightLeg, 140f),
            new KeyPose(0.95f, new Vector3(0, 1.3f, 0f)).Set(Hips, 330f).Set(Spine, 20f).Set(Spine2, 10f).Set(Head, 5f)
                .Both(RightArm, -90f, 0f, 30f).Both(RightForeArm, -60f).Both(RightUpLeg, -90f).Both(RightLeg, 110f),
            new KeyPose(1.15f, new Vector3(0, 0.76f, 0f)).Set(Hips, 380f).Set(Spine, 18f).Set(Head, -15f)
                .Both(RightArm, -40f, 0f, 40f).Both(RightForeArm, -40f).Both(RightUpLeg, -70f).Both(RightLeg, 100f).Both(RightFoot, -25f),
            Stand(1.5f).Set(Hips, 360f));
        clip.AddEvent(0.1f, "Trampolinejump");
        clip.AddEvent(1.12f, "FallRoll");
        return clip;
    }

    private static AnimationClip BuildHover()
    {
        var clip = new AnimationClip("FlyHover", 1.6f, isLooping: true);
        ClipAuthoring.BakePoses(clip,
            Hover(0f, 0f),
            Hover(0.8f, 1f),
            Hover(1.6f, 0f));
        return clip;
    }

    // Arms low and a little forward, forearms bent, one knee drawn up: a hover that reads as floating, not as the
    // rig's spread-armed rest pose.
    private static KeyPose Hover(float time, float bob) => new KeyPose(time, HipsRest + new Vector3(0, 0.04f * bob, 0))
        .Set(Hips, 5f).Set(Spine, 6f - 3f * bob).Set(Spine2, -2f).Set(Head, -8f)
        .Both(RightArm, -22f, 10f, 26f + 6f * bob).Both(RightForeArm, -45f, 10f, 0f).Both(RightHand, 0f, 0f, 10f)
        .Set(RightUpLeg, -38f - 6f * bob, 4f, 4f).Set(RightLeg, 70f + 8f * bob)
        .Set(LeftUpLeg, -8f - 4f * bob, -4f, -4f).Set(LeftLeg, 18f + 6f * bob).Both(RightFoot, 25f);

    private static AnimationClip BuildCarried()
    {
        var clip = new AnimationClip("Carried", 2f, isLooping: true);
        ClipAuthoring.BakePoses(clip, Hang(0f, 0f), Hang(0.5f, 1f), Hang(1f, 0f), Hang(1.5f, -1f), Hang(2f, 0f));
        return clip;
    }

    // Both hands overhead on the drone's skid, the body hanging straight, the legs swinging a little.
    private static KeyPose Hang(float time, float sway) => new KeyPose(time, HipsRest + new Vector3(0f, 0.02f, 0.02f * sway))
        .Set(Hips, 4f * sway).Set(Spine, -4f).Set(Spine2, -4f).Set(Head, -18f)
        .Both(RightArm, -170f, 0f, 10f).Both(RightForeArm, -10f).Both(RightHand, 0f, 0f, 5f)
        .Set(RightUpLeg, -10f + 12f * sway, 3f, 3f).Set(RightLeg, 20f + 6f * sway)
        .Set(LeftUpLeg, -10f - 12f * sway, -3f, -3f).Set(LeftLeg, 20f - 6f * sway).Both(RightFoot, 30f);

    private static AnimationClip BuildDown(string name, bool back)
    {
        var clip = new AnimationClip(name, 3f, isLooping: true);
        ClipAuthoring.BakePoses(clip, Down(0f, 0f, back), Down(1.5f, 1f, back), Down(3f, 0f, back));
        return clip;
    }

    // Where the fatal falls come to rest, held with a slow breath.
    private static KeyPose Down(float time, float breath, bool back) => back
        ? new KeyPose(time, new Vector3(0f, 0.14f, -0.62f)).Set(Hips, -88f).Set(Spine, 2f * breath).Set(Head, 8f)
            .Both(RightArm, 0f, 0f, 72f + 2f * breath).Both(RightForeArm, -10f).Both(RightUpLeg, -32f, 0f, 10f).Both(RightLeg, 16f)
        : new KeyPose(time, new Vector3(0f, 0.18f, 0.62f)).Set(Hips, 86f).Set(Spine, -2f * breath).Set(Head, -35f)
            .Both(RightArm, -160f, 0f, 35f).Both(RightForeArm, -8f).Both(RightUpLeg, 0f).Both(RightLeg, 10f);

    private static AnimationClip BuildGlide()
    {
        var clip = new AnimationClip("FlyGlide", 1.2f, isLooping: true);
        ClipAuthoring.BakePoses(clip,
            Glide(0f, 0f),
            Glide(0.6f, 1f),
            Glide(1.2f, 0f));
        return clip;
    }

    private static KeyPose Glide(float time, float wave) => new KeyPose(time, new Vector3(0, 1.05f + 0.03f * wave, 0f))
        .Set(Hips, 78f).Set(Spine, 4f).Set(Spine2, -6f).Set(Neck, -20f).Set(Head, -35f)
        .Set(RightArm, -172f, 0f, 8f).Set(RightForeArm, -4f).Set(RightHand, 10f)
        .Set(LeftArm, -20f, 0f, -35f - 6f * wave).Set(LeftForeArm, -25f)
        .Both(RightUpLeg, 8f + 4f * wave, 3f, 3f).Both(RightLeg, 12f).Both(RightFoot, 50f);

    private static AnimationClip BuildRopeSwing()
    {
        var clip = new AnimationClip("RopeSwing", 2.2f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f),
            new KeyPose(0.15f, new Vector3(0, 1.05f, 0f)).Set(Hips, -5f).Set(Spine, -6f).Set(Head, -15f)
                .Both(RightArm, -172f, 0f, 12f).Both(RightForeArm, -8f).Both(RightUpLeg, -30f).Both(RightLeg, 45f).Both(RightFoot, 20f),
            new KeyPose(0.7f, new Vector3(0, 1.05f, 0.1f)).Set(Hips, -25f).Set(Spine, -10f).Set(Head, -5f)
                .Both(RightArm, -165f, 0f, 10f).Both(RightForeArm, -5f).Both(RightUpLeg, -80f).Both(RightLeg, 15f).Both(RightFoot, 30f),
            new KeyPose(1.2f, new Vector3(0, 1.1f, 0.05f)).Set(Hips, 10f).Set(Spine, 6f).Set(Head, -10f)
                .Both(RightArm, -150f, 0f, 25f).Both(RightForeArm, -15f).Both(RightUpLeg, 15f).Both(RightLeg, 30f).Both(RightFoot, 20f),
            new KeyPose(1.6f, new Vector3(0, 1.15f, 0f)).Set(Hips, -10f).Set(Spine, -5f)
                .Both(RightArm, -120f, 0f, 50f).Both(RightForeArm, -20f).Both(RightUpLeg, -50f).Both(RightLeg, 60f).Both(RightFoot, 10f),
            new KeyPose(1.9f, new Vector3(0, 0.75f, 0f)).Set(Hips, 22f).Set(Spine, 18f).Set(Head, -15f)
                .Both(RightArm, -30f, 0f, 40f).Both(RightForeArm, -40f).Both(RightUpLeg, -72f).Both(RightLeg, 105f).Both(RightFoot, -25f),
            Stand(2.2f));
        clip.AddEvent(0.12f, "Jump");
        return clip;
    }

    private static AnimationClip BuildStuck()
    {
        var clip = new AnimationClip("Stuck", 1.4f, isLooping: true);
        ClipAuthoring.BakePoses(clip,
            Wedged(0f, 0f),
            Wedged(0.35f, 1f),
            Wedged(0.7f, 0f),
            Wedged(1.05f, -1f),
            Wedged(1.4f, 0f));
        clip.AddEvent(0.3f, "Grunt");
        return clip;
    }

    private static KeyPose Wedged(float time, float twist) => new KeyPose(time, new Vector3(0.03f * twist, 0.42f + 0.04f * MathF.Abs(twist), 0f))
        .Set(Hips, 10f, 12f * twist).Set(Spine, 18f, 8f * twist).Set(Spine2, 10f, 6f * twist).Set(Head, -25f + 10f * MathF.Abs(twist))
        .Both(RightArm, 15f, 10f, 78f - 12f * twist).Both(RightForeArm, -70f + 20f * twist, 0f, 0f).Both(RightHand, 40f)
        .Both(RightUpLeg, -5f).Both(RightLeg, 10f);

    private static AnimationClip BuildWallRun(string name, float side)
    {
        // side is +1 with the wall on the right: the body leans out to the left, away from the wall.
        var clip = new AnimationClip(name, 1.6f);
        const float strides = 2.5f;
        ClipAuthoring.BakeCycle(clip, 1.6f, (c, t, p) =>
        {
            float s = MathF.Sin(p * MathF.Tau * strides);
            float lean = MathF.Min(1f, MathF.Min(p, 1f - p) * 8f);
            c.SetPosition(Hips, t, HipsRest + new Vector3(0f, 0.04f * MathF.Abs(s) - 0.05f, 0f));
            c.Rot(Hips, t, 10f, 6f * s, side * 38f * lean);
            c.Rot(Spine, t, 12f, -10f * s, -side * 8f * lean);
            c.Rot(Head, t, -12f, 0f, -side * 20f * lean);
            c.Rot(RightArm, t, 50f * s, 0f, 25f);
            c.Rot(LeftArm, t, -50f * s, 0f, -25f);
            c.Rot(RightForeArm, t, -80f, 0f, 0f);
            c.Rot(LeftForeArm, t, -80f, 0f, 0f);
            c.Rot(RightUpLeg, t, -55f * s - 15f, 0f, 4f);
            c.Rot(LeftUpLeg, t, 55f * s - 15f, 0f, -4f);
            c.Rot(RightLeg, t, 55f + 45f * MathF.Max(0f, s), 0f, 0f);
            c.Rot(LeftLeg, t, 55f + 45f * MathF.Max(0f, -s), 0f, 0f);
        });
        clip.AddEvent(0.05f, "WallRuning");
        return clip;
    }

    private static AnimationClip BuildSlapRun()
    {
        var clip = new AnimationClip("SlapRun", 0.8f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f).Both(RightUpLeg, -30f).Both(RightLeg, 40f),
            new KeyPose(0.2f, HipsRest).Set(Hips, 8f, -25f).Set(Spine, 10f, -20f).Set(Head, -5f, 20f)
                .Set(RightArm, -40f, -30f, 95f).Set(RightForeArm, -20f, 0f, 0f).Set(RightHand, 0f, 0f, -20f)
                .Set(LeftArm, 25f, 0f, -20f).Set(LeftForeArm, -60f)
                .Set(RightUpLeg, -40f).Set(LeftUpLeg, 20f).Set(RightLeg, 60f).Set(LeftLeg, 30f),
            new KeyPose(0.4f, HipsRest).Set(Hips, 8f, 30f).Set(Spine, 10f, 25f).Set(Head, -5f, -10f)
                .Set(RightArm, -80f, 60f, 70f).Set(RightForeArm, -10f).Set(RightHand, 0f, 0f, 10f)
                .Set(LeftArm, -30f, 0f, -25f).Set(LeftForeArm, -70f)
                .Set(RightUpLeg, 20f).Set(LeftUpLeg, -40f).Set(RightLeg, 30f).Set(LeftLeg, 60f),
            Stand(0.8f).Both(RightUpLeg, -30f).Both(RightLeg, 40f));
        clip.AddEvent(0.32f, "SidePunch");
        return clip;
    }
}
