namespace Cragrunner.Platform;

/// <summary>The colours the network's banner and video are painted in; the game hands over its own so its ads match its screens.</summary>
public sealed record AdPalette(
    Colour Night,
    Colour Sky,
    Colour Gold,
    Colour Orange,
    Colour HillFar,
    Colour HillNear,
    Colour Ground,
    Colour Ink,
    Colour SoftInk,
    Colour Shade,
    Colour Cloud)
{
    /// <summary>Until the game gives its own: plain greys with a warm accent.</summary>
    public static readonly AdPalette Plain = new(
        Colour.FromHex("#202020"),
        Colour.FromHex("#404040"),
        Colour.FromHex("#FFC040"),
        Colour.FromHex("#FF9040"),
        Colour.FromHex("#507050"),
        Colour.FromHex("#709070"),
        Colour.FromHex("#305030"),
        Colour.White,
        Colour.FromHex("#FFFFFFCC"),
        Colour.FromHex("#000000CC"),
        Colour.FromHex("#FFFFFFD9"));
}
