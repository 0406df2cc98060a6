using Flexmarch.Content.Characters;

namespace Flexmarch.Content.BossFights;

/// <summary>
/// The animator controllers of the boss fights, each holding every state, trigger and parameter name its fight
/// uses. Each carries the float "Blend" as well, since the runner's animation driver and a boss's idle drift
/// keep writing it after the fight has swapped their controllers.
/// </summary>
public static class FightControllers
{
    public const string Idle = "Idle";
    public const string Ready = "Ready";
    public const string Celebrate = "Celebrate";
    public const string Cry = "Cry";
    public const string Throw = "Throw";
    public const string PullPhase = "PullPhase";

    /// <summary>
    /// Arm wrestling, shared by the character and the boss: "Ready" takes either to "IdleArmWrestling"; the bool
    /// "ArmWrestling" to the pinned "ArmWrestling"; "Celebrate" and "Cry" end it either way.
    /// </summary>
    public static AnimatorController CreateArmWrestling()
    {
        var c = new AnimatorController("ArmWrestling");
        c.AddParameter(HumanoidControllers.Blend, AnimatorControllerParameterType.Float);
        c.AddParameter(Ready, AnimatorControllerParameterType.Trigger);
        c.AddParameter("ArmWrestling", AnimatorControllerParameterType.Bool);
        c.AddParameter(Celebrate, AnimatorControllerParameterType.Trigger);
        c.AddParameter(Cry, AnimatorControllerParameterType.Trigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState(Idle, HumanoidClips.Idle);
        layer.DefaultState = idle;
        var ready = layer.AddState("IdleArmWrestling", FightClips.ArmIdle);
        var wrestle = layer.AddState("ArmWrestling", FightClips.ArmWrestle);
        var celebrate = layer.AddState(Celebrate, HumanoidClips.Celebrate);
        var cry = layer.AddState(Cry, FightClips.Cry);
        idle.AddTransition(ready).When(Ready).WithDuration(0.3f);
        ready.AddTransition(wrestle).When("ArmWrestling").WithDuration(0.15f);
        layer.AddAnyStateTransition(celebrate).When(Celebrate).WithDuration(0.3f).CanTransitionToSelf = false;
        layer.AddAnyStateTransition(cry).When(Cry).WithDuration(0.3f).CanTransitionToSelf = false;
        return c;
    }

    /// <summary>
    /// Weightlifting: "Ready" squats to the bar ("DeadliftReady"), the bool "PullPhase" starts the pinned lift
    /// ("Pull"), "Throw" throws the weight away, and he celebrates after.
    /// </summary>
    public static AnimatorController CreateWeightlifting()
    {
        var c = new AnimatorController("Weightlifting");
        c.AddParameter(HumanoidControllers.Blend, AnimatorControllerParameterType.Float);
        c.AddParameter(Ready, AnimatorControllerParameterType.Trigger);
        c.AddParameter(PullPhase, AnimatorControllerParameterType.Bool);
        c.AddParameter(Throw, AnimatorControllerParameterType.Trigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState(Idle, HumanoidClips.Idle);
        layer.DefaultState = idle;
        var ready = layer.AddState("DeadliftReady", FightClips.DeadliftReady);
        var pull = layer.AddState("Pull", FightClips.Pull);
        var toss = layer.AddState(Throw, FightClips.Throw);
        var celebrate = layer.AddState(Celebrate, HumanoidClips.Celebrate);
        idle.AddTransition(ready).When(Ready).WithDuration(0.2f);
        ready.AddTransition(pull).When(PullPhase).WithDuration(0.1f);
        pull.AddTransition(toss).When(Throw).WithDuration(0.1f);
        toss.AddTransition(celebrate).WithExitTime(1f).WithDuration(0.3f);
        return c;
    }

    /// <summary>
    /// A boss waiting for his fight: "Idle" is a blend over "Blend" from standing at 0 to a flex of his muscles
    /// at 1, which his idle drift moves; the triggers "Slap", "SlapReaction" and "Dying" are his duel moves.
    /// </summary>
    public static AnimatorController CreateBossIdle()
    {
        var c = new AnimatorController("Boss");
        c.AddParameter(HumanoidControllers.Blend, AnimatorControllerParameterType.Float);
        var tree = new BlendTree(HumanoidControllers.Blend, Idle)
            .AddChild(HumanoidClips.Idle, 0f)
            .AddChild(FightClips.Flex, 1f);
        c.BaseLayer.DefaultState = c.BaseLayer.AddState(Idle, tree);
        foreach (var trigger in new[] { "Slap", "SlapReaction", "Dying" })
            c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        return c;
    }

    /// <summary>Every trigger the slap duel fires on the copy and on the boss.</summary>
    public static readonly string[] SlapTriggers = ["SalsaSlap", "HipHopSlap", "SlapReaction", "Spin", "FinalSlap", "Dying", Celebrate];

    /// <summary>
    /// The copy of the runner in the slap duel: standing idle, a one-shot behind each of the duel's triggers that
    /// returns to idle; dying stays down and celebrating goes on.
    /// </summary>
    public static AnimatorController CreateSlapDuel()
    {
        var c = new AnimatorController("SlapDuel");
        c.AddParameter(HumanoidControllers.Blend, AnimatorControllerParameterType.Float);
        c.BaseLayer.DefaultState = c.BaseLayer.AddState(Idle, HumanoidClips.Idle);
        AddSlapMoves(c);
        return c;
    }

    /// <summary>
    /// The slap duel's boss: his idle blend over "Blend" (standing to flexing) with the idle drift's own
    /// triggers "Slap", "SlapReaction" and "Dying", and every trigger of the duel.
    /// </summary>
    public static AnimatorController CreateSlapBoss()
    {
        var c = CreateBossIdle();
        c.Name = "SlapBoss";
        AddSlapMoves(c);
        AddOneShotOnExisting(c, "Slap", SlapClips.SalsaSlap);
        return c;
    }

    private static void AddSlapMoves(AnimatorController c)
    {
        foreach (var (trigger, clip) in new[]
        {
            ("SalsaSlap", SlapClips.SalsaSlap), ("HipHopSlap", SlapClips.HipHopSlap), ("SlapReaction", SlapClips.SlapReaction),
            ("Spin", SlapClips.Spin), ("FinalSlap", SlapClips.FinalSlap),
        })
        {
            if (c.IndexOfParameter(trigger) >= 0) AddOneShotOnExisting(c, trigger, clip);
            else HumanoidControllers.AddOneShot(c, trigger, trigger, clip, returnTo: Idle);
        }
        // Knocked down once he stays down: a second "Dying" must not stand him up to fall again.
        if (c.IndexOfParameter("Dying") < 0) c.AddParameter("Dying", AnimatorControllerParameterType.Trigger);
        var dying = c.BaseLayer.AddState("Dying", SlapClips.Dying);
        c.BaseLayer.AddAnyStateTransition(dying).When("Dying").WithDuration(0.1f).CanTransitionToSelf = false;
        c.AddParameter(Celebrate, AnimatorControllerParameterType.Trigger);
        var celebrate = c.BaseLayer.AddState(Celebrate, HumanoidClips.Celebrate);
        c.BaseLayer.AddAnyStateTransition(celebrate).When(Celebrate).WithDuration(0.3f).CanTransitionToSelf = false;
    }

    /// <summary>A one-shot behind a trigger the controller already declares.</summary>
    private static void AddOneShotOnExisting(AnimatorController c, string trigger, AnimationClip clip)
    {
        var layer = c.BaseLayer;
        var state = layer.AddState(trigger, clip);
        layer.AddAnyStateTransition(state).When(trigger).WithDuration(0.12f);
        float exit = clip.Length > 0f ? MathF.Max(0f, 1f - 0.2f / clip.Length) : 1f;
        state.AddTransition(layer.FindState(Idle)!).WithExitTime(exit).WithDuration(0.2f);
    }
}
