namespace Cragrunner;

/// <summary>The HUD's driving buttons, in the order <see cref="DrivingKeys.Buttons"/> holds them.</summary>
public enum DrivingButton
{
    Accelerate,
    Brake,
    LeanBack,
    LeanForward,
    Boost,
    Count,
}
