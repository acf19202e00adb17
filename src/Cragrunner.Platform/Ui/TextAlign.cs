namespace Cragrunner.Platform;

/// <summary>Where a label's lines sit in its rectangle.</summary>
public enum TextAlign
{
    TopLeft,
    TopCentre,
    TopRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    BottomLeft,
    BottomCentre,
    BottomRight,
}
