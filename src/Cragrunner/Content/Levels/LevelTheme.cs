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
    /// <summary>The meadow, used where a level's theme cannot be read.</summary>
    internal static readonly LevelTheme Meadow = new(
        "meadow",
        Colour.FromHex("#4A90D9"),
        Colour.FromHex("#BFE3F5"),
        Colour.FromHex("#7A5233"),
        Colour.FromHex("#5CBF4A"),
        Colour.FromHex("#8DBFA8"),
        Colour.FromHex("#5E9E6E"),
        Colour.FromHex("#FFFFFFE6"),
        6);
}
