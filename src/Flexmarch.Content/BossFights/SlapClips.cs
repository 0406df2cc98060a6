/*
 * Poses the slap duel's fighters in code, from hand-written lists of joint angles. Each public
 * property reads a lazy field, whose first read runs a Build method; that method creates a clip,
 * lists its key poses and hands them to ClipAuthoring.BakePoses. Stance is the shared guard pose:
 * it opens the clips and closes all but Spin and Dying, so one can follow another without a jump.
 * The three slaps key their hit pose at Contact, so they all land equally long after their
 * trigger.
 */
using Flexmarch.Content.Characters;
using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The slap duel's humanoid clips. Every slap lands 1.5 s after its trigger, when the duel plays the slap's
/// sound; a reaction plays while the duel waits out its length; dying ends lying on the back and holds.
/// </summary>
public static class SlapClips
{
    /// <summary>Seconds from a slap's trigger to the hand meeting the face.</summary>
    public const float Contact = 1.5f;

    /// <summary>
    /// Nothing is posed until a clip is first asked for. Lazy's default mode runs the builder once
    /// even when several threads ask together, and all callers then share that one clip object.
    /// </summary>
    private static readonly Lazy<AnimationClip> SalsaClip = new(BuildSalsa);
    private static readonly Lazy<AnimationClip> HipHopClip = new(BuildHipHop);
    private static readonly Lazy<AnimationClip> ReactionClip = new(BuildReaction);
    private static readonly Lazy<AnimationClip> SpinClip = new(BuildSpin);
    private static readonly Lazy<AnimationClip> FinalClip = new(BuildFinal);
    private static readonly Lazy<AnimationClip> DyingClip = new(BuildDying);

    /// <summary>A forehand slap with a swing of the hips, the arm drawn wide behind first.</summary>
    public static AnimationClip SalsaSlap => SalsaClip.Value;

    /// <summary>A backhand slap after a couple of bounces, the hand wound up by the other shoulder.</summary>
    public static AnimationClip HipHopSlap => HipHopClip.Value;

    /// <summary>The head snapped aside, a stagger back and a shake of the head.</summary>
    public static AnimationClip SlapReaction => ReactionClip.Value;

    /// <summary>Spun right round by the blow, arms flung out, then a wobble.</summary>
    public static AnimationClip Spin => SpinClip.Value;

    /// <summary>The finishing slap: a crouch, a hop and the biggest swing.</summary>
    public static AnimationClip FinalSlap => FinalClip.Value;

    /// <summary>Knocked flat on the back, and staying there.</summary>
    public static AnimationClip Dying => DyingClip.Value;

    /// <summary>
    /// Returns a fresh pose per call, so the guard can be keyed at time 0 and again at a clip's
    /// end. The hips sit 0.02 below rest to go with the bent knees: thigh -8, knee 14 and foot -6
    /// add up to 0, which keeps the soles level. A change here moves the start of all six clips and
    /// the end of four; Spin's last key repeats some of these numbers by hand and has to follow.
    /// </summary>
    private static KeyPose Stance(float time) => new KeyPose(time, HumanoidClips.HipsRest + new Vector3(0f, -0.02f, 0f))
        .Set(Hips, 0f).Set(Spine, 4f, 0f).Set(Spine1, 0f, 0f).Set(Spine2, 0f).Set(Neck, 0f).Set(Head, 0f, 0f, 0f)
        .Both(RightShoulder, 0f).Both(RightArm, -8f, 6f, 14f).Both(RightForeArm, -30f, 10f).Both(RightHand, 0f)
        .Both(RightUpLeg, -8f, 8f, 6f).Both(RightLeg, 14f).Both(RightFoot, -6f);

    /// <summary>
    /// Contact has to stay between 1.35 and 1.75 s: the keys around it stand at 1.3 and 1.75 here,
    /// 1.3 and 1.8 in HipHopSlap, 1.35 and 1.85 in FinalSlap, and outside that range a list would
    /// no longer run in time order.
    /// </summary>
    private static AnimationClip BuildSalsa()
    {
        // The length equals the last key's time, here and in the other builders; move one and the
        // other must follow.
        var clip = new AnimationClip("SalsaSlap", 2.1f);
        // A slow wind-up and a fast release: hips and spine yaw reach 18 and 34 at 1.3 s, then -14
        // and -28 at Contact, so the shoulders sweep 94 degrees in 0.2 s. The 1.75 s key carries
        // the yaw on to -20 and -38, so the hand swings through instead of stopping at the face.
        ClipAuthoring.BakePoses(clip,
            Stance(0f),
            new KeyPose(0.45f, new Vector3(0.04f, 0.95f, 0f)).Set(Hips, 0f, 10f, 8f).Set(Spine, 4f, 20f, -6f)
                .Set(RightArm, 20f, 0f, 70f).Set(RightForeArm, -60f).Set(LeftArm, -20f, 0f, -30f).Set(LeftForeArm, -50f),
            new KeyPose(0.9f, new Vector3(-0.04f, 0.95f, 0f)).Set(Hips, 0f, 16f, -8f).Set(Spine, 2f, 30f, 6f)
                .Set(RightArm, 10f, 0f, 100f).Set(RightForeArm, -40f).Set(LeftArm, -30f, 0f, -40f).Set(LeftForeArm, -60f),
            new KeyPose(1.3f, new Vector3(0.02f, 0.94f, 0.02f)).Set(Hips, 2f, 18f, 4f).Set(Spine, 6f, 34f, 0f)
                .Set(RightArm, -30f, -20f, 85f).Set(RightForeArm, -20f),
            new KeyPose(Contact, new Vector3(0f, 0.94f, 0.06f)).Set(Hips, 4f, -14f, 0f).Set(Spine, 8f, -28f, 0f).Set(Head, 0f, -10f)
                .Set(RightArm, -85f, -60f, 20f).Set(RightForeArm, -10f).Set(RightHand, 0f, -20f),
            new KeyPose(1.75f, new Vector3(0f, 0.95f, 0.04f)).Set(Hips, 2f, -20f, 0f).Set(Spine, 6f, -38f, 0f)
                .Set(RightArm, -60f, -80f, 0f).Set(RightForeArm, -20f),
            Stance(2.1f));
        return clip;
    }

    private static AnimationClip BuildHipHop()
    {
        var clip = new AnimationClip("HipHopSlap", 2.1f);
        // Each hip height belongs to a leg bend whose angles cancel, which keeps the feet flat:
        // -24 + 40 - 16 = 0 when down, -6 + 10 - 4 = 0 when up. With a new height but the old
        // angles the feet would sink or float.
        var down = new Vector3(0f, 0.9f, 0f);
        var up = new Vector3(0f, 0.97f, 0f);
        // The spine winds further on each beat, -10, -20, -28, -40, then whips to 26 at Contact.
        // That is the opposite direction to SalsaSlap, which makes this the backhand.
        ClipAuthoring.BakePoses(clip,
            Stance(0f),
            new KeyPose(0.3f, down).Set(Head, 12f).Set(Spine, 10f, -10f).Both(RightUpLeg, -24f, 8f, 6f).Both(RightLeg, 40f).Both(RightFoot, -16f)
                .Set(RightArm, -40f, -40f, 20f).Set(RightForeArm, -90f),
            new KeyPose(0.6f, up).Set(Head, -6f).Set(Spine, 2f, -20f).Both(RightUpLeg, -6f, 8f, 6f).Both(RightLeg, 10f).Both(RightFoot, -4f),
            new KeyPose(0.9f, down).Set(Head, 12f).Set(Spine, 10f, -28f).Both(RightUpLeg, -24f, 8f, 6f).Both(RightLeg, 40f).Both(RightFoot, -16f)
                .Set(RightArm, -70f, -70f, 10f).Set(RightForeArm, -100f),
            new KeyPose(1.3f, up).Set(Head, 0f).Set(Spine, 4f, -40f).Both(RightUpLeg, -8f, 8f, 6f).Both(RightLeg, 12f).Both(RightFoot, -6f)
                .Set(RightArm, -80f, -85f, 0f).Set(RightForeArm, -110f),
            new KeyPose(Contact, up).Set(Spine, 6f, 26f).Set(Head, 0f, 10f)
                .Set(RightArm, -85f, 20f, 60f).Set(RightForeArm, -15f).Set(RightHand, 0f, 20f),
            new KeyPose(1.8f, up).Set(Spine, 4f, 34f).Set(RightArm, -40f, 40f, 70f).Set(RightForeArm, -20f),
            Stance(2.1f));
        return clip;
    }

    private static AnimationClip BuildReaction()
    {
        var clip = new AnimationClip("SlapReaction", 1.3f);
        // The head is fully turned, at yaw -40, only 0.12 s in, so the blow reads as sudden; the
        // later 25 and -20 are the shake, dying away to 0. The hips slide back to z -0.16 and then
        // return to Stance, so the fighter ends on his mark.
        ClipAuthoring.BakePoses(clip,
            Stance(0f),
            new KeyPose(0.12f, new Vector3(0f, 0.95f, -0.06f)).Set(Spine, -8f, -20f, -6f).Set(Neck, 0f, -25f, -10f).Set(Head, -10f, -40f, -15f)
                .Set(RightArm, -10f, 0f, 40f).Set(LeftArm, -10f, 0f, -40f),
            new KeyPose(0.45f, new Vector3(0f, 0.93f, -0.16f)).Set(Spine, -12f, -14f, -4f).Set(Neck, 0f, -15f, -5f).Set(Head, -6f, -30f, -10f)
                .Both(RightUpLeg, -20f, 8f, 6f).Both(RightLeg, 30f),
            new KeyPose(0.8f, new Vector3(0f, 0.95f, -0.08f)).Set(Spine, 0f, 0f).Set(Neck, 0f, 10f).Set(Head, 0f, 25f),
            new KeyPose(1.0f, new Vector3(0f, 0.96f, -0.04f)).Set(Head, 0f, -20f),
            Stance(1.3f));
        return clip;
    }

    private static AnimationClip BuildSpin()
    {
        var clip = new AnimationClip("Spin", 1.6f);
        var poses = new List<KeyPose> { Stance(0f) };
        // Once round in 0.9 s, in steps small enough that each key turns the short way.
        for (int i = 1; i <= 9; i++)
        {
            float t = 0.1f * i;
            // Key i turns the hips to 40 * i: 40 at 0.1 s, 360 at 0.9 s. A lone key at 360 would
            // match the starting direction and show no turn at all.
            poses.Add(new KeyPose(t, new Vector3(0f, 0.97f, 0f)).Set(Hips, 0f, 40f * i, 0f).Set(Head, -10f, 0f, 10f)
                .Both(RightArm, -10f, 0f, 80f).Both(RightForeArm, -10f));
        }
        poses.Add(new KeyPose(1.2f, new Vector3(0f, 0.94f, 0f)).Set(Hips, 0f, 360f, 6f).Set(Head, 10f, 0f, -14f).Both(RightArm, -8f, 6f, 30f));
        // Stance's hip and arm numbers, but with the yaw left at 360: the same facing as 0,
        // without the value running back from a full turn.
        poses.Add(new KeyPose(1.6f, HumanoidClips.HipsRest + new Vector3(0f, -0.02f, 0f)).Set(Hips, 0f, 360f, 0f).Set(Head, 0f, 0f, 0f)
            .Both(RightArm, -8f, 6f, 14f).Both(RightForeArm, -30f, 10f));
        ClipAuthoring.BakePoses(clip, [.. poses]);
        return clip;
    }

    private static AnimationClip BuildFinal()
    {
        var clip = new AnimationClip("FinalSlap", 2.4f);
        // The hips sink to 0.78, rise to 1.12 at 1.35 s and are back at 0.98 by Contact, so the
        // slap lands as he comes down, with z moved forward to 0.12 to put his weight behind it.
        ClipAuthoring.BakePoses(clip,
            Stance(0f),
            new KeyPose(0.6f, new Vector3(0f, 0.8f, -0.04f)).Set(Hips, 18f, 20f).Set(Spine, 10f, 30f)
                .Set(RightArm, 30f, 0f, 120f).Set(RightForeArm, -50f).Set(LeftArm, -40f, 0f, -30f).Set(LeftForeArm, -60f)
                .Both(RightUpLeg, -50f, 8f, 6f).Both(RightLeg, 70f).Both(RightFoot, -20f),
            new KeyPose(1.1f, new Vector3(0f, 0.78f, -0.04f)).Set(Hips, 20f, 30f).Set(Spine, 10f, 40f)
                .Set(RightArm, 20f, 0f, 150f).Set(RightForeArm, -30f)
                .Both(RightUpLeg, -55f, 8f, 6f).Both(RightLeg, 80f).Both(RightFoot, -22f),
            new KeyPose(1.35f, new Vector3(0f, 1.12f, 0.04f)).Set(Hips, 0f, 20f).Set(Spine, 0f, 30f)
                .Set(RightArm, -20f, -10f, 120f).Set(RightForeArm, -20f).Both(RightUpLeg, -20f, 8f, 6f).Both(RightLeg, 30f).Both(RightFoot, 20f),
            new KeyPose(Contact, new Vector3(0f, 0.98f, 0.12f)).Set(Hips, 6f, -20f).Set(Spine, 10f, -36f).Set(Head, 0f, -14f)
                .Set(RightArm, -85f, -55f, 25f).Set(RightForeArm, -8f).Both(RightUpLeg, -10f, 8f, 6f).Both(RightLeg, 14f).Both(RightFoot, -4f),
            new KeyPose(1.85f, new Vector3(0f, 0.92f, 0.12f)).Set(Hips, 8f, -26f).Set(Spine, 12f, -44f)
                .Set(RightArm, -50f, -85f, 0f).Set(RightForeArm, -20f).Both(RightUpLeg, -24f, 8f, 6f).Both(RightLeg, 36f),
            Stance(2.4f));
        return clip;
    }

    private static AnimationClip BuildDying()
    {
        var clip = new AnimationClip("Dying", 1.8f);
        // There is no closing Stance, because the last key is the pose to be held. Pitch and
        // height must change together, -45 at 0.62, -86 at 0.16, -90 at 0.13, or the body would
        // hang in the air or cut through the floor. The last two keys share one hip position, so
        // only the head and legs still move.
        ClipAuthoring.BakePoses(clip,
            Stance(0f),
            new KeyPose(0.25f, new Vector3(0f, 0.95f, -0.12f)).Set(Hips, -10f, -10f).Set(Spine, -15f, -20f).Set(Head, -20f, -35f)
                .Both(RightArm, -40f, 0f, 60f).Both(RightForeArm, -40f).Both(RightUpLeg, -10f).Both(RightLeg, 20f),
            new KeyPose(0.6f, new Vector3(0f, 0.62f, -0.35f)).Set(Hips, -45f).Set(Spine, -10f).Set(Head, 10f)
                .Both(RightArm, -30f, 0f, 80f).Both(RightForeArm, -30f).Both(RightUpLeg, -60f, 0f, 8f).Both(RightLeg, 70f).Both(RightFoot, -10f),
            new KeyPose(1.0f, new Vector3(0f, 0.16f, -0.62f)).Set(Hips, -86f).Set(Spine, 0f).Set(Spine2, 0f).Set(Head, 12f)
                .Both(RightArm, 0f, 0f, 85f).Both(RightForeArm, -10f).Both(RightUpLeg, -30f, 0f, 10f).Both(RightLeg, 30f).Both(RightFoot, 0f),
            new KeyPose(1.3f, new Vector3(0f, 0.13f, -0.64f)).Set(Hips, -90f).Set(Head, 4f)
                .Both(RightArm, 0f, 0f, 95f).Both(RightForeArm, -4f).Both(RightUpLeg, -10f, 0f, 12f).Both(RightLeg, 8f),
            new KeyPose(1.8f, new Vector3(0f, 0.13f, -0.64f)).Set(Hips, -90f).Set(Head, 0f, 20f)
                .Both(RightArm, 0f, 0f, 95f).Both(RightForeArm, -4f).Both(RightUpLeg, -8f, 0f, 12f).Both(RightLeg, 6f));
        return clip;
    }
}
