namespace Flexmarch.Content.Characters;

/// <summary>Animator controllers for the humanoid, built in code.</summary>
public static class HumanoidControllers
{
    public const string Blend = "Blend";
    public const string Locomotion = "Locomotion";

    /// <summary>
    /// A controller whose default state "Locomotion" is a blend tree over the float "Blend": 0 stands (idle),
    /// 1 runs thin, 2 runs muscular. Every call builds a new controller, free to be extended.
    /// </summary>
    public static AnimatorController CreateRunner()
    {
        var c = new AnimatorController("Runner");
        c.AddParameter(Blend, AnimatorControllerParameterType.Float);
        var tree = new BlendTree(Blend, Locomotion)
            .AddChild(HumanoidClips.Idle, 0f)
            .AddChild(HumanoidClips.RunThin, 1f)
            .AddChild(HumanoidClips.RunMuscular, 2f);
        c.BaseLayer.DefaultState = c.BaseLayer.AddState(Locomotion, tree);
        return c;
    }

    /// <summary>
    /// Adds a one-shot: any state goes to <paramref name="stateName"/> when <paramref name="trigger"/> fires, and the
    /// state returns to <paramref name="returnTo"/> (default "Locomotion") near its end.
    /// </summary>
    public static AnimatorState AddOneShot(AnimatorController controller, string trigger, string stateName, AnimationClip clip,
        float fadeIn = 0.12f, float fadeOut = 0.2f, string? returnTo = Locomotion)
    {
        controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        var state = layer.AddState(stateName, clip);
        var t = layer.AddAnyStateTransition(state).When(trigger).WithDuration(fadeIn);
        t.CanTransitionToSelf = true;
        if (returnTo is not null && layer.FindState(returnTo) is { } back)
        {
            float exit = clip.Length > 0f ? MathF.Max(0f, 1f - fadeOut / clip.Length) : 1f;
            state.AddTransition(back).WithExitTime(exit).WithDuration(fadeOut);
        }
        return state;
    }
}
