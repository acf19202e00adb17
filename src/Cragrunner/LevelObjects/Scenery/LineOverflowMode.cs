namespace Cragrunner;

/// <summary>
/// What a rope does with a line that is not a whole number of segments long: the nearest whole number of segments as
/// they are, one more squeezed to fit, or one fewer stretched to fit.
/// </summary>
public enum LineOverflowMode
{
    Round = 0,
    Shrink = 1,
    Extend = 2,
}
