/*
 * Builds and caches the humanoid's animation clips, each on the first read of its property.
 * Looping clips go through ClipAuthoring.BakeCycle, which calls a lambda at evenly spaced phases
 * and hands it phase 0 again for the last key, so that the end matches the start. One-shots go
 * through ClipAuthoring.BakePoses, which eases between a few key poses and lets a bone left out of
 * a pose hold its last value. Sound and action events are added after baking at hand-set times, so
 * they must be moved by hand when poses are retimed. HumanoidControllers and HammerClips put the
 * finished clips into animator states.
 */
using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Characters;

/// <summary>
/// The humanoid's clips, written in code. Bones rotate from the bind pose (standing straight, arms hanging):
/// pitch about x is positive bending forward (a leg or arm swinging back, a knee flexing, the spine leaning in,
/// the toes pointing down), roll about z positive raises the right side out. Clips are made once and shared.
/// </summary>
public static class HumanoidClips
{
    /// <summary>
    /// Seconds for one full stride, two steps. Both runs share it, so their feet land at the same
    /// times while the blend tree mixes them.
    /// </summary>
    public const float RunCycle = 0.66f;

    /// <summary>
    /// Standing position of the hips relative to the root. Hips keys are absolute positions, not
    /// offsets, so small movements are added to this; BakePoses also starts from it when no pose
    /// has placed the hips yet.
    /// </summary>
    internal static readonly Vector3 HipsRest = new(0f, 0.98f, 0f);

    /// <summary>
    /// Lazy is needed for order as well as cost: static fields are set from top to bottom, so a
    /// builder run right here would find Sides and the run tables below still null.
    /// </summary>
    private static readonly Lazy<AnimationClip> IdleClip = new(BuildIdle);
    private static readonly Lazy<AnimationClip> RunThinClip = new(() => BuildRun("RunThin", RunStyle.Thin));
    private static readonly Lazy<AnimationClip> RunMuscularClip = new(() => BuildRun("RunMuscular", RunStyle.Muscular));
    private static readonly Lazy<AnimationClip> FallBackClip = new(BuildFallBack);
    private static readonly Lazy<AnimationClip> FallForwardClip = new(BuildFallForward);
    private static readonly Lazy<AnimationClip> KickClip = new(BuildKick);
    private static readonly Lazy<AnimationClip> PushClip = new(BuildPush);
    private static readonly Lazy<AnimationClip> JumpClip = new(BuildJump);
    private static readonly Lazy<AnimationClip> DiveClip = new(BuildDive);
    private static readonly Lazy<AnimationClip> CelebrateClip = new(BuildCelebrate);

    /// <summary>Standing and breathing, looping (3 s).</summary>
    public static AnimationClip Idle => IdleClip.Value;

    /// <summary>A light, long-striding run, looping; footstep events "FootRightstep" and "FootLeftstep".</summary>
    public static AnimationClip RunThin => RunThinClip.Value;

    /// <summary>A heavy run with arms held wide of the lats, same cycle length as the thin run.</summary>
    public static AnimationClip RunMuscular => RunMuscularClip.Value;

    /// <summary>Knocked over backwards onto the floor, and up again (event "FallBack").</summary>
    public static AnimationClip FallBack => FallBackClip.Value;

    /// <summary>Stumbling forwards onto the hands and face, and up again (event "FallStumble").</summary>
    public static AnimationClip FallForward => FallForwardClip.Value;

    /// <summary>A forward kick with the right leg (event "ForwardKick").</summary>
    public static AnimationClip Kick => KickClip.Value;

    /// <summary>A shoulder barge forwards (event "Grunt").</summary>
    public static AnimationClip Push => PushClip.Value;

    /// <summary>Crouch, leap with the arms thrown up, land (events "Jump" and "JumpLand").</summary>
    public static AnimationClip Jump => JumpClip.Value;

    /// <summary>A head-first dive, arms stretched ahead, ending low.</summary>
    public static AnimationClip Dive => DiveClip.Value;

    /// <summary>Both fists pumping overhead, looping.</summary>
    public static AnimationClip Celebrate => CelebrateClip.Value;

    /// <summary>
    /// Chooses the amplitudes in BuildRun; timing and the leg tables are the same for both styles.
    /// </summary>
    private enum RunStyle { Thin, Muscular }

    /// <summary>
    /// Bakes 3 s at 30 keys per second, so 90 intervals and 91 keys, from sine waves that each
    /// return to their starting value at the end of the cycle.
    /// </summary>
    private static AnimationClip BuildIdle()
    {
        var clip = new AnimationClip("Idle", 3f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 3f, (c, t, p) =>
        {
            float breath = MathF.Sin(p * MathF.Tau);
            // The 0.7 radian lead keeps the sideways sway from peaking together with the breath,
            // which would look mechanical.
            float sway = MathF.Sin(p * MathF.Tau + 0.7f);
            c.SetPosition(Hips, t, HipsRest + new Vector3(0.006f * sway, -0.004f + 0.003f * breath, 0));
            c.Rot(Hips, t, 0, 0, 1.2f * sway);
            // The rolls of Spine and Spine1, -0.8 and -0.4, add up to -1.2 and cancel the hips'
            // 1.2, so the chest stays level while the pelvis sways.
            c.Rot(Spine, t, 1f + 0.8f * breath, 0, -0.8f * sway);
            c.Rot(Spine1, t, 1.2f * breath, 0, -0.4f * sway);
            c.Rot(Spine2, t, -1.5f * breath);
            c.Rot(Neck, t, 2f);
            // Half a sine period: the yaw goes from 0 to 4 degrees at mid-clip and back to 0, so
            // it still closes the loop although it turns to one side only.
            c.Rot(Head, t, -2f - 1f * breath, 4f * MathF.Sin(p * MathF.Tau * 0.5f));
            // Pitch is the same on both sides, while yaw and outward roll take the sign, because
            // positive roll raises the right side out and must be negative to do so on the left.
            foreach (var (sign, side) in Sides)
            {
                c.Rot($"mixamorig:{side}Shoulder", t, 0, 0, sign * 1.5f * breath);
                c.Rot($"mixamorig:{side}Arm", t, -4f + 1.5f * breath, sign * 8f, sign * 12f);
                c.Rot($"mixamorig:{side}ForeArm", t, -14f - 2f * breath, sign * 10f);
                c.Rot($"mixamorig:{side}Hand", t, 0, sign * 15f, sign * -6f);
                // The sway term has no side sign: both thighs undo the hips' roll in the same
                // direction, so the legs do not tilt with the pelvis.
                c.Rot($"mixamorig:{side}UpLeg", t, -2f, sign * 6f, sign * 3f - 1.2f * sway);
                c.Rot($"mixamorig:{side}Leg", t, 4f);
                c.Rot($"mixamorig:{side}Foot", t, -2f, sign * 4f, -sign * 3f + 1.2f * sway);
            }
        });
        return clip;
    }

    /// <summary>
    /// The sign for mirroring yaw and roll, with the word that goes into the bone name; it must
    /// spell the side as HumanoidBones does.
    /// </summary>
    private static readonly (float Sign, string Side)[] Sides = { (1f, "Right"), (-1f, "Left") };

    // One stride cycle from the right thigh passing the vertical while swinging forwards; eight evenly spaced entries.
    private static readonly float[] Thigh = { -10f, -35f, -45f, -33f, -10f, 13f, 24f, 12f };
    /// <summary>
    /// Knee flex at the same eight phases as Thigh, entry i at phase i / 8. Periodic curves between
    /// entries: phase 0.0625, halfway from 95 to 62, gives about 82.3 rather than the straight
    /// average 78.5.
    /// </summary>
    private static readonly float[] Knee = { 95f, 62f, 24f, 32f, 38f, 26f, 22f, 72f };
    /// <summary>
    /// Positive points the toes down. The negative entries lift them around phase 0.25 to 0.375, as
    /// the foot comes forward and lands; the toe joint reads this curve too.
    /// </summary>
    private static readonly float[] Ankle = { 22f, 2f, -12f, -6f, 2f, 14f, 30f, 30f };

    /// <summary>
    /// Computes the right leg from the tables at the current phase and the left leg half a cycle
    /// later, then adds trunk and arm motion from sines of the same phase. The 0.66 s cycle gives
    /// 20 intervals.
    /// </summary>
    private static AnimationClip BuildRun(string name, RunStyle style)
    {
        bool big = style == RunStyle.Muscular;
        var clip = new AnimationClip(name, RunCycle, isLooping: true);
        // Scales thigh pitch only: the furthest forward entry, -45, becomes about -35 in the
        // muscular run, a shorter stride in the same time.
        float stride = big ? 0.78f : 1f;
        float bob = big ? 0.032f : 0.024f;
        float armOut = big ? 30f : 9f;
        float armSwing = big ? 24f : 38f;
        float elbow = big ? -98f : -82f;
        float sway = big ? 7f : 2.5f;
        float twist = big ? 12f : 9f;
        ClipAuthoring.BakeCycle(clip, RunCycle, (c, t, p) =>
        {
            float q = p * MathF.Tau;
            float s = MathF.Sin(q);
            // Low at each mid-stance, high in flight: twice per cycle.
            float y = 0.955f - bob * MathF.Cos(2f * q);
            // The sideways shift completes one swing per cycle, changing side with each step,
            // while the height completes two. In the thin run the height goes from 0.931 at phase
            // 0 to 0.979 at phase 0.25.
            c.SetPosition(Hips, t, new Vector3(big ? 0.018f * MathF.Sin(q + MathF.PI / 2f) : 0f, y, 0f));
            c.Rot(Hips, t, 4f, -7f * s, big ? sway * MathF.Cos(q) : 2f * MathF.Cos(q));
            // Spine, Spine1 and Spine2 twist against the hips, then neck and head turn back. At
            // the peak of the thin run the yaws are -7, 13.9 in all and -9, leaving the face about
            // 2 degrees off straight ahead.
            c.Rot(Spine, t, big ? 10f : 9f, 4f * s, big ? -0.6f * sway * MathF.Cos(q) : 0f);
            c.Rot(Spine1, t, 3f, twist * 0.6f * s);
            c.Rot(Spine2, t, 2f - 1.5f * MathF.Cos(2f * q), twist * 0.5f * s);
            c.Rot(Neck, t, -4f, -5f * s);
            c.Rot(Head, t, -8f + 1.5f * MathF.Cos(2f * q), -4f * s);
            foreach (var (sign, side) in Sides)
            {
                // The left side runs half a cycle behind the right; yaw and roll mirror.
                float ph = sign > 0 ? p : p + 0.5f;
                // The left side's phase runs past 1, up to nearly 1.5. That needs no wrapping
                // here, since the sine repeats and Periodic keeps only the fraction.
                float qs = ph * MathF.Tau;
                float sn = MathF.Sin(qs);
                c.Rot($"mixamorig:{side}UpLeg", t, ClipAuthoring.Periodic(Thigh, ph) * stride, sign * (big ? 6f : 2f), sign * (big ? 6f : 2f));
                c.Rot($"mixamorig:{side}Leg", t, ClipAuthoring.Periodic(Knee, ph) * (big ? 0.85f : 1f));
                c.Rot($"mixamorig:{side}Foot", t, ClipAuthoring.Periodic(Ankle, ph), 0, -sign * (big ? 5f : 2f));
                // Bends the toes only where the ankle curve 0.12 of a cycle ahead is negative. At
                // phase 0.13 it reads -12 and gives 9.6 degrees; where the curve is positive, Max
                // holds the toes straight.
                c.Rot($"mixamorig:{side}ToeBase", t, MathF.Max(0f, -ClipAuthoring.Periodic(Ankle, ph + 0.12f)) * 0.8f);
                // Arms swing against their own side's leg.
                c.Rot($"mixamorig:{side}Shoulder", t, 0, sign * -4f * sn, sign * (big ? 8f : 2f));
                // At the side's phase 0.25 its thigh is furthest forward and the sine is 1, so the
                // thin run's arm is 32 degrees back; at 0.75 it is 44 degrees forward.
                c.Rot($"mixamorig:{side}Arm", t, armSwing * sn - 6f, sign * (big ? 18f : 10f), sign * armOut);
                // The elbow closes as the arm comes forward and opens as it goes back: -96 to -68
                // degrees in the thin run, -112 to -84 in the muscular one.
                c.Rot($"mixamorig:{side}ForeArm", t, elbow + 14f * sn, sign * (big ? 18f : 8f));
                c.Rot($"mixamorig:{side}Hand", t, 8f, sign * 10f, -sign * 8f);
            }
        });
        // Each foot lands shortly after its thigh is furthest forward.
        clip.AddEvent(RunCycle * 0.36f, "FootRightstep");
        // Half a cycle after the right foot, 0.36 + 0.5, to match the left leg's phase offset;
        // change the two together.
        clip.AddEvent(RunCycle * 0.86f, "FootLeftstep");
        return clip;
    }

    /// <summary>
    /// Writes zeros out in full because BakePoses carries a bone's last value forward: without them
    /// a bent spine or head from an earlier pose would last to the end of the clip.
    /// </summary>
    private static KeyPose Stand(float time) => new KeyPose(time, HipsRest)
        .Set(Spine, 0).Set(Spine1, 0).Set(Spine2, 0).Set(Neck, 0).Set(Head, 0)
        .Both(RightShoulder, 0).Both(RightArm, -4f, 8f, 12f).Both(RightForeArm, -14f, 10f).Both(RightHand, 0)
        .Both(RightUpLeg, -2f, 6f, 3f).Both(RightLeg, 4f).Both(RightFoot, -2f);

    /// <summary>
    /// The hips travel back and down to 0.14 high and lie there from 0.75 to 1.3 s, with the same
    /// position in both poses. The last pose is at 2.2 s, the clip's length, so the keys cover all
    /// of it.
    /// </summary>
    private static AnimationClip BuildFallBack()
    {
        var clip = new AnimationClip("FallBack", 2.2f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f),
            new KeyPose(0.15f, new Vector3(0, 0.95f, -0.05f)).Set(Hips, -12f).Set(Spine, -15f).Set(Spine2, -10f).Set(Head, 20f)
                .Both(RightArm, -60f, 0f, 50f).Both(RightForeArm, -40f).Both(RightUpLeg, -25f).Both(RightLeg, 25f),
            new KeyPose(0.55f, new Vector3(0, 0.22f, -0.55f)).Set(Hips, -80f).Set(Spine, -5f).Set(Spine2, 5f).Set(Head, 25f)
                .Both(RightArm, -20f, 0f, 80f).Both(RightForeArm, -20f).Both(RightUpLeg, -70f, 0, 8f).Both(RightLeg, 40f).Both(RightFoot, -20f),
            new KeyPose(0.75f, new Vector3(0, 0.14f, -0.62f)).Set(Hips, -88f).Set(Spine, 0f).Set(Spine2, 0f).Set(Head, 10f)
                .Both(RightArm, 0f, 0f, 75f).Both(RightForeArm, -10f).Both(RightUpLeg, -40f, 0, 10f).Both(RightLeg, 20f),
            new KeyPose(1.3f, new Vector3(0, 0.14f, -0.62f)).Set(Hips, -88f).Set(Head, 5f)
                .Both(RightArm, 0f, 0f, 70f).Both(RightUpLeg, -30f, 0, 10f).Both(RightLeg, 15f),
            new KeyPose(1.7f, new Vector3(0, 0.45f, -0.35f)).Set(Hips, -10f).Set(Spine, 30f).Set(Spine2, 15f).Set(Head, 0f)
                .Both(RightArm, -40f, 0f, 20f).Both(RightForeArm, -30f).Both(RightUpLeg, -110f, 0, 10f).Both(RightLeg, 130f).Both(RightFoot, 10f),
            Stand(2.2f));
        // Just before the 0.55 s pose: easing has brought the hips down to about 0.25 by then, so
        // the event comes as the back reaches the floor.
        clip.AddEvent(0.5f, "FallBack");
        return clip;
    }

    /// <summary>
    /// The thighs are set apart at 0.2 s, right forward and left back, for a tripping step, and
    /// move together from 0.55 s on as the body lies flat.
    /// </summary>
    private static AnimationClip BuildFallForward()
    {
        var clip = new AnimationClip("FallForward", 2.2f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f),
            new KeyPose(0.2f, new Vector3(0, 0.9f, 0.12f)).Set(Hips, 20f).Set(Spine, 15f).Set(Head, -15f)
                .Both(RightArm, -70f, 0f, 25f).Both(RightForeArm, -30f).Set(RightUpLeg, -40f).Set(LeftUpLeg, 25f).Both(RightLeg, 30f),
            new KeyPose(0.55f, new Vector3(0, 0.2f, 0.6f)).Set(Hips, 82f).Set(Spine, 5f).Set(Head, -40f)
                .Both(RightArm, -150f, 0f, 30f).Both(RightForeArm, -20f).Both(RightUpLeg, 5f).Both(RightLeg, 30f).Both(RightFoot, 30f),
            new KeyPose(1.3f, new Vector3(0, 0.18f, 0.62f)).Set(Hips, 86f).Set(Head, -35f)
                .Both(RightArm, -160f, 0f, 35f).Both(RightUpLeg, 0f).Both(RightLeg, 10f),
            new KeyPose(1.7f, new Vector3(0, 0.45f, 0.35f)).Set(Hips, 40f).Set(Spine, 25f).Set(Head, -20f)
                .Both(RightArm, -60f, 0f, 15f).Both(RightForeArm, -40f).Both(RightUpLeg, -100f).Both(RightLeg, 120f).Both(RightFoot, 0f),
            Stand(2.2f));
        clip.AddEvent(0.5f, "FallStumble");
        return clip;
    }

    /// <summary>
    /// The right knee is drawn up bent 100 degrees, then straightens to 5 as the thigh rises to
    /// -95. Those 0.17 s are baked in six steps, which keeps the snap of the kick.
    /// </summary>
    private static AnimationClip BuildKick()
    {
        var clip = new AnimationClip("Kick", 1.0f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f),
            new KeyPose(0.25f, new Vector3(0, 0.95f, -0.03f)).Set(Spine, -5f).Set(Spine1, 0, -10f)
                .Both(RightArm, -30f, 0f, 35f).Both(RightForeArm, -70f).Set(RightUpLeg, -60f).Set(RightLeg, 100f).Set(LeftLeg, 20f),
            new KeyPose(0.42f, new Vector3(0, 0.96f, -0.06f)).Set(Spine, -18f).Set(Spine1, 0, 10f).Set(Head, 10f)
                .Both(RightArm, 10f, 0f, 45f).Both(RightForeArm, -50f).Set(RightUpLeg, -95f).Set(RightLeg, 5f).Set(RightFoot, 25f).Set(LeftLeg, 15f),
            new KeyPose(0.65f, new Vector3(0, 0.95f, -0.02f)).Set(Spine, -5f).Set(Spine1, 0, 0f)
                .Both(RightArm, -20f, 0f, 30f).Set(RightUpLeg, -40f).Set(RightLeg, 60f).Set(RightFoot, 0f),
            Stand(1.0f));
        // The same time as the extended pose, so the event falls at full reach; retime the two
        // together.
        clip.AddEvent(0.42f, "ForwardKick");
        return clip;
    }

    /// <summary>
    /// Arms and legs are set side by side because the right shoulder leads. Negative roll on the
    /// left arm moves it outward, as positive roll does on the right.
    /// </summary>
    private static AnimationClip BuildPush()
    {
        var clip = new AnimationClip("Push", 0.9f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f),
            new KeyPose(0.2f, new Vector3(0, 0.92f, -0.05f)).Set(Hips, 5f, 25f).Set(Spine, 15f, 10f).Set(Spine2, 5f, 10f)
                .Set(RightArm, -20f, 0, 40f).Set(RightForeArm, -100f).Set(LeftArm, 20f, 0, -20f).Set(LeftForeArm, -60f)
                .Set(RightUpLeg, 10f).Set(LeftUpLeg, -35f).Both(RightLeg, 35f),
            new KeyPose(0.4f, new Vector3(0, 0.9f, 0.22f)).Set(Hips, 15f, 30f).Set(Spine, 25f, 15f).Set(Spine2, 10f, 15f).Set(Head, -20f)
                .Set(RightArm, -10f, 0, 55f).Set(RightForeArm, -120f).Set(LeftArm, 30f, 0, -25f).Set(LeftForeArm, -50f)
                .Set(RightUpLeg, 30f).Set(LeftUpLeg, -45f).Set(RightLeg, 10f).Set(LeftLeg, 50f),
            Stand(0.9f));
        // Shortly before the furthest lunge at 0.4 s, with the hips about 0.18 of the final 0.22
        // forward.
        clip.AddEvent(0.35f, "Grunt");
        return clip;
    }

    /// <summary>
    /// The leap is keyed on the hips, not on the root: down to 0.72 in the crouch, up to 1.35 at
    /// 0.45 s, and 0.78 when the landing is absorbed.
    /// </summary>
    private static AnimationClip BuildJump()
    {
        var clip = new AnimationClip("Jump", 1.2f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f),
            new KeyPose(0.2f, new Vector3(0, 0.72f, -0.04f)).Set(Hips, 25f).Set(Spine, 20f).Set(Head, -20f)
                .Both(RightArm, 45f, 0f, 20f).Both(RightForeArm, -20f).Both(RightUpLeg, -75f).Both(RightLeg, 110f).Both(RightFoot, -30f),
            new KeyPose(0.45f, new Vector3(0, 1.35f, 0f)).Set(Hips, -5f).Set(Spine, -8f).Set(Head, -10f)
                .Both(RightArm, -170f, 0f, 20f).Both(RightForeArm, -10f).Both(RightUpLeg, -15f).Both(RightLeg, 20f).Both(RightFoot, 35f),
            new KeyPose(0.7f, new Vector3(0, 1.25f, 0f)).Set(Hips, 5f).Set(Spine, 5f)
                .Both(RightArm, -120f, 0f, 40f).Both(RightForeArm, -30f).Both(RightUpLeg, -45f).Both(RightLeg, 70f).Both(RightFoot, 10f),
            new KeyPose(0.9f, new Vector3(0, 0.78f, 0f)).Set(Hips, 20f).Set(Spine, 18f).Set(Head, -15f)
                .Both(RightArm, -30f, 0f, 35f).Both(RightForeArm, -40f).Both(RightUpLeg, -70f).Both(RightLeg, 100f).Both(RightFoot, -25f),
            Stand(1.2f));
        // Comes during the push-off, with the hips back up to about 0.94; "JumpLand" comes just
        // before the deepest landing pose at 0.9 s.
        clip.AddEvent(0.3f, "Jump");
        clip.AddEvent(0.88f, "JumpLand");
        return clip;
    }

    /// <summary>
    /// Ends stretched out with the hips 0.25 high and 0.7 ahead, with no standing pose after it, so
    /// getting up is left to the blend into the next state.
    /// </summary>
    private static AnimationClip BuildDive()
    {
        var clip = new AnimationClip("Dive", 1.1f);
        ClipAuthoring.BakePoses(clip,
            Stand(0f),
            new KeyPose(0.2f, new Vector3(0, 0.8f, 0f)).Set(Hips, 30f).Set(Spine, 20f).Set(Head, -25f)
                .Both(RightArm, 30f, 0f, 15f).Both(RightForeArm, -30f).Both(RightUpLeg, -70f).Both(RightLeg, 95f),
            new KeyPose(0.5f, new Vector3(0, 0.75f, 0.35f)).Set(Hips, 80f).Set(Spine, 5f).Set(Head, -50f)
                .Both(RightArm, -175f, 0f, 10f).Both(RightForeArm, -5f).Both(RightUpLeg, 10f).Both(RightLeg, 10f).Both(RightFoot, 40f),
            new KeyPose(1.1f, new Vector3(0, 0.25f, 0.7f)).Set(Hips, 88f).Set(Spine, 0f).Set(Head, -45f)
                .Both(RightArm, -175f, 0f, 12f).Both(RightForeArm, 0f).Both(RightUpLeg, 5f).Both(RightLeg, 15f).Both(RightFoot, 40f));
        return clip;
    }

    private static AnimationClip BuildCelebrate()
    {
        var clip = new AnimationClip("Celebrate", 1.0f, isLooping: true);
        ClipAuthoring.BakeCycle(clip, 1.0f, (c, t, p) =>
        {
            // Goes from 0 to 1 and back twice per cycle, peaking at phases 0.25 and 0.75 and
            // returning to 0 at the seam. At the peak the arms reach -170 degrees and the elbows
            // open from -50 to -10.
            float pump = 0.5f - 0.5f * MathF.Cos(p * MathF.Tau * 2f);
            c.SetPosition(Hips, t, HipsRest + new Vector3(0, -0.03f * pump, 0));
            c.Rot(Spine, t, -6f * pump);
            c.Rot(Head, t, -15f * pump);
            foreach (var (sign, side) in Sides)
            {
                c.Rot($"mixamorig:{side}Arm", t, -150f - 20f * pump, 0, sign * 25f);
                c.Rot($"mixamorig:{side}ForeArm", t, -50f + 40f * pump);
                c.Rot($"mixamorig:{side}Leg", t, 12f * pump);
                // The thighs pitch forward as the knees flex, so the legs fold under the hips,
                // which drop by 0.03 at each pump.
                c.Rot($"mixamorig:{side}UpLeg", t, -8f * pump, sign * 6f, sign * 4f);
            }
        });
        return clip;
    }
}
