using Flexmarch.Content.Characters;

namespace Flexmarch.Content.Player;

/// <summary>
/// The runner's animator controller: the rig's locomotion blend tree over "Blend" (0 stand, 1 thin run,
/// 2 muscular run), a one-shot state behind each trigger the game fires, and flying as a blend tree over
/// "FlyingBlend" (0 hover, 1 glide). The fly state writes −1 when it ends, and any value below zero takes the
/// animator back to running.
/// </summary>
public static class PlayerAnimatorController
{
    public const string Blend = HumanoidControllers.Blend;
    public const string FlyingBlend = "FlyingBlend";

    /// <summary>True while a drone carries the runner: he hangs from it.</summary>
    public const string Carried = "Carried";

    /// <summary>True after a fatal fall: the fall ends lying where it landed instead of getting up.</summary>
    public const string Down = "Down";

    /// <summary>Every trigger the game fires on the runner's animator.</summary>
    public static readonly string[] Triggers =
    {
        "ShoulderPush", "HeadFall", "FallBack", "KickNpc", "Trampoline1", "Trampoline2",
        "Fly", "RopeSwing", "Dive", "Stuck", "WallRunLeft", "WallRunRight", "SlapRun", "BicepsPose",
    };

    /// <summary>A new controller (each animator's parameters are its own; the controller itself is shared data).</summary>
    public static AnimatorController Create()
    {
        var c = HumanoidControllers.CreateRunner();
        c.Name = "Player";
        c.AddParameter(FlyingBlend, AnimatorControllerParameterType.Float);

        HumanoidControllers.AddOneShot(c, "ShoulderPush", "ShoulderPush", HumanoidClips.Push);
        HumanoidControllers.AddOneShot(c, "HeadFall", "HeadFall", HumanoidClips.FallForward);
        HumanoidControllers.AddOneShot(c, "FallBack", "FallBack", HumanoidClips.FallBack);
        HumanoidControllers.AddOneShot(c, "KickNpc", "KickNpc", HumanoidClips.Kick);
        HumanoidControllers.AddOneShot(c, "Trampoline1", "Trampoline1", HumanoidClips.Jump);
        HumanoidControllers.AddOneShot(c, "Trampoline2", "Trampoline2", PlayerClips.TrampolineFlip);
        HumanoidControllers.AddOneShot(c, "RopeSwing", "RopeSwing", PlayerClips.RopeSwing);
        HumanoidControllers.AddOneShot(c, "Dive", "Dive", HumanoidClips.Dive, returnTo: null);
        HumanoidControllers.AddOneShot(c, "Stuck", "Stuck", PlayerClips.Stuck, returnTo: null);
        HumanoidControllers.AddOneShot(c, "WallRunLeft", "WallRunLeft", PlayerClips.WallRunLeft);
        HumanoidControllers.AddOneShot(c, "WallRunRight", "WallRunRight", PlayerClips.WallRunRight);
        HumanoidControllers.AddOneShot(c, "SlapRun", "SlapRun", PlayerClips.SlapRun);
        HumanoidControllers.AddOneShot(c, "BicepsPose", "BicepsPose", BicepsPoseClip.Pose);

        // The dive ends low, out of the hole's far side: the runner gets up into the run after it.
        var layer = c.BaseLayer;
        var locomotion = layer.FindState(HumanoidControllers.Locomotion)!;
        layer.FindState("Dive")!.AddTransition(locomotion).WithExitTime(1f).WithDuration(0.3f);

        c.AddParameter("Fly", AnimatorControllerParameterType.Trigger);
        var flying = new BlendTree(FlyingBlend, "Flying")
            .AddChild(PlayerClips.FlyHover, 0f)
            .AddChild(PlayerClips.FlyGlide, 1f);
        var fly = layer.AddState("Fly", flying);
        layer.AddAnyStateTransition(fly).When("Fly").WithDuration(0.2f).CanTransitionToSelf = false;
        fly.AddTransition(locomotion).AddCondition(AnimatorConditionMode.Less, -0.0001f, FlyingBlend).WithDuration(0.3f);

        // Held by a drone: hanging from it for as long as it carries him.
        c.AddParameter(Carried, AnimatorControllerParameterType.Bool);
        var carried = layer.AddState("Carried", PlayerClips.Carried);
        var lift = layer.AddAnyStateTransition(carried).AddCondition(AnimatorConditionMode.If, 0f, Carried).WithDuration(0.25f);
        lift.CanTransitionToSelf = false;
        carried.AddTransition(locomotion).AddCondition(AnimatorConditionMode.IfNot, 0f, Carried).WithDuration(0.3f);

        // A fatal fall stays down: each fall leaves for its lying pose once he is on the ground, before it would get up.
        c.AddParameter(Down, AnimatorControllerParameterType.Bool);
        var downBack = layer.AddState("DownBack", PlayerClips.DownBack);
        var downFront = layer.AddState("DownFront", PlayerClips.DownFront);
        layer.FindState("FallBack")!.AddTransition(downBack).AddCondition(AnimatorConditionMode.If, 0f, Down).WithExitTime(0.5f).WithDuration(0.2f);
        layer.FindState("HeadFall")!.AddTransition(downFront).AddCondition(AnimatorConditionMode.If, 0f, Down).WithExitTime(0.5f).WithDuration(0.2f);
        locomotion.AddTransition(downBack).AddCondition(AnimatorConditionMode.If, 0f, Down).WithDuration(0.4f);
        downBack.AddTransition(locomotion).AddCondition(AnimatorConditionMode.IfNot, 0f, Down).WithDuration(0.4f);
        downFront.AddTransition(locomotion).AddCondition(AnimatorConditionMode.IfNot, 0f, Down).WithDuration(0.4f);
        return c;
    }
}
