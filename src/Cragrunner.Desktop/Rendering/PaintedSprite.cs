using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>
/// A picture of the art catalogue as the window draws it: its size in pixels and how it stretches. Its pixels are
/// painted only when it is put on the graphics card, and not kept after.
/// </summary>
internal sealed class PaintedSprite(SpriteArt art)
{
    internal SpriteArt Art { get; } = art;

    internal string Name => Art.Name;

    internal int Width { get; } = art.PixelWidth;

    internal int Height { get; } = art.PixelHeight;

    /// <summary>Pixels per design unit.</summary>
    internal float Scale => Art.Scale;

    internal NineSlice Borders => Art.Borders;

    /// <summary>Where the ink of a picture that does not stretch lies, found when it is painted; null to draw it whole.</summary>
    internal InkColumns? Ink { get; set; }

    /// <summary>Its one-coloured or opaque centre, found when it is painted; null to draw it all blended from the picture.</summary>
    internal SolidCentre? Centre { get; set; }
}
