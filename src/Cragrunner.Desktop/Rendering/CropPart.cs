namespace Cragrunner.Desktop;

/// <summary>The part of a rectangle to draw, as fractions from its lower-left corner (y up).</summary>
internal readonly record struct CropPart(float Left, float Bottom, float Right, float Top)
{
    public static readonly CropPart Whole = new(0f, 0f, 1f, 1f);

    internal static CropPart Of(System.Drawing.RectangleF fractions) => new(
        Math.Clamp(fractions.X, 0f, 1f),
        Math.Clamp(fractions.Y, 0f, 1f),
        Math.Clamp(fractions.X + fractions.Width, 0f, 1f),
        Math.Clamp(fractions.Y + fractions.Height, 0f, 1f));
}
