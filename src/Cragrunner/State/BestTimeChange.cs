namespace Cragrunner;

/// <summary>What a clear did to the best times: whether it set a new best, and by how many seconds it beat the old one (null on a first clear).</summary>
public readonly record struct BestTimeChange(bool IsNewBest, float? Faster);
