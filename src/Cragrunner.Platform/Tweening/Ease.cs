namespace Cragrunner.Platform;

/// <summary>
/// The easing curves by their usual names: how a tween's progress (0 to 1 in time) maps to progress in value.
/// "In" curves start slowly, "Out" curves end slowly, "InOut" curves do both.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
