using static Flexmarch.Content.Characters.HumanoidBones;

namespace Flexmarch.Content.Characters;

/// <summary>
/// The throw fight's animator controller, shared by the character and the mark he runs to: "Idle", then on
/// "Ready" the run-up "Running", then on "Hit" the "FlyPunch" (a leap with the fist drawn back from 0.75 s, the
/// punch landing at 1.4 s, down again by 2.2 s), and a celebration after it.
/// </summary>
public static class ThrowGuyClips
{
    private static readonly Lazy<AnimationClip> FlyPunchClip = new(BuildFlyPunch);

    /// <summary>The flying punch, 2.2 s: it must last past 1.4 s, where the fist meets the guy.</summary>
    public static AnimationClip FlyPunch => FlyPunchClip.Value;

    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Throw a Guy");
        // The runner's animation keeps writing the run blend; the fight's controller accepts it and ignores it.
        c.AddParameter(HumanoidControllers.Blend, AnimatorControllerParameterType.Float);
        c.AddParameter("Ready", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Hit", AnimatorControllerParameterType.Trigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState("Idle", HumanoidClips.Idle);
        var running = layer.AddState("Running", HumanoidClips.RunThin);
        var punch = layer.AddState("FlyPunch", FlyPunch);
        var cheer = layer.AddState("Celebrate", HumanoidClips.Celebrate);
        layer.DefaultState = idle;
        idle.AddTransition(running).When("Ready").WithDuration(0.15f);
        running.AddTransition(punch).When("Hit").WithDuration(0.1f);
        punch.AddTransition(cheer).WithExitTime(1f).WithDuration(0.3f);
        return c;
    }

    private static AnimationClip BuildFlyPunch()
    {
        var clip = new AnimationClip("FlyPunch", 2.2f);
        ClipAuthoring.BakePoses(clip,
            new KeyPose(0f, new Vector3(0f, 0.95f, 0f)).Set(Spine, 10f).Both(RightArm, 20f, 0f, 12f).Both(RightForeArm, -80f)
                .Both(RightUpLeg, -20f).Both(RightLeg, 30f),
            // Gathering for the leap.
            new KeyPose(0.35f, new Vector3(0f, 0.74f, 0.05f)).Set(Hips, 20f).Set(Spine, 22f).Set(Head, -20f)
                .Set(RightArm, 45f, 0f, 20f).Set(RightForeArm, -120f).Set(LeftArm, -40f, 0f, -20f).Set(LeftForeArm, -60f)
                .Both(RightUpLeg, -70f).Both(RightLeg, 105f).Both(RightFoot, -25f),
            // In the air, the right fist drawn back: the slow motion holds this.
            new KeyPose(0.75f, new Vector3(0f, 1.45f, 0.35f)).Set(Hips, 5f, -25f).Set(Spine, 0f, -20f).Set(Spine2, 0f, -10f).Set(Head, -10f, 25f)
                .Set(RightArm, 55f, -20f, 35f).Set(RightForeArm, -130f).Set(LeftArm, -80f, 0f, -10f).Set(LeftForeArm, -20f)
                .Set(RightUpLeg, -10f).Set(RightLeg, 60f).Set(LeftUpLeg, -60f).Set(LeftLeg, 70f),
            new KeyPose(1.2f, new Vector3(0f, 1.5f, 0.55f)).Set(Hips, 5f, -30f).Set(Spine, 0f, -25f).Set(Spine2, 0f, -12f).Set(Head, -10f, 28f)
                .Set(RightArm, 60f, -25f, 38f).Set(RightForeArm, -135f).Set(LeftArm, -85f, 0f, -10f).Set(LeftForeArm, -15f)
                .Set(RightUpLeg, -5f).Set(RightLeg, 55f).Set(LeftUpLeg, -65f).Set(LeftLeg, 65f),
            // The fist lands.
            new KeyPose(1.4f, new Vector3(0f, 1.3f, 0.8f)).Set(Hips, 10f, 25f).Set(Spine, 5f, 25f).Set(Spine2, 0f, 10f).Set(Head, -15f, -10f)
                .Set(RightArm, -90f, 10f, 5f).Set(RightForeArm, -5f).Set(LeftArm, 30f, 0f, -30f).Set(LeftForeArm, -100f)
                .Set(RightUpLeg, 10f).Set(RightLeg, 30f).Set(LeftUpLeg, -50f).Set(LeftLeg, 40f),
            new KeyPose(1.8f, new Vector3(0f, 0.8f, 1.0f)).Set(Hips, 15f, 10f).Set(Spine, 12f, 5f).Set(Head, -12f)
                .Set(RightArm, -60f, 0f, 15f).Set(RightForeArm, -30f).Set(LeftArm, 10f, 0f, -20f).Set(LeftForeArm, -70f)
                .Both(RightUpLeg, -55f).Both(RightLeg, 90f).Both(RightFoot, -15f),
            new KeyPose(2.2f, new Vector3(0f, 0.98f, 1.0f)).Set(Hips, 0f, 0f).Set(Spine, 0f, 0f).Set(Spine2, 0f, 0f).Set(Head, 0f, 0f)
                .Both(RightArm, -4f, 8f, 12f).Both(RightForeArm, -14f, 10f).Both(RightUpLeg, -2f, 6f, 3f).Both(RightLeg, 4f).Both(RightFoot, -2f));
        return clip;
    }
}
