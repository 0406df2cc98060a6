using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Characters;

/// <summary>
/// The hammer fight's animator controller, shared by the character and the animator at the machine: "Idle", on
/// "Ready" the walk-up "Running", on "Hit" the swing "HammerHit" (the hammer raised overhead by 1.3 s, held at
/// the top until 1.65 s, down on the pad at 1.75 s, back up by 3 s), and on "Win" a celebration.
/// </summary>
public static class HammerClips
{
    private static readonly Lazy<AnimationClip> HammerHitClip = new(BuildHammerHit);

    /// <summary>The swing, 3 s: the blow lands at 1.75 s.</summary>
    public static AnimationClip HammerHit => HammerHitClip.Value;

    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Hammer Strike");
        // The runner's animation keeps writing the run blend; the fight's controller accepts it and ignores it.
        c.AddParameter(HumanoidControllers.Blend, AnimatorControllerParameterType.Float);
        c.AddParameter("Ready", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Hit", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Win", AnimatorControllerParameterType.Trigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState("Idle", HumanoidClips.Idle);
        var running = layer.AddState("Running", HumanoidClips.RunThin);
        var swing = layer.AddState("HammerHit", HammerHit);
        var cheer = layer.AddState("Celebrate", HumanoidClips.Celebrate);
        layer.DefaultState = idle;
        idle.AddTransition(running).When("Ready").WithDuration(0.15f);
        running.AddTransition(swing).When("Hit").WithDuration(0.1f);
        swing.AddTransition(cheer).When("Win").WithDuration(0.25f);
        return c;
    }

    private static AnimationClip BuildHammerHit()
    {
        var clip = new AnimationClip("HammerHit", 3f);
        ClipAuthoring.BakePoses(clip,
            new KeyPose(0f, HumanoidClips.HipsRest).Set(Spine, 5f).Both(RightArm, -30f, 0f, 12f).Both(RightForeArm, -60f)
                .Both(RightUpLeg, -4f, 8f, 6f).Both(RightLeg, 6f),
            // Both hands on the handle, drawn back over the head.
            new KeyPose(0.9f, HumanoidClips.HipsRest + new Vector3(0f, -0.02f, -0.03f)).Set(Spine, -12f).Set(Spine2, -8f).Set(Head, -10f)
                .Set(RightArm, -165f, 0f, 18f).Set(RightForeArm, -50f).Set(LeftArm, -160f, 0f, -10f).Set(LeftForeArm, -55f)
                .Both(RightUpLeg, -6f, 8f, 8f).Both(RightLeg, 10f),
            new KeyPose(1.3f, HumanoidClips.HipsRest + new Vector3(0f, 0f, -0.05f)).Set(Spine, -18f).Set(Spine2, -10f).Set(Head, -14f)
                .Set(RightArm, -178f, 0f, 14f).Set(RightForeArm, -70f).Set(LeftArm, -172f, 0f, -6f).Set(LeftForeArm, -72f)
                .Both(RightUpLeg, -6f, 8f, 8f).Both(RightLeg, 10f),
            new KeyPose(1.65f, HumanoidClips.HipsRest + new Vector3(0f, 0f, -0.05f)).Set(Spine, -20f).Set(Spine2, -12f).Set(Head, -15f)
                .Set(RightArm, -180f, 0f, 14f).Set(RightForeArm, -75f).Set(LeftArm, -175f, 0f, -6f).Set(LeftForeArm, -76f)
                .Both(RightUpLeg, -6f, 8f, 8f).Both(RightLeg, 10f),
            // The blow: bent over the pad, arms driven down in front.
            new KeyPose(1.75f, HumanoidClips.HipsRest + new Vector3(0f, -0.12f, 0.05f)).Set(Hips, 15f).Set(Spine, 28f).Set(Spine2, 10f).Set(Head, -20f)
                .Set(RightArm, -55f, 0f, 6f).Set(RightForeArm, -10f).Set(LeftArm, -50f, 0f, -4f).Set(LeftForeArm, -12f)
                .Both(RightUpLeg, -30f, 8f, 8f).Both(RightLeg, 40f),
            new KeyPose(2.3f, HumanoidClips.HipsRest + new Vector3(0f, -0.1f, 0.04f)).Set(Hips, 12f).Set(Spine, 24f).Set(Spine2, 8f).Set(Head, -25f)
                .Set(RightArm, -50f, 0f, 6f).Set(RightForeArm, -15f).Set(LeftArm, -45f, 0f, -4f).Set(LeftForeArm, -16f)
                .Both(RightUpLeg, -28f, 8f, 8f).Both(RightLeg, 38f),
            new KeyPose(3f, HumanoidClips.HipsRest).Set(Hips, 0f).Set(Spine, 0f).Set(Spine2, 0f).Set(Head, -8f)
                .Both(RightArm, -20f, 0f, 14f).Both(RightForeArm, -40f).Both(RightUpLeg, -2f, 6f, 3f).Both(RightLeg, 4f));
        return clip;
    }
}
