namespace Flexmarch.Engine;

/// <summary>The placement a rewarded video was shown at, with the reward the mediation names for it.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);
