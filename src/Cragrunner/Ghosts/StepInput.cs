namespace Cragrunner;

/// <summary>What the driver gave the vehicle for one physics step: the four driving flags and the drive strength (the stat's, or the boost's while it runs).</summary>
public readonly record struct StepInput(bool Accelerate, bool Brake, bool Left, bool Right, float Drive);
