namespace Cragrunner.Platform;

/// <summary>A banner's size in canvas units.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The medium rectangle, 300×250.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);
}
