namespace Cragrunner.Platform;

/// <summary>What watching a rewarded ad to the end earned, as the ad unit names it.</summary>
public sealed record EarnedReward(string Type, double Amount);
