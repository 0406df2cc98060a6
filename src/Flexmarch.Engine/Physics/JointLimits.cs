namespace Flexmarch.Engine;

/// <summary>An allowed angle range in degrees, measured from the pose the joint was built in.</summary>
public readonly record struct JointLimits(float Min, float Max);
