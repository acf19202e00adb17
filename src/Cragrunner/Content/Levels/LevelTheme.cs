using Cragrunner.Platform;

namespace Cragrunner;

/// <summary>How a level looks: the sky from its top to the horizon, the ground's body and grass, the parallax hills and clouds.</summary>
internal sealed record LevelTheme(
    string Name,
    Colour SkyTop,
    Colour SkyHorizon,
    Colour Body,
    Colour Grass,
    Colour FarHills,
    Colour NearHills,
    Colour Clouds,
    int CloudsPer100m)
{
    /// <summary>The meadow as <c>themes.json</c> gives it, used where a level names no theme or one that cannot be read.</summary>
    internal static readonly LevelTheme Meadow = new(
        "meadow",
        Colour.FromHex("#3F86D6"),
        Colour.FromHex("#C4E6F7"),
        Colour.FromHex("#7A5233"),
        Colour.FromHex("#5CBF4A"),
        Colour.FromHex("#9CC7B4"),
        Colour.FromHex("#67A874"),
        Colour.FromHex("#FFFFFFEE"),
        6);
}
