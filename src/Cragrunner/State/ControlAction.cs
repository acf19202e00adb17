namespace Cragrunner;

/// <summary>What a player can bind keys and pad buttons to; the driving ones come first, in the order of <see cref="DrivingButton"/>.</summary>
public enum ControlAction
{
    Accelerate,
    Brake,
    LeanBack,
    LeanForward,
    Boost,
    Pause,
    Restart,
    Count,
}
