namespace Cragrunner;

/// <summary>What the autopilot holds for one physics step: the same five driving buttons a player holds.</summary>
public readonly record struct AutopilotDecision(bool Accelerate, bool Brake, bool LeanBack, bool LeanForward, bool Boost);
