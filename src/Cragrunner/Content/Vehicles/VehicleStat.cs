namespace Cragrunner;

/// <summary>One upgradeable stat of a vehicle: where it starts and where upgrading stops (bar fills, 0 to 1).</summary>
public readonly record struct VehicleStat(float Default, float Limit);
