namespace Flexmarch.Engine;

/// <summary>One test of a transition on a parameter against a threshold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold);
